namespace Tavrin.Game;

/// <summary>
/// The bat-winged flyer: flies up and down a free column. When Tavrin comes into its row or
/// column within 3.84 it hovers, aims along that line and shoots at intervals.
/// </summary>
public sealed class RowFlyType : FlyingEnemy
{
    public const float Sight = 3.84f;
    public const float AimBand = 0.1f;
    public const int AttackAfter = 30;
    public const int ShotStep = 30;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 11, EnemyPlacement.CellTest.Column, run: 0,
            start: grid.Count - size, stepRows: 12, purse: 4, bullets: 5);
    }

    /// <summary>Aims along its row or, failing that, its column when Tavrin is in it; not at Tavrin on itself.</summary>
    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Position;
        Vector3 player = Value.playerPos;
        if (!(Vector3.Distance(p, player) < Sight))
        {
            return;
        }
        bool inRow = player.Y > p.Y - AimBand && player.Y < p.Y + AimBand;
        bool inColumn = player.X > p.X - AimBand && player.X < p.X + AimBand;
        if (inRow && player.X < p.X)
        {
            a.Direction = Left;
            Hover(i, EnemyAnimations.PoseLeft);
        }
        else if (inRow && player.X > p.X)
        {
            a.Direction = Right;
            Hover(i, EnemyAnimations.PoseRight);
        }
        else if (inColumn && player.Y > p.Y)
        {
            a.Direction = Up;
            Hover(i, EnemyAnimations.PoseUp);
        }
        else if (inColumn && player.Y < p.Y)
        {
            a.Direction = Down;
            Hover(i, EnemyAnimations.PoseDown);
        }
    }

    /// <summary>While aimed: every 30 steps a coin decides on an attack; its shot leaves at step 30.</summary>
    public override void RamdomAttack(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        if (AttackDue(a, AttackAfter) && GameRandom.Range(0, 2) == 1)
        {
            SetAnimation(i, 0, EnemyAnimations.Attack04, false, 1f);
            AddAnimation(i, 0, EnemyAnimations.Fly, true, 1.5f, 1f);
            a.IsFire = true;
        }
        if (ShotDue(a, ShotStep))
        {
            Vector3 p = a.Position;
            a.StarBullet?.Spawn(new Vector3(p.X, p.Y + 0.4f, 0f), a.Direction);
        }
    }

    /// <summary>Tavrin is lost on leaving the aimed row or column by more than 0.64.</summary>
    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        Vector3 p = a.Position;
        Vector3 player = Value.playerPos;
        bool lost = a.Direction.X != 0f
            ? LeftRow(a)
            : player.X < p.X - RowBand || player.X > p.X + RowBand;
        if (lost)
        {
            FlyDownAgain(a);
        }
    }

    protected override void TurnAtTile(Attributes a) => TurnBack(a, a.DirRaycastHit2D, E_STATE.DOWN_FLY, E_STATE.UP_FLY);

    protected override void Animate(int i, Attributes a)
    {
        if (a.State is E_STATE.DOWN_FLY or E_STATE.UP_FLY)
        {
            FlyAlong(i, a);
            a.Speed = a.OriginSpeed;
        }
    }
}

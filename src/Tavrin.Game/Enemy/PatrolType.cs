namespace Tavrin.Game;

/// <summary>
/// The armoured patroller: walks until a wall or a gap turns it. Seeing Tavrin on its row
/// within 5.12 it charges at twice its speed and stops every so often to fire its cannon.
/// </summary>
public sealed class PatrolType : GroundEnemy
{
    public const float Sight = 5.12f;
    public const int ChargeAfter = 50;
    public const int AttackAfter = 100;
    public const int ShotStep = 21;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 10, EnemyPlacement.CellTest.Ground, run: 3,
            start: grid.Count - (4 * size) - 1, stepRows: 8, purse: 3, bullets: 5);
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (SeesOnRow(a, Sight))
        {
            ChaseInState(a, whenRight: E_STATE.RIGHT_RUN, whenLeft: E_STATE.LEFT_RUN);
            a.attCount = 0;
        }
    }

    /// <summary>
    /// While chasing: stand, charge once 50 steps have passed, and after 100 steps stop for
    /// an attack whose shot leaves 20 steps after it began.
    /// </summary>
    public override void RamdomAttack(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        if (!a.IsFire)
        {
            a.timeCount++;
            if (a.timeCount > ChargeAfter)
            {
                a.Speed = a.RushSpeed;
            }
        }
        if (AttackDue(a, AttackAfter))
        {
            SetAnimation(i, 0, EnemyAnimations.Attack, false, 1f);
            AddAnimation(i, 0, EnemyAnimations.WalkFast, true, 1.8f, 1f);
            a.Speed = 0f;
            a.IsFire = true;
            a.timeCount = 0;
        }
        if (ShotDue(a, ShotStep))
        {
            Vector3 p = a.Position;
            float side = a.Direction.X < 0f ? -0.3f : 0.3f;
            a.StarBullet?.Spawn(new Vector3(p.X + side, p.Y + 0.1f, 0f), a.Direction);
        }
    }

    /// <summary>Losing Tavrin it turns back and walks the other way.</summary>
    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        if (a.DirRaycastHit2D)
        {
            a.Speed = 0f;
        }
        if (!LeftRow(a))
        {
            return;
        }
        if (a.Direction.X < 0f)
        {
            a.State = E_STATE.RIGHT_WALK;
        }
        else if (a.Direction.X > 0f)
        {
            a.State = E_STATE.LEFT_WALK;
        }
        a.attCount = 0;
        a.timeCount = 0;
        a.IsFindUser = false;
        a.IsFire = false;
        a.IsChangeAni = true;
    }

    protected override void Animate(int i, Attributes a)
    {
        switch (a.State)
        {
            case E_STATE.LEFT_WALK:
            case E_STATE.RIGHT_WALK:
                Walk(i, a.State == E_STATE.RIGHT_WALK);
                break;
            case E_STATE.LEFT_RUN:
            case E_STATE.RIGHT_RUN:
                FaceWay(a, a.State == E_STATE.RIGHT_RUN);
                Discover(i, EnemyAnimations.WalkFast, 1.8f);
                break;
            default:
                break;
        }
    }
}

namespace Tavrin.Game;

/// <summary>
/// The charger: walks or stands; seeing Tavrin on its row within 5.12 it turns to it and,
/// after a short pause, charges at four times its walking speed.
/// </summary>
public sealed class RushType : GroundEnemy
{
    public const float Sight = 5.12f;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, fromStage: 9, EnemyPlacement.CellTest.Ground, run: 4,
            start: grid.Count - (10 * size) - 1, stepRows: 6, purse: 3, bullets: 0);
    }

    /// <summary>Turns to Tavrin at once, keeping its state, and shows the discovery before the run.</summary>
    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!SeesOnRow(a, Sight))
        {
            return;
        }
        float x = a.Position.X;
        float playerX = Value.playerPos.X;
        if (playerX > x)
        {
            FaceWay(a, true);
        }
        else if (playerX < x)
        {
            FaceWay(a, false);
        }
        Discover(i, EnemyAnimations.Run, 1f);
        a.timeCount = 0;
        a.IsFindUser = true;
    }

    /// <summary>Stands 30 steps, then charges at its rush speed; losing Tavrin it stands facing its last way.</summary>
    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        ChaseStep(a, 30, a.RushSpeed);
        if (!LeftRow(a))
        {
            return;
        }
        if (a.Direction.X < 0f)
        {
            a.State = E_STATE.LEFT_IDLE;
        }
        else if (a.Direction.X > 0f)
        {
            a.State = E_STATE.RIGHT_IDLE;
        }
        LoseToRandomChange(a, 500);
        a.IsChangeAni = true;
    }

    public override void RandomStateChangeing(int i)
    {
        Attributes a = m_Attributes![i];
        if (RandomChangeDue(a, 500))
        {
            a.State = GameRandom.Range(0, 4) switch
            {
                0 => E_STATE.LEFT_IDLE,
                1 => E_STATE.RIGHT_IDLE,
                2 => E_STATE.LEFT_WALK,
                _ => E_STATE.RIGHT_WALK,
            };
        }
    }

    protected override void Animate(int i, Attributes a)
    {
        switch (a.State)
        {
            case E_STATE.LEFT_IDLE:
            case E_STATE.RIGHT_IDLE:
                a.Direction = Vector2.Zero;
                a.Speed = 0f;
                Face(a, a.State == E_STATE.RIGHT_IDLE);
                SetAnimation(i, 0, EnemyAnimations.Idle, true, 1f);
                break;
            case E_STATE.LEFT_WALK:
            case E_STATE.RIGHT_WALK:
                Walk(i, a.State == E_STATE.RIGHT_WALK);
                break;
            default:
                break;
        }
    }
}

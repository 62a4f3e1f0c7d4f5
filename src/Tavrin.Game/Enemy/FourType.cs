namespace Tavrin.Game;

/// <summary>
/// The four-winged eye: flies one way until it meets a tile, then picks a new way at random.
/// With Tavrin within 3.84 it hovers and fires bursts of four bullets diagonally.
/// </summary>
public sealed class FourType : FlyingEnemy
{
    public const float Sight = 3.84f;
    public const float LoseDistance = 4f;
    public const int AttackAfter = 50;
    public const int ShotStep = 40;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        if (Value.CurStage < 14)
        {
            return;
        }
        PrepareMasks();
        int count = EnemyPlacement.FourTypeCount(size);
        m_Attributes = new List<Attributes>(count);
        m_Pool = new MemoryPool();
        m_Pool.InitPool(template, count);
        int low = 10 * size;
        int high = grid.Count - (5 * size) - 1;
        if (high <= low)
        {
            return;
        }
        for (int n = 0; n < count; n++)
        {
            int idx = EnemyPlacement.RandomOpenCell(grid, low, high);
            GameObject? obj = m_Pool.PushObject();
            if (idx < 0 || obj == null)
            {
                return;
            }
            Attributes a = new(kind, obj, speed, grid[idx]);
            GivePurse(a, 5);
            GiveBullets(a, 4);
            m_Attributes.Add(a);
        }
    }

    /// <summary>A tile ahead sends it a random way; the draw may give the same way again.</summary>
    public override void RandomStateChangeing(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.DirRaycastHit2D)
        {
            return;
        }
        a.State = GameRandom.Range(0, 4) switch
        {
            0 => E_STATE.LEFT_FLY,
            1 => E_STATE.RIGHT_FLY,
            2 => E_STATE.UP_FLY,
            _ => E_STATE.DOWN_FLY,
        };
        a.IsChangeAni = true;
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (Vector3.Distance(a.Position, Value.playerPos) < Sight)
        {
            Hover(i, EnemyAnimations.PoseUp);
        }
    }

    /// <summary>
    /// While hovering: every 50 steps, if a coin says so and no bullet of its own is still
    /// out, an attack begins; the burst leaves at step 40 of it.
    /// </summary>
    public override void RamdomAttack(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        if (AttackDue(a, AttackAfter) && GameRandom.Range(0, 2) == 1 && a.StarBullet != null && a.StarBullet.ReadyCheck())
        {
            SetAnimation(i, 0, EnemyAnimations.Attack07, false, 1f);
            AddAnimation(i, 0, EnemyAnimations.Fly, true, 1.8f, 0.933f);
            a.IsFire = true;
        }
        if (ShotDue(a, ShotStep))
        {
            a.StarBullet?.Spawn(a.Position);
        }
    }

    /// <summary>Held still by a tile ahead; Tavrin is lost farther than 4 units off.</summary>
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
        if (Vector3.Distance(a.Position, Value.playerPos) > LoseDistance)
        {
            FlyDownAgain(a);
        }
    }

    protected override void Animate(int i, Attributes a)
    {
        FlyAlong(i, a);
        a.Speed = a.OriginSpeed;
    }
}

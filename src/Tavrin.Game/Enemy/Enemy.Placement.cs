/*
 * Builds a group's pool and its list of records in one of two ways. InitBlackHole parks a whole
 * set at DormantPosition, flagged so that BeginStep skips each enemy until RandomSpawnInHole lets
 * it out. PlaceByScan, which a kind's Init calls with its own numbers, puts enemies straight onto
 * grid cells. Both set the layer masks before any enemy exists, and both hand out the purse that
 * DropStar later releases.
 */
namespace Tavrin.Game;

// Creating a group: the placement scan of the field set and the dormant black-hole set.
public abstract partial class Enemy
{
    /// <summary>Creates a dormant group of <paramref name="size"/> enemies for the black hole.</summary>
    public void InitBlackHole(E_TYPE kind, Template template, int size, float speed)
    {
        PrepareMasks();
        m_Attributes = new List<Attributes>(size);
        m_Pool = new MemoryPool();
        m_Pool.InitPool(template, size);
        for (int n = 0; n < size; n++)
        {
            GameObject? obj = m_Pool.PushObject();
            if (obj == null)
            {
                // A pool that runs out early leaves a smaller group; the records added so far stay
                // in the list.
                break;
            }
            Attributes a = new(kind, obj, speed, DormantPosition);
            switch (kind)
            {
                case E_TYPE.ITEM:
                    MarkItemEnemy(a);
                    GivePurse(a, 5);
                    break;
                case E_TYPE.ROWFLY:
                    GiveBullets(a, 10);
                    GivePurse(a, 4);
                    break;
                case E_TYPE.PATROL:
                    GiveBullets(a, 10);
                    GivePurse(a, 3);
                    break;
                case E_TYPE.FOUR:
                    GiveBullets(a, 4);
                    GivePurse(a, 5);
                    break;
                case E_TYPE.HIT:
                case E_TYPE.RUSH:
                case E_TYPE.COLFLY:
                    GivePurse(a, 3);
                    break;
                // WALL lands here and gets neither purse nor bullets, so DropStar returns early
                // for it.
                default:
                    break;
            }
            m_Attributes.Add(a);
        }
        foreach (Attributes a in m_Attributes)
        {
            a.IsBlackHoleSpawn = true;
        }
    }

    /// <summary>
    /// From <paramref name="fromStage"/> on, places up to five enemies: from the start index
    /// downwards, the first cell that passes the test takes the next enemy, and the scan goes
    /// on <paramref name="stepRows"/> rows lower.
    /// </summary>
    protected void PlaceByScan(E_TYPE kind, Template template, int width, float speed, List<Vector3> grid, int fromStage,
        EnemyPlacement.CellTest test, int run, int start, int stepRows, int purse, int bullets)
    {
        // Below the gate m_Attributes is left unset, which Movement, RandomSpawnInHole and AllDie
        // take as an empty group.
        if (Value.CurStage < fromStage)
        {
            return;
        }
        PrepareMasks();
        m_Attributes = new List<Attributes>(5);
        m_Pool = new MemoryPool();
        m_Pool.InitPool(template, 5);
        int current = start;
        for (int n = 0; n < 5; n++)
        {
            int idx = EnemyPlacement.Scan(grid, width, current, test, run);
            // A negative index means that no cell was found; enemies already placed stay.
            if (idx < 0)
            {
                return;
            }
            GameObject? obj = m_Pool.PushObject();
            if (obj == null)
            {
                return;
            }
            Attributes a = new(kind, obj, speed, grid[idx]);
            if (kind == E_TYPE.ITEM)
            {
                MarkItemEnemy(a);
            }
            GivePurse(a, purse);
            if (bullets > 0)
            {
                GiveBullets(a, bullets);
            }
            m_Attributes.Add(a);
            // Here width is the number of cells in a row, not a count of enemies: with width 20
            // and stepRows 12, a hit at index 919 starts the next scan at 679. The step is taken
            // from the cell found, not from the old start.
            current = idx - (stepRows * width);
        }
    }

    protected static void GivePurse(Attributes a, int count)
    {
        a.Star = new StarHP();
        a.Star.Init(count);
    }

    protected static void GiveBullets(Attributes a, int count)
    {
        a.StarBullet = new EnemyStarBullet();
        a.StarBullet.Init(count, 1f);
    }

    protected static void MarkItemEnemy(Attributes a)
    {
        // The flag makes contact with the PlayerHurt layer a quick death and exempts the enemy
        // from the shield's fade.
        if (a.bodyCollider != null)
        {
            a.bodyCollider.IsItemEnemy = true;
        }
    }

    protected void PrepareMasks()
    {
        floorMask = LayerMask.GetMask(LayerNames.FloorOrTile);
        noneOrFloorMask = LayerMask.GetMask(LayerNames.NoneTile, LayerNames.FloorOrTile);
    }
}

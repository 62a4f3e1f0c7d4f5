/*
 * Places flyers from stage 8 on and steps each one through Movement. A flyer patrols until
 * SearchUser sets IsFindUser, then UnSearchUser drives the chase and clears the flag once the row
 * is left. Direction changes raise IsChangeAni, which AnimationCtrl consumes before Translate
 * runs.
 */
namespace Tavrin.Game;

/// <summary>
/// The moth-winged flyer: flies left and right along a free row and, like the hitter,
/// pauses when it sees Tavrin on its row, then flies at it.
/// </summary>
public sealed class ColFlyType : FlyingEnemy
{
    public const float Sight = 3.84f;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        if (Value.CurStage < 8)
        {
            return;
        }
        // With 256 grid entries and size 8, start is 256 - 32 - 1 = 223, the last index before the
        // final 32 entries.
        PlaceByScan(kind, template, size, speed, grid, EnemyPlacement.CellTest.Row, 0,
            start: grid.Count - (4 * size) - 1, stepRows: 12, purse: 3, bullets: 0);
    }

    public override void Movement()
    {
        if (m_Attributes == null)
        {
            return;
        }
        for (int i = 0; i < m_Attributes.Count; i++)
        {
            if (!BeginStep(i))
            {
                continue;
            }
            Attributes a = m_Attributes[i];
            RaycastCollision(i);
            if (!a.IsFindUser)
            {
                SearchUser(i);
                RandomStateChangeing(i);
                // The else below matters: two separate ifs would turn a right-flying flyer left
                // and straight back again.
                bool tileAhead = HitLayer(a.DirRaycastHit2D) == GameLayers.FloorOrTile;
                if (tileAhead && a.State == E_STATE.RIGHT_WALK)
                {
                    a.State = E_STATE.LEFT_WALK;
                    a.IsChangeAni = true;
                }
                else if (tileAhead && a.State == E_STATE.LEFT_WALK)
                {
                    a.State = E_STATE.RIGHT_WALK;
                    a.IsChangeAni = true;
                }
            }
            // Runs outside the patrol branch, so a flyer that has just seen the player takes its
            // first chase step in the same pass.
            UnSearchUser(i);
            AnimationCtrl(i);
            Translate(i);
        }
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
        Vector3 player = Value.playerPos;
        // Distance must be strictly under 3.84; at equal X the old state stays.
        if (Vector3.Distance(p, player) < Sight && OnRow(p, player))
        {
            if (player.X > p.X)
            {
                a.State = E_STATE.RIGHT_WALK;
            }
            else if (player.X < p.X)
            {
                a.State = E_STATE.LEFT_WALK;
            }
            a.timeCount = 0;
            a.IsFindUser = true;
            a.IsChangeAni = true;
        }
    }

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 600);

    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        ChaseStep(a, 40);
        if (LeftRow(a.Obj.transform.position, Value.playerPos))
        {
            // Same 600 that RandomStateChangeing passes on, so keep the two in step.
            a.timeCount = 600;
            a.IsFindUser = false;
        }
    }

    public override void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsChangeAni || !IsActive(a))
        {
            return;
        }
        WalkOrIdleAnimation(i);
        // Cleared only after the active check, so an inactive flyer keeps its request pending.
        a.IsChangeAni = false;
    }
}

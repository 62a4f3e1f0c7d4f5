/*
 * Supplies the sight, chase and random-walk decisions that the inherited frame step calls for each
 * enemy. SearchUser runs only outside a chase and a fall, and opens the chase; UnSearchUser runs
 * it and ends it. Both steer the rest through State, IsFindUser, IsChangeAni and the shared
 * timeCount.
 */
namespace Tavrin.Game;

/// <summary>The hitter: walks its floor; seeing Tavrin on its row, it pauses, then walks at it.</summary>
public sealed class HitType : GroundEnemy
{
    public const float Sight = 3.84f;

    protected override bool SkipsInactive => true;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, EnemyPlacement.CellTest.Ground, 2,
            start: grid.Count - (18 * size) - 1, stepRows: 10, purse: 3, bullets: 0);
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
        Vector3 player = Value.playerPos;
        if (Vector3.Distance(p, player) < Sight && OnRow(p, player))
        {
            // At equal X neither branch runs, so the enemy keeps its state, even an idle one.
            if (player.X > p.X)
            {
                a.State = E_STATE.RIGHT_WALK;
            }
            else if (player.X < p.X)
            {
                a.State = E_STATE.LEFT_WALK;
            }
            // The counter that timed random changes now times the pause, so it must restart here.
            a.timeCount = 0;
            a.IsFindUser = true;
            a.IsChangeAni = true;
        }
    }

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
            // The next random check counts to 501, passes its limit of 500 and draws a new state
            // at once.
            a.timeCount = 500;
            a.IsFindUser = false;
        }
    }

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 500);

    public override void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsChangeAni)
        {
            return;
        }
        WalkOrIdleAnimation(i);
        a.IsChangeAni = false;
    }
}

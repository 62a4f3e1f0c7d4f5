/*
 * Makes a walker flee, using the inherited frame step and the shared chase fields. SearchUser
 * picks the way out once, when the chase opens, and isn't called again until it ends. UnSearchUser
 * then counts the pause and checks the distance, while AnimationCtrl turns a flagged state into
 * movement and animation.
 */
namespace Tavrin.Game;

/// <summary>
/// The fleer: carries the biggest purse and dies at Tavrin's touch. Seeing Tavrin on its
/// row it pauses, then walks away until Tavrin is more than 5 units off.
/// </summary>
public sealed class ItemType : GroundEnemy
{
    public const float Sight = 3.84f;
    public const float LoseDistance = 5f;

    public override void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
        PlaceByScan(kind, template, size, speed, grid, EnemyPlacement.CellTest.Ground, 2,
            start: grid.Count - (4 * size) - 1, stepRows: 12, purse: 5, bullets: 0);
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
        Vector3 player = Value.playerPos;
        if (Vector3.Distance(p, player) < Sight && OnRow(p, player))
        {
            // The states are crossed over so that the enemy walks away from the player's side.
            if (player.X > p.X)
            {
                a.State = E_STATE.LEFT_WALK;
            }
            else if (player.X < p.X)
            {
                a.State = E_STATE.RIGHT_WALK;
            }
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
        ChaseStep(a, 20);
        // Only distance ends the flight, not a change of row. The limit exceeds Sight, so an enemy
        // at 4.5 units keeps fleeing but would not start to.
        if (Vector3.Distance(a.Obj.transform.position, Value.playerPos) > LoseDistance)
        {
            a.timeCount = 500;
            a.IsFindUser = false;
        }
    }

    public override void RandomStateChangeing(int i) => RandomIdleOrWalk(m_Attributes![i], 500);

    public override void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        // While the object is inactive the flag stays set, so the pending change is applied once
        // it is active.
        if (!a.IsChangeAni || !IsActive(a))
        {
            return;
        }
        WalkOrIdleAnimation(i);
        a.IsChangeAni = false;
    }
}

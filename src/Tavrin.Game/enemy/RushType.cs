/*
 * Gives a ground enemy its sighting, charge and idle behaviour, while the stepping itself is
 * inherited. SearchUser stops it and starts the pause, UnSearchUser releases the charge and ends
 * it when the player leaves the row, and RandomStateChangeing picks the next idle or walk. These
 * three share timeCount, as pause timer in a chase and as time in the current state otherwise.
 * State changes take effect in AnimationCtrl, once IsChangeAni is set.
 */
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
        if (Value.CurStage < 9)
        {
            return;
        }
        // With 800 cells and size 16, for example, the scan starts at index 639.
        PlaceByScan(kind, template, size, speed, grid, EnemyPlacement.CellTest.Ground, 4,
            start: grid.Count - (10 * size) - 1, stepRows: 6, purse: 3, bullets: 0);
    }

    public override void SearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
        Vector3 player = Value.playerPos;
        if (!(Vector3.Distance(p, player) < Sight && OnRow(p, player)))
        {
            return;
        }
        if (player.X > p.X)
        {
            a.Direction = Right;
            Face(a, true);
        }
        else if (player.X < p.X)
        {
            a.Direction = Left;
            Face(a, false);
        }
        PlayDiscovery(i);
        SetAnimation(i, 0, EnemyAnimations.Discovery, false, 1f);
        AddAnimation(i, 0, EnemyAnimations.Run, true, 1f, 0.467f);
        RestartFindParticle(a);
        a.Speed = 0f;
        // The pause in UnSearchUser is counted from here; a leftover count above 30 would start
        // the charge at once.
        a.timeCount = 0;
        a.IsFindUser = true;
    }

    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        a.timeCount++;
        // A blocked charger stands still but its count runs on, so after the pause it charges as
        // soon as the way is free. Up to count 30 an unblocked one keeps the zero speed from
        // SearchUser.
        if (a.DirRaycastHit2D)
        {
            a.Speed = 0f;
        }
        else if (a.timeCount > 30)
        {
            a.Speed = a.RushSpeed;
        }
        if (LeftRow(a.Obj.transform.position, Value.playerPos))
        {
            // Direction still holds the charge's side here; AnimationCtrl zeroes it on going idle,
            // so the side has to be saved in State.
            if (a.Direction.X < 0f)
            {
                a.State = E_STATE.LEFT_IDLE;
            }
            else if (a.Direction.X > 0f)
            {
                a.State = E_STATE.RIGHT_IDLE;
            }
            // Puts the counter at its limit, so the next RandomStateChangeing call makes it 501
            // and picks a new state immediately.
            a.timeCount = 500;
            a.IsFindUser = false;
            a.IsChangeAni = true;
        }
    }

    /// <summary>
    /// Does not test IsFindUser itself: run during a chase, it would also advance timeCount and
    /// shorten the pause.
    /// </summary>
    public override void RandomStateChangeing(int i)
    {
        Attributes a = m_Attributes![i];
        a.timeCount++;
        if (a.timeCount > 500)
        {
            a.State = GameRandom.Range(0, 4) switch
            {
                0 => E_STATE.LEFT_IDLE,
                1 => E_STATE.RIGHT_IDLE,
                2 => E_STATE.LEFT_WALK,
                _ => E_STATE.RIGHT_WALK,
            };
            a.timeCount = 0;
            a.IsChangeAni = true;
        }
    }

    public override void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsChangeAni || !IsActive(a))
        {
            return;
        }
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
        a.IsChangeAni = false;
    }
}

/*
 * Steps a list of flyers: each patrols vertically, turns back when its direction probe hits, and
 * stops to shoot once the player is lined up with it. Movement drives the other methods index by
 * index, and they hand state on through Attributes. SearchUser sets IsFindUser, which switches on
 * RamdomAttack and UnSearchUser; the latter clears it again and requests downward flight through
 * State and IsChangeAni. AnimationCtrl turns such a request into direction, speed and pose before
 * Translate runs.
 */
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
        // Below stage 11 nothing is placed; the null test in Movement covers a list that was never
        // made.
        if (Value.CurStage < 11)
        {
            return;
        }
        PlaceByScan(kind, template, size, speed, grid, EnemyPlacement.CellTest.Column, 0,
            start: grid.Count - size, stepRows: 12, purse: 4, bullets: 5);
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
            // Runs before SearchUser, so the step that sights the player does not yet count
            // towards an attack.
            RamdomAttack(i);
            if (!a.IsFindUser)
            {
                SearchUser(i);
                // The two turns must stay one if/else chain: as separate tests, a hit would flip
                // DOWN_FLY to UP_FLY and straight back.
                if (a.DirRaycastHit2D && a.State == E_STATE.DOWN_FLY)
                {
                    a.State = E_STATE.UP_FLY;
                    a.IsChangeAni = true;
                }
                else if (a.DirRaycastHit2D && a.State == E_STATE.UP_FLY)
                {
                    a.State = E_STATE.DOWN_FLY;
                    a.IsChangeAni = true;
                }
            }
            // Must come before AnimationCtrl, so that an active flyer that loses its target gets
            // its direction and speed back in this same step.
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
        if (!(Vector3.Distance(p, player) < Sight))
        {
            return;
        }
        bool inRow = player.Y > p.Y - AimBand && player.Y < p.Y + AimBand;
        bool inColumn = player.X > p.X - AimBand && player.X < p.X + AimBand;
        string pose;
        // The row is tried before the column, so a player inside both bands is aimed at sideways.
        // From (2, 3), a player at (4, 3.05) gives Right. At exactly the same point no branch fits
        // and the flyer stays unaware.
        if (inRow && player.X < p.X)
        {
            a.Direction = Left;
            pose = EnemyAnimations.PoseLeft;
        }
        else if (inRow && player.X > p.X)
        {
            a.Direction = Right;
            pose = EnemyAnimations.PoseRight;
        }
        else if (inColumn && player.Y > p.Y)
        {
            a.Direction = Up;
            pose = EnemyAnimations.PoseUp;
        }
        else if (inColumn && player.Y < p.Y)
        {
            a.Direction = Down;
            pose = EnemyAnimations.PoseDown;
        }
        else
        {
            return;
        }
        SetAnimation(i, 1, pose, false, 1f);
        PlayDiscovery(i);
        RestartFindParticle(a);
        a.Speed = 0f;
        a.IsFindUser = true;
    }

    /// <summary>While aimed: every 30 steps a coin decides on an attack; its shot leaves at step 30.</summary>
    public override void RamdomAttack(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        if (!a.IsFire)
        {
            a.attCount++;
            // The counter must exceed 30, so counting from zero the draw comes on the 31st call.
            if (a.attCount > AttackAfter)
            {
                if (GameRandom.Range(0, 2) == 1)
                {
                    SetAnimation(i, 0, EnemyAnimations.Attack04, false, 1f);
                    AddAnimation(i, 0, EnemyAnimations.Fly, true, 1.5f, 1f);
                    a.IsFire = true;
                }
                // Reset whether or not the draw succeeds, as attCount also times the shot: left at
                // 31 it would already be past the equality test with ShotStep.
                a.attCount = 0;
            }
        }
        // Not an else: the call that wins the draw already counts as 1. A draw won on call 31
        // therefore fires on call 60.
        if (a.IsFire)
        {
            a.attCount++;
            if (a.attCount == ShotStep)
            {
                Vector3 p = a.Obj.transform.position;
                // Without a StarBullet no shot leaves, but the cycle still starts over.
                a.StarBullet?.Spawn(new Vector3(p.X, p.Y + 0.4f, 0f), a.Direction);
                a.attCount = 0;
                a.IsFire = false;
            }
        }
    }

    public override void UnSearchUser(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFindUser)
        {
            return;
        }
        Vector3 p = a.Obj.transform.position;
        Vector3 player = Value.playerPos;
        // Only drift across the aimed line counts, not distance along it. The 0.64 limit is wider
        // than AimBand, so small moves do not break the aim: a flyer at height 2 aiming right
        // keeps a player at 2.5 and drops one at 2.7.
        bool lost = a.Direction.X != 0f
            ? player.Y > p.Y + 0.64f || player.Y < p.Y - 0.64f
            : player.X < p.X - 0.64f || player.X > p.X + 0.64f;
        if (lost)
        {
            a.State = E_STATE.DOWN_FLY;
            a.attCount = 0;
            a.IsFindUser = false;
            a.IsFire = false;
            a.IsChangeAni = true;
        }
    }

    public override void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        // A request made while the flyer is inactive stays pending, since the flag is cleared only
        // after it is applied.
        if (!a.IsChangeAni || !IsActive(a))
        {
            return;
        }
        if (a.State == E_STATE.DOWN_FLY)
        {
            a.Direction = Down;
            a.Speed = a.OriginSpeed;
            FlyWithPose(i, EnemyAnimations.PoseDown);
        }
        else if (a.State == E_STATE.UP_FLY)
        {
            a.Direction = Up;
            a.Speed = a.OriginSpeed;
            FlyWithPose(i, EnemyAnimations.PoseUp);
        }
        a.IsChangeAni = false;
    }
}

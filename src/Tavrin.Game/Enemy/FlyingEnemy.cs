namespace Tavrin.Game;

/// <summary>
/// What the three flying kinds share: one wall probe, cast only while not chasing (a chase
/// reads the last result from before it began), the order of the frame step, and the
/// two-track animation of a flyer.
/// </summary>
public abstract class FlyingEnemy : Enemy
{
    public override void RaycastCollision(int i)
    {
        Attributes a = m_Attributes![i];
        if (a.IsFindUser)
        {
            return;
        }
        Vector3 p = a.Position;
        a.DirRayPos = new Vector2(p.X, p.Y);
        a.DirRay2D = new Ray2D(a.DirRayPos, a.Direction);
        a.DirRaycastHit2D = Physics2D.Raycast(a.DirRayPos, a.Direction, ProbeLength, floorMask);
    }

    /// <summary>
    /// The probe, the attack, and while not chasing the search, the random change and the
    /// turn at a tile; then the chase, the animation and the move. Flyers never fall.
    /// </summary>
    protected override void Step(int i, Attributes a)
    {
        RaycastCollision(i);
        RamdomAttack(i);
        if (!a.IsFindUser)
        {
            SearchUser(i);
            RandomStateChangeing(i);
            TurnAtTile(a);
        }
        UnSearchUser(i);
        AnimationCtrl(i);
        Translate(i);
    }

    /// <summary>The kind's turn when its probe meets a tile; the four-winged eye turns by its random change instead.</summary>
    protected virtual void TurnAtTile(Attributes a)
    {
    }

    /// <summary>The flyer's discovery: the pose once on track 1, the sound and the "!", and it hovers.</summary>
    protected void Hover(int i, string pose)
    {
        Attributes a = m_Attributes![i];
        SetAnimation(i, 1, pose, false, 1f);
        PlayDiscovery(i);
        RestartFindParticle(a);
        a.Speed = 0f;
        a.IsFindUser = true;
    }

    /// <summary>The chase is over: it flies down again and any attack under way is dropped.</summary>
    protected static void FlyDownAgain(Attributes a)
    {
        a.State = E_STATE.DOWN_FLY;
        a.attCount = 0;
        a.IsFindUser = false;
        a.IsFire = false;
        a.IsChangeAni = true;
    }

    /// <summary>The way and the pose of a flying state; any other state is left as it is.</summary>
    protected void FlyAlong(int i, Attributes a)
    {
        switch (a.State)
        {
            case E_STATE.UP_FLY:
                a.Direction = Up;
                FlyWithPose(i, EnemyAnimations.PoseUp);
                break;
            case E_STATE.DOWN_FLY:
                a.Direction = Down;
                FlyWithPose(i, EnemyAnimations.PoseDown);
                break;
            case E_STATE.LEFT_FLY:
                a.Direction = Left;
                FlyWithPose(i, EnemyAnimations.PoseLeft);
                break;
            case E_STATE.RIGHT_FLY:
                a.Direction = Right;
                FlyWithPose(i, EnemyAnimations.PoseRight);
                break;
            default:
                break;
        }
    }

    /// <summary>The body loop on track 0 and the one-shot pose of the direction on track 1.</summary>
    private void FlyWithPose(int i, string pose)
    {
        SetAnimation(i, 0, EnemyAnimations.Fly, true, 1f);
        SetAnimation(i, 1, pose, false, 1f);
    }
}

namespace Tavrin.Game;

/// <summary>
/// What the three flying kinds share: one wall probe, cast only while not chasing (a chase
/// reads the last result from before it began), and the two-track animation of a flyer.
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
        Vector3 p = a.Obj.transform.position;
        a.DirRayPos = new Vector2(p.X, p.Y);
        a.DirRay2D = new Ray2D(a.DirRayPos, a.Direction);
        a.DirRaycastHit2D = Physics2D.Raycast(a.DirRayPos, a.Direction, ProbeLength, floorMask);
    }

    /// <summary>
    /// The body loop on track 0 and the one-shot pose of the direction on track 1; a pose
    /// that already shows is held rather than played again.
    /// </summary>
    protected void FlyWithPose(int i, string pose)
    {
        SetAnimation(i, 0, EnemyAnimations.Fly, true, 1f);
        if (m_Attributes![i].Animation?.state.GetCurrent(1)?.AnimationName != pose)
        {
            SetAnimation(i, 1, pose, false, 1f);
        }
    }
}

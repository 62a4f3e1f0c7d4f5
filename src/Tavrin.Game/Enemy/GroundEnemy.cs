namespace Tavrin.Game;

/// <summary>
/// What the four walking kinds share: the wall, edge and fall probes, the turn at walls and
/// gaps, and the order of the frame step.
/// </summary>
public abstract class GroundEnemy : Enemy
{
    public const float EdgeProbeOffset = 0.7f;

    public override void RaycastCollision(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Position;
        a.DirRayPos = new Vector2(p.X, p.Y);
        a.FallRayPos = new Vector2(p.X, p.Y - ProbeLength);
        switch (a.State)
        {
            case E_STATE.RIGHT_IDLE:
            case E_STATE.RIGHT_WALK:
            case E_STATE.RIGHT_RUN:
                a.DownRayPos = new Vector2(p.X + EdgeProbeOffset, p.Y - ProbeLength);
                break;
            case E_STATE.LEFT_IDLE:
            case E_STATE.LEFT_WALK:
            case E_STATE.LEFT_RUN:
                a.DownRayPos = new Vector2(p.X - EdgeProbeOffset, p.Y - ProbeLength);
                break;
            default:
                break;
        }
        if (a.State != E_STATE.MID_IDLE)
        {
            a.DirRay2D = new Ray2D(a.DirRayPos, a.Direction);
            a.DirRaycastHit2D = Physics2D.Raycast(a.DirRayPos, a.Direction, ProbeLength, floorMask);
            a.DownRay2D = new Ray2D(a.DownRayPos, Down);
            a.DownRaycastHit2D = Physics2D.Raycast(a.DownRayPos, Down, ProbeLength, noneOrFloorMask);
        }
        a.FallRay2D = new Ray2D(a.FallRayPos, Down);
        a.FallRaycaetHit2D = Physics2D.Raycast(a.FallRayPos, Down, ProbeLength, noneOrFloorMask);
    }

    /// <summary>
    /// Probes, the fall, the attack (patrols), and while neither chasing nor falling the
    /// search, the random change (not patrols) and the turn; then landing, the chase, the
    /// animation and the move. While chasing, a walker can walk off an edge and fall.
    /// </summary>
    protected override void Step(int i, Attributes a)
    {
        RaycastCollision(i);
        FallCheck(i);
        RamdomAttack(i);
        if (!a.IsFindUser && !a.IsFall)
        {
            SearchUser(i);
            RandomStateChangeing(i);
            bool gapAhead = HitLayer(a.DownRaycastHit2D) == GameLayers.NoneTile;
            TurnBack(a, a.DirRaycastHit2D || gapAhead, E_STATE.RIGHT_WALK, E_STATE.LEFT_WALK);
        }
        FallMovement(i);
        UnSearchUser(i);
        AnimationCtrl(i);
        Translate(i);
    }
}

namespace Tavrin.Game;

/// <summary>
/// What the four walking kinds share: the wall, edge and fall probes, the turn at walls and
/// gaps, and the order of the frame step.
/// </summary>
public abstract class GroundEnemy : Enemy
{
    public const float EdgeProbeOffset = 0.7f;

    /// <summary>Patrols shoot on their way and never change state at random.</summary>
    protected virtual bool IsPatrol => false;

    /// <summary>Hitters skip an enemy whose object is no longer active.</summary>
    protected virtual bool SkipsInactive => false;

    public override void RaycastCollision(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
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

    public override void Movement()
    {
        if (m_Attributes == null)
        {
            return;
        }
        for (int i = 0; i < m_Attributes.Count; i++)
        {
            if (!BeginStep(i, SkipsInactive))
            {
                continue;
            }
            Attributes a = m_Attributes[i];
            RaycastCollision(i);
            FallCheck(i);
            if (IsPatrol)
            {
                RamdomAttack(i);
            }
            if (!a.IsFindUser && !a.IsFall)
            {
                SearchUser(i);
                if (!IsPatrol)
                {
                    RandomStateChangeing(i);
                }
                TurnAtWallsAndEdges(a);
            }
            FallMovement(i);
            UnSearchUser(i);
            AnimationCtrl(i);
            Translate(i);
        }
    }

    /// <summary>A walking enemy turns back at a tile ahead or at a gap in the floor ahead.</summary>
    protected static void TurnAtWallsAndEdges(Attributes a)
    {
        bool blocked = a.DirRaycastHit2D || HitLayer(a.DownRaycastHit2D) == GameLayers.NoneTile;
        if (!blocked)
        {
            return;
        }
        if (a.State == E_STATE.RIGHT_WALK)
        {
            a.State = E_STATE.LEFT_WALK;
            a.IsChangeAni = true;
        }
        else if (a.State == E_STATE.LEFT_WALK)
        {
            a.State = E_STATE.RIGHT_WALK;
            a.IsChangeAni = true;
        }
    }
}

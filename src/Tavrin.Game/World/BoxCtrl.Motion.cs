/*
 * Moves the wooden box between cells, steered by three short rays and the marker it last entered.
 * Each frame Update calls Probes first, then StateStep once a marker has been entered, then Push
 * if the box is at rest, and Move unless it is broken. The order matters because StateStep and
 * Push decide from the hits Probes has just stored, and Move only carries out the dirction and
 * moveFactor they leave behind. The trigger handler supplies triggerTarget and isFloor, which
 * decide where and when a move ends.
 */
namespace Tavrin.Game;

public sealed partial class BoxCtrl
{
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Down = new(0f, -1f);

    public Vector2 leftRayPos;
    public Ray2D leftRay;
    public RaycastHit2D leftRaycastHit2D;
    public Vector2 rightRayPos;
    public Ray2D rightRay;
    public RaycastHit2D rightRaycastHit2D;
    public Vector2 downRayPos;
    public Ray2D donwRay;
    public RaycastHit2D downRaycastHit2D;

    /// <summary>
    /// Both masks are filled in Awake. probeMask covers Tavrin, empty-cell markers and floor or
    /// tiles, so a probe reports the nearest of the three.
    /// </summary>
    private int probeMask;
    private int playerMask;

    /// <summary>
    /// The down probe every frame; the side probes only at rest, so a moving box keeps the
    /// results it was pushed on.
    /// </summary>
    private void Probes()
    {
        Vector3 p = transform.position;
        // Each ray starts rayDistance from the centre and is rayDistance long: at 0.64, a box at
        // height 10 looks from 9.36 down to 8.72.
        downRayPos = new Vector2(p.X, p.Y - rayDistance);
        donwRay = new Ray2D(downRayPos, Down);
        downRaycastHit2D = DownProbe();
        if (state != STATE.STAY)
        {
            return;
        }
        leftRayPos = new Vector2(p.X - rayDistance, p.Y);
        leftRay = new Ray2D(leftRayPos, Left);
        leftRaycastHit2D = Physics2D.Raycast(leftRayPos, Left, rayDistance, probeMask);
        rightRayPos = new Vector2(p.X + rayDistance, p.Y);
        rightRay = new Ray2D(rightRayPos, Right);
        rightRaycastHit2D = Physics2D.Raycast(rightRayPos, Right, rayDistance, probeMask);
    }

    /// <summary>
    /// Tavrin standing in the cell below is as tall as that cell's marker, so both meet the
    /// probe at the same point; the box must see Tavrin there, or it would drop onto it.
    /// </summary>
    private RaycastHit2D DownProbe()
    {
        RaycastHit2D hit = Physics2D.Raycast(downRayPos, Down, rayDistance, probeMask);
        if (hit.collider == null || hit.collider.gameObject.layer == GameLayers.Player)
        {
            return hit;
        }
        RaycastHit2D player = Physics2D.Raycast(downRayPos, Down, rayDistance, playerMask);
        // A tie goes to Tavrin, but something nearer still wins: floor at 0.1 hides Tavrin at 0.3.
        return player.collider != null && player.distance <= hit.distance ? player : hit;
    }

    /// <summary>
    /// Makes at most one change of state per call; needs a triggerTarget, since every stop snaps to
    /// it.
    /// </summary>
    private void StateStep()
    {
        Vector3 p = transform.position;
        switch (state)
        {
            case STATE.STAY:
                if (HitTag(downRaycastHit2D, WorldTags.NoneTile))
                {
                    dirction = Down;
                    // nextPos stays at this first cell for the whole fall, even when the box drops
                    // several cells.
                    nextPos = Position2D(downRaycastHit2D.collider!.gameObject);
                    state = STATE.DOWN;
                    isFall = true;
                }
                else if (HitLayer(downRaycastHit2D) == GameLayers.FloorOrTile)
                {
                    SnapToTarget();
                }
                break;
            case STATE.LEFT:
                // The box stops only after passing the marker's centre: with nextPos.X at 5, a
                // step from 5.02 to 4.97 ends the push, and Rest pulls it back.
                if (p.X < nextPos.X)
                {
                    Rest();
                }
                break;
            case STATE.RIGHT:
                if (p.X > nextPos.X)
                {
                    Rest();
                }
                break;
            case STATE.DOWN:
                // Tavrin below ends the fall at any height. Floor ends it only below nextPos and
                // after the trigger has reported floor contact during this fall.
                if (HitLayer(downRaycastHit2D) == GameLayers.Player)
                {
                    Land();
                }
                else if (p.Y < nextPos.Y && HitLayer(downRaycastHit2D) == GameLayers.FloorOrTile && isFloor)
                {
                    Land();
                }
                break;
            default:
                break;
        }
    }

    /// <summary>Tavrin walking against the box moves it one cell, if the cell beyond is empty.</summary>
    private void Push()
    {
        ValueManager value = Value;
        // The push flag names the side Tavrin stands on, so the box goes the other way. A blocked
        // push leaves the flag set. Both branches cannot run in one call, as each needs a
        // different layer on the right.
        if (value.IsleftPush && HitLayer(leftRaycastHit2D) == GameLayers.Player && HitLayer(rightRaycastHit2D) == GameLayers.NoneTile)
        {
            StartPush(STATE.RIGHT, Right, rightRaycastHit2D);
            value.IsleftPush = false;
        }
        if (value.IsRightPush && HitLayer(rightRaycastHit2D) == GameLayers.Player && HitLayer(leftRaycastHit2D) == GameLayers.NoneTile)
        {
            StartPush(STATE.LEFT, Left, leftRaycastHit2D);
            value.IsRightPush = false;
        }
    }

    /// <summary>
    /// The marker must have a collider; Push ensures this by checking its layer first. The speed is
    /// set again because a landing leaves it at 0.
    /// </summary>
    private void StartPush(STATE towards, Vector2 direction, RaycastHit2D marker)
    {
        PlaySound(PushClip);
        dirction = direction;
        nextPos = Position2D(marker.collider!.gameObject);
        state = towards;
        moveFactor = PushSpeed;
    }

    /// <summary>The fall gathers speed per frame, not per second.</summary>
    private void Move()
    {
        if (isFall)
        {
            // After a landing the speed runs 0.1, 0.2, 0.3 over the first frames; straight after a
            // push it starts from PushSpeed, which Rest leaves alone.
            moveFactor += FallGrowth;
        }
        Vector3 p = transform.position;
        Vector2 at = new(p.X, p.Y);
        // At rest dirction is zero, so the target is the current position whatever moveFactor
        // holds.
        Vector2 target = at + (dirction * moveFactor * Time.deltaTime);
        if (rigidbody2D != null)
        {
            rigidbody2D.MovePosition(target);
        }
        else
        {
            transform.position = new Vector3(target, p.Z);
        }
    }

    /// <summary>End of a push.</summary>
    private void Rest()
    {
        dirction = Vector2.Zero;
        SnapToTarget();
        state = STATE.STAY;
    }

    /// <summary>End of a fall, on the floor or on Tavrin; the next fall starts from rest.</summary>
    private void Land()
    {
        Rest();
        isFall = false;
        // Cleared so that the next fall needs a floor contact of its own.
        isFloor = false;
        moveFactor = 0f;
    }

    /// <summary>
    /// Goes to the marker last entered, not to nextPos, which in a long fall lies higher up; the
    /// box keeps its own depth.
    /// </summary>
    private void SnapToTarget()
    {
        if (triggerTarget == null)
        {
            return;
        }
        Vector3 target = triggerTarget.transform.position;
        Vector3 p = transform.position;
        transform.position = new Vector3(target.X, target.Y, p.Z);
    }

    private static Vector2 Position2D(GameObject obj)
    {
        Vector3 p = obj.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A miss gives -1, so callers can compare layers without a null check.
    /// </summary>
    private static int HitLayer(RaycastHit2D hit) => hit.collider != null ? hit.collider.gameObject.layer : -1;

    private static bool HitTag(RaycastHit2D hit, string tag) => hit.collider != null && hit.collider.CompareTag(tag);
}

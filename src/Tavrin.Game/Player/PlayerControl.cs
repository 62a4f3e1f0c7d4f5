/*
 * Runs the player's frame in a fixed order: revival and the empty budget first, then input, ray
 * casts, completion of the current move, animation, motion, and last the crystal flight and the
 * starts of jumps and falls. m_State, m_Direction and m_MoveSpeed are the shared core: commands
 * and starts write them, Motion carries them out, and StateCompletion returns the state to idle.
 * Trigger callbacks supply the marker and the boxes. Some steps compute with state values, so the
 * order of PLAYER_STATE's members matters here. Flags such as death and revival live in
 * ValueManager, fetched in Awake.
 */
namespace Tavrin.Game;

/// <summary>
/// Tavrin: a state machine that moves one grid cell at a time, senses the grid with three
/// short ray casts, reacts to what it touches and makes light boxes. Every walk, push, jump
/// and fall ends on the empty-cell marker it last entered.
/// </summary>
public sealed partial class PlayerControl : Behaviour
{
    /// <summary>
    /// Width of a grid cell; m_RayDistance is half of it, the way from the centre to the edge.
    /// </summary>
    public const float m_Movefactor = 1.28f;
    public const float DirTimeScale = 1.0f;
    public const float IdleTimeScale = 1.3f;
    public const float LightIdleTimeScale = 1.0f;
    public const float WalkTimeScale = 3.0f;
    public const float LightWalkTimeScale = 4.0f;
    public const float PushTimeScale = 1.0f;
    public const float JumpTimeScale = 1.0f;
    public const float FallTimeScale = 1.0f;
    public const float LandingTimeScale = 0.5f;
    public const float CreatTimeScale = 1.5f;
    public const float CreatXTimeScale = 1.0f;

    public const float WalkSpeed = 4.8f;
    public const float PushSpeed = 3f;
    public const float JumpSpeed = 5f;
    /// <summary>
    /// Works only after the figure has left the box. From a speed of 5 the climb then lasts about
    /// 0.17 s and adds about 0.42 to the height.
    /// </summary>
    public const float JumpDeceleration = 30f;
    public const float FallAcceleration = 8f;
    public const float FlySpeed = 4.5f;
    /// <summary>
    /// The ray covers 0.36 to 1.12 below the centre, so it crosses the cell edge at 0.64 and looks
    /// into the cell beneath.
    /// </summary>
    public const float DownRayOffset = 0.36f;
    public const float DownRayLength = 0.76f;
    public const float UpRayOffset = 0.4f;
    public const float UpRayLength = 0.41f;

    public PLAYER_STATE m_State = PLAYER_STATE.RIGHT_IDLE;
    public Vector2 m_Direction = Right;
    /// <summary>
    /// A line to cross, not the resting place: StateCompletion waits until the figure is past it,
    /// then ResetState snaps to the marker.
    /// </summary>
    public Vector2 m_NextPosition;
    public float m_MoveSpeed;
    public bool m_IsJump;
    public bool m_IsFall;
    public bool m_IsFly;
    public bool m_IsFallAway = true;
    public bool m_IsEndCol;
    public bool m_IsChangeAni = true;
    public bool isOutBox;
    public bool isSet;
    public bool isfireGate;
    /// <summary>
    /// Set once the sequences of a revival have started, so Update does not start them again each
    /// frame.
    /// </summary>
    public bool IsRewardSpwan;
    public GameObject? m_NoneTarget;
    public GameObject? m_CrystalTarget;
    public GameObject? LightBoxTarget;
    public GameObject? ItemLightBoxTarget;
    public float m_RayDistance = 0.64f;
    public Vector2 m_DirectionRayPosition;
    public Vector2 m_DownRayPosition;
    public Vector2 m_UpRayPosition;
    public RaycastHit2D m_DirectionRaycastHit2D;
    public RaycastHit2D m_DownRaycastHit2D;
    public RaycastHit2D m_UpRaycastHit2D;
    public LightBox m_LightBox = new();
    public LeftColl? m_LeftColl;
    public RightColl? m_RightColl;

    // Set up by the scene on the player's object.
    public AudioClip?[] m_Clips = new AudioClip?[TavrinSounds.Count];
    public string[] AnimationName = (string[])TavrinAnimations.Names.Clone();
    public PointLight? m_Light;
    public GameObject? EndingGateObj;
    public SpriteRenderer? WhiteSprite;
    public GameObject? InGameResultCanvas;
    public GameObject? InGameResultCanvasInCountNumber;

    public Rigidbody2D? m_Rigidbody2D;
    public SkeletonAnimation? skeletonAnimation;
    public AudioSource? m_AudioSource;

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);

    private int probeMask;
    private int upProbeMask;
    private ValueManager value = null!;

    /// <summary>
    /// Holds only while the idle states have the lowest values in PLAYER_STATE and UP_IDLE is the
    /// last of them.
    /// </summary>
    public bool IsIdle => m_State <= PLAYER_STATE.UP_IDLE;

    public bool IsJumping => m_State is PLAYER_STATE.LEFT_JUMP or PLAYER_STATE.RIGHT_JUMP or PLAYER_STATE.UP_JUMP;

    protected override void Awake()
    {
        value = ValueManager.GetInstance();
        // NoneTile is included because an empty cell must give a hit too: StepAttempt walks only
        // on a hit, and FallStart looks for the empty marker below.
        probeMask = LayerMask.GetMask(LayerNames.FloorOrTile, LayerNames.NoneTile, LayerNames.LightTile);
        // Only FloorOrTile blocks a jump, so empty markers and light boxes overhead are left out.
        upProbeMask = LayerMask.GetMask(LayerNames.FloorOrTile);
        m_AudioSource = gameObject.GetComponent<AudioSource>();
        m_Rigidbody2D = gameObject.GetComponent<Rigidbody2D>();
        skeletonAnimation = gameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        m_LeftColl = gameObject.GetComponentInChildren<LeftColl>(includeInactive: true);
        m_RightColl = gameObject.GetComponentInChildren<RightColl>(includeInactive: true);
        m_LightBox.Init();
        if (WhiteSprite != null)
        {
            WhiteSprite.enabled = false;
        }
    }

    protected override void Start()
    {
        LightColorInit();
        if (SceneManager.GetActiveScene().buildIndex != SceneNames.TutorialIndex)
        {
            SkineChanege();
        }
    }

    protected override void Update()
    {
        if (!IsRewardSpwan && value.IsRespwan)
        {
            ShowAlive();
            StartSequence("RespwanAction", RespwanAction());
            StartSequence("AlphaChange", AlphaChange());
            IsRewardSpwan = true;
        }
        // Boxes are free in the pass map, which has no continue panel: an empty budget kills only in a stage.
        if (value.boxSize <= 0 && !m_IsEndCol && !value.IsUserDie && !value.IsBossDie && !value.IsInPassMap)
        {
            // Die sets IsUserDie, which the condition tests, so this happens once and not in each
            // frame.
            Die();
        }
        if (value.IsBossDie)
        {
            if (!isfireGate)
            {
                isfireGate = true;
                StartSequence("UpToGate", UpToGate());
            }
        }
        else
        {
            if (!isSet)
            {
                transform.position = value.startPos;
                // Cleared before InputStep runs in this same frame, so a touch flag left in the
                // shared ValueManager cannot move the player.
                value.IsJoyStickTouch = false;
                isSet = true;
            }
            if (!value.IsUserDie)
            {
                // Input comes before the casts: a turn made here is sensed by Probes in the same
                // frame, and a step attempted in the next frame sees the new side.
                InputStep();
                Probes();
                StateCompletion();
                if (m_IsChangeAni)
                {
                    ChooseAnimation();
                }
                Motion();
                CrystalFlight();
                LightBoxJump();
                ItemBoxJump();
                // Last, so a jump begun just above wins: its state is no longer idle and the fall
                // is refused.
                FallStart();
            }
        }
        value.playerPos = transform.position;
    }

    protected override void OnDestroy() => m_LightBox.Destroy();

    protected override void OnApplicationQuit() => m_LightBox.Destroy();

    /// <summary>Ends a walk, push, fall or jump on the marker last entered.</summary>
    public void ResetState()
    {
        m_MoveSpeed = 0f;
        // Removes the overshoot of the last frame; with no marker entered yet the figure stays
        // where it stopped.
        if (m_NoneTarget != null)
        {
            transform.position = m_NoneTarget.transform.position;
        }
        isOutBox = false;
        m_IsEndCol = false;
        m_IsChangeAni = true;
        m_ButtonCount = 0;
    }

    public void PlaySound(int clip)
    {
        if (value.IsEFFET && m_AudioSource != null && clip < m_Clips.Length && m_Clips[clip] is { } sound)
        {
            m_AudioSource.PlayOneShot(sound);
        }
    }

    private Vector2 Position2D
    {
        get
        {
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    private void Probes()
    {
        Vector2 at = Position2D;
        switch (FacingOf(m_State))
        {
            case Facing.Left:
                m_DirectionRayPosition = new Vector2(at.X - m_RayDistance, at.Y);
                break;
            case Facing.Right:
                m_DirectionRayPosition = new Vector2(at.X + m_RayDistance, at.Y);
                break;
            default:
                if (m_State != PLAYER_STATE.UP_CRYSATL)
                {
                    m_DirectionRayPosition = new Vector2(at.X, at.Y + m_RayDistance);
                }
                break;
        }
        m_DownRayPosition = new Vector2(at.X, at.Y - DownRayOffset);
        m_UpRayPosition = new Vector2(at.X, at.Y + UpRayOffset);
        // Starts at the cell edge, 0.64 out, and with a length of 0.74 reaches 1.38, just past the
        // centre of the neighbouring cell at 1.28.
        m_DirectionRaycastHit2D = Physics2D.Raycast(m_DirectionRayPosition, m_Direction, m_RayDistance + 0.1f, probeMask);
        m_DownRaycastHit2D = Physics2D.Raycast(m_DownRayPosition, Down, DownRayLength, probeMask);
        m_UpRaycastHit2D = Physics2D.Raycast(m_UpRayPosition, Up, UpRayLength, upProbeMask);

        // Without a hit the box and push flags keep their values; here only a hit on something
        // else clears them.
        if (m_DirectionRaycastHit2D.collider is { } hit)
        {
            bool box = hit.gameObject.CompareTag(WorldTags.BreakBoxTile);
            if (box && m_State is PLAYER_STATE.LEFT_IDLE or PLAYER_STATE.RIGHT_IDLE)
            {
                value.IsBoxColl = true;
            }
            if (!box)
            {
                value.IsBoxColl = false;
                value.IsleftPush = false;
                value.IsRightPush = false;
            }
        }
    }

    /// <summary>A left or right command once the player faces that side: walk, push or nothing.</summary>
    private void StepAttempt(bool left)
    {
        // Without a hit there is no step: the empty cells a player may enter are found by their
        // markers.
        if (m_DirectionRaycastHit2D.collider is { } hit)
        {
            Vector2 at = Position2D;
            Vector2 next = new(left ? at.X - m_Movefactor : at.X + m_Movefactor, at.Y);
            if (hit.gameObject.CompareTag(WorldTags.BreakBoxTile))
            {
                SideColl? sensor = left ? m_LeftColl : m_RightColl;
                // A missing sensor fails this pattern and refuses the push, just as one with
                // isColl set does.
                if (value.IsBoxColl && sensor is { isColl: false })
                {
                    m_MoveSpeed = PushSpeed;
                    m_NextPosition = next;
                    m_State = left ? PLAYER_STATE.LEFT_PUSH : PLAYER_STATE.RIGHT_PUSH;
                    if (left)
                    {
                        value.IsRightPush = true;
                    }
                    else
                    {
                        value.IsleftPush = true;
                    }
                }
                m_IsFly = false;
            }
            else if (hit.gameObject.layer != GameLayers.FloorOrTile)
            {
                m_MoveSpeed = WalkSpeed;
                m_NextPosition = next;
                m_State = left ? PLAYER_STATE.LEFT_WALK : PLAYER_STATE.RIGHT_WALK;
                m_IsFly = false;
            }
        }
        m_IsChangeAni = true;
    }

    private void StateCompletion()
    {
        float x = transform.position.X;
        float y = transform.position.Y;
        switch (m_State)
        {
            case PLAYER_STATE.LEFT_WALK:
            case PLAYER_STATE.LEFT_PUSH:
                // Starting at x = 0 a step left aims at -1.28 and ends in the first frame beyond
                // it; landing exactly on it is not enough.
                if (x < m_NextPosition.X)
                {
                    ResetState();
                    m_State = PLAYER_STATE.LEFT_IDLE;
                }
                break;
            case PLAYER_STATE.RIGHT_WALK:
            case PLAYER_STATE.RIGHT_PUSH:
                if (x > m_NextPosition.X)
                {
                    ResetState();
                    m_State = PLAYER_STATE.RIGHT_IDLE;
                }
                break;
            case PLAYER_STATE.LEFT_FALL:
            case PLAYER_STATE.RIGHT_FALL:
            case PLAYER_STATE.UP_FALL:
                // An empty marker or no hit at all lets the fall go on.
                if (m_DownRaycastHit2D.collider is { } below && !below.gameObject.CompareTag(WorldTags.NoneTile))
                {
                    ResetState();
                    // Keeps the side: RIGHT_FALL lies one above LEFT_FALL, so it becomes
                    // RIGHT_IDLE, one above LEFT_IDLE. This needs left, right and up in the same
                    // order in each group of states.
                    m_State = m_State - PLAYER_STATE.LEFT_FALL + PLAYER_STATE.LEFT_IDLE;
                }
                break;
            case PLAYER_STATE.LEFT_JUMP:
            case PLAYER_STATE.RIGHT_JUMP:
            case PLAYER_STATE.UP_JUMP:
                // The line lies one cell above the start, so the height test is true from the
                // first frame; the negative speed limits it to the way down.
                if (m_IsJump && m_MoveSpeed < 0f && y < m_NextPosition.Y)
                {
                    ResetState();
                    m_IsJump = false;
                    m_State = m_State - PLAYER_STATE.LEFT_JUMP + PLAYER_STATE.LEFT_IDLE;
                }
                break;
        }
    }

    private void Motion()
    {
        float dt = Time.deltaTime;
        if (m_IsJump && isOutBox)
        {
            m_MoveSpeed -= JumpDeceleration * dt;
        }
        // ResetState leaves m_IsFall set, so the direction test keeps moves in other directions
        // from gaining fall speed.
        if (m_IsFall && m_Direction == Down)
        {
            m_MoveSpeed += FallAcceleration * dt;
        }
        // A standing player queues no move, so the transform moves of a crystal flight stand.
        if (m_MoveSpeed != 0f && m_Rigidbody2D != null)
        {
            // At 60 frames a second a walk covers 0.08 a frame, 16 frames for a cell. A negative
            // jump speed turns the upward direction into a descent.
            m_Rigidbody2D.MovePosition(Position2D + (m_Direction * m_MoveSpeed * dt));
        }
    }

    private void FallStart()
    {
        // Needs a hit on an empty marker; no hit below does not start a fall.
        if (!m_IsFly && IsIdle && m_DownRaycastHit2D.collider is { } below && below.gameObject.CompareTag(WorldTags.NoneTile))
        {
            m_Direction = Down;
            m_MoveSpeed = 0f;
            m_IsChangeAni = true;
            m_IsFall = true;
            m_State = m_State - PLAYER_STATE.LEFT_IDLE + PLAYER_STATE.LEFT_FALL;
        }
    }

    private void LightBoxJump()
    {
        // LightBoxTarget may be a box left earlier, so both it and m_LightBox must match the
        // player's own place.
        if (!m_UpRaycastHit2D && !m_IsFly && m_IsFallAway && LightBoxTarget != null && IsIdle
            && GridPlace.IsSame(LightBoxTarget.transform.position, transform.position) && m_LightBox.IsSamePos(transform.position))
        {
            BeginJump();
        }
    }

    // The light boom puts its boxes round where Tavrin was, off the grid when pressed mid-walk:
    // a box counts when it lies in Tavrin's cell.
    private void ItemBoxJump()
    {
        if (!m_UpRaycastHit2D && !m_IsFly && m_IsFallAway && ItemLightBoxTarget != null && IsIdle
            && GridPlace.IsInCell(transform.position, ItemLightBoxTarget.transform.position))
        {
            BeginJump();
        }
    }

    /// <summary>
    /// Callers must have checked IsIdle, because the state sum below is valid only from an idle
    /// state.
    /// </summary>
    private void BeginJump()
    {
        Vector2 at = Position2D;
        m_NextPosition = new Vector2(at.X, at.Y + m_Movefactor);
        m_MoveSpeed = JumpSpeed;
        m_Direction = Up;
        m_IsChangeAni = true;
        m_IsJump = true;
        m_State = m_State - PLAYER_STATE.LEFT_IDLE + PLAYER_STATE.LEFT_JUMP;
    }

    private enum Facing
    {
        Left,
        Right,
        Up,
    }

    /// <summary>
    /// Every state not listed counts as up, including UP_CRYSATL, which Probes treats apart.
    /// </summary>
    private static Facing FacingOf(PLAYER_STATE state) => state switch
    {
        PLAYER_STATE.LEFT_IDLE or PLAYER_STATE.LEFT_WALK or PLAYER_STATE.LEFT_JUMP or PLAYER_STATE.LEFT_FALL
            or PLAYER_STATE.LEFT_PUSH or PLAYER_STATE.LEFT_CRYSTAL => Facing.Left,
        PLAYER_STATE.RIGHT_IDLE or PLAYER_STATE.RIGHT_WALK or PLAYER_STATE.RIGHT_JUMP or PLAYER_STATE.RIGHT_FALL
            or PLAYER_STATE.RIGHT_PUSH or PLAYER_STATE.RIGHT_CRTSTAL => Facing.Right,
        _ => Facing.Up,
    };
}

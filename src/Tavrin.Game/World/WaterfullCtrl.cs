namespace Tavrin.Game;

/// <summary>
/// The waterfall, on the pipe and on its drop alike: every five seconds the pipe lets its
/// drop go; the drop falls faster and faster until it meets the floor or Tavrin, splashes,
/// and a second later hangs at the pipe's mouth again, which tells the pipe to start over.
/// Both stand still while Tavrin is 20 units away or more; their timers run on.
/// The two waits ("DropWater", "Reset") are counted at the end of the frame step rather than
/// run as sequences, so that the endless cycle allocates nothing; each ends in the frame a
/// sequence's wait of that length would.
/// </summary>
public sealed class WaterfullCtrl : Behaviour
{
    public const string PipeDrop1 = "pipe_drop1";
    public const string PipeDrop2 = "pipe_drop2";
    public const string PipeDrop3 = "pipe_drop3";
    public const string WaterDrop = "water_drop";
    public const float WakeDistance = 20f;
    public const float DropWait = 5f;
    public const float SplashSeconds = 1f;
    public const float PipeDrop2Delay = 0.667f;
    public const float MinRandFactor = 0.1f;
    public const float MaxRandFactor = 0.3f;
    private const float WaitTolerance = 1e-5f;

    /// <summary>The splash shown where the drop lands (drop only).</summary>
    public GameObject? Effect;

    /// <summary>The pipe's drop (pipe only).</summary>
    public GameObject? Water;
    public WaterfullCtrl? water;
    public SkeletonAnimation? m_Animation;
    public WSTATE m_State;
    public bool m_IsChangeAni = true;

    /// <summary>The drop's trigger, off until it falls; the pipe has none of its own.</summary>
    public BoxCollider2D? collider2D;
    public Rigidbody2D? rigidbody2D;
    public bool m_isDrop;
    public Vector3 m_StartPos;
    public float m_FallSpeed;
    public float m_RandFactor;

    /// <summary>On the drop: it has hung back at the pipe after a landing (the pipe's signal to start over).</summary>
    public bool isColl;
    public AudioSource? audioSource;

    /// <summary>0: a drop is let go.</summary>
    public List<AudioClip> audioClips = [];

    private static readonly Vector2 Down = new(0f, -1f);

    /// <summary>Seconds left of the wait before the drop goes, and of the splash; below 0 when not waiting.</summary>
    private float dropWaterLeft = -1f;
    private float resetLeft = -1f;

    public bool IsPipe => Water != null;

    protected override void Awake()
    {
        m_Animation ??= GetComponent<SkeletonAnimation>();
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        Effect?.SetActive(false);
        if (Water != null)
        {
            water = Water.GetComponent<WaterfullCtrl>();
        }
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        m_StartPos = transform.position;
        m_RandFactor = GameRandom.Range(MinRandFactor, MaxRandFactor);
        m_State = WSTATE.IDLE;
    }

    protected override void Update()
    {
        bool near = Vector3.Distance(ValueManager.GetInstance().playerPos, transform.position) < WakeDistance;
        // Far off, out of sight, the figure stands still too and costs nothing.
        if (m_Animation != null && m_Animation.enabled != near)
        {
            m_Animation.enabled = near;
        }
        if (near)
        {
            Step();
        }
        float dt = Time.deltaTime;
        if (Elapsed(ref dropWaterLeft, dt))
        {
            DropWater();
        }
        if (Elapsed(ref resetLeft, dt))
        {
            Reset();
        }
    }

    /// <summary>Put away, the object drops its waits, as its sequences would stop.</summary>
    protected override void OnDisable()
    {
        dropWaterLeft = -1f;
        resetLeft = -1f;
    }

    /// <summary>The pipe's signal, the state step and the fall: only near Tavrin.</summary>
    private void Step()
    {
        if (water != null && water.isColl)
        {
            m_State = WSTATE.IDLE;
            m_IsChangeAni = true;
        }
        if (m_IsChangeAni)
        {
            StateStep();
        }
        if (m_isDrop)
        {
            // The fall gathers speed per frame, not per second.
            m_FallSpeed += m_RandFactor;
            Vector3 p = transform.position;
            Vector2 target = new Vector2(p.X, p.Y) + (Down * m_FallSpeed * Time.deltaTime);
            if (rigidbody2D != null)
            {
                rigidbody2D.MovePosition(target);
            }
            else
            {
                transform.position = new Vector3(target, p.Z);
            }
        }
    }

    /// <summary>
    /// The drop lands on anything solid or on Tavrin, but never on its own pipe: it hangs
    /// clear below the pipe's mouth, and the pipe's collider does not count.
    /// </summary>
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!m_isDrop || IsPipe)
        {
            return;
        }
        GameObject touched = other.gameObject;
        if (touched.layer != GameLayers.FloorOrTile && touched.layer != GameLayers.Player)
        {
            return;
        }
        if (transform.parent != null && touched == transform.parent.gameObject)
        {
            return;
        }
        m_isDrop = false;
        SetShown(false);
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        Effect?.SetActive(true);
        resetLeft = SplashSeconds;
    }

    /// <summary>Plays the clip once while sound effects are on.</summary>
    public void Playsound(int clip) => TileSounds.PlayOnce(audioSource, audioClips, clip);

    public void SetAnimation(int track, string name, bool loop, float timeScale)
    {
        if (m_Animation != null)
        {
            m_Animation.state.SetAnimation(track, name, loop).TimeScale = timeScale;
        }
    }

    public void AddAnimation(int track, string name, bool loop, float timeScale, float delay)
    {
        if (m_Animation != null)
        {
            m_Animation.state.AddAnimation(track, name, loop, delay).TimeScale = timeScale;
        }
    }

    private void StateStep()
    {
        SetShown(true);
        if (m_State == WSTATE.IDLE)
        {
            SetAnimation(0, PipeDrop1, false, 1f);
            AddAnimation(0, PipeDrop2, true, 1f, PipeDrop2Delay);
            dropWaterLeft = DropWait;
        }
        else
        {
            if (IsPipe)
            {
                SetAnimation(0, PipeDrop3, false, 1f);
            }
            else
            {
                if (collider2D != null)
                {
                    collider2D.enabled = true;
                }
                m_isDrop = true;
                SetAnimation(0, WaterDrop, true, 1f);
            }
            Playsound(0);
        }
        isColl = false;
        m_IsChangeAni = false;
    }

    private void SetShown(bool shown)
    {
        if (m_Animation != null)
        {
            m_Animation.rendererEnabled = shown;
        }
    }

    /// <summary>Counts a wait down; true in the frame it ends (within the same small tolerance as a sequence's wait).</summary>
    private static bool Elapsed(ref float left, float dt)
    {
        if (left < 0f)
        {
            return false;
        }
        left -= dt;
        if (left > WaitTolerance)
        {
            return false;
        }
        left = -1f;
        return true;
    }

    private void DropWater()
    {
        m_State = WSTATE.DROP;
        m_IsChangeAni = true;
    }

    private void Reset()
    {
        transform.position = m_StartPos;
        m_RandFactor = GameRandom.Range(MinRandFactor, MaxRandFactor);
        m_FallSpeed = 0f;
        Effect?.SetActive(false);
        m_State = WSTATE.IDLE;
        isColl = true;
        m_IsChangeAni = true;
    }
}

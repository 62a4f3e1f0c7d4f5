namespace Tavrin.Game;

/// <summary>
/// The boss of the last stage. It sleeps for the first five seconds, then chases Tavrin up
/// the map from below, keeping seven units under him, and every 7.5 s charges and fires a
/// slow bullet at him. Each star he collects staggers it for 1.733 s and calls its attack
/// off. Above a fixed height it turns red. A contact with a star bullet (layer 22) while it
/// is not staggered destroys it: the ending gate appears, Tavrin's ascent begins and the
/// boss sinks for good. In every other stage it switches itself off when it starts.
///
/// Its body sits on a layer deadly to Tavrin; a child trigger on the layer star bullets
/// stop on (20) carries the same round shape, and its contacts come to this object too.
/// </summary>
public sealed partial class BossEnemy : Behaviour
{
    public const string BossMoevedWaitSequence = "BossMoevedWait";
    public const float WakeSeconds = 5f;
    public const float SinkSpeed = 0.7f;
    public const int BulletCount = 5;
    public const float BulletSpeed = 3f;

    /// <summary>The mouth's animation; it plays every animation the body plays.</summary>
    public SkeletonAnimation? MouthinAni;

    /// <summary>The muzzle: bullets start here.</summary>
    public Transform? FirePos;

    /// <summary>The charge shown before a shot; hidden at first.</summary>
    public GameObject? AttackIdleEffect;

    /// <summary>The muzzle flash, restarted at each shot; hidden at first.</summary>
    public GameObject? FireEffect;

    /// <summary>The ending gate, shown when the boss is destroyed.</summary>
    public GameObject? EndingGate;

    public SkeletonAnimation? animation;
    public CircleCollider2D? circleCollider;
    public Rigidbody2D? rigidbody2D;
    public AudioSource? audioSource;

    /// <summary>By use: 0 waking, 1 charging, 2 the shot, 3 a stagger, 4 its end.</summary>
    public List<AudioClip> audioClips = [];

    /// <summary>Where the boss heads this frame.</summary>
    public Vector3 target;
    public BSTATE state = BSTATE.IDLE;
    public bool isChangeAni = true;

    /// <summary>The distance kept below Tavrin, and the one within which the boss stands still.</summary>
    public float FacterDistance = 7f;
    public BossBlackHoleBullet Bullet = new();

    /// <summary>The share of the remaining gap closed in each late step.</summary>
    public float FllowSpeed = FollowSpeed;

    /// <summary>Staggered by a collected star.</summary>
    public bool isHit;

    /// <summary>The height above which the boss turns red.</summary>
    public float DeathLineY = 73.52f;
    public bool isMixRed;
    public bool isDeath;

    /// <summary>Awake: five seconds have passed since the stage started.</summary>
    public bool isStart;

    private ValueManager value = null!;

    protected override void Awake()
    {
        value = ValueManager.GetInstance();
        animation ??= GetComponent<SkeletonAnimation>();
        circleCollider ??= GetComponent<CircleCollider2D>();
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        audioSource ??= GetComponent<AudioSource>();
        AttackIdleEffect?.SetActive(false);
        FireEffect?.SetActive(false);
        Bullet = new BossBlackHoleBullet();
        Bullet.Init(BulletCount, BulletSpeed);
    }

    protected override void Start()
    {
        if (value.CurStage != Stages.Last)
        {
            gameObject.SetActive(false);
            return;
        }
        // A star collected after the last boss died would stagger this one at once.
        value.IsUserGetBigStar = false;
        StartSequence(BossMoevedWaitSequence, bossMoevedWait.Restart());
    }

    protected override void Update()
    {
        if (!isStart)
        {
            return;
        }
        StateStep();
        if (isDeath && rigidbody2D != null)
        {
            rigidbody2D.MovePosition(rigidbody2D.position + new Vector2(0f, -SinkSpeed * Time.deltaTime));
        }
    }

    /// <summary>The follow step, after every other step of the frame; none while the game is paused.</summary>
    protected override void LateUpdate()
    {
        if (!isStart || isDeath || Time.deltaTime <= 0f)
        {
            return;
        }
        if (value.IsUserGetBigStar)
        {
            state = BSTATE.DAMAGED;
            isChangeAni = true;
            isHit = true;
            StopSequences();
            value.IsUserGetBigStar = false;
        }
        Vector3 at = transform.position;
        if (!isMixRed && at.Y > DeathLineY)
        {
            SetAnimation(1, AlmostDied, false, 1f);
            isMixRed = true;
        }
        Vector3 player = value.playerPos;
        target = new Vector3(at.X, player.Y - FacterDistance, 0f);
        float d = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(player.X, player.Y));
        if (d < FacterDistance)
        {
            return;
        }
        // Only the height and the depth move: the target keeps the boss's own x.
        transform.position = Vector3.Lerp(at, target, FllowSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => StruckBy(other);

    /// <summary>A star bullet still in the boss when its stagger ends (it sprang off it) ends it then.</summary>
    protected override void OnTriggerStay2D(Collider2D other) => StruckBy(other);

    private void StruckBy(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.BossKiller || isHit || isDeath)
        {
            return;
        }
        EndingGate?.SetActive(true);
        value.IsBossDie = true;
        state = BSTATE.DIE;
        isChangeAni = true;
        isDeath = true;
        // The contact comes in the physics step; a sequence resumed later in this frame
        // would otherwise set another state over the destruction.
        StopSequences();
        Play(4);
    }

    /// <summary>Starts the animation on the track of both the body and the mouth.</summary>
    public void SetAnimation(int track, string name, bool loop, float timeScale)
    {
        if (animation != null)
        {
            animation.state.SetAnimation(track, name, loop).TimeScale = timeScale;
        }
        if (MouthinAni != null)
        {
            MouthinAni.state.SetAnimation(track, name, loop).TimeScale = timeScale;
        }
    }

    /// <summary>Queues the animation on the track of both, <paramref name="delay"/> seconds after the previous entry.</summary>
    public void AddAnimation(int track, string name, bool loop, float timeScale, float delay)
    {
        if (animation != null)
        {
            animation.state.AddAnimation(track, name, loop, delay).TimeScale = timeScale;
        }
        if (MouthinAni != null)
        {
            MouthinAni.state.AddAnimation(track, name, loop, delay).TimeScale = timeScale;
        }
    }

    private void Play(int clip)
    {
        if (audioSource != null && clip < audioClips.Count && value.IsEFFET)
        {
            audioSource.PlayOneShot(audioClips[clip]);
        }
    }
}

using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The stalactite: it hangs until Tavrin walks into the column below it — from a cell under
/// its warning marker up to itself — then falls faster and faster and shatters on what it
/// meets: the floor, a light box, a wooden box or Tavrin. It breaks once.
/// </summary>
public sealed class StalactiteCtrl : Behaviour
{
    public const string FallSoundSequence = "FallSound";
    public const string CheckedSequence = "Checkedvoid";
    public const string BrokenTileEffectSequence = "BrokenTileEffect";
    public const float CheckSeconds = 3f;
    public const float RayLength = 100f;
    public const float MinFallGain = 0.1f;
    public const float MaxFallGain = 0.15f;
    public const float ZoneHalfWidth = 0.64f;

    /// <summary>The zone reaches one cell below the top of the warning marker.</summary>
    public const float BelowWarning = 1.28f;
    public const float FallSoundDelay = 0.2f;
    public const float BrokenSeconds = 1f;

    /// <summary>Clips: 0 the fall, 0.2 s after 2 the crack; 1 the impact.</summary>
    public const int FallClip = 0;
    public const int ImpactClip = 1;
    public const int CrackClip = 2;

    private static readonly Vector2 Down = new(0f, -1f);

    public bool m_IsChecked;
    public bool m_IsFall;
    public float m_RayColY;
    public float m_Speed;
    public float m_FallSpeedFactor;
    public Rigidbody2D? m_Rigidbody2D;
    public SpriteRenderer? renderer;

    /// <summary>The two shapes; one is picked when the stalactite starts.</summary>
    public Sprite[] StalactieSprite = [];
    public float leftX;
    public float rightX;

    /// <summary>The shards on impact; hidden until then.</summary>
    public GameObject? BrokenEffect;
    public BoxCollider2D? collider2D;
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = [];

    private int warningMask;
    private bool isCheckStarted;

    public bool IsBroken { get; private set; }

    protected override void Awake()
    {
        m_Rigidbody2D ??= GetComponent<Rigidbody2D>();
        renderer ??= GetComponent<SpriteRenderer>();
        collider2D ??= GetComponent<BoxCollider2D>();
        audioSource ??= GetComponent<AudioSource>();
        m_FallSpeedFactor = GameRandom.Range(MinFallGain, MaxFallGain);
        BrokenEffect?.SetActive(false);
        warningMask = LayerMask.GetMask(LayerNames.WarnningTile);
    }

    protected override void Start()
    {
        if (renderer != null && StalactieSprite.Length > 0)
        {
            renderer.sprite = StalactieSprite[GameRandom.Range(0, StalactieSprite.Length)];
        }
        float x = transform.position.X;
        leftX = x - ZoneHalfWidth;
        rightX = x + ZoneHalfWidth;
        // Measured before the first fall check too, so that the zone is right from the first frame.
        MeasureWarning();
    }

    protected override void Update()
    {
        Vector3 p = transform.position;
        Vector3 player = ValueManager.GetInstance().playerPos;
        if (!m_IsFall && player.Y >= m_RayColY - BelowWarning && player.Y < p.Y && player.X > leftX && player.X < rightX)
        {
            m_IsFall = true;
            StartSequence(FallSoundSequence, FallSound());
        }
        if (m_IsFall && !IsBroken)
        {
            // The fall gathers speed per frame, not per second.
            m_Speed += m_FallSpeedFactor;
            Vector2 target = new Vector2(p.X, p.Y) + (Down * m_Speed * Time.deltaTime);
            if (m_Rigidbody2D != null)
            {
                m_Rigidbody2D.MovePosition(target);
            }
            else
            {
                transform.position = new Vector3(target, p.Z);
            }
        }
        if (!m_IsChecked)
        {
            MeasureWarning();
            // The height is measured every frame for three seconds; the timer that ends it is started once.
            if (!isCheckStarted)
            {
                isCheckStarted = true;
                StartSequence(CheckedSequence, Checkedvoid());
            }
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.gameObject.layer;
        if (IsBroken || (layer != GameLayers.FloorOrTile && layer != GameLayers.LightTile && layer != GameLayers.Player))
        {
            return;
        }
        IsBroken = true;
        Playsound(ImpactClip);
        StartSequence(BrokenTileEffectSequence, BrokenTileEffect());
    }

    /// <summary>Plays the clip once while sound effects are on.</summary>
    public void Playsound(int clip) => TileSounds.PlayOnce(audioSource, audioClips, clip);

    /// <summary>The top of the warning marker below: the zone's lower edge, a cell under it (0 with no marker).</summary>
    private void MeasureWarning()
    {
        Vector3 p = transform.position;
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Down, RayLength, warningMask);
        m_RayColY = hit.collider != null ? hit.point.Y : 0f;
    }

    private IEnumerator Checkedvoid()
    {
        yield return Wait.Seconds(CheckSeconds);
        m_IsChecked = true;
    }

    private IEnumerator FallSound()
    {
        Playsound(CrackClip);
        yield return Wait.Seconds(FallSoundDelay);
        Playsound(FallClip);
    }

    private IEnumerator BrokenTileEffect()
    {
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        if (renderer != null)
        {
            renderer.enabled = false;
        }
        BrokenEffect?.SetActive(true);
        yield return Wait.Seconds(BrokenSeconds);
        gameObject.SetActive(false);
    }
}

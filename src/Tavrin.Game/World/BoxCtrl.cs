using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The wooden box: pushed one cell by Tavrin, drops into empty cells below it, and breaks
/// under a light box, a layer-13 object or a falling stalactite, letting out the stars it
/// holds. It moves cell to cell and always comes to rest on the empty-cell marker it last
/// entered.
/// </summary>
public sealed partial class BoxCtrl : Behaviour
{
    public enum STATE
    {
        STAY = 0,
        LEFT = 1,
        RIGHT = 2,
        DOWN = 3,
    }

    public const string BrokenTileEffectSequence = "BrokenTileEffect";
    public const int PushClip = 0;
    public const int BreakClip = 1;
    public const int MaxStars = 3;
    public const float PushSpeed = 3f;
    public const float FallGrowth = 0.1f;
    public const float FlashStep = 0.02f;
    public const float FlashEnd = 0.6f;

    /// <summary>Shorter than any frame: the flash brightens one step a frame, about half a second.</summary>
    public const float FlashWait = 0.0005f;
    public const float StarDelay = 0.4f;
    public const float EndDelay = 0.5f;

    public STATE state;
    public Rigidbody2D? rigidbody2D;
    public Vector2 dirction;
    public float rayDistance = 0.64f;
    public float moveFactor = PushSpeed;
    public Vector2 nextPos;
    public GameObject? triggerTarget;
    public bool isFall;
    public bool isFloor;
    public bool isColl;
    public StarHP star = new();
    public int randNum;

    public SpriteRenderer? spriteRenderer;
    public BoxCollider2D? boxCollider;
    public AudioSource? audioSource;

    /// <summary>0: a push starts; 1: the box breaks.</summary>
    public List<AudioClip> audioClips = [];

    /// <summary>The burst shown when the box breaks; hidden until then.</summary>
    public GameObject? BrokenEffect;

    /// <summary>
    /// The flash's paint, given by the template. Sprites here have no materials: the flash
    /// tints the sprite, which at black is the box's silhouette.
    /// </summary>
    public Color FlashMaterial = Color.white;

    /// <summary>This box's own copy of the flash paint: black when it starts to break, then brightened step by step.</summary>
    public Color PaintWhiteMaterial;

    private static ValueManager Value => ValueManager.GetInstance();

    protected override void Awake()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        boxCollider ??= GetComponent<BoxCollider2D>();
        audioSource ??= GetComponent<AudioSource>();
        PaintWhiteMaterial = FlashMaterial;
        BrokenEffect?.SetActive(false);
        probeMask = LayerMask.GetMask(LayerNames.Player, LayerNames.NoneTile, LayerNames.FloorOrTile);
        playerMask = LayerMask.GetMask(LayerNames.Player);
    }

    protected override void Start()
    {
        state = STATE.STAY;
        dirction = Vector2.Zero;
        moveFactor = PushSpeed;
        randNum = GameRandom.Range(0, MaxStars + 1);
        star = new StarHP();
        star.Init(randNum);
    }

    protected override void Update()
    {
        Probes();
        if (triggerTarget != null)
        {
            StateStep();
        }
        if (state == STATE.STAY)
        {
            Push();
        }
        if (!isColl)
        {
            Move();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject touched = other.gameObject;
        int layer = touched.layer;
        if (layer == GameLayers.NoneTile)
        {
            triggerTarget = touched;
        }
        if (layer == GameLayers.FloorOrTile && state == STATE.DOWN)
        {
            isFloor = true;
        }
        if (layer == GameLayers.LightTile || layer == GameLayers.DeadlyBoxBreaker || touched.CompareTag(WorldTags.StalactiteTile))
        {
            Break();
        }
    }

    /// <summary>Starts the break once; from then on the box neither blocks nor moves.</summary>
    private void Break()
    {
        if (isColl)
        {
            return;
        }
        isColl = true;
        StartSequence(BrokenTileEffectSequence, BrokenTileEffect());
    }

    private IEnumerator BrokenTileEffect()
    {
        if (boxCollider != null)
        {
            boxCollider.enabled = false;
        }
        PaintWhiteMaterial = new Color(0f, 0f, 0f, 1f);
        Paint();
        while (PaintWhiteMaterial.r < FlashEnd)
        {
            PaintWhiteMaterial.r += FlashStep;
            PaintWhiteMaterial.g += FlashStep;
            PaintWhiteMaterial.b += FlashStep;
            Paint();
            yield return Wait.Seconds(FlashWait);
        }
        PlaySound(BreakClip);
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        BrokenEffect?.SetActive(true);
        yield return Wait.Seconds(StarDelay);
        if (randNum != 0)
        {
            star.Spawn(transform.position);
        }
        yield return Wait.Seconds(EndDelay);
        gameObject.SetActive(false);
    }

    private void Paint()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.color = PaintWhiteMaterial;
        }
    }

    /// <summary>Box sounds follow the sound-effects option like every other effect.</summary>
    private void PlaySound(int clip)
    {
        if (Value.IsEFFET && audioSource != null && clip < audioClips.Count)
        {
            audioSource.PlayOneShot(audioClips[clip]);
        }
    }
}

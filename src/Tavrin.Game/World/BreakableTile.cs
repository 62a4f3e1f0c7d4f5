using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// What every breakable tile shares: the break a light box (or, for the box, a stalactite)
/// sets off — the collider goes off at once, the picture flashes from black to pale, then
/// the break sound, the burst and the tile's own finish — and the rule that a tile breaks
/// once: a second light box in the same frame, or a crumble under Tavrin at the same time,
/// gives no second sound, burst or star release.
/// </summary>
public abstract class BreakableTile : Behaviour
{
    public const string BrokenTileEffectSequence = "BrokenTileEffect";
    public const float FlashStep = 0.02f;
    public const float FlashEnd = 0.6f;

    /// <summary>Shorter than any frame: the flash brightens one step a frame, about half a second.</summary>
    public const float FlashWait = 0.0005f;

    /// <summary>Tiles with stars let them out this long after the burst, and vanish this long after that.</summary>
    public const float StarDelay = 0.4f;
    public const float StarEndDelay = 0.5f;

    /// <summary>Tiles without stars vanish this long after the burst.</summary>
    public const float EndDelay = 1f;

    /// <summary>The picture that flashes and hides (the root's sprite unless the template names one).</summary>
    public SpriteRenderer? spriteRenderer;
    public BoxCollider2D? boxCollider;
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = [];

    /// <summary>The burst shown when the tile breaks; hidden until then.</summary>
    public GameObject? BrokenEffect;

    /// <summary>
    /// The flash's paint, given by the template. Sprites here have no materials: the flash
    /// tints the sprite, which at black is the tile's silhouette.
    /// </summary>
    public Color FlashMaterial = Color.white;

    /// <summary>This tile's own copy of the flash paint: black when the break starts, then brightened step by step.</summary>
    public Color PaintWhiteMaterial;

    /// <summary>Breaking or crumbling: the tile no longer blocks, and nothing breaks it again.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The clip of the break sound.</summary>
    protected abstract int BreakClip { get; }

    protected static ValueManager Value => ValueManager.GetInstance();

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        boxCollider ??= GetComponent<BoxCollider2D>();
        audioSource ??= GetComponent<AudioSource>();
        PaintWhiteMaterial = FlashMaterial;
        BrokenEffect?.SetActive(false);
    }

    /// <summary>Starts the break with its flash, once; false when the tile is already breaking or crumbling.</summary>
    protected bool Break()
    {
        if (!Claim())
        {
            return false;
        }
        StartSequence(BrokenTileEffectSequence, BrokenTileEffect());
        return true;
    }

    /// <summary>Marks the tile broken for a break of its own kind (the bush's crumble); false when it already was.</summary>
    protected bool Claim()
    {
        if (IsBroken)
        {
            return false;
        }
        IsBroken = true;
        return true;
    }

    /// <summary>The tile's end after its burst: a pause (and its stars) before it goes.</summary>
    protected virtual IEnumerator Finish()
    {
        yield return Wait.Seconds(EndDelay);
    }

    /// <summary>The break sound, the picture gone, the burst shown.</summary>
    protected void Burst()
    {
        PlaySound(BreakClip);
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        BrokenEffect?.SetActive(true);
    }

    protected void ColliderOff()
    {
        if (boxCollider != null)
        {
            boxCollider.enabled = false;
        }
    }

    protected void PlaySound(int clip) => TileSounds.PlayOnce(audioSource, audioClips, clip);

    private IEnumerator BrokenTileEffect()
    {
        ColliderOff();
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
        Burst();
        yield return Finish();
        gameObject.SetActive(false);
    }

    private void Paint()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.color = PaintWhiteMaterial;
        }
    }
}

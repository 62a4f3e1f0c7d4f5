namespace Tavrin.Game;

/// <summary>
/// A pooled shot that spins while it flies and stops where it is with a burst: the star
/// bullets and the boss's bullets. Taken from its pool it shows itself whole again.
/// </summary>
public abstract class SpinningShot : Behaviour
{
    public Rigidbody2D? rigidbody2D;
    public CircleCollider2D? circleCollider;
    public SpriteRenderer? spriteRenderer;
    public GameObject? BoomEffect;

    /// <summary>It has stopped: the burst shows and it no longer spins.</summary>
    public bool isCol;
    public float RotZ;

    /// <summary>Degrees turned each frame while it flies.</summary>
    protected abstract float Spin { get; }

    protected override void Awake()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        circleCollider ??= GetComponent<CircleCollider2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        BoomEffect?.SetActive(false);
    }

    /// <summary>Picture and trigger on, no burst: ready to fly again.</summary>
    protected void ShowWhole()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = true;
        }
        if (circleCollider != null)
        {
            circleCollider.enabled = true;
        }
        BoomEffect?.SetActive(false);
        isCol = false;
    }

    protected override void Update()
    {
        if (isCol)
        {
            return;
        }
        RotZ += Spin;
        transform.localAngleZ = RotZ;
    }

    /// <summary>Still, trigger off, picture hidden, the burst shown.</summary>
    protected void StopWithBurst()
    {
        isCol = true;
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = Vector2.Zero;
        }
        if (circleCollider != null)
        {
            circleCollider.enabled = false;
        }
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        BoomEffect?.SetActive(true);
    }
}

using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// A thrown star bullet: flies up, spins and falls; stops with a burst on layer 20, and is
/// put away 10 s after the throw if it never does.
/// </summary>
public sealed class TileStarBulletCollider : Behaviour
{
    public const string FadeOutTimeSequence = "FadeOutTime";
    public const string FadeOutSequence = "FadeOut";
    public const float SpinPerFrame = 8f;

    public Rigidbody2D? rigidbody2D;
    public CircleCollider2D? circleCollider;
    public SpriteRenderer? spriteRenderer;
    public GameObject? BoomEffect;
    public bool isCol;
    public float RotZ;

    protected override void Awake()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        circleCollider ??= GetComponent<CircleCollider2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        BoomEffect?.SetActive(false);
    }

    protected override void OnEnable()
    {
        // A bullet thrown again shows itself and can be stopped again.
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = true;
        }
        if (circleCollider != null)
        {
            circleCollider.enabled = true;
        }
        BoomEffect?.SetActive(false);
        if (rigidbody2D != null)
        {
            StarThrow.Throw(rigidbody2D, side: 2f, minUp: 6f, maxUp: 8f, minPush: 8f, maxPush: 12f);
        }
        isCol = false;
        StartSequence(FadeOutTimeSequence, PutAwayAfter(10f));
    }

    protected override void Update()
    {
        if (isCol)
        {
            return;
        }
        RotZ += SpinPerFrame;
        transform.localAngleZ = RotZ;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.StarBulletStop)
        {
            return;
        }
        isCol = true;
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = Vector2.Zero;
            rigidbody2D.isKinematic = true;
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
        StartSequence(FadeOutSequence, PutAwayAfter(1f));
        StopSequence(FadeOutTimeSequence);
    }

    private IEnumerator PutAwayAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        gameObject.SetActive(false);
    }
}

/*
 * Waits for a light box to touch the star, then swaps the star for a burst of bullets. Start
 * prepares the bullet set; the trigger handler hides the sprite, switches off the collider, fires
 * from the star's position and puts the glow away.
 */
namespace Tavrin.Game;

/// <summary>The star tile: a golden star bobbing over its glow; a light box bursts it into five star bullets.</summary>
public sealed class StarTileCtrl : BobbingStar
{
    public const int BulletCount = 5;
    public const float BulletSpeed = 3f;

    private static readonly Vector2 Down = new(0f, -1f);

    public SpriteRenderer? spriteRenderer;
    public CircleCollider2D? circleCollider;
    public StarBullet bullet = new();

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        circleCollider ??= GetComponent<CircleCollider2D>();
    }

    protected override void Start()
    {
        SetBob(transform.position.Y);
        bullet = new StarBullet();
        bullet.Init(BulletCount, BulletSpeed, transform);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The disabled collider doubles as the already-burst mark, so a second light box touching
        // the star fires nothing.
        if (other.gameObject.layer != GameLayers.LightTile || circleCollider is { enabled: false })
        {
            return;
        }
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        if (circleCollider != null)
        {
            circleCollider.enabled = false;
        }
        bullet.Spawn(transform.position, Down);
        BackEffect?.SetActive(false);
    }
}

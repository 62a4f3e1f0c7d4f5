namespace Tavrin.Game;

/// <summary>
/// A small falling star that bursts where it meets the object named "MountainCol": its burst
/// stays there in the world, the star's picture goes out and its flight stops. Other
/// contacts do nothing. The star carries a body, so its contact with the static mountain
/// is reported.
/// </summary>
public sealed class TavrinExplo : Behaviour
{
    public const string MountainName = "MountainCol";

    /// <summary>The burst shown on impact; hidden at first.</summary>
    public GameObject? ExploEffect;

    /// <summary>The trail of light behind the star.</summary>
    public GameObject? FlowEffect;

    public SpriteRenderer? spriteRenderer;
    public bool isFlow = true;

    /// <summary>The star's flight.</summary>
    public FallingStarFlight? animator;

    protected override void Awake() => ExploEffect?.SetActive(false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != MountainName || !isFlow)
        {
            return;
        }
        if (ExploEffect != null)
        {
            ExploEffect.transform.SetParent(null, worldPositionStays: true);
            ExploEffect.SetActive(true);
        }
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        if (animator != null)
        {
            animator.enabled = false;
        }
        isFlow = false;
    }
}

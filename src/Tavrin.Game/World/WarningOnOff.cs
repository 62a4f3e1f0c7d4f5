using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The warning marker under a stalactite: it blinks once a second until Tavrin or the
/// stalactite reaches it, then stays dark for good. Its collider is what the stalactite's
/// height ray looks for.
/// </summary>
public sealed class WarningOnOff : Behaviour
{
    public const string OnOffSequence = "OnOff";
    public const float BlinkSeconds = 1f;

    public Sprite? spriteOn;
    public Sprite? spriteOff;
    public SpriteRenderer? spriteRenderer;

    public bool IsOff { get; private set; }

    protected override void Awake() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        if (!IsOff)
        {
            StartSequence(OnOffSequence, OnOff());
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.Player && !other.CompareTag(WorldTags.StalactiteTile))
        {
            return;
        }
        IsOff = true;
        StopSequence(OnOffSequence);
        Show(spriteOff);
    }

    private void Show(Sprite? sprite)
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = sprite;
        }
    }

    private IEnumerator OnOff()
    {
        while (true)
        {
            Show(spriteOn);
            yield return Wait.Seconds(BlinkSeconds);
            Show(spriteOff);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}

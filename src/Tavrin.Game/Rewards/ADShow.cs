namespace Tavrin.Game;

/// <summary>A glow that shows exactly while the panel it accompanies is shown.</summary>
public sealed class ADShow : Behaviour
{
    public GameObject? ShowEffect;
    public GameObject? GiftUI;

    protected override void Start() => ShowEffect?.SetActive(false);

    protected override void Update()
    {
        bool shown = GiftUI != null && GiftUI.activeInHierarchy;
        if (ShowEffect != null && ShowEffect.activeSelf != shown)
        {
            ShowEffect.SetActive(shown);
        }
    }
}

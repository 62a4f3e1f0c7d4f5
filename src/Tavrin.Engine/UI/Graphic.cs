namespace Tavrin.Engine;

/// <summary>
/// Something drawn on a canvas inside its <see cref="RectTransform"/> (added on first use
/// if the object has none). A graphic with <see cref="raycastTarget"/> catches pointers:
/// the topmost one under a pointer decides where the pointer goes, even when nothing on
/// it reacts, so a panel's backdrop shields the buttons under it.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? cachedRect;

    public bool enabled { get; set; } = true;

    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => cachedRect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    /// <summary>The canvas this graphic is drawn on; null when it is not under one.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}

namespace Tavrin.Engine;

/// <summary>
/// The root of a screen interface: a 720 × 1280 area (origin lower left, y up) scaled into
/// the game's view. Its object's descendants with a <see cref="RectTransform"/> are laid
/// out inside it and drawn in hierarchy order (a parent before its children, later
/// siblings over earlier ones). Canvases draw by ascending <see cref="sortingOrder"/>;
/// equal orders in the order they first became active.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public static Vector2 referenceResolution => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The whole canvas in canvas units.</summary>
    public static Rect canvasRect => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    public bool enabled { get; set; } = true;

    public int sortingOrder { get; set; }

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    internal int Sequence { get; set; }

    internal bool IsRegistered { get; set; }

    /// <summary>A screen pixel (origin lower left) in canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen)
    {
        PlatformState p = GameHost.Current.Platform;
        return new Vector2(
            p.screenWidth <= 0 ? 0f : screen.X * ReferenceWidth / p.screenWidth,
            p.screenHeight <= 0 ? 0f : screen.Y * ReferenceHeight / p.screenHeight);
    }

    public static Vector2 CanvasToScreen(Vector2 canvas)
    {
        PlatformState p = GameHost.Current.Platform;
        return new Vector2(canvas.X * p.screenWidth / ReferenceWidth, canvas.Y * p.screenHeight / ReferenceHeight);
    }

    internal override void OnOwnerActivated()
    {
        if (!IsRegistered && !gameObject.IsDestroyed)
        {
            gameObject.Host.Ui.Add(this);
        }
    }

    internal override void OnOwnerDestroyed() => gameObject.Host.Ui.Remove(this);
}

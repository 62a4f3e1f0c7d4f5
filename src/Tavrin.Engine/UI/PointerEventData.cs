namespace Tavrin.Engine;

/// <summary>
/// One pointer as the interface sees it. Positions are screen pixels with the origin at the
/// lower left (as touches are); the canvas forms are in canvas units. The same instance is
/// reused for every event of a pointer, so keep the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The finger id of the touch.</summary>
    public int pointerId { get; internal set; }

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    public Vector2 canvasPosition => Canvas.ScreenToCanvas(position);

    public bool dragging { get; internal set; }

    /// <summary>The object that took the pointer when it went down.</summary>
    public GameObject? pointerPress { get; internal set; }

    public int clickCount { get; internal set; }
}

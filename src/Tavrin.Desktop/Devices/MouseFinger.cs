using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The left mouse button as one finger (id 0 unless told otherwise). A press begins a touch, moving while held
/// moves it, the release ends it. The tap count grows when a press comes within
/// <see cref="TapSeconds"/> and <see cref="TapPixels"/> of the previous press, and starts
/// again at 1 otherwise; the whole touch carries the count of its press.
/// </summary>
internal sealed class MouseFinger
{
    public const double TapSeconds = 0.3;
    public const float TapPixels = 40f;

    private readonly int fingerId;
    private bool down;
    private Vector2 last;
    private int tapCount;
    private double lastPressTime = double.NegativeInfinity;
    private Vector2 lastPressPosition;

    public MouseFinger(int fingerId = 0) => this.fingerId = fingerId;

    public bool IsDown => down;

    /// <summary>
    /// The finger for this frame from the button state and the pointer position (game
    /// screen pixels, origin lower left) at <paramref name="time"/> seconds; null when the
    /// button is up and was up.
    /// </summary>
    public Touch? Update(bool pressed, Vector2 position, double time)
    {
        if (pressed && !down)
        {
            bool near = time - lastPressTime <= TapSeconds + 1e-9 && Vector2.Distance(position, lastPressPosition) <= TapPixels;
            tapCount = near ? tapCount + 1 : 1;
            lastPressTime = time;
            lastPressPosition = position;
            down = true;
            last = position;
            return Make(TouchPhase.Began, position, Vector2.Zero);
        }
        if (pressed)
        {
            Vector2 delta = position - last;
            last = position;
            return Make(delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, position, delta);
        }
        if (down)
        {
            down = false;
            Vector2 delta = position - last;
            last = position;
            return Make(TouchPhase.Ended, position, delta);
        }
        return null;
    }

    /// <summary>Ends a held touch without a release (focus lost): the game sees it cancelled.</summary>
    public Touch? Cancel()
    {
        if (!down)
        {
            return null;
        }
        down = false;
        return Make(TouchPhase.Canceled, last, Vector2.Zero);
    }

    private Touch Make(TouchPhase phase, Vector2 position, Vector2 delta) => new()
    {
        fingerId = fingerId,
        phase = phase,
        position = position,
        deltaPosition = delta,
        tapCount = tapCount,
    };
}

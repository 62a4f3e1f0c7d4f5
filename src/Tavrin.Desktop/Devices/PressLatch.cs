namespace Tavrin.Desktop;

/// <summary>
/// Keeps a left-button press seen as an event until the next frame that runs a step, so a
/// click pressed and released between two polls still reaches the game: a touchpad's
/// tap-to-click sends both at once. A press the poll already saw as down is dropped.
/// </summary>
internal sealed class PressLatch
{
    private bool pending;
    private PointerState press;

    public void Pressed(int x, int y)
    {
        pending = true;
        press = new PointerState(x, y, true);
    }

    /// <summary>The press the poll missed (<paramref name="seenDown"/> false), once; else null.</summary>
    public PointerState? Take(bool seenDown)
    {
        if (!pending)
        {
            return null;
        }
        pending = false;
        return seenDown ? null : press;
    }
}

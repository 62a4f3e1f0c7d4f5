namespace Tavrin.Desktop;

/// <summary>
/// Turns the window's focus changes into the game's pause notifications: losing a focus the
/// window had sends "paused", getting it back sends "resumed". A window that starts
/// without focus sends nothing, and repeated events of one kind send one notification.
/// </summary>
internal sealed class FocusTracker
{
    private bool everFocused;
    private bool paused;

    /// <summary>The notification to send for this focus event (true: paused, false: resumed), or null.</summary>
    public bool? Changed(bool focused)
    {
        if (focused)
        {
            everFocused = true;
            if (!paused)
            {
                return null;
            }
            paused = false;
            return false;
        }
        if (!everFocused || paused)
        {
            return null;
        }
        paused = true;
        return true;
    }
}

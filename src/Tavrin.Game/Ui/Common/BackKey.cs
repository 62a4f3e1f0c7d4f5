namespace Tavrin.Game;

/// <summary>
/// The device's back key (Escape on the desktop, B on a pad). One press closes one panel:
/// the topmost shown panel that holds the focus takes it, so the panels under it, and the
/// screen's own use of the key, do not see it in the same frame.
/// </summary>
public static class BackKey
{
    /// <summary>The hosts that have a back key: Android and the desktop.</summary>
    public static bool HasBackKey => Application.platform != RuntimePlatform.IPhonePlayer;

    /// <summary>Pressed this frame and not taken yet.</summary>
    public static bool Pressed => HasBackKey && Input.GetKeyDown(KeyCode.Escape);

    /// <summary>The shown panel drawn over every other one, or null on the bare screen.</summary>
    public static GameObject? TopPanel => GameHost.Current.Ui.Focus.topPanel?.gameObject;

    /// <summary>True when <paramref name="panel"/> is shown with no panel drawn over it.</summary>
    public static bool IsOnTop(GameObject? panel) => panel != null && TopPanel == panel;

    /// <summary>The press is <paramref name="panel"/>'s: it is pressed, untaken and the panel is on top. Takes it.</summary>
    public static bool TakeFor(GameObject? panel)
    {
        if (!Pressed || !IsOnTop(panel))
        {
            return false;
        }
        Take();
        return true;
    }

    /// <summary>The press is the bare screen's: pressed, untaken and no panel is shown. Takes it.</summary>
    public static bool TakeForScreen()
    {
        if (!Pressed || TopPanel != null)
        {
            return false;
        }
        Take();
        return true;
    }

    /// <summary>Later readers this frame see no press.</summary>
    public static void Take() => GameHost.Current.Input.Consume(KeyCode.Escape);
}

namespace Tavrin.Engine;

/// <summary>The keys the game reads: the phone's (arrows, Z, Escape) and desktop extras.</summary>
public enum KeyCode
{
    None,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    Z,
    X,
    Space,
    Return,
    Escape,
    F11,
    F12,

    /// <summary>The left mouse button anywhere in the window, black bars too; the game's touches are the ones inside the view.</summary>
    Mouse0,
}

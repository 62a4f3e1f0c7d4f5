namespace Tavrin.Game;

/// <summary>Interface picture keys that several screens use; a key that one screen alone uses stays in its builder.</summary>
public static class UiArt
{
    /// <summary>The night-sky backdrop of the lobby, also dimmed behind the loading and unfinished screens.</summary>
    public const string LobbyBackground = "ui/lobby/background";

    /// <summary>A plain white picture, tinted for fades and dimmers.</summary>
    public const string White = "ui/white";
}

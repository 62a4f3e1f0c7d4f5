namespace Tavrin.Game;

/// <summary>
/// Tavrin's sounds: <see cref="PlayerControl.PlaySound"/> takes one of these numbers,
/// and the player's template fills <see cref="PlayerControl.m_Clips"/> from
/// <see cref="ClipKeys"/>, which is laid out by the same numbers.
/// </summary>
public static class TavrinSounds
{
    public const int Step = 0;
    public const int Jump = 1;
    public const int Create = 2;
    public const int Touch = 3;
    public const int Die = 4;
    public const int Refuse = 5;
    public const int Land = 6;
    public const int Count = 7;

    /// <summary>The clip key of each sound, at its number.</summary>
    public static readonly string[] ClipKeys = MakeClipKeys();

    private static string[] MakeClipKeys()
    {
        var keys = new string[Count];
        keys[Step] = "sfx/player/step";
        keys[Jump] = "sfx/player/jump";
        keys[Create] = "sfx/player/create";
        keys[Touch] = "sfx/player/touch";
        keys[Die] = "sfx/player/die";
        keys[Refuse] = "sfx/player/refuse";
        keys[Land] = "sfx/player/land";
        return keys;
    }
}

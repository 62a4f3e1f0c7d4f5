namespace Tavrin.Game;

/// <summary>
/// The keys (and pad buttons) that do what a text tells a phone player to do with a
/// finger, appended to that text off the phones: the same in every language, since keys
/// and arrows are read alike everywhere. Phones keep the texts as they are.
/// </summary>
public static class KeyHints
{
    public const string Turn = "← ↑ →";
    public const string Step = "← →";
    public const string BoxAhead = "Z / A";
    public const string BoxHere = "Z Z / A A";
    public const string Back = "Esc / B";
    public const string PowerLight = "X";
    public const string LightBoom = "Space / Y";

    /// <summary>The keys of each loading tip, by tip; null where the tip speaks of no touch.</summary>
    private static readonly string?[] TipKeys = [Turn, Step, null, BoxAhead, BoxHere, null, null, null, null];

    /// <summary>Whether the player of this host plays with keys or a pad as well as by touch.</summary>
    public static bool Shown => Application.platform is not (RuntimePlatform.Android or RuntimePlatform.IPhonePlayer);

    /// <summary>The pass map's item descriptions (by item kind) with the keys of the items used by a button.</summary>
    public static string[] ItemInfos(string[] infos)
    {
        if (infos.Length > (int)ITEMKIND.LIGHTBOOM)
        {
            infos[(int)ITEMKIND.POWERLIGHT] = With(infos[(int)ITEMKIND.POWERLIGHT], PowerLight);
            infos[(int)ITEMKIND.LIGHTBOOM] = With(infos[(int)ITEMKIND.LIGHTBOOM], LightBoom);
        }
        return infos;
    }

    /// <summary>Loading tip <paramref name="tip"/> with its keys.</summary>
    public static string Tip(string text, int tip) => With(text, tip >= 0 && tip < TipKeys.Length ? TipKeys[tip] : null);

    /// <summary>The text with the keys after it, on a line of their own; the text alone on phones or without keys.</summary>
    public static string With(string text, string? keys) => keys == null || !Shown ? text : $"{text}\n[{keys}]";
}

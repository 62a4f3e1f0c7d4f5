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

    /// <summary>The keys the translated lines name, each with its pad button.</summary>
    private static readonly (string Key, string WithPad)[] PadButtons = [("Z", BoxAhead), ("Esc", Back)];

    /// <summary>
    /// A translated line that names keys, with the pad's button beside each ("Z" becomes
    /// "Z / A", "Esc" "Esc / B") off the phones: only whole names, never a letter of a word.
    /// </summary>
    public static string WithPad(string text)
    {
        if (!Shown)
        {
            return text;
        }
        foreach ((string key, string withPad) in PadButtons)
        {
            for (int at = text.IndexOf(key, StringComparison.Ordinal); at >= 0; at = text.IndexOf(key, at, StringComparison.Ordinal))
            {
                int end = at + key.Length;
                if ((at > 0 && IsLatin(text[at - 1])) || (end < text.Length && IsLatin(text[end])))
                {
                    at = end;
                    continue;
                }
                text = string.Concat(text.AsSpan(0, at), withPad, text.AsSpan(end));
                at += withPad.Length;
            }
        }
        return text;
    }

    private static bool IsLatin(char c) => char.IsAsciiLetterOrDigit(c) || (c > '\u00BF' && c < '\u0250');

    /// <summary>The text with the keys after it, on a line of their own; the text alone on phones or without keys.</summary>
    public static string With(string text, string? keys) => keys == null || !Shown ? text : $"{text}\n[{keys}]";
}

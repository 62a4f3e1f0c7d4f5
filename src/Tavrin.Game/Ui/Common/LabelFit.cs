namespace Tavrin.Game;

/// <summary>
/// A font size that keeps each line of a short label on one line of its width, for labels
/// in tight buttons whose texts are laid out in lines already ("Zum \nSternschnuppenregen"):
/// otherwise a long word is cut in the middle. Widths are estimates in ems per character:
/// about <see cref="LetterEm"/> for letters and spaces, <see cref="ThaiEm"/> for Thai (its
/// marks take no room of their own) and a full em for the wide scripts (Korean, Chinese,
/// Japanese). The size never grows past the one asked for.
/// </summary>
public static class LabelFit
{
    public const float LetterEm = 0.6f;
    public const float ThaiEm = 0.5f;
    public const float WideEm = 1f;

    public static float Size(string text, float width, float size)
    {
        float widest = 0f, line = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                line = 0f;
                continue;
            }
            line += c switch
            {
                >= '\u0E00' and < '\u0E80' => ThaiEm,
                >= '\u1100' => WideEm,
                _ => LetterEm,
            };
            widest = Math.Max(widest, line);
        }
        return widest <= 0f ? size : Math.Min(size, width / widest);
    }
}

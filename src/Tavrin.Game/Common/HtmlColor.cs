/*
 * Checks the length and the leading '#' first, then parses the text pair by pair into channels,
 * reporting malformed input by returning false.
 */
namespace Tavrin.Game;

/// <summary>Reads colours written as "#RRGGBB" or "#RRGGBBAA".</summary>
public static class HtmlColor
{
    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }
        // Alpha starts at 255, so a text without an alpha pair gives an opaque colour: "#FF8000"
        // yields 255, 128, 0, 255.
        Span<int> channels = [0, 0, 0, 255];
        for (int i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!int.TryParse(text.AsSpan(1 + (2 * i), 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out int value))
            {
                return false;
            }
            channels[i] = value;
        }
        color = Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}

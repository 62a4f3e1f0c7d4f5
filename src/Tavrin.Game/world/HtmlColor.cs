using System.Globalization;

namespace Tavrin.Game;

/// <summary>Reads the "#rrggbb" colour strings of the stage tables.</summary>
public static class HtmlColor
{
    /// <summary>"#rrggbb" or "#rrggbbaa"; false (and white) for anything else.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Color.white;
        if (text is null || !text.StartsWith('#') || (text.Length != 7 && text.Length != 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        color = text.Length == 7
            ? Color.FromBytes((int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF))
            : Color.FromBytes((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
        return true;
    }
}

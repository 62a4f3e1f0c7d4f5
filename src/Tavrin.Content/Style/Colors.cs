using System.Globalization;
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>Colour arithmetic for drawing: steps darker and lighter, mixing, hex strings.</summary>
public static class Colors
{
    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; anything else gives <paramref name="fallback"/>.</summary>
    public static SKColor Hex(string text, SKColor fallback = default)
    {
        string s = text.StartsWith('#') ? text[1..] : text;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return fallback;
        }
        return s.Length == 6
            ? new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Straight mix: t = 0 gives <paramref name="a"/>, 1 gives <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>Towards black by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static SKColor Darker(SKColor c, float amount = StyleRules.OutlineStep) =>
        Mix(c, new SKColor(0, 0, 0, c.Alpha), amount);

    /// <summary>Towards white by <paramref name="amount"/> (0..1), keeping alpha.</summary>
    public static SKColor Lighter(SKColor c, float amount = StyleRules.HighlightStep) =>
        Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>The engine's colour (straight alpha, 0..1 channels) of a Skia colour.</summary>
    public static Color ToEngine(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}

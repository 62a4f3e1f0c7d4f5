using System.Globalization;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The three font roles resolved to system typefaces, with per-character fallback through
/// Skia's font manager (given the language, so that Chinese gets its simplified or
/// traditional forms and Japanese its own), and one cached HarfBuzz shaper per typeface.
/// Without any of the wished families the role falls back to the system's default face.
/// </summary>
internal sealed class FontCatalog : IDisposable
{
    private static readonly string[] DefaultFamilies = ["Noto Sans", "DejaVu Sans", "Liberation Sans", "Arial", "Helvetica"];
    private static readonly string[] EnglishFamilies = ["Nunito", "Ubuntu", "Noto Sans", "DejaVu Sans", "Liberation Sans", "Arial"];
    private static readonly string[] ThaiFamilies = ["Noto Sans Thai", "Loma", "Garuda", "Sawasdee", "Leelawadee UI", "Tahoma", "Thonburi"];

    private readonly SKFontManager manager;
    private readonly SKTypeface[] primary = new SKTypeface[3];
    private readonly Dictionary<(int Role, string Lang, int CodePoint), SKTypeface> fallbacks = [];
    private readonly Dictionary<IntPtr, SKShaper> shapers = [];
    private readonly List<SKTypeface> owned = [];

    public FontCatalog(SKFontManager? manager = null)
    {
        this.manager = manager ?? SKFontManager.Default;
        primary[(int)FontRole.Default] = Resolve(DefaultFamilies, SKFontStyle.Normal, 'A');
        primary[(int)FontRole.English] = Resolve(EnglishFamilies, SKFontStyle.Bold, 'A');
        primary[(int)FontRole.Thai] = Resolve(ThaiFamilies, SKFontStyle.Normal, '\u0E01');
    }

    public SKTypeface Primary(FontRole role) => primary[(int)role];

    public SKFontStyle Style(FontRole role) => role == FontRole.English ? SKFontStyle.Bold : SKFontStyle.Normal;

    /// <summary>
    /// The typeface to draw <paramref name="codePoint"/> with: <paramref name="current"/> when
    /// it has the glyph, else the role's own face, else what the font manager finds for the
    /// language; the role's face when nothing has it (a missing-glyph box, not a crash).
    /// </summary>
    public SKTypeface For(FontRole role, string language, int codePoint, SKTypeface? current)
    {
        if (current != null && current.ContainsGlyph(codePoint))
        {
            return current;
        }
        SKTypeface own = primary[(int)role];
        if (own.ContainsGlyph(codePoint))
        {
            return own;
        }
        var key = ((int)role, language, codePoint);
        if (fallbacks.TryGetValue(key, out SKTypeface? found))
        {
            return found;
        }
        SKTypeface? match = manager.MatchCharacter(own.FamilyName, Style(role), [MatchingTag(language)], codePoint);
        if (match != null && !match.ContainsGlyph(codePoint))
        {
            match.Dispose();
            match = null;
        }
        if (match != null)
        {
            // One object per face: reuse an earlier fallback of the same family, so its shaper is shared.
            foreach (SKTypeface known in owned)
            {
                if (known.FamilyName == match.FamilyName && known.FontStyle.Weight == match.FontStyle.Weight)
                {
                    match.Dispose();
                    match = known;
                    break;
                }
            }
            if (!owned.Contains(match))
            {
                owned.Add(match);
            }
        }
        found = match ?? own;
        fallbacks[key] = found;
        return found;
    }

    public SKShaper Shaper(SKTypeface typeface)
    {
        if (!shapers.TryGetValue(typeface.Handle, out SKShaper? shaper))
        {
            shaper = new SKShaper(typeface);
            shapers[typeface.Handle] = shaper;
        }
        return shaper;
    }

    /// <summary>
    /// The language tag the system's font matching understands: fontconfig knows Chinese by
    /// region ("zh-CN", "zh-TW"), not by script.
    /// </summary>
    public static string MatchingTag(string bcp47)
    {
        string t = bcp47.ToLower(CultureInfo.InvariantCulture);
        if (t.StartsWith("zh-hant", StringComparison.Ordinal) || t is "zh-tw" or "zh-hk" or "zh-mo")
        {
            return t == "zh-hk" ? "zh-HK" : "zh-TW";
        }
        if (t.StartsWith("zh", StringComparison.Ordinal))
        {
            return "zh-CN";
        }
        return bcp47;
    }

    public void Dispose()
    {
        foreach (SKShaper s in shapers.Values)
        {
            s.Dispose();
        }
        shapers.Clear();
        foreach (SKTypeface t in owned)
        {
            t.Dispose();
        }
        owned.Clear();
    }

    private SKTypeface Resolve(string[] families, SKFontStyle style, int probe)
    {
        foreach (string family in families)
        {
            SKTypeface? face = manager.MatchFamily(family, style);
            if (face != null && face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase) && face.ContainsGlyph(probe))
            {
                owned.Add(face);
                return face;
            }
            face?.Dispose();
        }
        SKTypeface? any = manager.MatchCharacter(null, style, null, probe);
        if (any != null)
        {
            owned.Add(any);
            return any;
        }
        return SKTypeface.Default;
    }
}

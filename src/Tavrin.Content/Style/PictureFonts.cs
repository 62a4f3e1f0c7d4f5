using System.Text;
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The system typefaces that some pictures draw glyphs with. Their glyphs end up in the
/// atlas, so which faces they are is part of what the atlas cache is keyed by.
/// </summary>
internal static class PictureFonts
{
    private const string DigitFamily = "DejaVu Sans";
    private const uint HeadTable = 0x68656164; // 'head': the face's version and checksum

    /// <summary>The face of the sprite digits; the caller disposes it.</summary>
    public static SKTypeface Digits() => SKTypeface.FromFamilyName(DigitFamily, SKFontStyle.Bold) ?? SKTypeface.Default;

    /// <summary>The system's default face (shared; not to be disposed).</summary>
    public static SKTypeface Plain => SKTypeface.Default;

    /// <summary>Names, styles and 'head' tables of both faces, so that another installed font gives another text.</summary>
    public static string Fingerprint()
    {
        StringBuilder text = new();
        using (SKTypeface digits = Digits())
        {
            Describe(text, digits);
        }
        Describe(text, Plain);
        return text.ToString();
    }

    private static void Describe(StringBuilder text, SKTypeface face)
    {
        text.Append(face.FamilyName).Append('/').Append(face.FontWeight).Append('/').Append(face.FontWidth).Append('/').Append((int)face.FontSlant).Append('/');
        if (face.TryGetTableData(HeadTable, out byte[] head))
        {
            text.Append(Convert.ToHexString(head));
        }
        text.Append(';');
    }
}

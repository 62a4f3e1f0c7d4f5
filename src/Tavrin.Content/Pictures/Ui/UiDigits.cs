/*
 * Registers twenty sprites, the ten digits in two styles, under keys built by Key. Draw binds the
 * digit's text and colours into a callback, and Digit turns the text into a path, fits it to the
 * sprite and paints outline before fill.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>The digits 0–9 as their own sprites, outlined, in gold and in white.</summary>
internal sealed class UiDigits : IPictureSet
{
    public const int Width = 48;
    public const int Height = 64;

    /// <summary>The key of a digit sprite: style "gold" or "white".</summary>
    public static string Key(string style, int digit) => $"ui/digit/{style}/{digit}";

    public void Draw(PictureBook book)
    {
        for (int d = 0; d <= 9; d++)
        {
            // Declared inside the loop, so the callbacks below capture their own digit and not a
            // shared, changing one.
            string text = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            book.Add(Key("gold", d), Width, Height, c => Digit(c, text, Palette.Gold, Palette.WhiteGold, Colors.Hex("#5A3410")));
            book.Add(Key("white", d), Width, Height, c => Digit(c, text, SKColors.White, SKColors.White, Colors.Hex("#1B1F3A")));
        }
    }

    private static void Digit(SKCanvas c, string text, SKColor fill, SKColor top, SKColor outline)
    {
        using SKTypeface typeface = PictureFonts.Digits();
        using SKFont font = new(typeface, 56f) { Embolden = false, Subpixel = true };
        using SKPath glyphs = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect b = glyphs.Bounds;
        // The tighter side decides, within 38 by 54 px, and small glyphs are enlarged too.
        // Dividing the stroke width by this scale keeps the outline 8 px wide: 4 px show outside
        // the glyph, within the 5 px margin.
        float scale = MathF.Min((Width - 10) / b.Width, (Height - 10) / b.Height);
        c.Save();
        c.Translate(Width / 2f, Height / 2f);
        c.Scale(scale);
        c.Translate(-b.MidX, -b.MidY);
        using (SKPaint stroke = Shapes.StrokePaint(outline, 8f / scale))
        {
            c.DrawPath(glyphs, stroke);
        }
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, fill, Colors.Darker(fill, 0.12f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(glyphs, paint);
        c.Restore();
    }
}

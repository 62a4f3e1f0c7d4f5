/*
 * Registers the two ending sprites with the picture book, passing Logo and Rays as the drawing
 * callbacks. Logo paints from back to front on one canvas: glow, two rings, stars, figure,
 * sparkles, then Title for the lettering. The size constants feed both the registration and the
 * drawing, so the horizontal centre and the title's width limit follow LogoWidth.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The ending: the logo (Tavrin home again, crowned by the twelve stars of the twelve
/// stages, over the game's name) and the soft rays behind it.
/// </summary>
internal sealed class EndingPictures : IPictureSet
{
    public const int LogoWidth = 600;
    public const int LogoHeight = 640;
    public const int RaysSize = 900;

    public void Draw(PictureBook book)
    {
        book.Add("ui/ending/logo", LogoWidth, LogoHeight, Logo);
        book.Add("ui/ending/rays", RaysSize, RaysSize, Rays);
    }

    private static void Logo(SKCanvas c)
    {
        const float cx = LogoWidth / 2f;
        const float cy = 250f;
        Shapes.RadialGlow(c, cx, cy, 250, Palette.LightGold, 0.55f);
        using (SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(Palette.Gold, 0.9f), 6f))
        {
            c.DrawCircle(cx, cy, 190, ring);
        }
        using (SKPaint thin = Shapes.StrokePaint(Colors.WithAlpha(Palette.WhiteGold, 0.6f), 2.5f))
        {
            c.DrawCircle(cx, cy, 204, thin);
        }
        // The twelve stages' stars around the ring, the last one red like its stage.
        for (int i = 0; i < 12; i++)
        {
            // Starts at the top and runs clockwise, since y grows downwards: i = 0 gives -90°, the
            // point (300, 60), and i = 11 gives 240°, about (205, 85), just left of the top.
            float a = (-90f + (i * 30f)) * MathF.PI / 180f;
            float x = cx + (MathF.Cos(a) * 190f);
            float y = cy + (MathF.Sin(a) * 190f);
            SKColor fill = i == 11 ? Colors.Hex("#FF6A4A") : Palette.Gold;
            using SKPath star = Shapes.StarPath(x, y, i == 0 ? 26f : 18f, i == 0 ? 11f : 8f, cornerRadius: 2f);
            Shapes.Glow(c, star, fill, 5f, 0.7f);
            Shapes.Outlined(c, star, fill, 3f, Palette.DeepGold);
        }
        TipArt.Tavrin(c, cx, cy + 6f, 120f);
        TipArt.Sparkles(c, cx, cy, 230, Colors.WithAlpha(Palette.WhiteGold, 0.95f), 12, 21);
        Title(c, "TAVRIN", cx, 560f);
    }

    /// <summary>The name in gold letters with a dark outline and a warm glow.</summary>
    private static void Title(SKCanvas c, string text, float cx, float baseline)
    {
        using SKTypeface typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using SKFont font = new(typeface, 110f) { Subpixel = true };
        using SKPath glyphs = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect b = glyphs.Bounds;
        // Shrinks but does not enlarge: lettering wider than 560 px is fitted so that 20 px stay
        // free on either side. A width of 700 gives a scale of 0.8.
        float scale = MathF.Min(1f, (LogoWidth - 40) / b.Width);
        c.Save();
        // The transforms reach the points in reverse order: the glyphs' bottom middle goes to the
        // origin, is scaled there, and then lands on (cx, baseline).
        c.Translate(cx, baseline);
        c.Scale(scale);
        c.Translate(-b.MidX, -b.Bottom);
        Shapes.Glow(c, glyphs, Palette.Gold, 10f, 0.7f);
        // The gradient fill drawn later covers the inner half of this stroke, so 5 units show
        // outside the letters.
        using (SKPaint stroke = Shapes.StrokePaint(Colors.Hex("#5A3A10"), 10f))
        {
            c.DrawPath(glyphs, stroke);
        }
        using SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Palette.WhiteGold, Palette.Gold, Palette.DeepGold], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(glyphs, paint);
        c.Restore();
    }

    private static void Rays(SKCanvas c)
    {
        const float mid = RaysSize / 2f;
        Shapes.Rays(c, mid, mid, mid, Palette.LightGold, 0.45f);
        Shapes.RadialGlow(c, mid, mid, mid * 0.55f, Palette.WhiteGold, 0.35f);
    }
}

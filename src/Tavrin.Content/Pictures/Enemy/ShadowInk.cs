using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// How shadow creatures are drawn: a violet-black body with a thin violet rim and a faint
/// glow of the same violet (so they read on every stage colour), and bright yellow eyes.
/// </summary>
internal static class ShadowInk
{
    public const float Rim = 4f;

    public static readonly SKColor Body = Palette.Shadow;
    public static readonly SKColor Deep = Palette.ShadowDeep;
    public static readonly SKColor RimColor = Palette.ShadowRim;
    public static readonly SKColor Plate = Colors.Mix(Palette.Shadow, Palette.ShadowRim, 0.35f);

    /// <summary>A body shape: soft violet glow, shadow gradient, violet rim.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKColor? fill = null, float glow = 0.32f)
    {
        Shapes.Glow(canvas, path, RimColor, 5f, glow);
        Shapes.Outlined(canvas, path, fill ?? Body, Rim, RimColor);
    }

    /// <summary>A glowing eye: yellow with a dark pupil toward <paramref name="lookX"/> and a white glint.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float rx, float ry, float lookX = -0.25f, bool angry = false)
    {
        SKRect r = new(cx - rx, cy - ry, cx + rx, cy + ry);
        using (SKPath glow = new())
        {
            glow.AddOval(SKRect.Inflate(r, 1f, 1f));
            Shapes.Glow(canvas, glow, Palette.EyeGlow, 1.5f, 0.6f);
        }
        using (SKPaint fill = Shapes.FlatPaint(Palette.EyeGlow))
        {
            canvas.DrawOval(r, fill);
        }
        float px = cx + (lookX * rx);
        using (SKPaint pupil = Shapes.FlatPaint(Deep))
        {
            canvas.DrawOval(new SKRect(px - (rx * 0.42f), cy - (ry * 0.5f), px + (rx * 0.42f), cy + (ry * 0.6f)), pupil);
        }
        using (SKPaint glint = Shapes.FlatPaint(SKColors.White))
        {
            canvas.DrawCircle(px - (rx * 0.25f), cy - (ry * 0.3f), MathF.Max(1.5f, rx * 0.22f), glint);
        }
        if (angry)
        {
            using SKPath brow = new();
            brow.MoveTo(cx - rx - 2f, cy - ry - 3f);
            brow.LineTo(cx + rx + 2f, cy - (ry * 0.2f));
            brow.LineTo(cx + rx + 2f, cy - ry - 6f);
            brow.LineTo(cx - rx - 2f, cy - ry - 6f);
            brow.Close();
            using SKPaint paint = Shapes.FlatPaint(Body);
            canvas.DrawPath(brow, paint);
        }
    }

    /// <summary>A pair of eyes, the left one a little larger (the figure faces left).</summary>
    public static void Eyes(SKCanvas canvas, float width, float height, bool angry = false)
    {
        float ry = height * 0.36f;
        Eye(canvas, width * 0.3f, height * 0.52f, width * 0.2f, ry, -0.3f, angry);
        Eye(canvas, width * 0.72f, height * 0.54f, width * 0.17f, ry * 0.9f, -0.3f, angry);
    }
}

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The game's icon: Tavrin on a rounded square of night sky. Drawn on demand at any size
/// (the window's icon, the picture of the Linux menu entry); not part of the atlases.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon as straight (not premultiplied) RGBA bytes, rows from the top.</summary>
    public static byte[] Rgba(int size)
    {
        using SKBitmap bitmap = Draw(size);
        return bitmap.Bytes;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using SKBitmap bitmap = Draw(size);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        SKBitmap bitmap = new(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using SKCanvas c = new(bitmap);
        c.Clear(SKColors.Transparent);
        float inset = size * 0.04f, radius = size * 0.22f;
        SKRect r = new(inset, inset, size - inset, size - inset);
        using (SKPaint sky = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), [TipArt.SkyTop, TipArt.SkyBottom], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRoundRect(r, radius, radius, sky);
        }
        using (SKPaint dot = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.7f)))
        {
            // A few fixed stars, so every size shows the same sky.
            ReadOnlySpan<float> stars = [0.2f, 0.22f, 0.8f, 0.18f, 0.72f, 0.82f, 0.16f, 0.74f, 0.5f, 0.12f];
            for (int i = 0; i < stars.Length; i += 2)
            {
                c.DrawCircle(stars[i] * size, stars[i + 1] * size, MathF.Max(1f, size * 0.012f), dot);
            }
        }
        TipArt.Tavrin(c, size * 0.5f, size * 0.53f, size * 0.3f);
        using SKPaint rim = Shapes.StrokePaint(Palette.PanelRim, MathF.Max(1f, size * 0.02f));
        c.DrawRoundRect(r, radius, radius, rim);
        c.Flush();
        return bitmap;
    }
}

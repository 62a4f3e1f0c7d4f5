using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Tavrin's parts, drawn in warm white so that each skin's tint colours them: the body
/// (core and top point), one limb shape for the four other points, the face, a halo, and
/// the accessories of the zodiac and special skins.
/// </summary>
internal sealed class TavrinPictures : IPictureSet
{
    public static readonly SKColor Neutral = Colors.Hex("#F6F2E8");
    private static readonly Vector2 LimbPivot = new(0.5f, 10f / 52f);
    private static readonly SKColor Ink = Colors.Hex("#23264A");

    public void Draw(PictureBook book)
    {
        book.Add("player/body", 128, 128, c => Body(c, 64f, 64f));
        // The limb's pivot is the middle of its base; it reaches up from there.
        book.Add("player/limb", 48, 52, LimbPivot, c => Limb(c, 24f, 42f));
        // Contours are parts of their own, drawn behind every limb and the body, so that the
        // joins inside the star stay clean and only the outer edge gets the dark ring.
        book.Add("player/body_contour", 128, 128, c => BodyContour(c, 64f, 64f));
        book.Add("player/limb_contour", 48, 52, LimbPivot, c =>
        {
            using SKPath limb = LimbPath(24f, 42f);
            Shapes.Contour(c, limb, StyleRules.OutlineWidth - 1f);
        });
        book.Add("player/eyes", 48, 30, c => Eyes(c));
        book.Add("player/eyes_shut", 48, 30, c => EyesShut(c));
        book.Add("player/mouth", 24, 14, c => Mouth(c, 4f, 12f));
        // A dead Tavrin's face: crossed-out eyes and a frown.
        book.Add("player/eyes_dead", 48, 30, c => EyesDead(c));
        book.Add("player/mouth_dead", 24, 14, c => Mouth(c, 11f, 3f));
        book.Add("player/cheeks", 60, 16, c =>
        {
            using SKPaint blush = Shapes.FlatPaint(Colors.WithAlpha(Colors.Hex("#FF8FA8"), 0.55f));
            c.DrawOval(new SKRect(2, 3, 16, 13), blush);
            c.DrawOval(new SKRect(44, 3, 58, 13), blush);
        });
        book.Add("player/halo", 240, 240, c => Shapes.RadialGlow(c, 120, 120, 118, SKColors.White, 0.7f));
        TavrinAccessories.Draw(book);
    }

    /// <summary>The core pentagon through the inner corners, a little fuller, and the top point.</summary>
    public static SKPath BodyPath(float cx, float cy)
    {
        SKPath sharp = new();
        sharp.MoveTo(At(cx, cy, 90f, TavrinShape.Outer));
        float[] corners = [54f, -18f, -90f, 198f, 126f];
        foreach (float angle in corners)
        {
            sharp.LineTo(At(cx, cy, angle, TavrinShape.Inner * 1.12f));
        }
        sharp.Close();
        return Rounded(sharp, 9f);
    }

    /// <summary>A canvas point (y down) at an angle (anticlockwise, y up) and distance from the centre.</summary>
    public static SKPoint At(float cx, float cy, float degrees, float distance)
    {
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + (distance * MathF.Cos(a)), cy - (distance * MathF.Sin(a)));
    }

    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using SKPathEffect corner = SKPathEffect.CreateCorner(radius);
        using SKPaint paint = new() { PathEffect = corner, Style = SKPaintStyle.Fill };
        SKPath rounded = new();
        paint.GetFillPath(sharp, rounded);
        sharp.Dispose();
        return rounded;
    }

    private static void Body(SKCanvas c, float cx, float cy)
    {
        using SKPath body = BodyPath(cx, cy);
        Shapes.Outlined(c, body, Neutral, StyleRules.OutlineWidth - 1f, Colors.Hex("#9C8C6A"));
        Shapes.Shine(c, new SKRect(cx - 30, cy - 40, cx + 20, cy + 10), 0.5f);
    }

    // The body's soft light, then the night contour over it.
    private static void BodyContour(SKCanvas c, float cx, float cy)
    {
        using SKPath body = BodyPath(cx, cy);
        Shapes.Glow(c, body, Palette.WhiteGold, 5f, 0.45f);
        Shapes.Contour(c, body, StyleRules.OutlineWidth - 1f);
    }

    private static SKPath LimbPath(float baseX, float baseY)
    {
        float half = (TavrinShape.LimbWidth / 2f) + 1f;
        SKPath sharp = new();
        sharp.MoveTo(baseX - half, baseY + 8f);
        sharp.LineTo(baseX + half, baseY + 8f);
        sharp.LineTo(baseX, baseY - TavrinShape.LimbLength);
        sharp.Close();
        return Rounded(sharp, 8f);
    }

    private static void Limb(SKCanvas c, float baseX, float baseY)
    {
        using SKPath limb = LimbPath(baseX, baseY);
        Shapes.Outlined(c, limb, Neutral, StyleRules.OutlineWidth - 1f, Colors.Hex("#9C8C6A"));
    }

    private static void Eyes(SKCanvas c)
    {
        using SKPaint ink = Shapes.FlatPaint(Ink);
        using SKPaint shine = Shapes.FlatPaint(SKColors.White);
        foreach (float x in (ReadOnlySpan<float>)[14f, 34f])
        {
            c.DrawOval(new SKRect(x - 6f, 4f, x + 6f, 26f), ink);
            c.DrawCircle(x - 2f, 10f, 3f, shine);
            c.DrawCircle(x + 2f, 19f, 1.4f, shine);
        }
    }

    /// <summary>A curved line from corner to corner: a smile when its middle is lower than its ends, a frown when higher.</summary>
    private static void Mouth(SKCanvas c, float cornerY, float middleY)
    {
        using SKPaint line = Shapes.StrokePaint(Ink, 3f);
        using SKPath mouth = new();
        mouth.MoveTo(5, cornerY);
        mouth.QuadTo(12, middleY, 19, cornerY);
        c.DrawPath(mouth, line);
    }

    private static void EyesDead(SKCanvas c)
    {
        using SKPaint line = Shapes.StrokePaint(Ink, 3.5f);
        foreach (float x in (ReadOnlySpan<float>)[14f, 34f])
        {
            c.DrawLine(x - 6f, 9f, x + 6f, 21f, line);
            c.DrawLine(x - 6f, 21f, x + 6f, 9f, line);
        }
    }

    private static void EyesShut(SKCanvas c)
    {
        using SKPaint line = Shapes.StrokePaint(Ink, 3f);
        foreach (float x in (ReadOnlySpan<float>)[14f, 34f])
        {
            using SKPath lid = new();
            lid.MoveTo(x - 6f, 15f);
            lid.QuadTo(x, 20f, x + 6f, 15f);
            c.DrawPath(lid, line);
        }
    }
}

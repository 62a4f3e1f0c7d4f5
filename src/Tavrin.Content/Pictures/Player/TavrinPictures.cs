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
    private static readonly SKColor Ink = Colors.Hex("#23264A");

    // Picture sizes in pixels; the rig and the still portraits place them alike.
    public const int BodySize = 128;
    public const int LimbWidth = 48;
    public const int LimbHeight = 52;
    public const float LimbBaseY = 42f;
    public const int EyesWidth = 48;
    public const int EyesHeight = 30;
    public const int MouthWidth = 24;
    public const int MouthHeight = 14;
    public const int CheeksWidth = 60;
    public const int CheeksHeight = 16;

    public void Draw(PictureBook book)
    {
        book.Add("player/body", BodySize, BodySize, c => Body(c, BodySize / 2f, BodySize / 2f));
        // The limb's pivot is the middle of its base; it reaches up from there.
        book.Add("player/limb", LimbWidth, LimbHeight, new Vector2(0.5f, (LimbHeight - LimbBaseY) / LimbHeight), c => Limb(c, LimbWidth / 2f, LimbBaseY));
        book.Add("player/eyes", EyesWidth, EyesHeight, Eyes);
        book.Add("player/eyes_shut", EyesWidth, EyesHeight, EyesShut);
        book.Add("player/mouth", MouthWidth, MouthHeight, Mouth);
        book.Add("player/cheeks", CheeksWidth, CheeksHeight, Cheeks);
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

    public static void Body(SKCanvas c, float cx, float cy)
    {
        using SKPath body = BodyPath(cx, cy);
        Shapes.Glow(c, body, Palette.WhiteGold, 5f, 0.45f);
        Shapes.Outlined(c, body, Neutral, StyleRules.OutlineWidth - 1f, Colors.Hex("#9C8C6A"));
        Shapes.Shine(c, new SKRect(cx - 30, cy - 40, cx + 20, cy + 10), 0.5f);
    }

    /// <summary>A limb whose base middle is at (<paramref name="baseX"/>, <paramref name="baseY"/>), reaching up.</summary>
    public static void Limb(SKCanvas c, float baseX, float baseY)
    {
        float half = (TavrinShape.LimbWidth / 2f) + 1f;
        SKPath sharp = new();
        sharp.MoveTo(baseX - half, baseY + 8f);
        sharp.LineTo(baseX + half, baseY + 8f);
        sharp.LineTo(baseX, baseY - TavrinShape.LimbLength);
        sharp.Close();
        using SKPath limb = Rounded(sharp, 8f);
        Shapes.Outlined(c, limb, Neutral, StyleRules.OutlineWidth - 1f, Colors.Hex("#9C8C6A"));
    }

    public static void Eyes(SKCanvas c)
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

    public static void Mouth(SKCanvas c)
    {
        using SKPaint line = Shapes.StrokePaint(Ink, 3f);
        using SKPath smile = new();
        smile.MoveTo(5, 4);
        smile.QuadTo(12, 12, 19, 4);
        c.DrawPath(smile, line);
    }

    public static void Cheeks(SKCanvas c)
    {
        using SKPaint blush = Shapes.FlatPaint(Colors.WithAlpha(Colors.Hex("#FF8FA8"), 0.55f));
        c.DrawOval(new SKRect(2, 3, 16, 13), blush);
        c.DrawOval(new SKRect(44, 3, 58, 13), blush);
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

/*
 * Adds six small pictures to a PictureBook, each with its size and a drawing callback, and the
 * callbacks share no state. Their shapes use plain pixel numbers, such as a centre of 64, which do
 * not follow Cell if it changes.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The moving parts of the world's tiles: the water drop and its splash, the smoke puff,
/// the crystal's beam and the star tile with its back glow.
/// </summary>
internal sealed class WorldEffectPictures : IPictureSet
{
    private const int Cell = ContentInfo.CellPixels;

    public void Draw(PictureBook book)
    {
        book.Add("tile/water_drop", 64, 64, WaterDrop);
        book.Add("tile/splash", Cell, 64, Splash);
        book.Add("tile/smoke_puff", Cell, Cell, SmokePuff);
        book.Add("tile/crystal_beam", 64, 256, Beam);
        book.Add("tile/star_tile", Cell, Cell, StarTile);
        book.Add("tile/star_glow", Cell, Cell, c => Shapes.RadialGlow(c, 64, 64, 64, Palette.Gold, 0.7f));
    }

    private static void WaterDrop(SKCanvas c)
    {
        using SKPath drop = new();
        // The outline starts and ends at the tip (32, 4), and the left half mirrors the right
        // about x = 32, so a point moved on one side has to be moved on the other.
        drop.MoveTo(32, 4);
        drop.CubicTo(44, 22, 54, 34, 54, 42);
        drop.CubicTo(54, 54, 44, 62, 32, 62);
        drop.CubicTo(20, 62, 10, 54, 10, 42);
        drop.CubicTo(10, 34, 20, 22, 32, 4);
        drop.Close();
        Shapes.Outlined(c, drop, Palette.Water, 3f);
        Shapes.Shine(c, new SKRect(10, 24, 54, 62), 0.6f);
    }

    private static void Splash(SKCanvas c)
    {
        using SKPaint spray = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.95f), 6f);
        for (int i = 0; i < 5; i++)
        {
            // Five rays spread evenly from 27 to 153 degrees, 31.5 degrees apart. The sine is
            // subtracted below because y grows downwards; the middle ray runs from (64, 48) up to
            // (64, 14).
            float a = MathF.PI * (0.15f + (i * 0.175f));
            c.DrawLine(64 + (MathF.Cos(a) * 14), 58 - (MathF.Sin(a) * 10), 64 + (MathF.Cos(a) * 52), 58 - (MathF.Sin(a) * 44), spray);
        }
        // Drawn after the rays so that the pool hides their lower ends.
        Shapes.Ellipse(c, new SKRect(24, 46, 104, 62), Colors.WithAlpha(Palette.Water, 0.9f), 3f);
    }

    private static void SmokePuff(SKCanvas c)
    {
        using SKPath puff = new();
        foreach ((float x, float y, float r) in new[] { (48f, 70f, 30f), (80f, 62f, 28f), (64f, 44f, 24f), (70f, 86f, 22f) })
        {
            using SKPath circle = new();
            circle.AddCircle(x, y, r);
            // Joining the circles into one path gives the puff a single outline; outlined one by
            // one, they would show edges inside the cloud. The first union is with an empty path
            // and yields the circle itself.
            puff.Op(circle, SKPathOp.Union, puff);
        }
        Shapes.Outlined(c, puff, Colors.Hex("#B9B4C4"), 4f);
        using SKPaint curl = Shapes.StrokePaint(Colors.Hex("#8C8799"), 4f);
        c.DrawArc(new SKRect(48, 50, 80, 82), 30, 250, false, curl);
    }

    private static void Beam(SKCanvas c)
    {
        using SKPaint glow = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0),
                [Colors.WithAlpha(Palette.Cyan, 0f), Colors.WithAlpha(Palette.Cyan, 0.7f), SKColors.White, Colors.WithAlpha(Palette.Cyan, 0.7f), Colors.WithAlpha(Palette.Cyan, 0f)],
                [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp),
        };
        // The gradient runs across the beam and every row is the same, so stretching it lengthwise
        // does not change its look.
        c.DrawRect(0, 0, 64, 256, glow);
    }

    private static void StarTile(SKCanvas c)
    {
        using SKPath star = Shapes.StarPath(64, 68, 50, 22, 5, 0, 6);
        // The glow goes under the star and the shine over it, so this order has to stay.
        Shapes.Glow(c, star, Palette.Gold);
        Shapes.Outlined(c, star, Palette.Gold, 5f, Palette.DeepGold);
        Shapes.Shine(c, new SKRect(30, 30, 98, 100), 0.5f);
    }
}

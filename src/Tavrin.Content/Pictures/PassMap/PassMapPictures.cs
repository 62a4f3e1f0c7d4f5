/*
 * Registers three pictures in the book under fixed keys, pairing each with a size and a static
 * routine that paints it. Nothing is painted while registering: the book keeps the routines, and
 * they run when a reader of its requests calls them. The routines share no state, and each takes
 * its coordinates for granted, so a size changed in the registration must also be changed in the
 * routine's own numbers.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The pass map's backdrop, drawn pale so that the stage's two pass-map colours tint it (a
/// sky with soft clouds and star dust, and a glow rising from below), and its exit: an arch
/// of light with a bright doorway.
/// </summary>
internal sealed class PassMapPictures : IPictureSet
{
    private const int SkyWidth = 288;
    private const int SkyHeight = 512;

    public void Draw(PictureBook book)
    {
        book.Add("passmap/bg", SkyWidth, SkyHeight, Sky);
        book.Add("passmap/gradient", 32, 256, Rising);
        book.Add("passmap/exit", 128, 150, Exit);
    }

    private static void Sky(SKCanvas c)
    {
        using (SKPaint sky = new()
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SkyHeight),
                [Colors.Hex("#6A6A78"), Colors.Hex("#9A9AA8"), Colors.Hex("#D8D8E0")], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, SkyWidth, SkyHeight, sky);
        }
        // The fixed seed gives the same sky on each run. Clouds and stars draw from this one
        // sequence, so a change to the number of clouds, or to the order of the calls, moves all
        // the stars as well.
        var random = new Random(29);
        for (int i = 0; i < 7; i++)
        {
            float x = (float)random.NextDouble() * SkyWidth;
            // Centres lie from 60 to 452, so the ovals, which reach 28 up and 14 down, stay
            // between 32 and 466 and off the top and bottom edges. Sideways a cloud may be cut by
            // the picture's edge.
            float y = 60f + ((float)random.NextDouble() * (SkyHeight - 120f));
            float width = 60f + ((float)random.NextDouble() * 80f);
            using SKPath cloud = new();
            cloud.AddOval(new SKRect(x - width, y - 14f, x + width, y + 14f));
            cloud.AddOval(new SKRect(x - (width * 0.5f), y - 28f, x + (width * 0.4f), y + 8f));
            Shapes.Glow(c, cloud, SKColors.White, 10f, 0.22f);
        }
        using SKPaint dot = Shapes.FlatPaint(SKColors.White);
        for (int i = 0; i < 90; i++)
        {
            float x = (float)random.NextDouble() * SkyWidth;
            float y = (float)random.NextDouble() * SkyHeight * 0.85f;
            float size = 0.6f + ((float)random.NextDouble() * 1.6f);
            dot.Color = Colors.WithAlpha(SKColors.White, 0.35f + ((float)random.NextDouble() * 0.6f));
            c.DrawCircle(x, y, size, dot);
            // Picks stars 0, 13, 26 and so on up to 78, so seven of the 90 get a halo.
            if (i % 13 == 0)
            {
                Shapes.RadialGlow(c, x, y, size * 6f, SKColors.White, 0.4f);
            }
        }
    }

    // Opaque at the bottom, clear at the top: the second colour glows up from the floor.
    private static void Rising(SKCanvas c)
    {
        using SKPaint paint = new()
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 256), new SKPoint(0, 0),
                [Colors.WithAlpha(SKColors.White, 0.75f), Colors.WithAlpha(SKColors.White, 0.3f), Colors.WithAlpha(SKColors.White, 0f)],
                [0f, 0.35f, 0.75f], SKShaderTileMode.Clamp),
        };
        // The last stop lies at 0.75 of the way up, and the clamp carries its clear colour on, so
        // the top 64 rows stay empty.
        c.DrawRect(0, 0, 32, 256, paint);
    }

    private static void Exit(SKCanvas c)
    {
        using SKPath arch = new();
        arch.MoveTo(22, 146);
        arch.LineTo(22, 62);
        // The arc starts at (22, 62), where the left side ended, and runs clockwise over the top
        // to (106, 62). Passing false joins it to the outline instead of starting a new one.
        arch.ArcTo(new SKRect(22, 20, 106, 104), 180, 180, false);
        arch.LineTo(106, 146);
        arch.Close();
        Shapes.Glow(c, arch, Palette.Gold, 10f, 0.55f);
        using (SKPaint door = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 146),
                [Palette.WhiteGold, Palette.LightGold, Colors.WithAlpha(Palette.Gold, 0.85f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(arch, door);
        }
        // Centred at (64, 92) with radius 40, this light spans x 24 to 104, just inside the arch's
        // sides at 22 and 106.
        Shapes.RadialGlow(c, 64, 92, 40, SKColors.White, 0.9f);
        using SKPaint rim = Shapes.StrokePaint(Palette.DeepGold, 7f);
        // The rim goes on after the door and the white light, so it covers the edge where they
        // end.
        c.DrawPath(arch, rim);
        using SKPath star = Shapes.StarPath(64, 88, 18, 8, cornerRadius: 2f);
        Shapes.Outlined(c, star, Palette.Gold, 3f, Palette.DeepGold);
    }
}

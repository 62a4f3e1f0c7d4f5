/*
 * Registers the roulette's pictures as callbacks that the book runs later, so Draw only describes
 * them. The closed and the open box share Body and add their own lid on top of it, while the two
 * prizes are built from Star. The helpers paint straight onto the canvas they are given and keep
 * no state, so what is called later covers what came before. Positions are literal canvas pixels
 * with y down.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The roulette: gift boxes closed and open, the running highlight, and the prizes that
/// have no item picture of their own (a heap of stars, a meteor shower).
/// </summary>
internal sealed class RoulettePictures : IPictureSet
{
    /// <summary>
    /// Sets the canvas of both boxes but not their contents: the coordinates below are written out
    /// for 140 pixels and do not scale with it.
    /// </summary>
    private const int BoxSize = 140;
    private static readonly SKColor BoxBody = Colors.Hex("#5B4BD8");
    private static readonly SKColor Ribbon = Palette.Gold;

    public void Draw(PictureBook book)
    {
        book.Add("ui/roulette/box_closed", BoxSize, BoxSize, c =>
        {
            Body(c);
            // Overhangs the body by 6 pixels on each side and overlaps its top edge, at y 62, by
            // 4, so no gap shows under the lid.
            SKRect lid = new(20, 42, 120, 66);
            Shapes.RoundedBox(c, lid, Colors.Lighter(BoxBody, 0.12f), 8f, 4f);
            RibbonBand(c, 42f);
            Bow(c, 70f, 40f);
        });
        book.Add("ui/roulette/box_open", BoxSize, BoxSize, c =>
        {
            Shapes.RadialGlow(c, 70, 62, 60, Palette.WhiteGold, 0.85f);
            Body(c);
            // The lid lifted and tipped back, light pouring out.
            c.Save();
            // A negative angle turns anticlockwise on a y-down canvas: about the pivot at (44, 30)
            // the lid's right end rises some 21 pixels and its left end sinks about 8. The band is
            // drawn before Restore so that it tips with the lid, and the rays after it so that
            // they stay upright.
            c.RotateDegrees(-18f, 44f, 30f);
            Shapes.RoundedBox(c, new SKRect(18, 18, 112, 40), Colors.Lighter(BoxBody, 0.12f), 8f, 4f);
            using (SKPaint band = Shapes.FlatPaint(Ribbon))
            {
                c.DrawRect(new SKRect(58, 20, 72, 38), band);
            }
            c.Restore();
            using SKPath rays = Shapes.Polygon((50, 70), (28, 20), (58, 64), (70, 10), (82, 64), (112, 20), (90, 70));
            Shapes.Glow(c, rays, Palette.WhiteGold, 6f, 0.7f);
        });
        book.Add("ui/roulette/highlight", 172, 172, c =>
        {
            SKRect r = new(12, 12, 160, 160);
            // Only the rim glows: the box under the highlight stays in plain sight.
            using (SKPath rimPath = new())
            using (SKPaint outline = Shapes.StrokePaint(SKColors.White, 12f))
            using (SKPath glow = new())
            {
                rimPath.AddRoundRect(r, 24, 24);
                // Turns the 12 pixel stroke into a ring-shaped area, 6 to 18 pixels from the
                // canvas edge. Only the stroke's geometry is used here, so the paint's white never
                // shows.
                outline.GetFillPath(rimPath, glow);
                Shapes.Glow(c, glow, Palette.Gold, 7f, 0.9f);
            }
            using SKPaint rim = Shapes.StrokePaint(Palette.WhiteGold, 7f);
            c.DrawRoundRect(r, 24, 24, rim);
            using SKPaint inner = Shapes.StrokePaint(Palette.Gold, 3f);
            // Moved in by 7, this 3 pixel line starts 17.5 pixels from the edge, while the 7 pixel
            // rim ends at 15.5, which leaves a 2 pixel gap between them.
            c.DrawRoundRect(SKRect.Inflate(r, -7, -7), 18, 18, inner);
        });
        book.Add("ui/roulette/stars", 120, 120, c =>
        {
            Shapes.RadialGlow(c, 60, 64, 56, Palette.WhiteGold, 0.35f);
            Star(c, 40, 74, 26);
            Star(c, 82, 76, 24);
            // The upper star goes last so that it overlaps the two below and the three read as a
            // heap.
            Star(c, 61, 42, 30);
        });
        book.Add("ui/roulette/meteor", 120, 120, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Each step moves right and down while trail and star shrink: centres (34, 34),
                // (62, 54), (90, 74), trail widths 7, 5.5, 4 and star radii 15, 12, 9.
                float x = 34f + (i * 28f);
                float y = 34f + (i * 20f);
                using SKPaint trail = new()
                {
                    IsAntialias = true,
                    StrokeCap = SKStrokeCap.Round,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 7f - (i * 1.5f),
                    Shader = SKShader.CreateLinearGradient(new SKPoint(x - 30, y - 30), new SKPoint(x, y),
                        [Colors.WithAlpha(Palette.Cyan, 0f), Colors.WithAlpha(Palette.WhiteGold, 0.9f)], null, SKShaderTileMode.Clamp),
                };
                // Must run between the same two points as the gradient, so that the trail is clear
                // at its far end and brightest at the star, which then covers the join.
                c.DrawLine(x - 30, y - 30, x, y, trail);
                Star(c, x, y, 15f - (i * 3f));
            }
        });
    }

    private static void Body(SKCanvas c)
    {
        SKRect body = new(26, 62, 114, 128);
        using (SKPaint shade = Shapes.FlatPaint(Colors.WithAlpha(SKColors.Black, 0.3f)))
        {
            // Painted before the box and set off from it, so that 4 pixels of shadow show at the
            // right and 6 below.
            c.DrawRoundRect(new SKRect(28, 70, 118, 134), 10, 10, shade);
        }
        Shapes.RoundedBox(c, body, BoxBody, 10f, 4f);
        using SKPaint band = Shapes.FlatPaint(Ribbon);
        c.DrawRect(new SKRect(62, 64, 78, 126), band);
        Shapes.Shine(c, body, 0.25f);
    }

    private static void RibbonBand(SKCanvas c, float top)
    {
        using SKPaint band = Shapes.FlatPaint(Ribbon);
        // Shares x 62 to 78 with the body's band so the ribbon runs on in one line, and stays 2
        // pixels inside the 24 pixel lid at top and bottom.
        c.DrawRect(new SKRect(62, top + 2, 78, top + 22), band);
    }

    private static void Bow(SKCanvas c, float cx, float cy)
    {
        using SKPath loops = new();
        loops.AddOval(new SKRect(cx - 30, cy - 16, cx - 2, cy + 6));
        loops.AddOval(new SKRect(cx + 2, cy - 16, cx + 30, cy + 6));
        Shapes.Outlined(c, loops, Palette.Gold, 4f, Palette.DeepGold);
        using SKPaint knot = Shapes.FlatPaint(Palette.DeepGold);
        // Covers the 4 pixel gap between the two loops.
        c.DrawCircle(cx, cy - 4, 7, knot);
    }

    /// <summary>
    /// Inner radius, corner rounding and glow are fractions of the radius, so stars of different
    /// sizes keep their shape; radius 30 gives 13.5, 4.5 and 7.5. The outline stays at 3 and so
    /// looks heavier on small stars.
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float radius)
    {
        using SKPath star = Shapes.StarPath(cx, cy, radius, radius * 0.45f, cornerRadius: radius * 0.15f);
        Shapes.Glow(c, star, Palette.Gold, radius * 0.25f, 0.5f);
        Shapes.Outlined(c, star, Palette.Gold, 3f, Colors.Hex("#8A5310"));
    }
}

/*
 * Paints the solid tiles of a stage in the colours of its StagePalette, through three separate
 * entry points: Draw for a block, Wall for the side and Floor for the ground. Draw works in
 * layers, from the block through speckles and the variant's marks to the highlight along the top
 * left, and later layers cover earlier ones. Most marks use fixed pixel positions that do not
 * follow Size, so a new cell size means redrawing them. Random details are seeded from the
 * variant, which keeps a tile's look the same from one drawing to the next.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Solid stone: a rounded block of the stage's stone with a darker rim, and the variant's
/// marks (0–4 plain shapes, 5 moss, 6 a fossil, 7–8 roots, 9–10 frost, 11–12 embers).
/// Also the side wall (uniform from top to bottom, it is stretched up the map) and the
/// floor (uniform from side to side).
/// </summary>
internal static class StoneArt
{
    private const float Size = ContentInfo.CellPixels;
    private static readonly SKColor Moss = Colors.Hex("#5DBB4A");
    private static readonly SKColor Root = Colors.Hex("#7A4B2A");

    // The crack lines, by shape.
    private static readonly (float X, float Y)[][] Cracks =
    [
        [(104, 10), (86, 40), (96, 56), (70, 84), (76, 104)],
        [(20, 116), (44, 90), (38, 70), (66, 46)],
        [(14, 50), (44, 58), (62, 44), (90, 70), (116, 62)],
    ];

    /// <summary>
    /// Variant 0, and a number without a case below, gets just the plain block, speckles and
    /// highlight. Variant 4 has no case either, because its mark is the shape of the block itself.
    /// </summary>
    public static void Draw(SKCanvas c, StagePalette p, int variant)
    {
        SKRect block = new(2, 2, Size - 2, Size - 2);
        if (variant == 4)
        {
            ChippedBlock(c, p, block);
        }
        else
        {
            Shapes.RoundedBox(c, block, p.Stone, outlineColor: p.StoneDark);
        }
        Speckles(c, p, variant);
        switch (variant)
        {
            case 1:
                Masonry(c, p);
                break;
            case 2:
            case 12:
                // The last argument picks an entry of Cracks: variant 2 takes the first, variant
                // 12 the second and variant 11 the third.
                Crack(c, p.StoneDark, variant == 12 ? 1 : 0);
                break;
            case 3:
                Cobbles(c, p);
                break;
            case 5:
                MossCap(c);
                break;
            case 6:
                Fossil(c, p);
                break;
            case 7:
            case 8:
                Roots(c, variant == 8);
                break;
            case 9:
            case 10:
                FrostCap(c, variant == 10);
                break;
            case 11:
                Crack(c, p.StoneDark, 2);
                break;
        }
        // Embers come after the switch because they glow on top of the dark crack that variants 11
        // and 12 have just received.
        if (variant is 11 or 12)
        {
            Embers(c, variant == 12);
        }
        // Comes last so that the highlight also lies over moss and frost, which would otherwise
        // cover it.
        TopLight(c, p);
    }

    public static void Wall(SKCanvas c, StagePalette p)
    {
        // The wall is built from a darkened stone colour, which sets it apart from the blocks that
        // use p.Stone directly.
        SKColor face = Colors.Darker(p.Stone, 0.35f);
        using (SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Size, 0),
                [Colors.Darker(face, 0.4f), face, Colors.Lighter(face, 0.12f), face, Colors.Darker(face, 0.45f)],
                [0f, 0.2f, 0.45f, 0.75f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, Size, Size, paint);
        }
        // Vertical seams stay the same when the picture is stretched up the map.
        using SKPaint seam = Shapes.StrokePaint(Colors.Darker(face, 0.5f), 4f);
        c.DrawLine(34, 0, 34, Size, seam);
        c.DrawLine(90, 0, 90, Size, seam);
        using SKPaint glint = Shapes.StrokePaint(Colors.WithAlpha(Colors.Lighter(face, 0.4f), 0.5f), 2f);
        // Each glint runs 6 px to the right of its seam, 34 to 40 and 90 to 96, so a seam and its
        // glint have to be moved together.
        c.DrawLine(40, 0, 40, Size, glint);
        c.DrawLine(96, 0, 96, Size, glint);
    }

    public static void Floor(SKCanvas c, StagePalette p)
    {
        // Horizontal strata stay the same when the picture is stretched along the map.
        using (SKPaint paint = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size),
                [p.StoneLight, p.Stone, Colors.Darker(p.Stone, 0.25f), Colors.Darker(p.Stone, 0.5f)],
                [0f, 0.18f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, Size, Size, paint);
        }
        using SKPaint rim = Shapes.StrokePaint(p.StoneDark, 5f);
        // Centred on y = 3 with a width of 5, the rim covers y = 0.5 to 5.5 and so stays whole
        // inside the picture.
        c.DrawLine(0, 3, Size, 3, rim);
        using SKPaint band = Shapes.StrokePaint(Colors.WithAlpha(p.StoneDark, 0.6f), 3f);
        c.DrawLine(0, 46, Size, 46, band);
        c.DrawLine(0, 88, Size, 88, band);
    }

    private static void ChippedBlock(SKCanvas c, StagePalette p, SKRect r)
    {
        using SKPath path = new();
        float k = 15f;
        // The outline runs clockwise from the top left. Three corners are rounded by k, while the
        // top right is cut with two straight edges: in a 128 px cell the points are (92, 2), (106,
        // 18) and (126, 28).
        path.MoveTo(r.Left + k, r.Top);
        path.LineTo(r.Right - 34, r.Top);
        path.LineTo(r.Right - 20, r.Top + 16);
        path.LineTo(r.Right, r.Top + 26);
        path.LineTo(r.Right, r.Bottom - k);
        path.QuadTo(r.Right, r.Bottom, r.Right - k, r.Bottom);
        path.LineTo(r.Left + k, r.Bottom);
        path.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - k);
        path.LineTo(r.Left, r.Top + k);
        path.QuadTo(r.Left, r.Top, r.Left + k, r.Top);
        path.Close();
        using SKPath inset = new();
        // Shrinks the outline about the middle of the cell and writes the result to inset, leaving
        // path as it was. In a 128 px cell the left edge moves from 2 to about 3.9.
        path.Transform(SKMatrix.CreateScale(0.97f, 0.97f, Size / 2f, Size / 2f), inset);
        Shapes.Outlined(c, inset, p.Stone, outlineColor: p.StoneDark);
    }

    private static void Speckles(SKCanvas c, StagePalette p, int seed)
    {
        // The variant is the seed, so two variants with the same marks still differ in their
        // grain.
        var random = new Random(31 + seed);
        using SKPaint dark = Shapes.FlatPaint(Colors.WithAlpha(p.StoneDark, 0.55f));
        using SKPaint light = Shapes.FlatPaint(Colors.WithAlpha(p.StoneLight, 0.7f));
        for (int i = 0; i < 7; i++)
        {
            float x = 18 + ((float)random.NextDouble() * 92);
            float y = 30 + ((float)random.NextDouble() * 80);
            float r = 2f + ((float)random.NextDouble() * 3f);
            // Dots 0, 3 and 6 are light and the other four dark. Centres keep to x 18–110 and y
            // 30–110, which with a radius of at most 5 leaves the rim of the block free.
            c.DrawCircle(x, y, r, i % 3 == 0 ? light : dark);
        }
    }

    private static void TopLight(SKCanvas c, StagePalette p)
    {
        using SKPaint light = Shapes.StrokePaint(Colors.WithAlpha(Colors.Lighter(p.StoneLight, 0.3f), 0.75f), 4f);
        using SKPath path = Shapes.Polyline((16, 12), (70, 12));
        c.DrawPath(path, light);
        c.DrawLine(11, 18, 11, 46, light);
    }

    private static void Masonry(SKCanvas c, StagePalette p)
    {
        using SKPaint groove = Shapes.StrokePaint(p.StoneDark, 5f);
        // One sloping joint divides the block into two courses. The upright above it starts from x
        // = 54 and the one below from x = 84, so the joints are staggered as in laid stone.
        c.DrawLine(8, 62, 120, 66, groove);
        c.DrawLine(54, 8, 50, 62, groove);
        c.DrawLine(84, 66, 88, 120, groove);
        using SKPaint lit = Shapes.StrokePaint(Colors.WithAlpha(p.StoneLight, 0.8f), 2.5f);
        // Follows just under the long joint as the lit upper edge of the lower stone, and ends at
        // x = 80, short of the upright joint at 84.
        c.DrawLine(10, 69, 80, 71, lit);
    }

    private static void Crack(SKCanvas c, SKColor colour, int shape)
    {
        using SKPath path = Shapes.Polyline(Cracks[shape]);
        using SKPaint paint = Shapes.StrokePaint(colour, 4.5f);
        c.DrawPath(path, paint);
    }

    private static void Cobbles(SKCanvas c, StagePalette p)
    {
        (float X, float Y, float W, float H)[] stones = [(22, 70, 34, 26), (62, 84, 38, 28), (76, 36, 32, 24), (30, 28, 24, 20)];
        foreach ((float x, float y, float w, float h) in stones)
        {
            Shapes.Ellipse(c, new SKRect(x, y, x + w, y + h), p.StoneLight, 3f, p.StoneDark);
        }
    }

    private static void MossCap(SKCanvas c)
    {
        using SKPath path = CapTop(leftY: 30, rightY: 28);
        // Positions and depths are read in pairs, so both arrays need the same length. They run
        // from right to left because CapTop stops at the right side; another order would make the
        // edge cross itself.
        float[] drips = [110, 92, 74, 56, 38, 20];
        float[] depth = [40, 30, 48, 32, 44, 30];
        for (int i = 0; i < drips.Length; i++)
        {
            // Each drip is two curves, down to its tip and back up to y = 28. The first goes from
            // (124, 28) to its tip at (110, 40) and returns to (100, 28), where the next one
            // begins.
            path.QuadTo(drips[i] + 8, depth[i] + 8, drips[i], depth[i]);
            path.QuadTo(drips[i] - 8, 24, drips[i] - 10, 28);
        }
        path.Close();
        Shapes.Outlined(c, path, Moss, 3f);
        using SKPaint dot = Shapes.FlatPaint(Colors.Lighter(Moss, 0.4f));
        c.DrawCircle(30, 14, 4, dot);
        c.DrawCircle(76, 12, 3, dot);
    }

    private static void Fossil(SKCanvas c, StagePalette p)
    {
        using SKPath star = Shapes.StarPath(64, 68, 26, 11, 5, 0, 3);
        using SKPaint line = Shapes.StrokePaint(p.StoneDark, 3.5f);
        // The star is stroked and not filled, so the stone and its speckles show through like an
        // imprint.
        c.DrawPath(star, line);
    }

    private static void Roots(SKCanvas c, bool thick)
    {
        using SKPaint root = Shapes.StrokePaint(Root, thick ? 7f : 5f);
        using SKPaint lit = Shapes.StrokePaint(Colors.Lighter(Root, 0.35f), 2f);
        using SKPath main = new();
        main.MoveTo(thick ? 90 : 40, 2);
        main.CubicTo(thick ? 70 : 58, 34, thick ? 104 : 20, 62, thick ? 76 : 48, 110);
        c.DrawPath(main, root);
        c.DrawPath(main, lit);
        using SKPath branch = new();
        // The branch starts where the main root passes y = 40, at about x = 42 for the thin form
        // and x = 84 for the thick one. Changing the main curve without this point would leave the
        // branch hanging loose.
        branch.MoveTo(thick ? 84 : 46, 40);
        branch.QuadTo(thick ? 46 : 86, 52, thick ? 34 : 96, 84);
        c.DrawPath(branch, root);
        using SKPath twig = new();
        twig.MoveTo(thick ? 22 : 100, 2);
        twig.QuadTo(thick ? 30 : 92, 22, thick ? 18 : 106, 36);
        c.DrawPath(twig, root);
    }

    /// <summary>
    /// The start of a cap over the block: up the left side from <paramref name="leftY"/>, along
    /// the rounded top and down the right side to <paramref name="rightY"/>; the caller adds
    /// its lower edge from right to left and closes it.
    /// </summary>
    private static SKPath CapTop(float leftY, float rightY)
    {
        // The path is handed over open and undisposed. The caller owns it, which is why both caps
        // hold it in a using declaration.
        SKPath path = new();
        path.MoveTo(4, leftY);
        path.LineTo(4, 14);
        path.QuadTo(4, 4, 16, 4);
        path.LineTo(112, 4);
        path.QuadTo(124, 4, 124, 16);
        path.LineTo(124, rightY);
        return path;
    }

    private static void FrostCap(SKCanvas c, bool sparkles)
    {
        using SKPath cap = CapTop(leftY: 24, rightY: 24);
        float[] tips = [112, 96, 80, 62, 44, 26, 12];
        float[] length = [44, 30, 52, 34, 48, 30, 40];
        for (int i = 0; i < tips.Length; i++)
        {
            // Each icicle is a 10 px wide spike: the first goes from (117, 22) down to (112, 44)
            // and back up to (107, 22). As with the moss, tips run from right to left and pair
            // with length by index.
            cap.LineTo(tips[i] + 5, 22);
            cap.LineTo(tips[i], length[i]);
            cap.LineTo(tips[i] - 5, 22);
        }
        cap.Close();
        Shapes.Outlined(c, cap, Palette.Frost, 3f, Colors.Hex("#7FB2D9"));
        // Variant 9 ends here with the plain cap; variant 10 goes on to add three small crosses on
        // the stone below it.
        if (!sparkles)
        {
            return;
        }
        using SKPaint spark = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.9f), 2.5f);
        foreach ((float x, float y) in new[] { (34f, 80f), (88f, 96f), (70f, 66f) })
        {
            c.DrawLine(x - 6, y, x + 6, y, spark);
            c.DrawLine(x, y - 6, x, y + 6, spark);
        }
    }

    private static void Embers(SKCanvas c, bool many)
    {
        // Fixed seeds give variants 11 and 12 their own steady ember positions.
        var random = new Random(many ? 12 : 11);
        int count = many ? 6 : 4;
        for (int i = 0; i < count; i++)
        {
            float x = 20 + ((float)random.NextDouble() * 88);
            float y = 24 + ((float)random.NextDouble() * 84);
            Shapes.RadialGlow(c, x, y, 12, Palette.Ember, 0.75f);
            using SKPaint core = Shapes.FlatPaint(Colors.Hex("#FFD27A"));
            c.DrawCircle(x, y, 3, core);
        }
        using SKPaint seam = Shapes.StrokePaint(Colors.WithAlpha(Palette.Ember, 0.9f), 2.5f);
        using SKPath path = Shapes.Polyline((14, 50), (44, 58), (62, 44));
        c.DrawPath(path, seam);
    }
}

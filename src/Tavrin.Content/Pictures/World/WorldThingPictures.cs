using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The tiles that look the same on every stage: the crate, the bushes, the waterfall pipe
/// and its mouth, the smoke vent and its end block, the stalactite (two shapes) and its
/// warning sign, the crystal, and the parts of the black hole's rig.
/// </summary>
internal sealed class WorldThingPictures : IPictureSet
{
    private const int Cell = ContentInfo.CellPixels;
    private static readonly SKColor Metal = Colors.Hex("#7E8AA3");
    private static readonly SKColor Smoke = Colors.Hex("#B9B4C4");
    private static readonly SKColor WarnRed = Colors.Hex("#FF3B3B");
    private static readonly SKColor Ice = Colors.Mix(Palette.Frost, Palette.Cyan, 0.35f);
    private static readonly SKColor IceEdge = Colors.Hex("#5E8FB8");

    public void Draw(PictureBook book)
    {
        book.Add("tile/box", Cell, Cell, Crate);
        book.Add("tile/bush", Cell, Cell, c => Bush(c, berries: false));
        book.Add("tile/item_bush", Cell, Cell, c => Bush(c, berries: true));
        book.Add("tile/pipe", Cell, Cell, Pipe);
        book.Add("tile/pipe_mouth", 64, 48, PipeMouth);
        book.Add("tile/smoke_start", Cell, Cell, SmokeVent);
        book.Add("tile/smoke_end", Cell, Cell, SmokeEnd);
        book.Add("tile/stalactite", Cell, Cell, c => Stalactite(c, broken: false));
        book.Add("tile/stalactite2", Cell, Cell, TwinStalactite);
        book.Add("tile/stalactite_broken", Cell, Cell, c => Stalactite(c, broken: true));
        book.Add("tile/warning_on", Cell, Cell, c => WarningSign(c, on: true));
        book.Add("tile/warning_off", Cell, Cell, c => WarningSign(c, on: false));
        book.Add("tile/crystal", Cell, Cell, Crystal);
        book.Add("tile/black_hole_glow", Cell + 32, Cell + 32, c => Shapes.RadialGlow(c, 80, 80, 80, Palette.Violet, 0.6f));
        book.Add("tile/black_hole_ring", Cell, Cell, BlackHoleRing);
        book.Add("tile/black_hole_core", Cell, Cell, BlackHoleCore);
        book.Add("tile/black_hole_sparks", Cell, Cell, BlackHoleSparks);
    }

    /// <summary>A wooden crate a little smaller than the cell: planks, an X brace and nails.</summary>
    private static void Crate(SKCanvas c)
    {
        SKRect r = new(6, 6, 122, 122);
        Shapes.RoundedBox(c, r, Palette.Wood, 10f, 5f);
        SKColor dark = Colors.Darker(Palette.Wood, 0.45f);
        using SKPaint seam = Shapes.StrokePaint(Colors.WithAlpha(dark, 0.8f), 3f);
        c.DrawLine(12, 44, 116, 44, seam);
        c.DrawLine(12, 84, 116, 84, seam);
        using SKPaint frame = Shapes.StrokePaint(dark, 5f);
        c.DrawRoundRect(new SKRect(14, 14, 114, 114), 6, 6, frame);
        using SKPaint brace = Shapes.StrokePaint(Colors.Lighter(Palette.Wood, 0.15f), 12f);
        c.DrawLine(24, 24, 104, 104, brace);
        using SKPaint braceEdge = Shapes.StrokePaint(dark, 3f);
        c.DrawLine(20, 30, 98, 108, braceEdge);
        using SKPaint nail = Shapes.FlatPaint(Colors.Hex("#D9D2C3"));
        foreach ((float x, float y) in new[] { (20f, 20f), (108f, 20f), (20f, 108f), (108f, 108f) })
        {
            c.DrawCircle(x, y, 4, nail);
        }
    }

    /// <summary>A round leafy clump with clear corners; the star bush carries golden berries.</summary>
    private static void Bush(SKCanvas c, bool berries)
    {
        SKColor leaf = Palette.Leaf;
        (float X, float Y, float R)[] puffs = [(40, 80, 34), (88, 80, 34), (64, 50, 36), (30, 56, 24), (98, 56, 24), (64, 92, 32)];
        using SKPath clump = new();
        foreach ((float x, float y, float r) in puffs)
        {
            using SKPath circle = new();
            circle.AddCircle(x, y, r);
            clump.Op(circle, SKPathOp.Union, clump);
        }
        Shapes.Outlined(c, clump, leaf);
        using SKPaint vein = Shapes.StrokePaint(Colors.Darker(leaf, 0.3f), 3f);
        foreach ((float x, float y) in new[] { (44f, 66f), (80f, 62f), (62f, 92f), (94f, 88f), (30f, 90f) })
        {
            c.DrawArc(new SKRect(x - 10, y - 8, x + 10, y + 8), 200, 120, false, vein);
        }
        using SKPaint shine = Shapes.FlatPaint(Colors.WithAlpha(Colors.Lighter(leaf, 0.5f), 0.8f));
        c.DrawCircle(52, 34, 6, shine);
        c.DrawCircle(26, 50, 4, shine);
        if (!berries)
        {
            return;
        }
        foreach ((float x, float y) in new[] { (42f, 60f), (84f, 52f), (66f, 84f), (30f, 88f), (98f, 84f) })
        {
            using SKPath star = Shapes.StarPath(x, y, 11, 5, 5, 0, 1.5f);
            Shapes.Glow(c, star, Palette.Gold, 4f);
            Shapes.Outlined(c, star, Palette.Gold, 2f);
        }
    }

    /// <summary>A bolted metal block with a neck underneath, where the mouth sits; ripples of water inside.</summary>
    private static void Pipe(SKCanvas c)
    {
        Shapes.RoundedBox(c, new SKRect(2, 2, 126, 96), Metal);
        using SKPaint bolt = Shapes.FlatPaint(Colors.Darker(Metal, 0.4f));
        foreach ((float x, float y) in new[] { (16f, 16f), (112f, 16f), (16f, 82f), (112f, 82f) })
        {
            c.DrawCircle(x, y, 5, bolt);
        }
        Shapes.RoundedBox(c, new SKRect(40, 80, 88, 114), Colors.Darker(Metal, 0.15f), 8f, 4f);
        using SKPaint ripple = Shapes.StrokePaint(Colors.WithAlpha(Palette.Water, 0.85f), 4f);
        c.DrawLine(30, 40, 98, 40, ripple);
        c.DrawLine(30, 54, 98, 54, ripple);
    }

    /// <summary>The pipe's mouth: a ring around a dark opening with a wet rim.</summary>
    private static void PipeMouth(SKCanvas c)
    {
        Shapes.RoundedBox(c, new SKRect(4, 4, 60, 30), Colors.Lighter(Metal, 0.05f), 10f, 4f);
        using SKPaint hole = Shapes.FlatPaint(Colors.Hex("#1C2233"));
        c.DrawOval(new SKRect(14, 22, 50, 40), hole);
        using SKPaint wet = Shapes.StrokePaint(Colors.WithAlpha(Palette.Water, 0.9f), 3f);
        c.DrawArc(new SKRect(14, 22, 50, 40), 20, 140, false, wet);
    }

    /// <summary>A round vent mouth facing along the row, a curl of smoke at its lip.</summary>
    private static void SmokeVent(SKCanvas c)
    {
        Shapes.RoundedBox(c, new SKRect(10, 70, 62, 124), Colors.Darker(Metal, 0.2f), 10f, 4f);
        Shapes.Ellipse(c, new SKRect(46, 64, 78, 124), Metal, 4f);
        using SKPaint hole = Shapes.FlatPaint(Colors.Hex("#1C2233"));
        c.DrawOval(new SKRect(54, 74, 72, 114), hole);
        using SKPath curl = new();
        curl.AddCircle(92, 70, 16);
        curl.AddCircle(108, 52, 12);
        curl.AddCircle(84, 46, 10);
        Shapes.Outlined(c, curl, Smoke, 3f);
    }

    /// <summary>The block that swallows the smoke: dark metal with a slatted grille.</summary>
    private static void SmokeEnd(SKCanvas c)
    {
        Shapes.RoundedBox(c, new SKRect(2, 2, 126, 126), Colors.Darker(Metal, 0.3f));
        Shapes.RoundedBox(c, new SKRect(16, 22, 112, 106), Colors.Hex("#2B3146"), 8f, 4f);
        using SKPaint slat = Shapes.StrokePaint(Colors.Lighter(Metal, 0.1f), 7f);
        for (float y = 36; y <= 92; y += 14)
        {
            c.DrawLine(26, y, 102, y, slat);
        }
    }

    /// <summary>An icy spike hanging from the top of its cell; broken, a few shards on the floor.</summary>
    private static void Stalactite(SKCanvas c, bool broken)
    {
        if (broken)
        {
            foreach ((float x, float w) in new[] { (30f, 22f), (62f, 30f), (96f, 18f) })
            {
                using SKPath shard = Shapes.Polygon((x - (w / 2), 124), (x, 124 - (w * 1.1f)), (x + (w / 2), 124));
                Shapes.Outlined(c, shard, Ice, 3f, IceEdge);
            }
            return;
        }
        Icicle(c, 22, 106, 32, 96, 40, 64, 8, 118, 128, Ice);
        using SKPaint lit = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.85f), 4f);
        c.DrawLine(44, 8, 58, 80, lit);
        using SKPaint side = Shapes.StrokePaint(Colors.WithAlpha(IceEdge, 0.7f), 2.5f);
        c.DrawLine(84, 10, 70, 84, side);
    }

    /// <summary>The second shape: two spikes of ice from one root, the longer one in front.</summary>
    private static void TwinStalactite(SKCanvas c)
    {
        Icicle(c, 66, 112, 74, 104, 30, 86, 4, 84, 92, Colors.Darker(Ice, 0.12f));
        Icicle(c, 16, 84, 26, 76, 44, 50, 6, 120, 128, Ice);
        using SKPaint lit = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.85f), 4f);
        c.DrawLine(34, 8, 46, 80, lit);
        c.DrawLine(80, 8, 86, 50, lit);
    }

    /// <summary>
    /// One spike of ice hanging from the top edge between <paramref name="left"/> and
    /// <paramref name="right"/>: its sides bow in towards the bends and meet in a rounded tip
    /// <paramref name="tipHalf"/> either side of <paramref name="tipX"/>.
    /// </summary>
    private static void Icicle(SKCanvas c, float left, float right, float leftBend, float rightBend, float bendY,
        float tipX, float tipHalf, float tipY, float roundY, SKColor fill)
    {
        using SKPath spike = new();
        spike.MoveTo(left, 0);
        spike.LineTo(right, 0);
        spike.QuadTo(rightBend, bendY, tipX + tipHalf, tipY);
        spike.QuadTo(tipX, roundY, tipX - tipHalf, tipY);
        spike.QuadTo(leftBend, bendY, left, 0);
        spike.Close();
        Shapes.Outlined(c, spike, fill, 4f, IceEdge);
    }

    /// <summary>A red "!" sign standing on the floor of its cell; switched off, a dim grey one.</summary>
    private static void WarningSign(SKCanvas c, bool on)
    {
        SKColor fill = on ? WarnRed : Colors.Hex("#6E6673");
        using SKPath sign = Shapes.Polygon((64, 56), (104, 122), (24, 122));
        using SKPath rounded = new();
        using (SKPathEffect corner = SKPathEffect.CreateCorner(8))
        using (SKPaint shaper = new() { PathEffect = corner, Style = SKPaintStyle.Fill })
        {
            shaper.GetFillPath(sign, rounded);
        }
        if (on)
        {
            Shapes.Glow(c, rounded, WarnRed, 8f, 0.5f);
        }
        Shapes.Outlined(c, rounded, fill, 4f);
        using SKPaint mark = Shapes.StrokePaint(on ? SKColors.White : Colors.Hex("#3E3844"), 8f);
        c.DrawLine(64, 78, 64, 100, mark);
        using SKPaint dot = Shapes.FlatPaint(on ? SKColors.White : Colors.Hex("#3E3844"));
        c.DrawCircle(64, 112, 4.5f, dot);
    }

    /// <summary>A faceted cyan gem with the light's glow.</summary>
    private static void Crystal(SKCanvas c)
    {
        using SKPath gem = Shapes.Polygon((64, 10), (98, 48), (84, 116), (44, 116), (30, 48));
        Shapes.RadialGlow(c, 64, 66, 62, Palette.Cyan, 0.45f);
        Shapes.Outlined(c, gem, Palette.Cyan, 4f, Palette.DeepCyan);
        using SKPaint facet = Shapes.StrokePaint(Colors.WithAlpha(Palette.DeepCyan, 0.8f), 3f);
        c.DrawLine(30, 48, 98, 48, facet);
        c.DrawLine(64, 10, 54, 48, facet);
        c.DrawLine(64, 10, 74, 48, facet);
        c.DrawLine(54, 48, 64, 116, facet);
        c.DrawLine(74, 48, 64, 116, facet);
        using SKPaint shine = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.85f));
        using SKPath glint = Shapes.Polygon((44, 52), (54, 52), (58, 92));
        c.DrawPath(glint, shine);
    }

    /// <summary>The ring that turns around the black hole: violet with a bright streak.</summary>
    private static void BlackHoleRing(SKCanvas c)
    {
        using SKPaint ring = new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 16,
            Shader = SKShader.CreateSweepGradient(new SKPoint(64, 64),
                [Palette.ShadowRim, Palette.Violet, Colors.Hex("#F0D8FF"), Palette.Violet, Palette.ShadowRim],
                [0f, 0.3f, 0.5f, 0.7f, 1f]),
        };
        c.DrawCircle(64, 64, 46, ring);
        using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowDeep, 0.9f), 3f);
        c.DrawCircle(64, 64, 55, rim);
        c.DrawCircle(64, 64, 37, rim);
    }

    /// <summary>The dark disc with a faint violet rim and a bright pinpoint eye at its heart.</summary>
    private static void BlackHoleCore(SKCanvas c)
    {
        using (SKPaint core = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 38, [SKColors.Black, Palette.ShadowDeep, Palette.Shadow], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawCircle(64, 64, 36, core);
        }
        using SKPaint edge = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 2.5f);
        c.DrawCircle(64, 64, 36, edge);
        Shapes.RadialGlow(c, 64, 64, 10, Palette.ShadowRim, 0.9f);
        using SKPaint eye = Shapes.FlatPaint(Colors.Hex("#F0D8FF"));
        c.DrawCircle(64, 64, 3, eye);
    }

    /// <summary>Sparks on their way in, curling towards the middle.</summary>
    private static void BlackHoleSparks(SKCanvas c)
    {
        using SKPaint spark = Shapes.StrokePaint(Colors.WithAlpha(Colors.Hex("#F0D8FF"), 0.95f), 3.5f);
        spark.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            using SKPath curl = new();
            curl.MoveTo(64 + (MathF.Cos(a) * 62), 64 + (MathF.Sin(a) * 62));
            curl.QuadTo(64 + (MathF.Cos(a + 0.5f) * 58), 64 + (MathF.Sin(a + 0.5f) * 58), 64 + (MathF.Cos(a + 0.8f) * 48), 64 + (MathF.Sin(a + 0.8f) * 48));
            c.DrawPath(curl, spark);
            using SKPaint dot = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.9f));
            c.DrawCircle(64 + (MathF.Cos(a) * 62), 64 + (MathF.Sin(a) * 62), 3f, dot);
        }
    }
}

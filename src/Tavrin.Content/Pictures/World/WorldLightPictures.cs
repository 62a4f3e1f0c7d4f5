using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The things of the light at the end of a stage: the big star of the last stage with its
/// inner fill and its three-step counter, and the parts of the two gates — the arch of
/// light with its curtain and star, and the round ending gate.
/// </summary>
internal sealed class WorldLightPictures : IPictureSet
{
    private const int BigStar = 256;

    public void Draw(PictureBook book)
    {
        book.Add("tile/big_star", BigStar, BigStar, BigStarBody);
        book.Add("tile/big_star_fill", BigStar, BigStar, BigStarFill);
        for (int left = 0; left < 3; left++)
        {
            int lit = 3 - left;
            book.Add("tile/big_star_count" + left.ToString(System.Globalization.CultureInfo.InvariantCulture), 150, 56, c => Counter(c, lit));
        }
        book.Add("gate/arch", 128, 176, Arch);
        book.Add("gate/curtain", 128, 176, Curtain);
        book.Add("gate/star", 48, 48, c => SmallStar(c, 24, 24, 20));
        book.Add("gate/ending_ring", 224, 224, EndingRing);
        book.Add("gate/ending_core", 224, 224, EndingCore);
    }

    private static void BigStarBody(SKCanvas c)
    {
        using SKPath star = Shapes.StarPath(128, 136, 118, 52, 5, 0, 16);
        Shapes.Glow(c, star, Palette.Gold, 14f, 0.5f);
        Shapes.Outlined(c, star, Palette.Gold, 7f, Palette.DeepGold);
        using SKPath inner = Shapes.StarPath(128, 136, 84, 37, 5, 0, 10);
        using SKPaint facet = Shapes.StrokePaint(Colors.WithAlpha(Palette.DeepGold, 0.55f), 4f);
        c.DrawPath(inner, facet);
        Shapes.Shine(c, new SKRect(56, 40, 200, 220), 0.5f);
    }

    /// <summary>The light that fills the big star as it is hit: a white-gold core, drawn additively.</summary>
    private static void BigStarFill(SKCanvas c)
    {
        Shapes.RadialGlow(c, 128, 136, 110, Palette.WhiteGold, 0.9f);
        using SKPath core = Shapes.StarPath(128, 136, 80, 35, 5, 0, 10);
        using SKPaint paint = Shapes.FlatPaint(Colors.WithAlpha(Palette.WhiteGold, 0.85f));
        c.DrawPath(core, paint);
    }

    /// <summary>Three pips on a dark pill; <paramref name="lit"/> of them glow.</summary>
    private static void Counter(SKCanvas c, int lit)
    {
        Shapes.Pill(c, new SKRect(4, 6, 146, 50), Colors.WithAlpha(Palette.PanelNavy, 0.85f), 3f, Palette.PanelRim);
        for (int i = 0; i < 3; i++)
        {
            float x = 33 + (i * 42);
            if (i < lit)
            {
                SmallStar(c, x, 29, 17);
            }
            else
            {
                using SKPath dim = Shapes.StarPath(x, 29, 15, 7, 5, 0, 2);
                Shapes.Outlined(c, dim, Colors.Hex("#5A5470"), 2.5f);
            }
        }
    }

    private static void SmallStar(SKCanvas c, float x, float y, float r)
    {
        using SKPath star = Shapes.StarPath(x, y, r, r * 0.45f, 5, 0, 2.5f);
        Shapes.Glow(c, star, Palette.Gold, 4f, 0.6f);
        Shapes.Outlined(c, star, Palette.Gold, 2.5f, Palette.DeepGold);
    }

    /// <summary>Two pillars and an arch of gold light, open in the middle.</summary>
    private static void Arch(SKCanvas c)
    {
        using SKPath arch = SKPath.ParseSvgPathData(
            "M16 172 L16 70 C16 18 112 18 112 70 L112 172 L92 172 L92 72 C92 42 36 42 36 72 L36 172 Z");
        Shapes.Glow(c, arch, Palette.Gold, 7f, 0.7f);
        Shapes.Outlined(c, arch, Palette.LightGold, 4f, Palette.DeepGold);
        using SKPaint seam = Shapes.StrokePaint(Colors.WithAlpha(Palette.DeepGold, 0.6f), 3f);
        c.DrawLine(16, 150, 36, 150, seam);
        c.DrawLine(92, 150, 112, 150, seam);
        c.DrawLine(16, 110, 36, 110, seam);
        c.DrawLine(92, 110, 112, 110, seam);
    }

    /// <summary>The light standing in the arch once it is open.</summary>
    private static void Curtain(SKCanvas c)
    {
        using SKPath inner = SKPath.ParseSvgPathData("M36 172 L36 72 C36 42 92 42 92 72 L92 172 Z");
        using SKPaint light = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(64, 44), new SKPoint(64, 172),
                [Colors.WithAlpha(SKColors.White, 0.95f), Colors.WithAlpha(Palette.LightGold, 0.4f)], SKShaderTileMode.Clamp),
        };
        c.DrawPath(inner, light);
        using SKPaint ray = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.7f), 3f);
        c.DrawLine(52, 70, 48, 160, ray);
        c.DrawLine(76, 70, 80, 160, ray);
    }

    /// <summary>A round gate of light with eight rays and a rim of gold.</summary>
    private static void EndingRing(SKCanvas c)
    {
        using SKPaint rays = Shapes.StrokePaint(Colors.WithAlpha(Palette.LightGold, 0.8f), 6f);
        rays.StrokeCap = SKStrokeCap.Round;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            c.DrawLine(112 + (MathF.Cos(a) * 84), 112 + (MathF.Sin(a) * 84), 112 + (MathF.Cos(a) * 106), 112 + (MathF.Sin(a) * 106), rays);
        }
        using SKPath ring = new();
        ring.AddCircle(112, 112, 78);
        using SKPath hole = new();
        hole.AddCircle(112, 112, 60);
        ring.Op(hole, SKPathOp.Difference, ring);
        Shapes.Glow(c, ring, Palette.Gold, 10f, 0.7f);
        Shapes.Outlined(c, ring, Palette.Gold, 4f, Palette.DeepGold);
    }

    private static void EndingCore(SKCanvas c)
    {
        Shapes.RadialGlow(c, 112, 112, 70, SKColors.White, 1f);
        Shapes.RadialGlow(c, 112, 112, 60, Palette.LightGold, 0.8f);
    }
}

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The opening card, the lobby's night sky, its title, the light that rises under the
/// title, and the faint rays over the sky.
/// </summary>
public sealed class LobbyPictures : IPictureSet
{
    public const int Width = 720;
    public const int Height = 1280;

    public void Draw(PictureBook book)
    {
        book.Add("ui/lobby/background", Width, Height, c => NightSky(c, 11, hills: true));
        book.Add("ui/opening/card", Width, Height, OpeningCard);
        book.Add("ui/lobby/logo", 600, 240, Logo);
        book.Add("ui/lobby/effect", 320, 420, RisingLight);
        book.Add("ui/lobby/rays", Width, Height, Rays);
    }

    /// <summary>A deep night gradient with scattered stars, a few of them glowing, and optional hills.</summary>
    private static void NightSky(SKCanvas c, int seed, bool hills)
    {
        using (SKPaint sky = new()
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [Colors.Hex("#0B0E2A"), Colors.Hex("#1E1B4E"), Colors.Hex("#4A2B6E"), Colors.Hex("#8A4A73")],
                [0f, 0.45f, 0.8f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRect(0, 0, Width, Height, sky);
        }
        var random = new Random(seed);
        using SKPaint dot = Shapes.FlatPaint(SKColors.White);
        for (int i = 0; i < 170; i++)
        {
            float x = (float)random.NextDouble() * Width;
            float y = (float)random.NextDouble() * Height * 0.8f;
            float size = 0.8f + ((float)random.NextDouble() * 2.2f);
            dot.Color = Colors.WithAlpha(SKColors.White, 0.3f + ((float)random.NextDouble() * 0.6f));
            c.DrawCircle(x, y, size, dot);
            if (i % 17 == 0)
            {
                Shapes.RadialGlow(c, x, y, size * 7f, Palette.LightGold, 0.35f);
            }
        }
        if (!hills)
        {
            return;
        }
        Hill(c, 1040, 0.55f, Colors.Hex("#2A1F4D"), 3);
        Hill(c, 1120, 0.8f, Colors.Hex("#1A1433"), 5);
    }

    private static void Hill(SKCanvas c, float baseY, float roughness, SKColor color, int seed)
    {
        var random = new Random(seed);
        using SKPath path = new();
        path.MoveTo(0, Height);
        path.LineTo(0, baseY);
        for (int x = 0; x <= Width; x += 120)
        {
            float peak = baseY - (40f + ((float)random.NextDouble() * 90f * roughness));
            path.QuadTo(x + 60, peak, x + 120, baseY - ((float)random.NextDouble() * 20f));
        }
        path.LineTo(Width, Height);
        path.Close();
        using SKPaint fill = Shapes.FlatPaint(color);
        c.DrawPath(path, fill);
    }

    private static void OpeningCard(SKCanvas c)
    {
        NightSky(c, 5, hills: false);
        float cx = Width / 2f;
        float cy = Height * 0.42f;
        using SKPaint ray = new() { IsAntialias = true };
        for (int i = 0; i < 12; i++)
        {
            Ray(c, ray, cx, cy, i * MathF.PI / 6f, 0.08f, 520f, Colors.WithAlpha(Palette.LightGold, 0.28f));
        }
        TipArt.Tavrin(c, cx, cy, 150);
        TipArt.Sparkles(c, cx, cy, 300, Colors.WithAlpha(Palette.WhiteGold, 0.9f), 14, 9);
    }

    /// <summary>"Tavrın" in gold with a dark rim and a glow; a small star stands for the dot of the i.</summary>
    private static void Logo(SKCanvas c)
    {
        using SKTypeface face = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using SKFont font = new(face, 150f);
        using SKPath word = font.GetTextPath("Tavr\u0131n", new SKPoint(0, 0));
        SKRect bounds = word.TightBounds;
        word.Transform(SKMatrix.CreateTranslation(300 - bounds.MidX, 140 - bounds.MidY));
        Shapes.Glow(c, word, Palette.Gold, 14f, 0.45f);
        using (SKPaint rim = Shapes.StrokePaint(Colors.Hex("#5A3A0A"), 12f))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(word, rim);
        }
        SKRect placed = word.TightBounds;
        using (SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, placed.Top), new SKPoint(0, placed.Bottom),
                [Palette.WhiteGold, Palette.Gold, Palette.DeepGold], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(word, fill);
        }
        // The dotless i sits fifth; its star floats over it.
        using SKPath stem = font.GetTextPath("\u0131", new SKPoint(0, 0));
        float advance = font.MeasureText("Tavr");
        float stemX = 300 - bounds.MidX + advance + stem.TightBounds.MidX;
        float stemTop = 140 - bounds.MidY + stem.TightBounds.Top;
        using SKPath star = Shapes.StarPath(stemX, stemTop - 34, 28, 12, 5, 0f, 3f);
        Shapes.Glow(c, star, Palette.LightGold, 8f, 0.8f);
        Shapes.Outlined(c, star, Palette.WhiteGold, StyleRules.ThinOutline, Palette.DeepGold);
    }

    /// <summary>A soft column of light with a bright foot and a few sparks, rising under the title.</summary>
    private static void RisingLight(SKCanvas c)
    {
        const int w = 320;
        const int h = 420;
        using (SKPaint beam = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, h), new SKPoint(0, 0),
                [Colors.WithAlpha(Palette.WhiteGold, 0.85f), Colors.WithAlpha(Palette.LightGold, 0.35f), Colors.WithAlpha(Palette.LightGold, 0f)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f),
        })
        {
            c.DrawRoundRect(new SKRect((w / 2f) - 60, 50, (w / 2f) + 60, h - 90), 60, 60, beam);
        }
        // Every glow ends inside the picture, so no edge of it shows on the sky.
        Shapes.RadialGlow(c, w / 2f, h - 150, 145, Palette.LightGold, 0.7f);
        Shapes.RadialGlow(c, w / 2f, h - 150, 60, SKColors.White, 0.9f);
        TipArt.Sparkles(c, w / 2f, h / 2f, 130, Colors.WithAlpha(Palette.WhiteGold, 0.9f), 12, 3);
    }

    /// <summary>Broad rays from above the top of the screen; the lobby shows them barely (5 %).</summary>
    private static void Rays(SKCanvas c)
    {
        float cx = Width / 2f;
        float cy = -200f;
        using SKPaint ray = new() { IsAntialias = true };
        for (int i = 0; i < 9; i++)
        {
            Ray(c, ray, cx, cy, MathF.PI * (0.22f + (i * 0.07f)), 0.025f, 1800f, SKColors.White);
        }
    }

    /// <summary>A thin wedge of light from (cx, cy) along <paramref name="angle"/>, fading out towards its end.</summary>
    private static void Ray(SKCanvas c, SKPaint paint, float cx, float cy, float angle, float halfWidth, float length, SKColor color)
    {
        using SKPath beam = new();
        beam.MoveTo(cx, cy);
        beam.LineTo(cx + (MathF.Cos(angle - halfWidth) * length), cy + (MathF.Sin(angle - halfWidth) * length));
        beam.LineTo(cx + (MathF.Cos(angle + halfWidth) * length), cy + (MathF.Sin(angle + halfWidth) * length));
        beam.Close();
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), length,
            [color, Colors.WithAlpha(color, 0f)], SKShaderTileMode.Clamp);
        c.DrawPath(beam, paint);
    }
}

/*
 * Builds the sky art by adding named pictures to a PictureBook, giving each a size and a callback
 * that draws it. Draw adds the base gradient, then fifteen white pattern pieces (five sets of
 * three), then one round glow for each skin colour. A pattern callback goes through Piece, which
 * makes a seeded Random and hands it to the drawing method of its set. That one Random is passed
 * on down to Specks and DustBand, so adding, removing or reordering a random call changes
 * everything drawn after it in the same piece.
 */
using System.Globalization;
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The backdrop: a base gradient (tinted by the stage colour in the game, lighter at the
/// top), five sets of white pattern pieces (tinted and faded per stage) — constellations,
/// drifting clouds, distant mountains, nebula swirls, star dust — and a soft light per skin.
/// </summary>
internal sealed class BackdropPictures : IPictureSet
{
    /// <summary>
    /// Goes together with the switch in Piece: sets 1 to 4 have their own case and a higher number
    /// falls to star dust. Raising this to 6 without a new case would add a second group of star
    /// dust pieces.
    /// </summary>
    public const int Sets = 5;
    /// <summary>
    /// Up to ten pieces keep their seeds apart, because a seed is set * 10 + piece. With eleven,
    /// piece 10 of set 1 would share seed 20 with piece 0 of set 2.
    /// </summary>
    public const int PiecesPerSet = 3;

    /// <summary>Pieces cover 22 × 13 units; 24 px a unit is plenty for soft shapes.</summary>
    private const int PieceWidth = 528;
    private const int PieceHeight = 312;

    /// <summary>Skin colours: gold, the twelve signs, silver, crimson, pink.</summary>
    private static readonly string[] SkinColours =
    [
        "#FFD65C", "#FF6B5B", "#7ED957", "#FFE15C", "#6FB8FF", "#FF9A3C", "#B7E36A",
        "#F2A7D8", "#9C6BFF", "#5CD6C8", "#B08D6A", "#4F7DFF", "#62E0FF", "#D9DEE8", "#E0364A", "#FF8FC7",
    ];

    public void Draw(PictureBook book)
    {
        // The gradient changes with height alone, so every column is the same and 8 px of width
        // are enough to hold it.
        book.Add("bg/base", 8, 256, BaseGradient);
        for (int set = 1; set <= Sets; set++)
        {
            for (int piece = 0; piece < PiecesPerSet; piece++)
            {
                // A for loop has one variable for all its turns, so the callback captures this
                // copy. If it captured set and ran after the loop, it would see 6 and draw star
                // dust for every piece.
                int s = set;
                // Set 3, piece 2 gets seed 32, so a given picture has the same layout each time it
                // is drawn while its neighbours differ.
                int seed = (set * 10) + piece;
                book.Add("bg/patern" + Num(set) + "_" + Num(piece), PieceWidth, PieceHeight, c => Piece(c, s, seed));
            }
        }
        for (int skin = 0; skin < SkinColours.Length; skin++)
        {
            // The position in SkinColours becomes the picture's number: gold is bg/light00 and the
            // last colour, pink, is bg/light15. New colours belong at the end, since inserting one
            // renames the pictures after it.
            SKColor colour = Colors.Hex(SkinColours[skin]);
            book.Add("bg/light" + skin.ToString("00", CultureInfo.InvariantCulture), 256, 256, c => Shapes.RadialGlow(c, 128, 128, 128, colour, 0.9f));
        }
    }

    private static void BaseGradient(SKCanvas c)
    {
        using SKPaint paint = new()
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                [SKColors.White, Colors.Hex("#C9C9C9"), Colors.Hex("#7A7A7A"), Colors.Hex("#4D4D4D")],
                [0f, 0.35f, 0.75f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, 8, 256, paint);
    }

    private static void Piece(SKCanvas c, int set, int seed)
    {
        // A fresh Random for each piece keeps pieces independent of each other and of the order in
        // which they are drawn.
        var random = new Random(seed);
        switch (set)
        {
            case 1:
                Constellations(c, random);
                break;
            case 2:
                Clouds(c, random);
                break;
            case 3:
                Mountains(c, random);
                break;
            case 4:
                Nebula(c, random);
                break;
            default:
                StarDust(c, random);
                break;
        }
    }

    private static void Constellations(SKCanvas c, Random random)
    {
        using SKPaint line = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.3f), 2f);
        using SKPaint dot = Shapes.FlatPaint(SKColors.White);
        for (int group = 0; group < 4; group++)
        {
            // Group centres keep 60 px from the sides and 40 px from the top and bottom. Stars
            // then scatter up to 75 px sideways and 55 px up or down, so a star near the border
            // can still be cut off.
            float cx = 60 + ((float)random.NextDouble() * (PieceWidth - 120));
            float cy = 40 + ((float)random.NextDouble() * (PieceHeight - 80));
            SKPoint last = default;
            int stars = 4 + random.Next(3);
            for (int i = 0; i < stars; i++)
            {
                SKPoint p = new(cx + (((float)random.NextDouble() - 0.5f) * 150), cy + (((float)random.NextDouble() - 0.5f) * 110));
                // The first star has no predecessor; without this test a line would run to it from
                // the corner (0, 0), the default value of last.
                if (i > 0)
                {
                    c.DrawLine(last, p, line);
                }
                Shapes.RadialGlow(c, p.X, p.Y, 10, SKColors.White, 0.6f);
                c.DrawCircle(p, 3f, dot);
                last = p;
            }
        }
        Specks(c, random, 40, 1.4f);
    }

    private static void Clouds(SKCanvas c, Random random)
    {
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
        using SKPaint cloud = new() { IsAntialias = true, Color = Colors.WithAlpha(SKColors.White, 0.8f), MaskFilter = blur };
        for (int i = 0; i < 5; i++)
        {
            float x = (float)random.NextDouble() * PieceWidth;
            float y = 30 + ((float)random.NextDouble() * (PieceHeight - 60));
            float w = 110 + ((float)random.NextDouble() * 120);
            for (int k = 0; k < 4; k++)
            {
                // Four circles in a row make one cloud. For w = 200 their centres lie at -84, -28,
                // 28 and 84 from x, 56 px apart, and their radii are at least 36, so they overlap
                // into one mass. Odd circles sit 10 px higher to make the top uneven.
                float px = x + ((k - 1.5f) * w * 0.28f);
                float r = (w * 0.18f) + ((float)random.NextDouble() * 12);
                c.DrawCircle(px, y - ((k % 2) * 10), r, cloud);
            }
        }
    }

    private static void Mountains(SKCanvas c, Random random)
    {
        for (int layer = 0; layer < 2; layer++)
        {
            // The far ridge (layer 0) stands on y = 252 and the near one on y = 292. The near one
            // is drawn second so that it covers the feet of the far one.
            float baseY = PieceHeight - (layer == 0 ? 60 : 20);
            using SKPath ridge = new();
            ridge.MoveTo(0, PieceHeight);
            ridge.LineTo(0, baseY);
            // Four hills of 132 px fill the 528 px width exactly. A step that does not divide
            // PieceWidth would carry the last hill past the right edge before the path turns down.
            for (float x = 0; x < PieceWidth; x += 132)
            {
                // Rounded summits: each hill is a curve up to its peak and down to the next valley.
                float peak = baseY - 40 - ((float)random.NextDouble() * (layer == 0 ? 110 : 70));
                float valley = baseY - ((float)random.NextDouble() * 24);
                ridge.QuadTo(x + 40, peak, x + 66, peak + 6);
                ridge.QuadTo(x + 96, peak, x + 132, valley);
            }
            ridge.LineTo(PieceWidth, PieceHeight);
            ridge.Close();
            // The feet fade out, so the piece's lower edge never shows as a line across the
            // sky of the piece below it.
            SKColor white = Colors.WithAlpha(SKColors.White, layer == 0 ? 0.55f : 0.9f);
            using SKShader fade = SKShader.CreateLinearGradient(new SKPoint(0, baseY - 150), new SKPoint(0, PieceHeight),
                [white, Colors.WithAlpha(white, white.Alpha / 255f * 0.5f), Colors.WithAlpha(white, 0f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            using SKPaint fill = Shapes.FlatPaint(SKColors.White);
            // The shader supplies the colour and the fade. The paint stays opaque white because
            // its own alpha would multiply the shader's and thin the ridge further.
            fill.Shader = fade;
            c.DrawPath(ridge, fill);
        }
        Specks(c, random, 18, 1.4f);
    }

    private static void Nebula(SKCanvas c, Random random)
    {
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
        for (int swirl = 0; swirl < 2; swirl++)
        {
            float cx = 120 + ((float)random.NextDouble() * (PieceWidth - 240));
            float cy = 80 + ((float)random.NextDouble() * (PieceHeight - 160));
            using SKPath spiral = new();
            for (int i = 0; i <= 90; i++)
            {
                float t = i / 90f;
                // The angle runs through 3.2π, or 1.6 turns, while the radius grows from 8 to 118.
                // Adding swirl starts the second spiral one radian further round. The factors 1.4
                // and 0.7 below flatten it to reach about 165 px sideways and 83 px up or down.
                float a = (t * MathF.PI * 3.2f) + swirl;
                float r = 8 + (t * 110);
                SKPoint p = new(cx + (MathF.Cos(a) * r * 1.4f), cy + (MathF.Sin(a) * r * 0.7f));
                if (i == 0)
                {
                    spiral.MoveTo(p);
                }
                else
                {
                    spiral.LineTo(p);
                }
            }
            using SKPaint arm = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round, Color = Colors.WithAlpha(SKColors.White, 0.7f), MaskFilter = blur };
            c.DrawPath(spiral, arm);
            Shapes.RadialGlow(c, cx, cy, 40, SKColors.White, 0.8f);
        }
        Specks(c, random, 30, 1.6f);
    }

    // Depth for the last stage's sky: soft bright drifts and dark dust lanes over them (the
    // stage tints white and keeps black, so the lanes darken the sky as the drifts light it),
    // many small far stars and fewer, larger near ones with a glint. Everything stays clear
    // of the piece's top and bottom, so stacked pieces never show a seam.
    private static void StarDust(SKCanvas c, Random random)
    {
        using (SKMaskFilter soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24))
        using (SKPaint haze = new() { IsAntialias = true, MaskFilter = soft })
        {
            for (int i = 0; i < 3; i++)
            {
                haze.Color = Colors.WithAlpha(SKColors.White, 0.4f + ((float)random.NextDouble() * 0.2f));
                DustBand(c, random, haze, 170f, 52f);
            }
            // Lanes go over the drifts with the same blurred paint. Drawn first, they would be
            // covered by the white haze.
            for (int i = 0; i < 3; i++)
            {
                haze.Color = SKColors.Black;
                DustBand(c, random, haze, 180f, 34f);
            }
        }
        Specks(c, random, 170, 1.0f);
        Specks(c, random, 36, 2.2f);
        using SKPaint spark = Shapes.StrokePaint(SKColors.White, 2f);
        for (int i = 0; i < 5; i++)
        {
            // The 20 px margin leaves room for the 7 px arms and the 12 px glow, so a glint is not
            // cut at the border.
            float x = 20 + ((float)random.NextDouble() * (PieceWidth - 40));
            float y = 20 + ((float)random.NextDouble() * (PieceHeight - 40));
            c.DrawLine(x - 7, y, x + 7, y, spark);
            c.DrawLine(x, y - 7, x, y + 7, spark);
            Shapes.RadialGlow(c, x, y, 12, SKColors.White, 0.6f);
        }
    }

    /// <summary>A long soft oval, tilted a little, well inside the piece's height.</summary>
    private static void DustBand(SKCanvas c, Random random, SKPaint paint, float halfLength, float halfWidth)
    {
        float x = (float)random.NextDouble() * PieceWidth;
        // The centre stays between y = 90 and y = 222. The largest oval in use, 170 by 52 and
        // tilted by 25 degrees, reaches about 86 px above and below its centre, so its shape fits
        // inside the piece before blurring. Longer or wider ovals need a larger margin here.
        float y = 90 + ((float)random.NextDouble() * (PieceHeight - 180));
        // The rotation turns the whole canvas about the oval's centre, so it has to be undone by
        // Restore or everything drawn later would be tilted too.
        c.Save();
        c.RotateDegrees(-25f + ((float)random.NextDouble() * 50f), x, y);
        c.DrawOval(new SKRect(x - halfLength, y - halfWidth, x + halfLength, y + halfWidth), paint);
        c.Restore();
    }

    /// <summary>
    /// Takes four random numbers a speck, in the order alpha, x, y and radius. The radius runs from
    /// 0.6 to 1.6 times size, so size 2.2 gives about 1.3 to 3.5 px.
    /// </summary>
    private static void Specks(SKCanvas c, Random random, int count, float size)
    {
        using SKPaint dot = Shapes.FlatPaint(SKColors.White);
        for (int i = 0; i < count; i++)
        {
            dot.Color = Colors.WithAlpha(SKColors.White, 0.4f + ((float)random.NextDouble() * 0.6f));
            c.DrawCircle((float)random.NextDouble() * PieceWidth, (float)random.NextDouble() * PieceHeight, size * (0.6f + (float)random.NextDouble()), dot);
        }
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}

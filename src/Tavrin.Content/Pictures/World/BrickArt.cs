/*
 * Paints one brick tile straight onto the given canvas, in colours mixed from fixed tones and the
 * stage palette. It lays a full mortar plate first and puts the bricks on it with gaps, so the
 * joints are simply uncovered plate. A crack and then the rim go on top, which is why the order of
 * the steps matters.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The breakable brick: four courses of small bricks with light mortar between them, so it
/// reads as brickwork and not as stone at a glance. Variants shift the courses, chip a
/// brick or crack one.
/// </summary>
internal static class BrickArt
{
    private const float Size = ContentInfo.CellPixels;
    private static readonly SKColor Clay = Colors.Hex("#B4553A");

    public static void Draw(SKCanvas c, StagePalette p, int variant)
    {
        SKColor brick = Colors.Mix(Clay, p.Backdrop, 0.22f);
        SKColor mortar = Colors.Mix(Colors.Hex("#E8DCC8"), p.StoneLight, 0.3f);
        using (SKPaint back = Shapes.FlatPaint(mortar))
        {
            c.DrawRoundRect(new SKRect(3, 3, Size - 3, Size - 3), 10, 10, back);
        }
        const float rows = 4;
        float h = (Size - 8) / rows;
        var random = new Random(101 + variant);
        for (int row = 0; row < rows; row++)
        {
            float y = 4 + (row * h);
            // Neighbouring rows start at different places so that their upright joints do not line
            // up, and an odd variant swaps which rows are shifted.
            bool offset = (row + variant) % 2 == 1;
            float x = offset ? -26 : 4;
            int n = 0;
            while (x < Size - 4)
            {
                float w = 52;
                float left = MathF.Max(x + 2, 6);
                float right = MathF.Min(x + w - 2, Size - 6);
                // Bricks are clipped to the tile's inner edge, and a leftover of 10 px or less is
                // skipped as too narrow for a rounded box.
                if (right - left > 10)
                {
                    float shade = ((float)random.NextDouble() - 0.5f) * 0.18f;
                    SKColor fill = shade > 0 ? Colors.Lighter(brick, shade) : Colors.Darker(brick, -shade);
                    SKRect r = new(left, y + 2, right, y + h - 2);
                    // A chipped brick is left out whole and bare mortar shows in its place: the
                    // second brick of row 1 in variant 2, or of row 3 in variant 5. Its shade has
                    // already been taken from random, so the later bricks keep their colours.
                    bool chipped = variant is 2 or 5 && row == (variant == 2 ? 1 : 3) && n == 1;
                    if (!chipped)
                    {
                        Shapes.RoundedBox(c, r, fill, 5f, 3f, Colors.Darker(brick, 0.45f));
                        using SKPaint lit = Shapes.StrokePaint(Colors.WithAlpha(Colors.Lighter(fill, 0.4f), 0.8f), 2f);
                        c.DrawLine(r.Left + 5, r.Top + 4, r.Right - 8, r.Top + 4, lit);
                    }
                }
                x += w;
                n++;
            }
        }
        if (variant is 3 or 6)
        {
            using SKPaint crack = Shapes.StrokePaint(Colors.Darker(brick, 0.55f), 3f);
            using SKPath path = new();
            path.MoveTo(variant == 3 ? 70 : 30, 36);
            path.LineTo(variant == 3 ? 60 : 42, 54);
            path.LineTo(variant == 3 ? 72 : 34, 70);
            c.DrawPath(path, crack);
        }
        using SKPaint rim = Shapes.StrokePaint(Colors.Darker(brick, 0.5f), 4f);
        c.DrawRoundRect(new SKRect(4, 4, Size - 4, Size - 4), 10, 10, rim);
    }
}

/*
 * Registers each picture as a key, a canvas size and a callback. Draw itself paints nothing,
 * because the book keeps the callbacks and runs them later against a canvas. Each callback
 * captures nothing from Draw, so one picture can change without touching the others. Inside a
 * callback the order of calls is the layering: glows and back shapes come first and later shapes
 * cover them. Coordinates are literal pixels of that picture's own canvas, with y down.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The death countdown's ring, the result screen's boss badge and height-bar handle, and
/// the icons of the life jam and the double-star run.
/// </summary>
internal sealed class ResultPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("ui/continue/ring", 256, 256, c =>
        {
            Shapes.RadialGlow(c, 128, 128, 126, Palette.Gold, 0.35f);
            using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(Palette.WhiteGold, 0.9f), 8f);
            // The 8 pixel stroke covers radii 96 to 104 and the dark disc below ends at 94, so a 2
            // pixel band of the glow shows between them.
            c.DrawCircle(128, 128, 100, ring);
            using SKPaint inner = Shapes.FlatPaint(Colors.WithAlpha(Colors.Hex("#0B0F26"), 0.85f));
            c.DrawCircle(128, 128, 94, inner);
        });
        book.Add("ui/result/boss_badge", 200, 200, c =>
        {
            // Drawn before the medal, whose circle reaches down to y 162 and hides the ribbons'
            // upper part, so that just the tails hang out.
            using (SKPath ribbons = Shapes.Polygon((60, 120), (40, 192), (72, 176), (92, 196), (100, 130), (108, 196), (128, 176), (160, 192), (140, 120)))
            {
                Shapes.Outlined(c, ribbons, Palette.Danger, 4f);
            }
            using (SKPath medal = new())
            {
                medal.AddCircle(100, 86, 76);
                Shapes.Glow(c, medal, Palette.Gold, 8f, 0.6f);
                Shapes.Outlined(c, medal, Palette.Gold, 6f, Palette.DeepGold);
            }
            using (SKPaint face = Shapes.FlatPaint(Palette.ShadowDeep))
            {
                c.DrawCircle(100, 88, 52, face);
            }
            // The beaten maw: its eyes shut, a crown of light above it.
            using (SKPaint shut = Shapes.StrokePaint(Palette.EyeGlow, 5f))
            {
                // Each eye is two strokes meeting at its inner end, at x 90 and x 110, mirrored
                // about the badge's middle at x 100.
                c.DrawLine(72, 80, 90, 86, shut);
                c.DrawLine(72, 92, 90, 86, shut);
                c.DrawLine(128, 80, 110, 86, shut);
                c.DrawLine(128, 92, 110, 86, shut);
            }
            using (SKPath mouth = new())
            {
                mouth.MoveTo(76, 112);
                // With y down, a control point at 100 between ends at 112 bends the line upward
                // into a frown, its middle at y 106.
                mouth.QuadTo(100, 100, 124, 112);
                using SKPaint line = Shapes.StrokePaint(Palette.ShadowRim, 5f);
                c.DrawPath(mouth, line);
            }
            using SKPath star = Shapes.StarPath(100, 30, 22, 10, cornerRadius: 3f);
            Shapes.Outlined(c, star, Palette.WhiteGold, 3f, Palette.DeepGold);
        });
        book.Add("ui/result/handle", 64, 64, c =>
        {
            using SKPath star = Shapes.StarPath(32, 33, 27, 12, cornerRadius: 4f);
            Shapes.Glow(c, star, Palette.WhiteGold, 4f, 0.7f);
            Shapes.Outlined(c, star, Palette.WhiteGold, 3f, Palette.DeepGold);
        });
        book.Add("ui/icon/lifejam", 96, 96, c =>
        {
            SKRect jar = new(20, 30, 76, 88);
            Shapes.RoundedBox(c, jar, Colors.WithAlpha(Palette.Cyan, 0.55f), 14f, 4f, Colors.Hex("#1A1F3F"));
            Shapes.RoundedBox(c, new SKRect(28, 14, 68, 30), Palette.Wood, 5f, 4f, Colors.Hex("#1A1F3F"));
            using SKPath heart = new();
            heart.MoveTo(48, 80);
            // The two curves mirror each other about x 48, and the second ends where the first
            // began, so the outline meets without a Close.
            heart.CubicTo(22, 62, 30, 40, 48, 52);
            heart.CubicTo(66, 40, 74, 62, 48, 80);
            Shapes.Glow(c, heart, Palette.Danger, 4f, 0.6f);
            Shapes.Outlined(c, heart, Colors.Hex("#FF6F91"), 3f, Colors.Hex("#8A1F3F"));
            // Comes last so that the shine crosses the heart as well and the heart seems to lie
            // behind the glass.
            Shapes.Shine(c, jar, 0.4f);
        });
        book.Add("ui/icon/double_star", 96, 96, c =>
        {
            using SKPath back = Shapes.StarPath(34, 40, 26, 12, cornerRadius: 4f);
            Shapes.Outlined(c, back, Palette.DeepGold, 3f, Colors.Hex("#8A5310"));
            using SKPath front = Shapes.StarPath(60, 56, 32, 14, cornerRadius: 5f);
            Shapes.Glow(c, front, Palette.Gold, 4f, 0.5f);
            Shapes.Outlined(c, front, Palette.Gold, 3f, Colors.Hex("#8A5310"));
        });
    }
}

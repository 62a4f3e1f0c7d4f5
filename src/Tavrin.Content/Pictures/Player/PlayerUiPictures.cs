/*
 * Registers the pictures that lie over the player's view, most of them as lambdas that paint in
 * the literal coordinates of their own canvas. The four edge glows share one routine and differ
 * only in size and in the direction of the fade. Registration paints nothing; the book holds the
 * routines until its requests are drawn. Within a picture the order of calls is the order of
 * layers, from the glow at the back to the highlights in front.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The player's pieces over the view: the joystick's lit arrow, the light box button, the
/// low-budget glow at the edges, the white of the final fade, and the shield bubble.
/// </summary>
internal sealed class PlayerUiPictures : IPictureSet
{
    /// <summary>
    /// The one colour behind all four edge glows; the fade changes only its alpha.
    /// </summary>
    private static readonly SKColor Warn = Colors.Hex("#FF9A3C");

    public void Draw(PictureBook book)
    {
        book.Add("player/ui/joystick_arrow", 64, 64, c =>
        {
            using SKPath arrow = new();
            // The tip is at the top, so the arrow points up when it is not turned.
            arrow.MoveTo(32, 8);
            arrow.LineTo(56, 44);
            arrow.LineTo(8, 44);
            arrow.Close();
            using SKPath round = TavrinPictures.Rounded(arrow, 6f);
            Shapes.Glow(c, round, Palette.Gold, 5f, 0.7f);
            Shapes.Outlined(c, round, Palette.LightGold, StyleRules.ThinOutline, Palette.DeepGold);
        });
        book.Add("player/ui/lightbox_button", 176, 176, c =>
        {
            Shapes.RadialGlow(c, 88, 88, 86, Palette.WhiteGold, 0.35f);
            using (SKPaint disc = Shapes.FlatPaint(Colors.WithAlpha(Palette.PanelNavy, 0.55f)))
            {
                c.DrawCircle(88, 88, 72, disc);
            }
            using (SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.PanelRim, 0.9f), 5f))
            {
                c.DrawCircle(88, 88, 72, rim);
            }
            // A 64-pixel square centred on (88, 88), the same centre as the disc, the rim and both
            // lights; they must move together.
            SKRect box = new(56, 56, 120, 120);
            using (SKPath glow = new())
            {
                glow.AddRoundRect(box, 10, 10);
                Shapes.Glow(c, glow, Palette.LightGold, 6f, 0.7f);
            }
            Shapes.RoundedBox(c, box, Colors.WithAlpha(Palette.LightGold, 0.9f), 10f, 4f, Palette.DeepGold);
            Shapes.RadialGlow(c, 88, 88, 20, SKColors.White, 0.95f);
        });
        // Edge glows are stretched along the screen's sides; opaque at the edge, clear inside.
        book.Add("player/ui/edge_glow_b", 32, 64, c => Strip(c, new SKPoint(16, 64), new SKPoint(16, 0), 32, 64));
        // The first point is the screen edge and the second the inner side. Here the colour is
        // strongest at y 0 and gone at y 64; swapping the points would turn the glow inside out.
        book.Add("player/ui/edge_glow_t", 32, 64, c => Strip(c, new SKPoint(16, 0), new SKPoint(16, 64), 32, 64));
        book.Add("player/ui/edge_glow_l", 64, 32, c => Strip(c, new SKPoint(0, 16), new SKPoint(64, 16), 64, 32));
        book.Add("player/ui/edge_glow_r", 64, 32, c => Strip(c, new SKPoint(64, 16), new SKPoint(0, 16), 64, 32));
        book.Add("player/shield", 150, 150, c =>
        {
            using SKPaint bubble = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(75, 75), 70,
                    [Colors.WithAlpha(Colors.Hex("#7FC4FF"), 0f), Colors.WithAlpha(Colors.Hex("#7FC4FF"), 0.18f), Colors.WithAlpha(Colors.Hex("#BFE4FF"), 0.6f)],
                    [0f, 0.7f, 1f],
                    SKShaderTileMode.Clamp),
            };
            // The fill is clear at the centre, reaches 0.18 at 49 pixels (0.7 of 70) and 0.6 at
            // the edge, so whatever is inside the bubble stays visible.
            c.DrawCircle(75, 75, 70, bubble);
            using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Colors.Hex("#DDF0FF"), 0.8f), 3f);
            // At radius 69 the 3-pixel stroke covers 67.5 to 70.5 and so hides the fill's edge at
            // 70.
            c.DrawCircle(75, 75, 69, rim);
            Shapes.Shine(c, new SKRect(10, 10, 140, 140), 0.4f);
        });
    }

    /// <summary>
    /// Paints one fade from the edge point to the inside point. The colour drops to 0.35 within the
    /// first 40 % of the way, about 26 of 64 pixels, and then thins out slowly. The width and
    /// height must match the registered size, or part of the strip stays empty.
    /// </summary>
    private static void Strip(SKCanvas c, SKPoint edge, SKPoint inside, int w, int h)
    {
        using SKPaint paint = new()
        {
            Shader = SKShader.CreateLinearGradient(edge, inside, [Warn, Colors.WithAlpha(Warn, 0.35f), Colors.WithAlpha(Warn, 0f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, paint);
    }
}

/*
 * Registers the joystick's ring and knob as two separate sprites, so that the knob can be placed
 * apart from the ring. Both are painted from back to front with translucent colours.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>The on-screen joystick: a translucent ring and a knob.</summary>
internal sealed class UiJoystick : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("ui/joystick/ring", 256, 256, c =>
        {
            using (SKPaint fill = Shapes.FlatPaint(Colors.WithAlpha(Palette.PanelNavy, 0.35f)))
            {
                c.DrawCircle(128, 128, 120, fill);
            }
            // Covers radii 115 to 121, so it hides the edge of the disc, which ends at 120.
            using (SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.55f), 6f))
            {
                c.DrawCircle(128, 128, 118, rim);
            }
            using SKPaint marks = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.5f));
            // Up, right and left: the joystick has no down command, so the ring shows none.
            foreach (float turn in (float[])[0f, 90f, 270f])
            {
                // Restoring after each arrow keeps the turns from adding up: otherwise 90°
                // followed by 270° would make a full circle and draw the third arrow at the top
                // again.
                c.Save();
                c.RotateDegrees(turn, 128, 128);
                using SKPath arrow = Shapes.Polygon((128, 22), (116, 38), (140, 38));
                c.DrawPath(arrow, marks);
                c.Restore();
            }
        });
        book.Add("ui/joystick/knob", 128, 128, c =>
        {
            // The glow reaches 62 px from the middle and the knob's body 46, so a halo shows
            // around it.
            Shapes.RadialGlow(c, 64, 64, 62, Palette.WhiteGold, 0.35f);
            Shapes.Ellipse(c, new SKRect(18, 18, 110, 110), Colors.WithAlpha(Colors.Hex("#DDE4FF"), 0.85f), 4f, Colors.WithAlpha(Colors.Hex("#6C78B8"), 0.9f));
            Shapes.Shine(c, new SKRect(22, 22, 106, 106), 0.5f);
        });
    }
}

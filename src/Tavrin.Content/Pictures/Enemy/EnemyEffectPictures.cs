/*
 * Registers the small pictures seen on and around enemies and stars. Draw only records a key, a
 * size and a painting callback for each; the callbacks paint later and share no state. Inside a
 * callback the order of calls is the order of layers, from the glow at the back to the details in
 * front. The two collectable stars go through the Star helper and differ only in colour.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The small pictures around the enemies: the star on their bodies, their bullet, the "!"
/// of a discovery, the collectable star and its glow, the star tiles' bullet, the ring of
/// the black hole's spawn.
/// </summary>
internal sealed class EnemyEffectPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("enemy/body_star", 26, 26, c =>
        {
            using SKPath star = Shapes.StarPath(13, 14, 11, 5, cornerRadius: 1.5f);
            Shapes.Glow(c, star, Palette.Gold, 3f, 0.7f);
            Shapes.Outlined(c, star, Palette.Gold, 1.5f, Palette.DeepGold);
        });
        book.Add("enemy/bullet", 42, 42, c =>
        {
            Shapes.RadialGlow(c, 21, 21, 20, Colors.Lighter(Palette.Violet, 0.2f), 1f);
            using SKPath star = Shapes.StarPath(21, 22, 14, 6, cornerRadius: 2f);
            Shapes.Outlined(c, star, Colors.Mix(Palette.Violet, SKColors.White, 0.25f), 2.5f, ShadowInk.Deep);
            using SKPaint core = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.9f));
            // Painted after the star, so the bullet keeps a bright centre on top of its violet
            // body.
            c.DrawCircle(21, 21, 4, core);
        });
        book.Add("fx/discovery", 48, 56, c =>
        {
            using SKPath burst = Shapes.StarPath(24, 28, 24, 15, points: 8);
            Shapes.Glow(c, burst, Palette.EyeGlow, 4f, 0.6f);
            Shapes.Outlined(c, burst, Palette.EyeGlow, 3f, Palette.DeepGold);
            using SKPaint ink = Shapes.FlatPaint(Colors.Hex("#3A1410"));
            // The bar ends at y 34 and the dot, of radius 4.5 about y 41, begins at 36.5, so a gap
            // of 2.5 keeps the mark readable. Both are centred on x = 24.
            c.DrawRoundRect(new SKRect(20, 12, 28, 34), 3, 3, ink);
            c.DrawCircle(24, 41, 4.5f, ink);
        });
        book.Add("star/hp", 64, 64, c => Star(c, Palette.Gold, Palette.DeepGold));
        book.Add("star/pass", 64, 64, c => Star(c, Palette.WhiteGold, Palette.Gold));
        book.Add("star/glow", 96, 96, c => Shapes.RadialGlow(c, 48, 48, 46, Palette.LightGold, 0.55f));
        book.Add("star/tile_bullet", 36, 36, c =>
        {
            Shapes.RadialGlow(c, 18, 18, 17, Palette.LightGold, 0.7f);
            using SKPath star = Shapes.StarPath(18, 19, 12, 5, cornerRadius: 2f);
            Shapes.Outlined(c, star, Palette.Gold, 2f, Palette.DeepGold);
        });
        book.Add("fx/hole_ring", 128, 128, c =>
        {
            Shapes.RadialGlow(c, 64, 64, 62, Palette.Violet, 0.35f);
            using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(Palette.Violet, 0.9f), 7f);
            using SKPaint thin = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 3f);
            for (int i = 0; i < 3; i++)
            {
                // Outer arcs cover 80 of every 120 degrees, leaving gaps of 40. The inner ones
                // start 60 further on and sweep 70, so the arc from 60 to 130 bridges the outer
                // gap from 80 to 120.
                float start = i * 120f;
                c.DrawArc(new SKRect(14, 14, 114, 114), start, 80f, false, ring);
                c.DrawArc(new SKRect(32, 32, 96, 96), start + 60f, 70f, false, thin);
            }
            using SKPaint hole = Shapes.FlatPaint(Colors.WithAlpha(ShadowInk.Deep, 0.85f));
            c.DrawCircle(64, 64, 16, hole);
        });
    }

    private static void Star(SKCanvas c, SKColor fill, SKColor edge)
    {
        using SKPath star = Shapes.StarPath(32, 34, 27, 12, cornerRadius: 4f);
        Shapes.Glow(c, star, fill, 5f, 0.6f);
        Shapes.Contour(c, star, 3f);
        Shapes.Outlined(c, star, fill, 3f, edge);
        // Laid on last, so the shine falls over both the fill and its coloured edge.
        Shapes.Shine(c, new SKRect(10, 8, 54, 58), 0.45f);
    }
}

/*
 * Paints the figures and effects that small illustrated scenes are composed of, straight onto the
 * caller's canvas in the caller's coordinates. Card is the frame: it paints a sky, runs a scene
 * callback inside a rounded clip and adds the rim afterwards. The other methods are called by such
 * scenes and size themselves from a centre and radius, a rectangle or a pair of points. They keep
 * no state between calls, and scattered details come from a seeded Random, so equal arguments
 * repeat the same layout. Within a figure, halos and backs come first and faces or rims last.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>The small figures the loading tips are drawn from: Tavrin, light boxes, shadows, crates, touches.</summary>
public static class TipArt
{
    /// <summary>
    /// AppIcon paints its sky with these two colours as well, so a change here alters the icon too.
    /// </summary>
    public static readonly SKColor SkyTop = Colors.Hex("#1B1F4A");
    public static readonly SKColor SkyBottom = Colors.Hex("#3A2466");

    /// <summary>
    /// A rounded night-sky card with a few faint stars, the scene drawn on it clipped to
    /// the card, and the gold rim over both.
    /// </summary>
    public static void Card(SKCanvas c, int w, int h, int seed, Action<SKCanvas> scene)
    {
        // The 3 wide rim is centred on this edge and reaches 1.5 outwards, so the inset keeps it
        // on the canvas.
        SKRect r = new(3, 3, w - 3, h - 3);
        float radius = StyleRules.CornerRadius(w, h) * 0.6f;
        using SKRoundRect clip = new(r, radius, radius);
        // Paired with the Restore after the scene, which removes the clip again. A scene must
        // balance its own Save calls, or that Restore would undo one of those and leave the clip
        // in force.
        c.Save();
        c.ClipRoundRect(clip, antialias: true);
        using (SKPaint sky = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [SkyTop, SkyBottom], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRoundRect(r, radius, radius, sky);
        }
        // Each star takes four numbers in a fixed order: alpha, x, y and radius. Reordering or
        // adding a draw changes the whole sky, while a higher count leaves the earlier stars in
        // place.
        var random = new Random(seed);
        using SKPaint dot = Shapes.FlatPaint(SKColors.White);
        for (int i = 0; i < 26; i++)
        {
            dot.Color = Colors.WithAlpha(SKColors.White, 0.25f + ((float)random.NextDouble() * 0.5f));
            // Keeps stars 12 from the sides and in the upper part: on a 560 by 360 card x runs
            // from 12 to 548 and y from 10 to 208. Radii run from 1 to 2.8.
            c.DrawCircle(12 + ((float)random.NextDouble() * (w - 24)), 10 + ((float)random.NextDouble() * h * 0.55f), 1f + ((float)random.NextDouble() * 1.8f), dot);
        }
        scene(c);
        c.Restore();
        using SKPaint rim = Shapes.StrokePaint(Palette.PanelRim, 3f);
        // Drawn once the clip is gone; inside it, the outer half of the stroke would be cut off.
        c.DrawRoundRect(r, radius, radius, rim);
    }

    /// <summary>
    /// A row of stone tiles whose top is at <paramref name="top"/>. The last tile is cut at
    /// <paramref name="right"/> rather than squeezed, so the floor reads as running on.
    /// </summary>
    public static void Ground(SKCanvas c, float left, float right, float top, float size)
    {
        SKColor stone = Colors.Mix(Palette.StoneGrey, Colors.Hex("#6b3baf"), 0.3f);
        c.Save();
        // The extra 4 above and below leaves room for the tiles' outlines; left and right are
        // exact, which is what cuts the last tile.
        c.ClipRect(new SKRect(left, top - 4f, right, top + size + 4f));
        // From 10 to 550 with size 64, tiles start at 10, 74 and so on to 522; the ninth would
        // reach 586 and shows 28 units. The 1 subtracted skips a tile that would be a mere sliver.
        // The size must be above zero, or x never advances.
        for (float x = left; x < right - 1f; x += size)
        {
            Stone(c, new SKRect(x, top, x + size, top + size), stone);
        }
        c.Restore();
    }

    public static void Stone(SKCanvas c, SKRect r, SKColor? fill = null)
    {
        // Without a fill, a stone gets the same mix as the floor, so loose stones match it.
        SKColor stone = fill ?? Colors.Mix(Palette.StoneGrey, Colors.Hex("#6b3baf"), 0.3f);
        Shapes.RoundedBox(c, r, stone, outline: StyleRules.ThinOutline);
        using SKPaint crack = Shapes.StrokePaint(Colors.Darker(stone, 0.25f), 2f);
        // The crack is placed by fractions of the tile: on a 64 tile it runs from (19.2, 22.4) to
        // (32, 35.2).
        c.DrawLine(r.Left + (r.Width * 0.3f), r.Top + (r.Height * 0.35f), r.Left + (r.Width * 0.5f), r.Top + (r.Height * 0.55f), crack);
    }

    /// <summary>Tavrin: a warm white-gold star with rounded points, eyes looking the way it faces, and a halo.</summary>
    public static void Tavrin(SKCanvas c, float cx, float cy, float radius, bool facingRight = true)
    {
        // The halo reaches 1.9 times the radius and goes first, so the star covers its middle.
        Shapes.RadialGlow(c, cx, cy, radius * 1.9f, Palette.Gold, 0.45f);
        using SKPath body = Shapes.StarPath(cx, cy, radius, radius * 0.55f, 5, 0f, radius * 0.22f);
        Shapes.Glow(c, body, Palette.LightGold);
        Shapes.Outlined(c, body, Palette.WhiteGold, StyleRules.ThinOutline, Palette.DeepGold);
        // Facing shifts only the eyes and mouth, by 12% of the radius; the body stays the same. At
        // radius 38 that is 4.56 either way.
        float look = facingRight ? radius * 0.12f : -radius * 0.12f;
        using SKPaint eye = Shapes.FlatPaint(Colors.Hex("#2B2350"));
        using SKPaint shine = Shapes.FlatPaint(SKColors.White);
        foreach (float side in new[] { -1f, 1f })
        {
            // The eyes sit 0.2 of the radius either side of the shifted middle: at radius 38
            // facing right, 3.04 left and 12.16 right of the centre.
            float ex = cx + look + (side * radius * 0.2f);
            float ey = cy - (radius * 0.02f);
            c.DrawOval(new SKRect(ex - (radius * 0.075f), ey - (radius * 0.13f), ex + (radius * 0.075f), ey + (radius * 0.13f)), eye);
            // The glint is up and to the left in both eyes whichever way Tavrin faces, as if lit
            // from one side.
            c.DrawCircle(ex - (radius * 0.02f), ey - (radius * 0.06f), radius * 0.035f, shine);
        }
        using SKPaint mouth = Shapes.StrokePaint(Colors.Hex("#2B2350"), MathF.Max(1.5f, radius * 0.04f));
        mouth.Style = SKPaintStyle.Stroke;
        using SKPath smile = new();
        // Angles run clockwise from the right because y points down, so 20 to 160 degrees traces
        // the lower part of the oval and curves as a smile.
        smile.AddArc(new SKRect(cx + look - (radius * 0.1f), cy + (radius * 0.08f), cx + look + (radius * 0.1f), cy + (radius * 0.24f)), 20f, 140f);
        c.DrawPath(smile, mouth);
    }

    /// <summary>A glowing translucent cube; the blue kind is the one put under Tavrin's feet.</summary>
    public static void LightBox(SKCanvas c, SKRect r, bool blue = false, float alpha = 1f)
    {
        SKColor tint = blue ? Palette.Cyan : Palette.LightGold;
        float radius = StyleRules.CornerRadius(r.Width, r.Height);
        using (SKPath glow = new())
        {
            glow.AddRoundRect(r, radius, radius);
            // Glow, fill, core and rim all multiply by alpha, so the box fades as one.
            Shapes.Glow(c, glow, tint, alpha: StyleRules.GlowAlpha * alpha);
        }
        using (SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                [Colors.WithAlpha(SKColors.White, 0.85f * alpha), Colors.WithAlpha(tint, 0.55f * alpha)], SKShaderTileMode.Clamp),
        })
        {
            // The fill runs from mostly white at the top left to a thinner tint at the bottom
            // right, and stays translucent even at alpha 1, so what was painted behind shows
            // through.
            c.DrawRoundRect(r, radius, radius, fill);
        }
        Shapes.RadialGlow(c, r.MidX, r.MidY, r.Width * 0.32f, SKColors.White, 0.8f * alpha);
        using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(blue ? Palette.DeepCyan : Palette.Gold, alpha), StyleRules.ThinOutline);
        c.DrawRoundRect(Shapes.Inset(r, StyleRules.ThinOutline), radius, radius, rim);
    }

    /// <summary>A shadow creature: a dark blob on stubby legs with bright eyes.</summary>
    public static void Shadow(SKCanvas c, float cx, float cy, float radius, float alpha = 1f)
    {
        using SKPaint legs = Shapes.FlatPaint(Colors.WithAlpha(Palette.ShadowDeep, alpha));
        // Legs come before the blob, which covers their tops. They end 1.05 radii below the
        // centre, so a shadow of radius 40 needs its centre at least 42 above the ground.
        c.DrawRoundRect(new SKRect(cx - (radius * 0.55f), cy + (radius * 0.55f), cx - (radius * 0.2f), cy + (radius * 1.05f)), 6, 6, legs);
        c.DrawRoundRect(new SKRect(cx + (radius * 0.2f), cy + (radius * 0.55f), cx + (radius * 0.55f), cy + (radius * 1.05f)), 6, 6, legs);
        using SKPath blob = new();
        // Slightly flattened, reaching 0.9 of the radius up but 0.8 down, which leaves the feet
        // showing.
        blob.AddOval(new SKRect(cx - radius, cy - (radius * 0.9f), cx + radius, cy + (radius * 0.8f)));
        using (SKPaint body = Shapes.GradientPaint(blob.Bounds, Colors.WithAlpha(Palette.Shadow, alpha)))
        {
            c.DrawPath(blob, body);
        }
        using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.7f * alpha), 2.5f);
        c.DrawPath(blob, rim);
        using SKPaint eye = Shapes.FlatPaint(Colors.WithAlpha(Palette.EyeGlow, alpha));
        c.DrawOval(new SKRect(cx - (radius * 0.45f), cy - (radius * 0.3f), cx - (radius * 0.15f), cy - (radius * 0.02f)), eye);
        c.DrawOval(new SKRect(cx + (radius * 0.15f), cy - (radius * 0.3f), cx + (radius * 0.45f), cy - (radius * 0.02f)), eye);
    }

    /// <summary>A wooden crate: planks and nails.</summary>
    public static void Crate(SKCanvas c, SKRect r)
    {
        Shapes.RoundedBox(c, r, Palette.Wood, outline: StyleRules.ThinOutline);
        using SKPaint plank = Shapes.StrokePaint(Colors.Darker(Palette.Wood, 0.3f), 3f);
        for (int i = 1; i < 3; i++)
        {
            // Lines at one and two thirds of the height split the crate into three planks; at 64
            // high they lie about 21.3 and 42.7 down.
            float y = r.Top + (r.Height * i / 3f);
            c.DrawLine(r.Left + 6, y, r.Right - 6, y, plank);
        }
        c.DrawLine(r.Left + 8, r.Top + 8, r.Right - 8, r.Bottom - 8, plank);
        using SKPaint nail = Shapes.FlatPaint(Colors.Hex("#D9D2C0"));
        // Nails go in 9 from the corners, after the diagonal, and cover its ends. These margins
        // are fixed and do not scale with the crate.
        foreach (SKPoint p in new[] { new SKPoint(r.Left + 9, r.Top + 9), new SKPoint(r.Right - 9, r.Top + 9), new SKPoint(r.Left + 9, r.Bottom - 9), new SKPoint(r.Right - 9, r.Bottom - 9) })
        {
            c.DrawCircle(p, 2.5f, nail);
        }
    }

    /// <summary>A fingertip touch with ripples; <paramref name="rings"/> 2 shows a double tap.</summary>
    public static void Touch(SKCanvas c, float x, float y, int rings = 1)
    {
        using SKPaint ripple = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.6f), 3f);
        for (int i = 0; i < rings; i++)
        {
            // Rings have radii 26, 40 and so on. The colour is dimmed after the first, so it stays
            // the strongest; with one ring the dimming changes nothing.
            c.DrawCircle(x, y, 26 + (i * 14), ripple);
            ripple.Color = Colors.WithAlpha(SKColors.White, 0.35f);
        }
        // A radius of 22 keeps the glow inside the first ring.
        Shapes.RadialGlow(c, x, y, 22, SKColors.White, 0.9f);
        using SKPaint tip = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.95f));
        c.DrawCircle(x, y, 10, tip);
    }

    /// <summary>A thick arrow with a round tail and a triangular head.</summary>
    public static void Arrow(SKCanvas c, SKPoint from, SKPoint to, SKColor color, float width = 8f)
    {
        float dx = to.X - from.X;
        float dy = to.Y - from.Y;
        // The points must differ, since the length is a divisor below.
        float length = MathF.Sqrt((dx * dx) + (dy * dy));
        float ux = dx / length;
        float uy = dy / length;
        float head = width * 2.4f;
        // The shaft stops at the base of the head; run to the end, its thick stroke would stick
        // out beside the point. The distance should therefore exceed 2.4 widths.
        SKPoint neck = new(to.X - (ux * head), to.Y - (uy * head));
        using SKPaint line = Shapes.StrokePaint(color, width);
        c.DrawLine(from, neck, line);
        using SKPath tip = new();
        tip.MoveTo(to);
        // Turning the direction by 90 degrees gives the two back corners. From (250, 120) to (130,
        // 120) at width 8 the head is 19.2 long, the neck is at x = 149.2 and the corners lie
        // 13.44 above and below it.
        tip.LineTo(neck.X - (uy * head * 0.7f), neck.Y + (ux * head * 0.7f));
        tip.LineTo(neck.X + (uy * head * 0.7f), neck.Y - (ux * head * 0.7f));
        tip.Close();
        using SKPaint fill = Shapes.FlatPaint(color);
        c.DrawPath(tip, fill);
    }

    /// <summary>A dashed outline, for what is about to appear.</summary>
    public static void Dashed(SKCanvas c, SKRect r, SKColor color)
    {
        using SKPathEffect dash = SKPathEffect.CreateDash([10f, 8f], 0f);
        using SKPaint paint = Shapes.StrokePaint(color, 3f);
        // Dashes of 10 with gaps of 8; the effect is declared first so that it outlives the paint.
        paint.PathEffect = dash;
        float radius = StyleRules.CornerRadius(r.Width, r.Height);
        c.DrawRoundRect(r, radius, radius, paint);
    }

    /// <summary>Small four-pointed sparkles around a point.</summary>
    public static void Sparkles(SKCanvas c, float cx, float cy, float spread, SKColor color, int count, int seed)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float angle = (float)(random.NextDouble() * Math.Tau);
            // Distances start at 0.4 of the spread, which keeps the middle clear: a spread of 56
            // puts sparkles 22.4 to 56 from the centre.
            float distance = spread * (0.4f + ((float)random.NextDouble() * 0.6f));
            // The third and last number per sparkle, giving sizes from 4 to 10. A larger count
            // adds sparkles without moving the earlier ones.
            float size = 4f + ((float)random.NextDouble() * 6f);
            using SKPath spark = Shapes.StarPath(cx + (MathF.Cos(angle) * distance), cy + (MathF.Sin(angle) * distance), size, size * 0.3f, 4);
            using SKPaint paint = Shapes.FlatPaint(color);
            c.DrawPath(spark, paint);
        }
    }

    /// <summary>The black hole: a dark disc in a turning violet ring.</summary>
    public static void BlackHole(SKCanvas c, float cx, float cy, float radius)
    {
        Shapes.RadialGlow(c, cx, cy, radius * 1.6f, Palette.Violet, 0.55f);
        using SKPaint ring = Shapes.StrokePaint(Palette.Violet, radius * 0.18f);
        // The stroke straddles its circle and covers 0.76 to 0.94 of the radius. The disc ends at
        // 0.72, so a thin band of the glow shows between them.
        c.DrawCircle(cx, cy, radius * 0.85f, ring);
        using SKPaint disc = Shapes.FlatPaint(Palette.ShadowDeep);
        c.DrawCircle(cx, cy, radius * 0.72f, disc);
        using SKPaint swirl = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.8f), 3f);
        using SKPath arc = new();
        // From 200 degrees over 120 clockwise, the arc passes across the top of the disc; it is
        // drawn last to stay visible on the dark.
        arc.AddArc(new SKRect(cx - (radius * 0.5f), cy - (radius * 0.5f), cx + (radius * 0.5f), cy + (radius * 0.5f)), 200f, 120f);
        c.DrawPath(arc, swirl);
    }
}

/*
 * Registers the boss's pictures in a PictureBook and holds the SkiaSharp code that paints them.
 * ContentLoader finds the class through IPictureSet and calls Draw, which only records keys, sizes
 * and callbacks; the painting happens later, when a callback runs. Small pictures are painted
 * inside their callback, larger ones in a static helper, where a rage flag picks the colours of
 * the head and the claw. Dome gives the plain, rage and hurt heads one outline, so they fit over
 * one another. The callbacks share only constants and read-only colours, so they need no order
 * among themselves.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The boss of the last stage: a huge shadow maw rising out of a tide of shadow, its dome
/// crowned with spikes, six angry eyes and two clawed arms at its sides; the mouth (its own
/// rig) is a glowing throat between fanged jaws, with a core of light that grows while it
/// charges. The "rage" pictures are the same shapes turned crimson with glowing cracks,
/// faded in over the plain ones near its end; "hurt" is a gold sheen shown while a star
/// staggers it. Also its bullet (a small black hole) and the interface badge of the stage.
/// </summary>
internal sealed class BossPictures : IPictureSet
{
    /// <summary>
    /// These sizes feed both the registered pictures and the outline in Dome, which keeps the three
    /// heads equal. The veins and the hollow's oval in Head are plain numbers laid out for 620 by
    /// 520, so a new size moves the dome but leaves them where they are.
    /// </summary>
    public const int HeadWidth = 620;
    public const int HeadHeight = 520;

    /// <summary>
    /// Crimson and CrimsonRim take the place of ShadowInk.Body and ShadowInk.RimColor when rage is
    /// true, in Head and Claw alike, so the head and the arms change colour together.
    /// </summary>
    private static readonly SKColor Crimson = Colors.Hex("#5A0F1E");
    private static readonly SKColor CrimsonRim = Colors.Hex("#FF5A3C");
    private static readonly SKColor Lava = Colors.Hex("#FFB04A");
    /// <summary>
    /// Shared by the throat, its glow and core, the bullet's ring and the spark, so a change here
    /// recolours the mouth and what it fires as one.
    /// </summary>
    private static readonly SKColor ThroatPink = Colors.Hex("#FF5FC8");
    private static readonly SKColor Fang = Colors.Hex("#E8DDF6");

    /// <summary>
    /// Coordinates in a callback count from the upper left corner of its own picture: the middle of
    /// the 84 by 84 bullet is (42, 42). The key is also the name under which DefineSprites records
    /// the size, so a renamed key must be renamed wherever the sprite is asked for.
    /// </summary>
    public void Draw(PictureBook book)
    {
        book.Add("boss/tide", 960, 260, c => Tide(c));
        book.Add("boss/head", HeadWidth, HeadHeight, c => Head(c, rage: false));
        book.Add("boss/head_rage", HeadWidth, HeadHeight, c => Head(c, rage: true));
        // Holds only a glow and a see-through gold fill, with no body, so it has to be shown over
        // a head. The outline comes from the same Dome call and the size is the same, so the sheen
        // ends exactly at the head's edge.
        book.Add("boss/head_hurt", HeadWidth, HeadHeight, c =>
        {
            using SKPath dome = Dome();
            Shapes.Glow(c, dome, Palette.LightGold, 18f, 0.55f);
            using SKPaint sheen = Shapes.FlatPaint(Colors.WithAlpha(Palette.Gold, 0.35f));
            c.DrawPath(dome, sheen);
        });
        book.Add("boss/claw", 190, 300, c => Claw(c, rage: false));
        book.Add("boss/claw_rage", 190, 300, c => Claw(c, rage: true));
        book.Add("boss/eyes", 460, 130, c => Eyes(c));

        book.Add("boss/mouth/throat", 320, 180, c =>
        {
            SKRect r = new(6, 6, 314, 174);
            using SKPath maw = new();
            maw.AddOval(r);
            Shapes.Glow(c, maw, ThroatPink, 8f, 0.5f);
            using SKPaint fill = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(160, 96), 160,
                    [Colors.Hex("#2A0418"), Colors.Hex("#5E0F4A"), Colors.Hex("#A8237A")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
            };
            // The gradient is a circle of radius 160 under a flatter oval, so its lightest colour
            // shows only towards the left and right ends: the side edge is about 154 from the
            // centre (0.96 of the way), the lower edge only 78 (0.49).
            c.DrawOval(r, fill);
            using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(ThroatPink, 0.9f), 5f);
            c.DrawOval(Shapes.Inset(r, 5f), rim);
        });
        book.Add("boss/mouth/glow", 400, 260, c =>
        {
            using SKPaint glow = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(200, 130), 195,
                    [Colors.WithAlpha(ThroatPink, 0.95f), Colors.WithAlpha(Palette.Violet, 0.45f), Colors.WithAlpha(Palette.Violet, 0f)],
                    [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
            };
            c.Save();
            // Squeezes the circle about its own centre, and its gradient with it, into an oval 195
            // by about 127 in half size. It then spans y from about 3 to 257 and fits the 260 high
            // picture; unscaled, the circle would be cut off above and below.
            c.Scale(1f, 0.65f, 200, 130);
            c.DrawCircle(200, 130, 195, glow);
            c.Restore();
        });
        book.Add("boss/mouth/core", 160, 160, c =>
        {
            Shapes.RadialGlow(c, 80, 80, 78, ThroatPink, 0.9f);
            Shapes.RadialGlow(c, 80, 80, 40, SKColors.White, 1f);
            using SKPath spark = Shapes.StarPath(80, 80, 34, 8, points: 4);
            using SKPaint white = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.9f));
            // Painted last, since the white glow beneath would otherwise wash out the spark's four
            // points.
            c.DrawPath(spark, white);
        });
        book.Add("boss/mouth/jaw_top", 360, 100, c => Jaw(c, 360, 100, upper: true));
        book.Add("boss/mouth/jaw_bottom", 330, 90, c => Jaw(c, 330, 90, upper: false));

        book.Add("boss/bullet", 84, 84, c =>
        {
            Shapes.RadialGlow(c, 42, 42, 41, Palette.Violet, 0.8f);
            using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(ThroatPink, 0.95f), 5f);
            using SKPaint arm = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.9f), 3f);
            for (int i = 0; i < 3; i++)
            {
                using SKPath swirl = new();
                // The three arms start a third of a turn apart: 0, 120 and 240 degrees.
                float a = i * MathF.Tau / 3f;
                swirl.MoveTo(42 + (MathF.Cos(a) * 12f), 42 + (MathF.Sin(a) * 12f));
                // An arm leaves at radius 12, is pulled out towards radius 34 and ends at radius
                // 30, 1.9 radians further round. The growing angle is what bends it into a swirl.
                swirl.QuadTo(42 + (MathF.Cos(a + 0.9f) * 34f), 42 + (MathF.Sin(a + 0.9f) * 34f), 42 + (MathF.Cos(a + 1.9f) * 30f), 42 + (MathF.Sin(a + 1.9f) * 30f));
                c.DrawPath(swirl, arm);
            }
            c.DrawCircle(42, 42, 19, ring);
            using SKPaint hole = Shapes.FlatPaint(Palette.ShadowDeep);
            // The arms begin at radius 12, so this disc of radius 16 hides their inner ends. It
            // must come after them; the ring, 5 wide at radius 19, begins at 16.5 and stays clear.
            c.DrawCircle(42, 42, 16, hole);
        });
        book.Add("boss/spark", 48, 48, c => Shapes.RadialGlow(c, 24, 24, 23, ThroatPink, 1f));

        book.Add("ui/ingame/boss", 112, 112, c => Badge(c));
    }

    /// <summary>The dome with its crown of spikes, filling the picture down to its lower edge.</summary>
    private static SKPath Dome()
    {
        const float cx = HeadWidth / 2f;
        // The base lies 4 below the picture, so the 6 wide outline that Head strokes along it
        // covers y 521 to 527 and is cut away. The dome thus seems to go on below the lower edge.
        const float baseY = HeadHeight + 4f;
        const float rx = (HeadWidth / 2f) - 8f;
        const float ry = HeadHeight - 40f;
        SKPath dome = new();
        dome.MoveTo(cx - rx, baseY);
        const int steps = 30;
        for (int i = 0; i <= steps; i++)
        {
            // The angle falls from pi to 0, so the points run from the left shoulder over the top
            // to the right one. The sine is taken off baseY because y grows downwards on the
            // canvas.
            float a = MathF.PI * (1f - (i / (float)steps));
            // Every third point between the shoulders stands out as a spike.
            bool spike = i % 3 == 0 && i > 3 && i < steps - 3;
            // The test picks i = 6, 9, 12 and so on up to 24, seven spikes, each 7% further out
            // than a plain point.
            float r = spike ? 1.07f : 1f;
            // Roughens the edge by up to 1.5%. It depends on i alone and not on chance, so
            // repeated calls give the same outline, which the stacked heads rely on.
            float wobble = 1f + (0.015f * MathF.Sin(i * 2.3f));
            float x = cx + (MathF.Cos(a) * rx * r * wobble);
            float y = baseY - (MathF.Sin(a) * ry * r * wobble);
            if (i == 0)
            {
                dome.LineTo(x, y);
            }
            else
            {
                // Keeps the tips at y 10 or lower down, leaving room for the outline and some
                // glow. Only the middle spike needs it: at i = 15 the sum gives about 9.96, which
                // becomes 10.
                dome.LineTo(x, MathF.Max(y, 10f));
            }
        }
        dome.LineTo(cx + rx, baseY);
        dome.Close();
        using SKPathEffect corner = SKPathEffect.CreateCorner(10f);
        using SKPaint round = new() { PathEffect = corner, Style = SKPaintStyle.Fill };
        SKPath rounded = new();
        // Turns the corner effect into real geometry, so the glow, fill, outline and shine get
        // rounded corners without setting the effect on their own paints. The angular path is then
        // disposed; the returned one belongs to the caller, who must dispose it.
        round.GetFillPath(dome, rounded);
        dome.Dispose();
        return rounded;
    }

    private static void Head(SKCanvas c, bool rage)
    {
        using SKPath dome = Dome();
        SKColor body = rage ? Crimson : ShadowInk.Body;
        SKColor rim = rage ? CrimsonRim : ShadowInk.RimColor;
        // The layers go from back to front: glow, body, outline, veins, shine, hollow. The hollow
        // comes last so that it darkens the veins that run into the mouth area.
        Shapes.Glow(c, dome, rim, 14f, rage ? 0.6f : 0.4f);
        using (SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HeadHeight),
                [Colors.Lighter(body, 0.12f), body, Colors.Darker(body, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(dome, fill);
        }
        using (SKPaint outline = Shapes.StrokePaint(rim, 6f))
        {
            c.DrawPath(dome, outline);
        }
        // Veins of shadow (or, in rage, cracks of glowing lava) across the dome.
        SKColor vein = rage ? Lava : Colors.WithAlpha(ShadowInk.RimColor, 0.35f);
        using SKPaint veins = Shapes.StrokePaint(vein, rage ? 5f : 4f);
        using SKPaint glowVeins = Shapes.StrokePaint(Colors.WithAlpha(CrimsonRim, 0.6f), 12f);
        // Blurs only the wide stroke. In rage it goes under the sharp crack of the same line,
        // which then looks lit from within.
        glowVeins.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        (float X, float Y)[][] lines =
        [
            [(150, 150), (190, 210), (170, 280), (200, 330)],
            [(470, 150), (430, 205), (455, 275), (420, 330)],
            [(300, 60), (290, 110), (315, 150)],
            [(70, 360), (120, 390), (110, 450)],
            [(550, 360), (500, 395), (515, 455)],
        ];
        foreach ((float X, float Y)[] line in lines)
        {
            using SKPath path = Shapes.Polyline(line);
            if (rage)
            {
                c.DrawPath(path, glowVeins);
            }
            c.DrawPath(path, veins);
        }
        // The rim light along the top, where the shadow meets the sky.
        using SKPaint shine = Shapes.StrokePaint(Colors.WithAlpha(rage ? Lava : Palette.ShadowRim, rage ? 0.7f : 0.5f), 3f);
        c.Save();
        // The clip is set before the shift, so it stays at the top 182 rows of the picture while
        // the outline moves 10 down, inside the rim. In the other order the clip would move too.
        // Restore undoes both, and the hollow needs that.
        c.ClipRect(new SKRect(0, 0, HeadWidth, HeadHeight * 0.35f));
        c.Translate(0, 10);
        c.DrawPath(dome, shine);
        c.Restore();
        // A darker hollow where the mouth opens.
        using SKPaint hollow = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(HeadWidth / 2f, 340), 210,
                [Colors.WithAlpha(Palette.ShadowDeep, 0.95f), Colors.WithAlpha(Palette.ShadowDeep, 0f)], [0.4f, 1f], SKShaderTileMode.Clamp),
        };
        // The dark stays full out to 84 from the centre (0.4 of 210) and fades to nothing at 210,
        // which is the oval's half width, so no edge shows at the sides.
        c.DrawOval(new SKRect(100, 220, 520, 470), hollow);
    }

    private static void Claw(SKCanvas c, bool rage)
    {
        SKColor body = rage ? Crimson : ShadowInk.Body;
        SKColor rim = rage ? CrimsonRim : ShadowInk.RimColor;
        using SKPath arm = SKPath.ParseSvgPathData(
            "M70 300 C60 230 40 170 50 110 C56 80 70 60 84 46 L70 10 L100 40 L104 4 L120 44 L150 20 L128 64 " +
            "C140 90 150 130 146 180 C142 230 150 270 160 300 Z");
        Shapes.Glow(c, arm, rim, 8f, rage ? 0.55f : 0.35f);
        Shapes.Outlined(c, arm, body, 5f, rim);
        SKColor talon = rage ? Lava : Fang;
        using SKPaint tip = Shapes.FlatPaint(talon);
        // The three triangles start at the finger tips of the arm path, (70, 10), (104, 4) and
        // (150, 20). If the path changes, they must move with it.
        c.DrawPath(SKPath.ParseSvgPathData("M70 10 L80 34 L86 30 Z"), tip);
        c.DrawPath(SKPath.ParseSvgPathData("M104 4 L104 32 L112 30 Z"), tip);
        c.DrawPath(SKPath.ParseSvgPathData("M150 20 L128 44 L134 48 Z"), tip);
        using SKPaint knuckle = Shapes.StrokePaint(Colors.WithAlpha(rim, 0.5f), 3f);
        c.DrawLine(72, 150, 136, 140, knuckle);
        c.DrawLine(66, 210, 140, 205, knuckle);
    }

    private static void Eyes(SKCanvas c)
    {
        // Two great eyes in the middle, two smaller ones beside them, two slits outside,
        // under heavy brows slanting down to the middle.
        ShadowInk.Eye(c, 160, 78, 50, 32, 0.1f);
        ShadowInk.Eye(c, 300, 78, 50, 32, -0.1f);
        ShadowInk.Eye(c, 72, 94, 25, 17, 0.3f);
        ShadowInk.Eye(c, 388, 94, 25, 17, -0.3f);
        using SKPaint slit = Shapes.FlatPaint(Palette.EyeGlow);
        c.DrawOval(new SKRect(8, 100, 34, 110), slit);
        c.DrawOval(new SKRect(426, 100, 452, 110), slit);
        Brow(c, 100, 40, 214, 62, 16f);
        Brow(c, 360, 40, 246, 62, 16f);
        Brow(c, 42, 76, 100, 82, 9f);
        Brow(c, 418, 76, 360, 82, 9f);
    }

    /// <summary>A brow from its outer end down to its inner end, thick outside and thin inside.</summary>
    private static void Brow(SKCanvas c, float outerX, float outerY, float innerX, float innerY, float thickness)
    {
        using SKPath brow = Shapes.Polygon(
            (outerX, outerY - thickness), (innerX, innerY - (thickness * 0.35f)),
            (innerX, innerY + (thickness * 0.25f)), (outerX, outerY + (thickness * 0.3f)));
        // The height is 1.3 times the thickness outside and 0.6 times inside. For the left great
        // brow, with thickness 16, that is y 24 to 44.8 at the outer end and 56.4 to 66 at the
        // inner one.
        Shapes.Outlined(c, brow, Palette.ShadowDeep, 3f, ShadowInk.RimColor);
    }

    private static void Jaw(SKCanvas c, int width, int height, bool upper)
    {
        // The line where the lip's two ends lie, measured from the picture's outer edge: 42 for
        // the upper jaw of height 100, 37.8 for the lower one of height 90.
        float lip = height * 0.42f;
        using SKPath band = new();
        if (upper)
        {
            band.MoveTo(4, lip);
            // A quadratic curve goes only halfway to its control point, so although that point is
            // at y -16.8 the lip's top reaches 12.6 in the middle. The inner edge sags to 44.1,
            // and both meet in a point at the ends.
            band.QuadTo(width / 2f, -lip * 0.4f, width - 4, lip);
            band.QuadTo(width / 2f, lip * 1.1f, 4, lip);
        }
        else
        {
            band.MoveTo(4, height - lip);
            band.QuadTo(width / 2f, height + (lip * 0.4f), width - 4, height - lip);
            band.QuadTo(width / 2f, height - (lip * 1.1f), 4, height - lip);
        }
        band.Close();
        // Fangs first, so the lip covers their roots.
        const int fangs = 7;
        using SKPaint fang = Shapes.FlatPaint(Fang);
        using SKPaint fangEdge = Shapes.StrokePaint(Palette.ShadowRim, 2.5f);
        for (int i = 0; i < fangs; i++)
        {
            float t = (i + 0.5f) / fangs;
            float x = 20 + (t * (width - 40));
            float edge = MathF.Sin(t * MathF.PI);
            // Fangs grow towards the middle, and every second one is cut to 0.7. In the upper jaw
            // the first is about 36 long, the third about 53 and the middle one, being odd, 38.5.
            float length = (upper ? 0.55f : 0.45f) * height * (0.55f + (0.45f * edge)) * (i % 2 == 0 ? 1f : 0.7f);
            // Follows the bend of the lip's inner edge: in the middle of the upper jaw it gives 42
            // + 2.1 = 44.1, the same as the curve. Change the 1.1 in the lip's curve and this 0.05
            // together, or gaps open at the roots.
            float root = upper ? lip + (edge * lip * 0.05f) : height - lip - (edge * lip * 0.05f);
            float tip = upper ? root + length : root - length;
            using SKPath f = Shapes.Polygon((x - 11, root), (x + 11, root), (x, tip));
            c.DrawPath(f, fang);
            c.DrawPath(f, fangEdge);
        }
        Shapes.Outlined(c, band, ShadowInk.Deep, 4f, ShadowInk.RimColor);
    }

    private static void Tide(SKCanvas c)
    {
        const int w = 960;
        const int h = 260;
        using SKPath sea = new();
        sea.MoveTo(0, h);
        // 960 is a multiple of 12, so the last point falls exactly on the right edge. The two
        // sines together keep the crest between y 36 and 104.
        for (int x = 0; x <= w; x += 12)
        {
            float y = 70f + (22f * MathF.Sin(x * 0.021f)) + (12f * MathF.Sin((x * 0.057f) + 1.3f));
            sea.LineTo(x, y);
        }
        sea.LineTo(w, h);
        sea.Close();
        Shapes.Glow(c, sea, ShadowInk.RimColor, 10f, 0.45f);
        using (SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, h),
                [Colors.WithAlpha(ShadowInk.Body, 0.92f), Palette.ShadowDeep], SKShaderTileMode.Clamp),
        })
        {
            c.DrawPath(sea, fill);
        }
        using SKPaint crest = Shapes.StrokePaint(Colors.WithAlpha(ShadowInk.RimColor, 0.8f), 4f);
        c.DrawPath(sea, crest);
        // Wisps curling up from the crest.
        using SKPaint wisp = Shapes.StrokePaint(Colors.WithAlpha(ShadowInk.RimColor, 0.45f), 3f);
        for (int i = 0; i < 9; i++)
        {
            float x = 50 + (i * 105);
            // The same formula as the crest above, so that a wisp starts on the water line. The
            // two must be changed together.
            float y = 70f + (22f * MathF.Sin(x * 0.021f)) + (12f * MathF.Sin((x * 0.057f) + 1.3f));
            using SKPath curl = new();
            curl.MoveTo(x, y);
            curl.QuadTo(x + 18, y - 30, x + 4, y - 52);
            c.DrawPath(curl, wisp);
        }
    }

    /// <summary>The interface badge: the maw's face in a red ring, for the last stage's slider.</summary>
    private static void Badge(SKCanvas c)
    {
        using SKPath ring = new();
        ring.AddCircle(56, 56, 50);
        // Radius 50 in a picture of half size 56 leaves 6 around the ring for the glow and the
        // outer half of the outline.
        Shapes.Glow(c, ring, Palette.Danger, 6f, 0.7f);
        Shapes.Outlined(c, ring, ShadowInk.Body, 5f, Palette.Danger);
        ShadowInk.Eye(c, 38, 44, 12, 9, 0.1f, angry: true);
        ShadowInk.Eye(c, 74, 44, 12, 9, -0.1f, angry: true);
        using SKPath maw = new();
        maw.AddOval(new SKRect(28, 62, 84, 90));
        using SKPaint mouth = Shapes.FlatPaint(Colors.Hex("#A8237A"));
        c.DrawPath(maw, mouth);
        using SKPaint fang = Shapes.FlatPaint(Fang);
        for (int i = 0; i < 4; i++)
        {
            // The roots stand at x 36, 49, 62 and 75, centred on 55.5, close to the mouth's middle
            // at 56.
            float x = 36 + (i * 13);
            using SKPath f = Shapes.Polygon((x - 4, 63), (x + 4, 63), (x, 73));
            c.DrawPath(f, fang);
        }
    }
}

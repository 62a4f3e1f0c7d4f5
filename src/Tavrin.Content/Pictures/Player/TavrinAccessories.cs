/*
 * Paints the accessory pictures and holds the table that tells which of them a skin wears. They
 * share one square canvas size and are placed from its centre and from the height of the star's
 * upper point, so they line up with the body when laid over or under it and follow a change in the
 * star's size. Paired parts are described once, for the left side, and painted a second time
 * through a mirror. Most solid shapes go through one helper that derives the outline from the
 * fill. The table and the registration are tied only by their key strings, so a renamed key must
 * change in both.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The skins' small accessories, each on a square centred on Tavrin's star (y down,
/// centre at <see cref="C"/>): the twelve zodiac signs and the marks of the special skins.
/// "_back" pictures are drawn behind the body.
/// </summary>
internal static class TavrinAccessories
{
    private const float C = TavrinShape.AccessorySize / 2f;
    /// <summary>
    /// The height of the star's upper point. As y grows downwards, Top - 10 lies above the point
    /// and Top + 20 lies inside the head.
    /// </summary>
    private static readonly float Top = C - TavrinShape.Outer;

    /// <summary>Accessory pictures per skin 0 to 15: (front, back), null for none.</summary>
    public static readonly (string? Front, string? Back)[] BySkin =
    [
        (null, null),
        ("player/acc/horns", null),
        ("player/acc/waves", null),
        (null, "player/acc/fins_back"),
        ("player/acc/ram", null),
        ("player/acc/bull", null),
        ("player/acc/tufts", null),
        ("player/acc/claws", null),
        (null, "player/acc/mane_back"),
        ("player/acc/flower", null),
        ("player/acc/scales", null),
        (null, "player/acc/stinger_back"),
        (null, "player/acc/bow_back"),
        ("player/acc/pentagram", null),
        ("player/acc/embers", null),
        ("player/acc/heart", null),
    ];

    public static void Draw(PictureBook book)
    {
        // One size for all of them, because the routines measure from the centre of this square.
        int s = TavrinShape.AccessorySize;
        book.Add("player/acc/horns", s, s, GoatHorns);
        book.Add("player/acc/waves", s, s, Waves);
        book.Add("player/acc/fins_back", s, s, Fins);
        book.Add("player/acc/ram", s, s, RamHorns);
        book.Add("player/acc/bull", s, s, BullHorns);
        book.Add("player/acc/tufts", s, s, Tufts);
        book.Add("player/acc/claws", s, s, Claws);
        book.Add("player/acc/mane_back", s, s, Mane);
        book.Add("player/acc/flower", s, s, Flower);
        book.Add("player/acc/scales", s, s, Scales);
        book.Add("player/acc/stinger_back", s, s, Stinger);
        book.Add("player/acc/bow_back", s, s, Bow);
        book.Add("player/acc/pentagram", s, s, Pentagram);
        book.Add("player/acc/embers", s, s, Embers);
        book.Add("player/acc/heart", s, s, Heart);
    }

    /// <summary>
    /// Takes the colour as hex text and makes the outline from the same colour, darkened by 0.45,
    /// so a new fill brings a matching rim with it.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath path, string colour, float outline = StyleRules.ThinOutline)
    {
        SKColor fill = Colors.Hex(colour);
        Shapes.Outlined(c, path, fill, outline, Colors.Darker(fill, 0.45f));
    }

    /// <summary>
    /// Runs the routine twice, the second time flipped about the vertical line x = C, so a point at
    /// C - 52 also appears at C + 52. The routine should describe one side only; anything across
    /// the middle would be painted over itself. The restore ends the flip for whatever is drawn
    /// next.
    /// </summary>
    private static void Mirror(SKCanvas c, Action<SKCanvas> draw)
    {
        draw(c);
        c.Save();
        c.Scale(-1f, 1f, C, C);
        draw(c);
        c.Restore();
    }

    // Capricorn: long goat horns sweeping back from the head.
    private static void GoatHorns(SKCanvas c) => Mirror(c, k =>
    {
        using SKPath horn = new();
        horn.MoveTo(C - 10, Top + 20);
        horn.CubicTo(C - 22, Top + 2, C - 40, Top - 8, C - 52, Top + 6);
        // The way back runs below the first curve, so the horn is thick at the head and narrows to
        // a point at (C - 52, Top + 6).
        horn.CubicTo(C - 40, Top - 2, C - 26, Top + 8, C - 2, Top + 24);
        horn.Close();
        Fill(k, horn, "#E4D6B8");
        using SKPaint ridge = Shapes.StrokePaint(Colors.Hex("#A89572"), 2f);
        for (int i = 1; i <= 3; i++)
        {
            // Steps the three ridges outwards by 9, 18 and 27 pixels. The first runs from (C - 23,
            // Top + 5.75) to (C - 19, Top + 12.2); the small factors lift the later ones to follow
            // the horn.
            float t = i * 9f;
            k.DrawLine(C - 14 - t, Top + 8 - (t * 0.25f), C - 10 - t, Top + 14 - (t * 0.2f), ridge);
        }
    });

    // Aquarius: a curling wave on the head.
    private static void Waves(SKCanvas c)
    {
        using SKPath wave = new();
        wave.MoveTo(C - 26, Top + 22);
        // This curve is the wave's back, up to its front at C + 20. The next two turn inwards and
        // form the curl, and the last one comes down the inner side to the base.
        wave.CubicTo(C - 22, Top - 4, C + 8, Top - 14, C + 20, Top + 2);
        wave.CubicTo(C + 26, Top + 12, C + 14, Top + 20, C + 6, Top + 12);
        wave.CubicTo(C + 12, Top + 8, C + 8, Top + 2, C, Top + 4);
        wave.CubicTo(C - 10, Top + 8, C - 14, Top + 16, C - 12, Top + 24);
        wave.Close();
        Fill(c, wave, "#49B4F2");
        using SKPaint foam = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.85f), 3f);
        using SKPath crest = new();
        crest.MoveTo(C - 18, Top + 8);
        crest.QuadTo(C - 4, Top - 6, C + 14, Top);
        // Painted after the fill so that the foam lies on the wave's back.
        c.DrawPath(crest, foam);
    }

    // Pisces: two fins behind the body.
    private static void Fins(SKCanvas c) => Mirror(c, k =>
    {
        using SKPath fin = new();
        fin.MoveTo(C - 30, C + 4);
        // The fin swings out to C - 70 and returns to C - 30, the side next to the body.
        fin.CubicTo(C - 58, C - 6, C - 74, C + 10, C - 70, C + 34);
        fin.CubicTo(C - 58, C + 24, C - 46, C + 26, C - 30, C + 22);
        fin.Close();
        Fill(k, fin, "#3CCBAA");
        using SKPaint ray = Shapes.StrokePaint(Colors.Hex("#1E8A72"), 2f);
        k.DrawLine(C - 36, C + 10, C - 62, C + 14, ray);
        k.DrawLine(C - 36, C + 16, C - 64, C + 26, ray);
    });

    // Aries: ram horns coiled at the sides of the head.
    private static void RamHorns(SKCanvas c) => Mirror(c, k =>
    {
        // The point the coil winds around; the curves below are offsets from it, so moving it
        // shifts the horn while its root at the head stays in place.
        float x = C - 30;
        float y = Top + 30;
        using SKPaint outer = Shapes.StrokePaint(Colors.Hex("#9A7E52"), 12f);
        using SKPaint inner = Shapes.StrokePaint(Colors.Hex("#F1E0BD"), 8f);
        using SKPath coil = new();
        coil.MoveTo(C - 10, Top + 20);
        coil.CubicTo(x - 4, y - 26, x - 26, y - 6, x - 16, y + 10);
        coil.CubicTo(x - 8, y + 20, x + 6, y + 8, x - 4, y);
        // The same open path is stroked twice, 12 wide in dark and then 8 wide in light, which
        // leaves a dark rim of two pixels on both sides. The order matters: the wide stroke would
        // hide the narrow one.
        k.DrawPath(coil, outer);
        k.DrawPath(coil, inner);
    });

    // Taurus: short strong bull horns.
    private static void BullHorns(SKCanvas c) => Mirror(c, k =>
    {
        using SKPath horn = new();
        horn.MoveTo(C - 12, Top + 26);
        horn.CubicTo(C - 30, Top + 24, C - 42, Top + 10, C - 40, Top - 6);
        horn.CubicTo(C - 34, Top + 6, C - 24, Top + 12, C - 8, Top + 16);
        horn.Close();
        Fill(k, horn, "#F3EAD8");
        using SKPaint tip = Shapes.FlatPaint(Colors.Hex("#6B5A48"));
        // Darkens the horn near its point at (C - 40, Top - 6), so it has to follow the fill.
        k.DrawCircle(C - 39, Top - 2, 3.5f, tip);
    });

    // Gemini: two little tufts on the head.
    private static void Tufts(SKCanvas c) => Mirror(c, k =>
    {
        using SKPath tuft = new();
        tuft.MoveTo(C - 14, Top + 12);
        // The tuft leans towards the middle: its tip is at C - 4, and the mirrored one ends at C +
        // 4.
        tuft.CubicTo(C - 20, Top - 4, C - 10, Top - 14, C - 4, Top - 16);
        tuft.CubicTo(C - 10, Top - 6, C - 2, Top + 2, C - 2, Top + 10);
        tuft.Close();
        Fill(k, tuft, "#FF9A76");
    });

    // Cancer: a small pincer at each arm.
    private static void Claws(SKCanvas c) => Mirror(c, k =>
    {
        // 162 is 90 + 72, one fifth of a turn from the upper point, which gives the arm on the
        // left; the mirror supplies the right one. Four pixels less than the outer radius puts the
        // joint just inside the arm's tip.
        SKPoint arm = TavrinPictures.At(C, C, 162f, TavrinShape.Outer - 4f);
        using SKPath claw = new();
        claw.AddCircle(arm.X - 8, arm.Y - 4, 13f);
        using SKPath notch = new();
        // The wedge starts left of the circle, whose edge is at arm.X - 21, and narrows to a point
        // inside it. Cutting it out therefore opens the pincer to the outside instead of leaving a
        // hole.
        notch.MoveTo(arm.X - 26, arm.Y - 6);
        notch.LineTo(arm.X - 6, arm.Y - 2);
        notch.LineTo(arm.X - 24, arm.Y + 8);
        notch.Close();
        using SKPath pincer = claw.Op(notch, SKPathOp.Difference);
        Fill(k, pincer, "#FF6F5E");
    });

    // Leo: a mane of rounded petals behind the star.
    private static void Mane(SKCanvas c)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle, and the 15 keeps a petal from sitting
            // straight on the axes. At a distance of 48 neighbouring centres are about 25 pixels
            // apart, less than a petal's width of 34, so the mane has no gaps.
            float angle = (i * 30f) + 15f;
            SKPoint p = TavrinPictures.At(C, C + 4, angle, 48f);
            using SKPath petal = new();
            petal.AddCircle(p.X, p.Y, 17f);
            Fill(c, petal, i % 2 == 0 ? "#E07A1F" : "#F49A32");
        }
    }

    // Virgo: a flower beside the head, with a leaf.
    private static void Flower(SKCanvas c)
    {
        float x = C + 18;
        float y = Top + 16;
        using SKPath leaf = new();
        // The leaf is painted first so that the petals cover its stem end.
        leaf.MoveTo(x - 4, y + 8);
        leaf.QuadTo(x + 14, y + 22, x + 24, y + 12);
        leaf.QuadTo(x + 10, y + 2, x - 4, y + 8);
        Fill(c, leaf, "#5BBE63");
        for (int i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart, start at 90. Each lies 8 from the middle with radius
            // 7, which leaves a small gap at the centre that the yellow disc of radius 5 covers
            // afterwards.
            SKPoint p = TavrinPictures.At(x, y, 90f + (i * 72f), 8f);
            using SKPath petal = new();
            petal.AddCircle(p.X, p.Y, 7f);
            Fill(c, petal, "#FFF4FA");
        }
        using SKPath heart = new();
        heart.AddCircle(x, y, 5f);
        Fill(c, heart, "#FFC93C");
    }

    // Libra: a tiny balance floating over the head.
    private static void Scales(SKCanvas c)
    {
        using SKPaint gold = Shapes.StrokePaint(Colors.Hex("#C99A2E"), 3f);
        // The height of the beam; post, cords, pans and knob hang from this value, and only the
        // post's foot at Top + 6 is tied to the head.
        float y = Top - 12;
        c.DrawLine(C, y - 8, C, Top + 6, gold);
        c.DrawLine(C - 24, y, C + 24, y, gold);
        // Both ends of the beam get the same two cords and a pan. The pan is 20 wide and the cords
        // meet it 14 apart, so they end inside its rim.
        foreach (float x in (ReadOnlySpan<float>)[C - 24, C + 24])
        {
            c.DrawLine(x, y, x - 7, y + 12, gold);
            c.DrawLine(x, y, x + 7, y + 12, gold);
            using SKPath pan = new();
            pan.MoveTo(x - 10, y + 12);
            pan.QuadTo(x, y + 22, x + 10, y + 12);
            pan.Close();
            Fill(c, pan, "#F2C94C");
        }
        using SKPath knob = new();
        // Painted last, one pixel above the post's end, so that it caps the post.
        knob.AddCircle(C, y - 9, 4f);
        Fill(c, knob, "#F2C94C");
    }

    // Scorpio: a segmented tail curling over the back, ending in a stinger.
    private static void Stinger(SKCanvas c)
    {
        // Listed from the root low on the left up to the end near the top; the loop uses the
        // position in this list for the size, so the order decides the taper.
        SKPoint[] joints =
        [
            new(C - 30, C + 34), new(C - 50, C + 20), new(C - 60, C - 4), new(C - 56, C - 28),
            new(C - 42, C - 46), new(C - 24, C - 54),
        ];
        for (int i = 0; i < joints.Length; i++)
        {
            using SKPath seg = new();
            // The radius shrinks by 0.8 per segment, from 11 at the root to 7 at the sixth.
            seg.AddCircle(joints[i].X, joints[i].Y, 11f - (i * 0.8f));
            Fill(c, seg, "#7B3FC4");
        }
        using SKPath sting = new();
        // The base at C - 18 lies one pixel inside the last segment, whose right edge is at C -
        // 17, so the sting stays attached to the tail.
        sting.MoveTo(C - 18, C - 62);
        sting.LineTo(C - 2, C - 50);
        sting.LineTo(C - 18, C - 46);
        sting.Close();
        Fill(c, sting, "#E4C6FF");
    }

    // Sagittarius: a bow with its arrow across the back.
    private static void Bow(SKCanvas c)
    {
        c.Save();
        // The bow is laid out upright with its arrow pointing right, and the whole drawing is
        // turned 30 degrees anticlockwise about the centre, so the arrow points up to the right.
        // Coordinates below are those before the turn.
        c.RotateDegrees(-30f, C, C);
        using SKPaint wood = Shapes.StrokePaint(Colors.Hex("#7A4A22"), 9f);
        using SKPaint woodLight = Shapes.StrokePaint(Colors.Hex("#B9793E"), 5f);
        using SKPath arc = new();
        arc.MoveTo(C + 30, C - 66);
        // The control point at C + 84 only pulls the curve; halfway along, the bow itself reaches
        // C + 57.
        arc.QuadTo(C + 84, C, C + 30, C + 66);
        c.DrawPath(arc, wood);
        c.DrawPath(arc, woodLight);
        using SKPaint cord = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.9f), 2f);
        // Uses the same two end points as the bow's curve; move them together or the cord comes
        // loose.
        c.DrawLine(C + 30, C - 66, C + 30, C + 66, cord);
        using SKPaint shaft = Shapes.StrokePaint(Colors.Hex("#E8D9B0"), 3f);
        c.DrawLine(C - 20, C, C + 80, C, shaft);
        using SKPath head = new();
        // The head's back edge is at C + 78 and the shaft ends at C + 80, so the two overlap and
        // no gap shows.
        head.MoveTo(C + 90, C);
        head.LineTo(C + 78, C - 7);
        head.LineTo(C + 78, C + 7);
        head.Close();
        Fill(c, head, "#DDE3F0");
        c.Restore();
    }

    // The silver skin: a pentagram etched into the head and a fine engraved line inside the outline.
    private static void Pentagram(SKCanvas c)
    {
        using SKPaint etch = Shapes.StrokePaint(Colors.WithAlpha(Colors.Hex("#6F7C96"), 0.8f), 1.6f);
        using SKPath star = new();
        for (int i = 0; i < 5; i++)
        {
            // A step of 144 degrees is two fifths of a turn, so the line skips a corner each time:
            // 90, 234, 378 (the same as 18), 522 (162) and 666 (306). That makes the crossed star;
            // steps of 72 would give a plain pentagon.
            SKPoint p = TavrinPictures.At(C, Top + 22, 90f + (i * 144f), 11f);
            // The first corner has to open the outline; the fifth line comes from closing the
            // path.
            if (i == 0)
            {
                star.MoveTo(p);
            }
            else
            {
                star.LineTo(p);
            }
        }
        star.Close();
        c.DrawPath(star, etch);
        using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(Colors.Hex("#6F7C96"), 0.6f), 1.2f);
        // Shares the star's centre and is 1.5 wider than its corners at 11, so it encloses them.
        c.DrawCircle(C, Top + 22, 12.5f, ring);
        using SKPaint glint = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.95f));
        DrawSparkle(c, C + 30, C - 24, 6f, glint);
        DrawSparkle(c, C - 34, C + 20, 4f, glint);
    }

    // The crimson skin: embers rising from its points.
    private static void Embers(SKCanvas c)
    {
        using SKPaint ember = Shapes.FlatPaint(Colors.Hex("#FFB07A"));
        using SKPaint hot = Shapes.FlatPaint(Colors.Hex("#FFF0C8"));
        (float X, float Y, float R)[] sparks = [(C - 6, Top - 10, 4f), (C + 10, Top - 20, 3f), (C + 44, C - 34, 3.5f), (C - 46, C - 30, 3f), (C + 2, Top - 32, 2.2f)];
        foreach ((float x, float y, float r) in sparks)
        {
            c.DrawCircle(x, y, r, ember);
            // The bright core is painted over the ember at 0.45 of its radius, 1.8 for the largest
            // of 4, which leaves a darker ring around it.
            c.DrawCircle(x, y, r * 0.45f, hot);
        }
    }

    // The pink skin: a heart on the head.
    private static void Heart(SKCanvas c)
    {
        float x = C;
        float y = Top + 24;
        using SKPath heart = new();
        heart.MoveTo(x, y + 9);
        // Starting from the lower point, this curve forms the left lobe up to the notch at y - 5;
        // the next mirrors it down the right side.
        heart.CubicTo(x - 14, y, x - 10, y - 12, x, y - 5);
        heart.CubicTo(x + 10, y - 12, x + 14, y, x, y + 9);
        heart.Close();
        Fill(c, heart, "#FF3D7F", 2.5f);
        // The highlight reaches 10 to the left of the middle but only 6 to the right, so the light
        // seems to come from the upper left.
        Shapes.Shine(c, new SKRect(x - 10, y - 10, x + 6, y + 4), 0.6f);
    }

    /// <summary>
    /// Paints a four-pointed star whose points lie r from the centre. The caller owns the paint and
    /// can reuse it for several sparkles.
    /// </summary>
    private static void DrawSparkle(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using SKPath p = new();
        p.MoveTo(x, y - r);
        // The centre serves as control point for all four sides and bends them inwards: with r 6
        // the middle of this side is only 1.5 right of and 1.5 above the centre, so the points
        // come out thin.
        p.QuadTo(x, y, x + r, y);
        p.QuadTo(x, y, x, y + r);
        p.QuadTo(x, y, x - r, y);
        p.QuadTo(x, y, x, y - r);
        c.DrawPath(p, paint);
    }
}

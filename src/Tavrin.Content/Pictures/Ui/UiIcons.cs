/*
 * Registers the interface icons as square sprites. The star and the box paint themselves in
 * colour; the others go through Glyph, which hands an empty path to a shape callback, merges what
 * comes back into one silhouette and paints shadow, outline and fill. Callbacks therefore only add
 * filled contours, and the small helpers (Speaker, Note, Cross, AddStroke and so on) append parts
 * to that same path. Lines must pass through AddStroke first, because a bare line has no area to
 * fill.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Interface icons, 96 px: white glyphs with a dark outline (they sit on buttons and
/// panels of any colour), except the wallet star and the light box, which keep their colours.
/// </summary>
internal sealed class UiIcons : IPictureSet
{
    /// <summary>
    /// The shapes use literal coordinates for a 96 px square with its middle at 48, so changing
    /// this alone resizes the sprite but not the drawing in it.
    /// </summary>
    private const int Size = 96;
    private static readonly SKColor Ink = Colors.Hex("#1A1F3F");

    public void Draw(PictureBook book)
    {
        book.Add("ui/icon/star", Size, Size, c =>
        {
            using SKPath star = Shapes.StarPath(48, 51, 40, 18, cornerRadius: 6f);
            Shapes.Glow(c, star, Palette.Gold, 5f, 0.5f);
            Shapes.Outlined(c, star, Palette.Gold, StyleRules.ThinOutline + 1f, Colors.Hex("#8A5310"));
            Shapes.Shine(c, new SKRect(20, 16, 76, 80), 0.4f);
        });
        book.Add("ui/icon/box", Size, Size, c =>
        {
            SKRect r = new(14, 14, 82, 82);
            using SKPath glow = new();
            // The glow follows the same rectangle and corner radius as the box drawn over it;
            // change both together.
            glow.AddRoundRect(r, 10, 10);
            Shapes.Glow(c, glow, Palette.LightGold, 6f, 0.6f);
            Shapes.RoundedBox(c, r, Colors.WithAlpha(Palette.LightGold, 0.9f), 10f, 4f, Palette.DeepGold);
            Shapes.RadialGlow(c, 48, 48, 22, SKColors.White, 0.9f);
        });
        Glyph(book, "ui/icon/pause", p =>
        {
            p.AddRoundRect(new SKRect(26, 20, 42, 76), 4, 4);
            p.AddRoundRect(new SKRect(54, 20, 70, 76), 4, 4);
        });
        Glyph(book, "ui/icon/play", p => Shapes.AddPolygon(p, (30, 18), (78, 48), (30, 78)));
        Glyph(book, "ui/icon/home", p => Shapes.AddPolygon(p,
            (48, 14), (84, 46), (74, 46), (74, 80), (56, 80), (56, 60),
            (40, 60), (40, 80), (22, 80), (22, 46), (12, 46)));
        Glyph(book, "ui/icon/close", p =>
        {
            // Both bars are centred on (48, 48), so turning them by opposite angles gives an even
            // cross.
            AddTurnedBar(p, new SKRect(40, 12, 56, 84), 6, 45);
            AddTurnedBar(p, new SKRect(40, 12, 56, 84), 6, -45);
        });
        Glyph(book, "ui/icon/check", p => Shapes.AddPolygon(p, (14, 50), (26, 38), (40, 52), (70, 20), (82, 32), (40, 76)));
        Glyph(book, "ui/icon/left", p => Chevron(p, flip: true));
        Glyph(book, "ui/icon/right", p => Chevron(p, flip: false));
        Glyph(book, "ui/icon/back", p => Shapes.AddPolygon(p, (12, 48), (42, 20), (42, 38), (84, 38), (84, 58), (42, 58), (42, 76)));
        Glyph(book, "ui/icon/retry", p =>
        {
            using SKPath arc = new();
            // Radius 30 about the middle, clockwise from -60° to 230°, which leaves a 70° gap at
            // the top. The arc starts near (63, 22), where the arrowhead covers its end.
            arc.AddArc(new SKRect(18, 18, 78, 78), -60, 290);
            AddStroke(p, arc, 14, SKStrokeCap.Round);
            Shapes.AddPolygon(p, (62, 6), (86, 26), (58, 38));
        });
        Glyph(book, "ui/icon/sound_on", p => { Speaker(p); Waves(p, 2); });
        Glyph(book, "ui/icon/sound_off", p => { Speaker(p); Cross(p); });
        Glyph(book, "ui/icon/music_on", p => Note(p));
        Glyph(book, "ui/icon/music_off", p => { Note(p); Cross(p); });
        Glyph(book, "ui/icon/settings", p =>
        {
            using SKPath gear = Shapes.StarPath(48, 48, 40, 30, 8, 0, 3f);
            p.AddPath(gear);
            // Runs against the clockwise default, so that under the winding fill it can cut a hole
            // in a surrounding clockwise contour instead of merging with it.
            p.AddCircle(48, 48, 14, SKPathDirection.CounterClockwise);
        });
        Glyph(book, "ui/icon/share", p =>
        {
            p.AddCircle(70, 22, 12);
            p.AddCircle(26, 48, 12);
            p.AddCircle(70, 74, 12);
            using SKPath lines = new();
            // The line runs through the three circle centres, so the circles hide its flat ends
            // and its corner.
            lines.MoveTo(70, 22);
            lines.LineTo(26, 48);
            lines.LineTo(70, 74);
            AddStroke(p, lines, 8);
        });
        Glyph(book, "ui/icon/lock", p =>
        {
            p.AddRoundRect(new SKRect(20, 42, 76, 84), 8, 8);
            using SKPath shackle = new();
            shackle.AddArc(new SKRect(30, 14, 66, 56), 180, 180);
            AddStroke(p, shackle, 10);
            // The half-ellipse ends at y = 35 while the body starts at 42. These two rectangles
            // carry the legs down into the body; their 10 px width matches the stroke, 5 px either
            // side of x = 30 and x = 66.
            p.AddRect(new SKRect(25, 34, 35, 44));
            p.AddRect(new SKRect(61, 34, 71, 44));
        });
        Glyph(book, "ui/icon/gift", p =>
        {
            p.AddRoundRect(new SKRect(16, 40, 80, 84), 6, 6);
            // The lid overlaps the box by 4 px and the bow's loops reach 2 px into the lid, so the
            // parts merge without an outline between them.
            p.AddRoundRect(new SKRect(12, 30, 84, 44), 4, 4);
            p.AddOval(new SKRect(26, 12, 48, 32));
            p.AddOval(new SKRect(48, 12, 70, 32));
        });
        Glyph(book, "ui/icon/video", p =>
        {
            p.AddRoundRect(new SKRect(10, 26, 64, 70), 8, 8);
            Shapes.AddPolygon(p, (68, 42), (88, 28), (88, 68), (68, 54));
        });
        Glyph(book, "ui/icon/skin", p =>
        {
            using SKPath star = Shapes.StarPath(48, 52, 40, 18, cornerRadius: 6f);
            p.AddPath(star);
        });
        Glyph(book, "ui/icon/roulette", p =>
        {
            p.AddCircle(48, 50, 36);
            // The disc counts +1 and this reversed circle -1, so the winding sum inside it is 0
            // and the hub stays open.
            p.AddCircle(48, 50, 10, SKPathDirection.CounterClockwise);
            Shapes.AddPolygon(p, (40, 4), (56, 4), (48, 18));
        });
        Glyph(book, "ui/icon/upgrade", p => Shapes.AddPolygon(p, (48, 10), (84, 48), (62, 48), (62, 86), (34, 86), (34, 48), (12, 48)));
        Glyph(book, "ui/icon/joystick", p =>
        {
            p.AddRoundRect(new SKRect(12, 64, 84, 86), 10, 10);
            // The stick reaches into both the base (from y = 64) and the ball (down to y = 43),
            // which joins the three into one silhouette.
            p.AddRoundRect(new SKRect(43, 34, 53, 70), 4, 4);
            p.AddCircle(48, 26, 17);
        });
        Glyph(book, "ui/icon/touch", p =>
        {
            p.AddRoundRect(new SKRect(38, 30, 56, 74), 9, 9);
            p.AddRoundRect(new SKRect(30, 56, 76, 90), 14, 14);
            using SKPath ring = new();
            // An arch of radius 25 about (47, 29), from 200° to 340°, centred over the fingertip.
            ring.AddArc(new SKRect(22, 4, 72, 54), 200, 140);
            AddStroke(p, ring, 7, SKStrokeCap.Round);
        });
        Glyph(book, "ui/icon/language", p =>
        {
            using SKPath globe = new();
            globe.AddCircle(48, 48, 34);
            globe.AddOval(new SKRect(32, 14, 64, 82));
            globe.MoveTo(14, 48);
            globe.LineTo(82, 48);
            globe.MoveTo(20, 32);
            // At 16 px from the middle the circle is 60 px wide, from x = 18 to 78. Ending at 20
            // and 76 puts the ends inside the ring's 6 px stroke, so they neither fall short nor
            // stick out.
            globe.LineTo(76, 32);
            globe.MoveTo(20, 64);
            globe.LineTo(76, 64);
            AddStroke(p, globe, 6);
        });
        Glyph(book, "ui/icon/help", p => Letter(p, "?"));
        Glyph(book, "ui/icon/info", p => Letter(p, "i"));
        Glyph(book, "ui/icon/exit", p =>
        {
            using SKPath door = new();
            door.AddRect(new SKRect(16, 12, 54, 84));
            // Stroked rather than added as a rectangle, so that the doorway stays open inside its
            // frame.
            AddStroke(p, door, 8);
            p.AddCircle(44, 50, 4);
            Shapes.AddPolygon(p, (46, 42), (66, 42), (66, 28), (90, 48), (66, 68), (66, 54), (46, 54));
        });
        Glyph(book, "ui/icon/tutorial", p =>
        {
            Shapes.AddPolygon(p, (8, 26), (44, 20), (44, 80), (8, 86));
            // The pages stand 8 px apart; the outline takes 3 px from either side, leaving a 2 px
            // gap that keeps them separate.
            Shapes.AddPolygon(p, (52, 20), (88, 26), (88, 86), (52, 80));
        });
        Glyph(book, "ui/icon/plus", p =>
        {
            p.AddRoundRect(new SKRect(38, 12, 58, 84), 6, 6);
            p.AddRoundRect(new SKRect(12, 38, 84, 58), 6, 6);
        });
        // The same bar as the horizontal one in the plus icon, so the pair match.
        Glyph(book, "ui/icon/minus", p => p.AddRoundRect(new SKRect(12, 38, 84, 58), 6, 6));
    }

    /// <summary>A white glyph with a dark outline and a faint drop shadow.</summary>
    private static void Glyph(PictureBook book, string key, Action<SKPath> shape)
    {
        book.Add(key, Size, Size, c =>
        {
            using SKPath path = new() { FillType = SKPathFillType.Winding };
            // Simplify then merges the overlapping parts into one silhouette; without it the
            // outline would also trace the edges where parts cross inside the glyph. If it yields
            // no path, a plain copy is drawn instead.
            shape(path);
            using SKPath simple = path.Simplify() ?? new SKPath(path);
            c.Save();
            c.Translate(0, 3);
            using (SKPaint shadow = Shapes.FlatPaint(Colors.WithAlpha(SKColors.Black, 0.3f)))
            {
                c.DrawPath(simple, shadow);
            }
            c.Restore();
            // Centred on the edge, so 3 px show outside once the fill covers the inner half.
            // Shapes need at least that much room to the sprite's border.
            using (SKPaint outline = Shapes.StrokePaint(Ink, 6f))
            {
                c.DrawPath(simple, outline);
            }
            using SKPaint fill = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 88),
                    [SKColors.White, Colors.Hex("#DDE3F5")], null, SKShaderTileMode.Clamp),
            };
            c.DrawPath(simple, fill);
        });
    }

    /// <summary>A chevron pointing right, or left when flipped about the middle.</summary>
    private static void Chevron(SKPath p, bool flip)
    {
        // Mirrors the x offsets about 48: the tip is at x = 70 when pointing right and at 26 when
        // flipped.
        float s = flip ? -1f : 1f;
        Shapes.AddPolygon(p,
            (48 + (s * -14), 14), (48 + (s * 22), 48), (48 + (s * -14), 82),
            (48 + (s * -28), 70), (48 + (s * 2), 48), (48 + (s * -28), 26));
    }

    private static void Speaker(SKPath p) => Shapes.AddPolygon(p, (12, 36), (28, 36), (48, 18), (48, 78), (28, 60), (12, 60));

    private static void Waves(SKPath p, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The radii are 14 and 27 for two waves. A third, of radius 40, would reach x = 95.5
            // with its stroke and leave no room for the outline.
            float r = 14 + (i * 13);
            using SKPath arc = new();
            arc.AddArc(new SKRect(52 - r, 48 - r, 52 + r, 48 + r), -45, 90);
            AddStroke(p, arc, 7, SKStrokeCap.Round);
        }
    }

    /// <summary>Adds <paramref name="line"/> drawn <paramref name="width"/> wide to the glyph as a filled shape.</summary>
    private static void AddStroke(SKPath p, SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Butt)
    {
        using SKPaint stroke = new() { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap };
        using SKPath thick = new();
        // Turns the stroke into the contour of its area, so that Glyph can merge, outline and fill
        // it like any other part.
        stroke.GetFillPath(line, thick);
        p.AddPath(thick);
    }

    private static void Note(SKPath p)
    {
        p.AddOval(new SKRect(14, 58, 42, 80));
        p.AddOval(new SKRect(54, 50, 82, 72));
        p.AddRect(new SKRect(34, 18, 42, 70));
        p.AddRect(new SKRect(74, 12, 82, 62));
        // The beam rises 8 px to the right, and the stems' tops are set to match, at y = 18 and y
        // = 12, so they do not poke out above it.
        Shapes.AddPolygon(p, (34, 18), (82, 10), (82, 22), (34, 30));
    }

    /// <summary>A bold letter filling the icon, for the help and info marks.</summary>
    private static void Letter(SKPath p, string letter)
    {
        using SKTypeface face = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using SKFont font = new(face, 84f);
        using SKPath glyph = font.GetTextPath(letter, new SKPoint(0, 0));
        // Measures the ink itself; the looser Bounds may count curve control points and push the
        // letter off centre.
        SKRect bounds = glyph.TightBounds;
        glyph.Transform(SKMatrix.CreateTranslation(48 - bounds.MidX, 48 - bounds.MidY));
        p.AddPath(glyph);
    }

    /// <summary>
    /// A negative angle turns the bar anticlockwise, so the slash runs from top left to bottom
    /// right. It merges with the symbol under it into one silhouette.
    /// </summary>
    private static void Cross(SKPath p) => AddTurnedBar(p, new SKRect(44, 8, 54, 88), 5, -40);

    /// <summary>Adds a rounded bar turned by <paramref name="degrees"/> about the icon's middle.</summary>
    private static void AddTurnedBar(SKPath p, SKRect bar, float radius, float degrees)
    {
        using SKPath turned = new();
        turned.AddRoundRect(bar, radius, radius);
        // Turns about the icon's middle, not the bar's own, so an off-centre bar also shifts.
        turned.Transform(SKMatrix.CreateRotationDegrees(degrees, 48, 48));
        p.AddPath(turned);
    }
}

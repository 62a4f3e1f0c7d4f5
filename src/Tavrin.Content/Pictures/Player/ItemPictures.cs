/*
 * Registers item icons, each in a lit and a greyed version, and the frame, price star, buttons and
 * area light that go with them. An icon is a static routine that paints on a 120-pixel square
 * centred at (60, 60) and knows nothing of its use: one helper wraps it for the item pictures,
 * another shifts the same routine onto a round button. The book only stores the wrapped routines,
 * so they run later, after registration has ended. Values they capture must therefore still be
 * right at that time.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The pass map's items (on, and greyed "_off" once something was bought), the highlight
/// frame and the price tag's star; the in-game buttons of the power light and of the light
/// boom (one picture per use left) and the power light's area of light.
/// </summary>
internal sealed class ItemPictures : IPictureSet
{
    /// <summary>
    /// The icon routines and the glow behind them use literal coordinates for a 120-pixel square,
    /// so a new value here would resize the canvas but not the drawings.
    /// </summary>
    private const int Size = 120;
    private const int ButtonSize = 150;

    public void Draw(PictureBook book)
    {
        Item(book, "magnet", Magnet);
        Item(book, "lantern", Lantern);
        Item(book, "shield", Shield);
        Item(book, "powerlight", PowerLight);
        Item(book, "potion", Potion);
        Item(book, "lightboom", LightBoom);
        Buttons(book);
        book.Add("item/choicebox", 150, 150, c =>
        {
            // The 8-pixel margin leaves room for the outer half of the 6-pixel rim, which takes 3,
            // and for the glow around it.
            SKRect r = new(8, 8, 142, 142);
            using (SKPath glow = new())
            {
                glow.AddRoundRect(r, 18, 18);
                Shapes.Glow(c, glow, Palette.Gold, 6f, 0.5f);
            }
            using SKPaint rim = Shapes.StrokePaint(Palette.Gold, 6f);
            c.DrawRoundRect(r, 18, 18, rim);
            using SKPaint spark = Shapes.FlatPaint(Palette.WhiteGold);
            // With a corner radius of 18 the frame's corner passes near (13, 13), so a dot centred
            // at (12, 12) sits on the rim and not out in the empty corner.
            foreach ((float x, float y) in (ReadOnlySpan<(float, float)>)[(12f, 12f), (138f, 12f), (12f, 138f), (138f, 138f)])
            {
                c.DrawCircle(x, y, 6f, spark);
            }
        });
        book.Add("item/pricestar", 44, 44, c =>
        {
            using SKPath star = Shapes.StarPath(22, 24, 19, 9, cornerRadius: 3f);
            Shapes.Glow(c, star, Palette.Gold, 3f, 0.5f);
            Shapes.Outlined(c, star, Palette.Gold, StyleRules.ThinOutline, Colors.Hex("#8A5310"));
        });
    }

    private static void Buttons(PictureBook book)
    {
        book.Add("ui/item/powerlight_button", ButtonSize, ButtonSize, c => Button(c, PowerLight, 0));
        for (int left = 1; left <= 3; left++)
        {
            // The copy gives each lambda its own value. A for loop has one shared variable, which
            // stands at 4 once the loop is over, so capturing it directly would put four pips on
            // all three buttons when they are drawn later.
            int pips = left;
            // The key's number is one less than the uses left: suffix 0 has one pip and suffix 2
            // has three. The invariant culture keeps the key the same whatever the machine's
            // settings.
            book.Add("ui/item/lightboom_button_" + (left - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ButtonSize, ButtonSize, c => Button(c, LightBoom, pips));
        }
        // White-gold light fading outwards with a brighter ring, tinted and faded by play.
        book.Add("item/powerlight_area", 512, 512, c =>
        {
            Shapes.RadialGlow(c, 256, 256, 254, Palette.WhiteGold, 0.9f);
            Shapes.RadialGlow(c, 256, 256, 120, SKColors.White, 0.6f);
            using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(Palette.LightGold, 0.8f), 12f);
            using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
            ring.MaskFilter = blur;
            // The stroke reaches 206 from the centre, which leaves 50 pixels for its blur to fade
            // before the picture's edge at 256.
            c.DrawCircle(256, 256, 200, ring);
        });
    }

    // A round navy button with a gold rim, the item's picture in it and one pip per use left.
    private static void Button(SKCanvas c, Action<SKCanvas> icon, int pips)
    {
        // 75 - 8 gives a radius of 67; the 8 pixels left over hold the glow outside the disc.
        const float r = (ButtonSize / 2f) - 8f;
        const float mid = ButtonSize / 2f;
        using (SKPath disc = new())
        {
            disc.AddCircle(mid, mid, r);
            Shapes.Glow(c, disc, Palette.Gold, 6f, 0.45f);
            Shapes.Outlined(c, disc, Colors.Hex("#1B2A66"), 6f, Palette.PanelRim);
        }
        c.Save();
        // Moves the icon's centre from (60, 60) to (75, 71), four pixels above the button's
        // centre, to leave room for the pips. The save and restore around it keep the shift from
        // reaching the pips, which are placed in the button's own coordinates.
        c.Translate(mid - 60f, mid - 64f);
        icon(c);
        c.Restore();
        using SKPaint pip = Shapes.FlatPaint(Palette.Gold);
        using SKPaint pipRim = Shapes.StrokePaint(Colors.Hex("#5A3410"), 2f);
        for (int i = 0; i < pips; i++)
        {
            // Centres the row for any count: three pips land at x 55, 75 and 95, two at 65 and 85,
            // one at 75. With zero pips the loop doesn't run.
            float x = mid + ((i - ((pips - 1) / 2f)) * 20f);
            c.DrawCircle(x, ButtonSize - 26f, 7f, pip);
            c.DrawCircle(x, ButtonSize - 26f, 7f, pipRim);
        }
    }

    private static void Item(PictureBook book, string name, Action<SKCanvas> draw)
    {
        // One icon routine serves both keys. The lit version puts a glow behind it; the "_off"
        // version below leaves the glow out.
        book.Add("item/" + name, Size, Size, c =>
        {
            Shapes.RadialGlow(c, 60, 60, 58, Palette.WhiteGold, 0.35f);
            draw(c);
        });
        // Greyed and dimmed: not for sale any more in this pass map.
        book.Add("item/" + name + "_off", Size, Size, c =>
        {
            // Red, green and blue get the same weighted sum of the source colours. The weights add
            // up to 1, so brightness is kept and the result is grey. The last row scales alpha to
            // 0.55, which does the dimming.
            float[] grey =
            [
                0.3f, 0.59f, 0.11f, 0f, 0f,
                0.3f, 0.59f, 0.11f, 0f, 0f,
                0.3f, 0.59f, 0.11f, 0f, 0f,
                0f, 0f, 0f, 0.55f, 0f,
            ];
            using SKColorFilter filter = SKColorFilter.CreateColorMatrix(grey);
            using SKPaint layer = new() { ColorFilter = filter };
            // The icon is first painted whole on a layer of its own, and the filter acts once,
            // when the layer is restored. Filtering the shapes one by one would make them half
            // transparent separately, and overlapped parts would show through.
            c.SaveLayer(layer);
            draw(c);
            c.Restore();
        });
    }

    private static void Magnet(SKCanvas c)
    {
        using SKPath horseshoe = new();
        // The negative sweep runs from the left end through the bottom to the right end, so the
        // horseshoe opens upwards.
        horseshoe.AddArc(new SKRect(22, 26, 98, 102), 180, -180);
        using SKPaint red = Shapes.StrokePaint(Colors.Hex("#E5484D"), 22f);
        // Butt caps end the legs flat at y 30, where the metal tips cover them.
        red.StrokeCap = SKStrokeCap.Butt;
        using SKPath left = new();
        left.MoveTo(33, 64);
        left.LineTo(33, 30);
        using SKPath right = new();
        right.MoveTo(87, 64);
        right.LineTo(87, 30);
        c.DrawPath(horseshoe, red);
        c.DrawPath(left, red);
        c.DrawPath(right, red);
        using SKPaint tips = Shapes.FlatPaint(Colors.Hex("#DDE3F0"));
        // Each tip is as wide as the 22-pixel leg stroke (33 ± 11 gives 22 to 44) and overlaps the
        // leg by two pixels, so no gap shows between them.
        c.DrawRect(new SKRect(22, 18, 44, 32), tips);
        c.DrawRect(new SKRect(76, 18, 98, 32), tips);
        using SKPath star = Shapes.StarPath(60, 54, 14, 6, cornerRadius: 2f);
        Shapes.Outlined(c, star, Palette.Gold, 2.5f);
    }

    private static void Lantern(SKCanvas c)
    {
        Shapes.RadialGlow(c, 60, 66, 40, Palette.LightGold, 0.9f);
        Shapes.RoundedBox(c, new SKRect(34, 38, 86, 96), Colors.WithAlpha(Palette.LightGold, 0.85f), 10f, 4f, Palette.DeepGold);
        // The cap and the foot are painted after the glass and overlap its ends by four pixels,
        // hiding its top and bottom edges.
        Shapes.RoundedBox(c, new SKRect(30, 28, 90, 42), Palette.DeepGold, 5f, 3f);
        Shapes.RoundedBox(c, new SKRect(30, 92, 90, 104), Palette.DeepGold, 5f, 3f);
        using SKPaint handle = Shapes.StrokePaint(Palette.DeepGold, 4f);
        c.DrawArc(new SKRect(44, 10, 76, 40), 180, 180, false, handle);
        // Comes last so that the flame's core lies over the glass; the wider glow painted first
        // only shimmers through it.
        Shapes.RadialGlow(c, 60, 66, 14, SKColors.White, 1f);
    }

    private static void Shield(SKCanvas c)
    {
        using SKPath shield = new();
        shield.MoveTo(60, 14);
        shield.LineTo(98, 28);
        // The two curves mirror each other about x 60: matching x values add up to 120 (98 and 22,
        // 84 and 36). Change them in pairs to keep the shield even.
        shield.CubicTo(98, 68, 84, 92, 60, 106);
        shield.CubicTo(36, 92, 22, 68, 22, 28);
        shield.Close();
        Shapes.Outlined(c, shield, Colors.Hex("#4C8DFF"), 4f);
        using SKPath star = Shapes.StarPath(60, 56, 20, 9, cornerRadius: 3f);
        Shapes.Outlined(c, star, Palette.LightGold, 3f);
        Shapes.Shine(c, new SKRect(26, 18, 94, 96), 0.45f);
    }

    private static void PowerLight(SKCanvas c)
    {
        using SKPaint ray = Shapes.StrokePaint(Palette.Gold, 6f);
        for (int i = 0; i < 8; i++)
        {
            // Each ray runs from 30 to 50 pixels out, starting beyond the disc's radius of 26.
            SKPoint a = TavrinPictures.At(60, 60, i * 45f, 30f);
            SKPoint b = TavrinPictures.At(60, 60, i * 45f, 50f);
            c.DrawLine(a, b, ray);
        }
        Shapes.Ellipse(c, new SKRect(34, 34, 86, 86), Palette.LightGold, 4f, Palette.DeepGold);
        Shapes.RadialGlow(c, 60, 60, 22, SKColors.White, 1f);
    }

    private static void Potion(SKCanvas c)
    {
        using SKPath flask = new();
        flask.MoveTo(50, 18);
        flask.LineTo(70, 18);
        flask.LineTo(70, 42);
        flask.CubicTo(96, 52, 100, 100, 60, 104);
        flask.CubicTo(20, 100, 24, 52, 50, 42);
        flask.Close();
        Shapes.Outlined(c, flask, Colors.Hex("#B06CFF"), 4f);
        // The stopper spans y 10 to 22 and is painted after the flask, so it covers the neck's
        // open top at 18.
        Shapes.RoundedBox(c, new SKRect(46, 10, 74, 22), Wood(), 4f, 3f);
        using SKPaint sparkle = Shapes.FlatPaint(SKColors.White);
        c.DrawCircle(50, 72, 4f, sparkle);
        c.DrawCircle(68, 84, 3f, sparkle);
        c.DrawCircle(62, 62, 2f, sparkle);
        Shapes.Shine(c, new SKRect(30, 44, 90, 104), 0.4f);
    }

    private static void LightBoom(SKCanvas c)
    {
        Shapes.Ellipse(c, new SKRect(24, 34, 96, 106), Palette.WhiteGold, 4f, Palette.DeepGold);
        Shapes.RadialGlow(c, 60, 70, 26, SKColors.White, 0.9f);
        Shapes.RoundedBox(c, new SKRect(50, 24, 70, 38), Palette.DeepGold, 4f, 3f);
        using SKPaint fuse = Shapes.StrokePaint(Colors.Hex("#8A5310"), 3f);
        using SKPath wick = new();
        wick.MoveTo(60, 24);
        // The wick rises from the top of the cap at (60, 24) and ends at (78, 14), under the spark
        // star that is painted over it around (82, 12).
        wick.QuadTo(66, 12, 78, 14);
        c.DrawPath(wick, fuse);
        using SKPath spark = Shapes.StarPath(82, 12, 10, 4, cornerRadius: 1f);
        Shapes.Outlined(c, spark, Palette.Gold, 2f);
    }

    private static SKColor Wood() => Palette.Wood;
}

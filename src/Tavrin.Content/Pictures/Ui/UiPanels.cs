/*
 * Registers the stretchable and fixed-size backgrounds of the interface. Panels, cards, pills,
 * bars and the focus ring go in through AddSliced with a border width, while the white square, the
 * glow and the round buttons are plain sprites. Panel, Pill, BarFill and Round hold the shared
 * drawing, so variants differ in their colours and, for panels, the rim width. Sizes and borders
 * of panels and the focus ring come from PanelArt and FocusRingArt, which must stay in step with
 * what is drawn here.
 */
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>Panels, pill and round buttons, bars, the focus ring, a plain white square and a soft glow.</summary>
internal sealed class UiPanels : IPictureSet
{
    public void Draw(PictureBook book)
    {
        // A plain square for tinted rectangles, fades and images without a picture.
        book.Add("ui/white", 8, 8, c => c.Clear(SKColors.White));
        book.Add("ui/glow", 128, 128, c => Shapes.RadialGlow(c, 64, 64, 64, SKColors.White));

        book.AddSliced("ui/panel", PanelArt.Size, PanelArt.Size, PanelArt.Border, c => Panel(c, PanelArt.Size, Palette.PanelNavy, Palette.PanelRim, 3f));
        book.AddSliced("ui/panel/plain", PanelArt.Size, PanelArt.Size, PanelArt.Border, c => Panel(c, PanelArt.Size, Palette.PanelNavy, Colors.WithAlpha(SKColors.White, 0.12f), 2f));
        book.AddSliced("ui/panel/light", PanelArt.Size, PanelArt.Size, PanelArt.Border, c => Panel(c, PanelArt.Size, Colors.Hex("#2A3570").WithAlpha(235), Colors.Lighter(Palette.PanelRim, 0.3f), 3f));

        // Shares its fill with the pale choice card below when given #C4C8E0, as pill_pale is.
        Pill(book, "ui/button/pill", Palette.ButtonBlue);
        Pill(book, "ui/button/pill_gold", Palette.ButtonGold);
        Pill(book, "ui/button/pill_grey", Palette.ButtonGrey);
        Pill(book, "ui/button/pill_red", Palette.Danger);
        Pill(book, "ui/button/pill_green", Palette.Good);
        Pill(book, "ui/button/pill_pale", Colors.Hex("#C4C8E0"));
        // Choice cards (a mode, a side): chosen is lit blue with a gold rim, the others pale.
        book.AddSliced("ui/panel/card_on", PanelArt.Size, PanelArt.Size, PanelArt.Border, c => Panel(c, PanelArt.Size, Palette.ButtonBlue, Palette.PanelRim, 4f));
        book.AddSliced("ui/panel/card", PanelArt.Size, PanelArt.Size, PanelArt.Border, c => Panel(c, PanelArt.Size, Colors.Hex("#C4C8E0"), Colors.Hex("#8D92B0"), 3f));
        Round(book, "ui/button/round", Palette.ButtonBlue);
        Round(book, "ui/button/round_gold", Palette.ButtonGold);
        Round(book, "ui/button/round_grey", Palette.ButtonGrey);

        // The 15 px slices leave just 2 px of the height between them, so the rounded ends sit
        // almost wholly in the corners.
        book.AddSliced("ui/bar/back", 64, 32, 15, c =>
        {
            using SKPaint fill = Shapes.FlatPaint(Colors.Hex("#0B0F26").WithAlpha(220));
            c.DrawRoundRect(new SKRect(1, 1, 63, 31), 15, 15, fill);
            using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.PanelRim, 0.7f), 2f);
            c.DrawRoundRect(new SKRect(2, 2, 62, 30), 14, 14, rim);
        });
        BarFill(book, "ui/bar/fill", Palette.WhiteGold, Palette.Gold, Palette.DeepGold);
        BarFill(book, "ui/bar/fill_blue", SKColors.White, Palette.Cyan, Palette.DeepCyan);
        // The key, size and slice come from FocusRingArt, the same constants the drawing uses.
        book.AddSliced(FocusRingArt.Key, FocusRingArt.Size, FocusRingArt.Size, FocusRingArt.Border, FocusRing);
    }

    private static void FocusRing(SKCanvas c)
    {
        const float inset = FocusRingArt.LineInset;
        const float radius = FocusRingArt.LineRadius;
        // Runs from 20 to 112 px. With a radius of 44 the corners end at 64 and 68, exactly on the
        // slice borders, so the 4 px between are straight and can stretch.
        SKRect line = new(inset, inset, FocusRingArt.Size - inset, FocusRingArt.Size - inset);
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        // Three strokes follow the same line, widest first, so the later, narrower ones stay
        // visible. The glow reaches 7 px out before blurring, which leaves 13 px to the picture's
        // edge for it to fade.
        using (SKPaint glow = Shapes.StrokePaint(Colors.WithAlpha(Palette.Gold, 0.5f), 14f))
        {
            glow.MaskFilter = blur;
            c.DrawRoundRect(line, radius, radius, glow);
        }
        using (SKPaint gold = Shapes.StrokePaint(Palette.Gold, 6f))
        {
            c.DrawRoundRect(line, radius, radius, gold);
        }
        using SKPaint core = Shapes.StrokePaint(Palette.WhiteGold, 2f);
        c.DrawRoundRect(line, radius, radius, core);
    }

    private static void Panel(SKCanvas c, int size, SKColor fill, SKColor rim, float rimWidth)
    {
        // The corner curve ends at 2 + 22 = 24 px, inside the 36 px slice, so stretching the
        // middle does not distort it.
        SKRect r = new(2, 2, size - 2, size - 2);
        using SKPaint body = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                [Colors.Lighter(fill, 0.08f), fill, Colors.Darker(fill, 0.15f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(r, PanelArt.Corner, PanelArt.Corner, body);
        using SKPaint stroke = Shapes.StrokePaint(rim, rimWidth);
        // Moved in by half the rim's width so that its outer edge meets the body's edge: a 3 px
        // rim covers 2 to 5 px. The radius shrinks with it to follow the corner.
        c.DrawRoundRect(SKRect.Inflate(r, -rimWidth / 2f, -rimWidth / 2f), PanelArt.Corner - 1f, PanelArt.Corner - 1f, stroke);
    }

    /// <summary>A bar's filling: a rounded strip shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    private static void BarFill(PictureBook book, string key, SKColor top, SKColor middle, SKColor bottom)
    {
        book.AddSliced(key, 64, 32, 15, c =>
        {
            // Has the size and slices of the bar's back, whose rim ends at 3 px, so laid over it
            // at the same size the filling keeps 1 px clear. The gradient spans 4 to 28, the
            // strip's own height.
            SKRect r = new(4, 4, 60, 28);
            using SKPaint paint = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 28),
                    [top, middle, bottom], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(r, 12, 12, paint);
        });
    }

    private static void Pill(PictureBook book, string key, SKColor color)
    {
        book.AddSliced(key, 192, 96, 46, c =>
        {
            using SKPath shadow = new();
            // Sits lower than the pill, ending at 92 against 86, so it shows beneath. Its curves
            // end at 6 + 40 = 46 px, exactly on the slice border.
            shadow.AddRoundRect(new SKRect(6, 12, 186, 92), 40, 40);
            using (SKPaint paint = Shapes.FlatPaint(Colors.WithAlpha(SKColors.Black, 0.3f)))
            {
                c.DrawPath(shadow, paint);
            }
            Shapes.Pill(c, new SKRect(4, 4, 188, 86), color, 4f);
            using SKPaint gloss = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.22f));
            // The rounded ends lie in the outer slices and the height, 12 to 34, in the top one,
            // so only the straight part of the gloss stretches.
            c.DrawRoundRect(new SKRect(24, 12, 168, 34), 11, 11, gloss);
        });
    }

    private static void Round(PictureBook book, string key, SKColor color)
    {
        // Added without slices, since stretching a circle's middle would turn it into a pill.
        book.Add(key, 112, 112, c =>
        {
            using (SKPaint paint = Shapes.FlatPaint(Colors.WithAlpha(SKColors.Black, 0.3f)))
            {
                // Reaches down to y = 110 while the button ends at 104, leaving a 6 px shadow
                // below.
                c.DrawCircle(56, 60, 50, paint);
            }
            Shapes.Ellipse(c, new SKRect(4, 4, 108, 104), color, 4f);
            Shapes.Shine(c, new SKRect(8, 8, 104, 100), 0.3f);
        });
    }
}

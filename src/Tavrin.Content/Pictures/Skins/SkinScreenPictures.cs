using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The pictures of the skin collection, the meteor-shower gift and the box-size upgrade:
/// the question mark over an unknown skin, the frame of the pressed skin, the maximum
/// medal, the star box and its rising arrow, a falling meteor and the gift's burst of rays.
/// </summary>
internal sealed class SkinScreenPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("ui/skin/question", 96, 96, Question);
        book.AddSliced("ui/skin/frame", 96, 96, 30, Frame);
        book.Add("ui/upgrade/max", 128, 128, MaxMedal);
        book.Add("ui/upgrade/starbox", 200, 200, StarBox);
        book.Add("ui/upgrade/arrow", 120, 160, Arrow);
        book.Add("ui/gift/meteor", 160, 160, Meteor);
        book.Add("ui/gift/rays", 512, 512, Rays);
    }

    private static void Question(SKCanvas c)
    {
        using SKPath mark = new();
        using (SKPath hook = new())
        {
            hook.AddArc(new SKRect(26, 10, 70, 50), 200f, 250f);
            hook.LineTo(48, 62);
            using SKPaint stroke = new() { Style = SKPaintStyle.Stroke, StrokeWidth = 13f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            stroke.GetFillPath(hook, mark);
        }
        mark.AddCircle(48, 80, 8);
        using SKPath simple = mark.Simplify() ?? new SKPath(mark);
        Shapes.Glow(c, simple, Palette.Gold, 6f, 0.5f);
        Shapes.Outlined(c, simple, Palette.LightGold, StyleRules.ThinOutline, Palette.DeepGold);
    }

    // A gold rim with a soft inner glow; stretched round the pressed skin.
    private static void Frame(SKCanvas c)
    {
        SKRect r = new(5, 5, 91, 91);
        using (SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f))
        using (SKPaint glow = Shapes.StrokePaint(Colors.WithAlpha(Palette.Gold, 0.55f), 10f))
        {
            glow.MaskFilter = blur;
            c.DrawRoundRect(r, 22, 22, glow);
        }
        using SKPaint rim = Shapes.StrokePaint(Palette.Gold, 5f);
        c.DrawRoundRect(r, 22, 22, rim);
        using SKPaint core = Shapes.StrokePaint(Palette.WhiteGold, 1.5f);
        c.DrawRoundRect(r, 22, 22, core);
    }

    // A round gold medal with a star: every enhancement is done.
    private static void MaxMedal(SKCanvas c)
    {
        Shapes.RadialGlow(c, 64, 64, 64, Palette.Gold, 0.45f);
        using (SKPath ribbon = Shapes.Polygon((40, 70), (28, 122), (46, 112), (56, 124), (64, 78)))
        {
            Shapes.Outlined(c, ribbon, Palette.Danger, StyleRules.ThinOutline);
        }
        using (SKPath ribbon = Shapes.Polygon((88, 70), (100, 122), (82, 112), (72, 124), (64, 78)))
        {
            Shapes.Outlined(c, ribbon, Palette.Danger, StyleRules.ThinOutline);
        }
        Shapes.Ellipse(c, new SKRect(22, 14, 106, 98), Palette.Gold, 5f, Palette.DeepGold);
        Shapes.Ellipse(c, new SKRect(34, 26, 94, 86), Palette.LightGold, 3f, Palette.DeepGold);
        using SKPath star = Shapes.StarPath(64, 58, 24, 11, cornerRadius: 3f);
        Shapes.Outlined(c, star, Palette.Gold, StyleRules.ThinOutline, Palette.DeepGold);
        Shapes.Shine(c, new SKRect(22, 14, 106, 98), 0.5f);
    }

    // A light box holding a star: the light box that the enhancement adds.
    private static void StarBox(SKCanvas c)
    {
        TipArt.LightBox(c, new SKRect(36, 36, 164, 164));
        using SKPath star = Shapes.StarPath(100, 104, 40, 18, cornerRadius: 5f);
        Shapes.Glow(c, star, Palette.Gold, 6f, 0.6f);
        Shapes.Outlined(c, star, Palette.Gold, StyleRules.ThinOutline, Palette.DeepGold);
        Shapes.Shine(c, new SKRect(60, 64, 140, 144), 0.45f);
    }

    private static void Arrow(SKCanvas c)
    {
        using SKPath arrow = Shapes.Polygon((60, 8), (112, 70), (80, 70), (80, 150), (40, 150), (40, 70), (8, 70));
        using SKPath rounded = TavrinPictures.Rounded(new SKPath(arrow), 8f);
        Shapes.Glow(c, rounded, Palette.Gold, 7f, 0.55f);
        using SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 150),
                [Palette.WhiteGold, Palette.Gold, Colors.WithAlpha(Palette.DeepGold, 0.4f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawPath(rounded, fill);
        using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.DeepGold, 0.8f), StyleRules.ThinOutline);
        c.DrawPath(rounded, rim);
    }

    // A bright head at the lower left with its fading tail up to the right.
    private static void Meteor(SKCanvas c)
    {
        using SKPaint tail = new()
        {
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 9f,
            Shader = SKShader.CreateLinearGradient(new SKPoint(150, 10), new SKPoint(28, 132),
                [Colors.WithAlpha(Palette.Cyan, 0f), Colors.WithAlpha(Palette.Cyan, 0.5f), Colors.WithAlpha(Palette.WhiteGold, 0.95f)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawLine(150, 10, 28, 132, tail);
        Shapes.RadialGlow(c, 26, 134, 22, Palette.WhiteGold, 0.9f);
        using SKPaint head = Shapes.FlatPaint(SKColors.White);
        c.DrawCircle(26, 134, 5f, head);
    }

    // Soft gold rays round a bright core, the light the drawn skin arrives in.
    private static void Rays(SKCanvas c)
    {
        const float cx = 256f, cy = 256f, reach = 250f;
        Shapes.Rays(c, cx, cy, reach, Palette.LightGold, 0.55f);
        Shapes.RadialGlow(c, cx, cy, 150f, Palette.WhiteGold, 0.6f);
    }
}

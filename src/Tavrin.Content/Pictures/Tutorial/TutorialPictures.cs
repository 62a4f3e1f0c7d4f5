using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The tutorial's hints in the world: the blinking arrow that shows the way, the outlines
/// of light boxes still to be made, the hand that drags and its trail, the fingertip that
/// taps with its ripple and tap marks, and the "×2" of a double tap. The
/// hints are drawn white and gold so that their own colour fades read on any backdrop.
/// </summary>
internal sealed class TutorialPictures : IPictureSet
{
    private static readonly SKColor Ink = Colors.Hex("#2B2350");

    public void Draw(PictureBook book)
    {
        book.Add("tutorial/arrow", 96, 96, c =>
        {
            using SKPath arrow = Shapes.Polygon((14, 34), (50, 34), (50, 14), (86, 48), (50, 82), (50, 62), (14, 62));
            Shapes.Glow(c, arrow, Palette.Gold, 6f, 0.6f);
            Shapes.Outlined(c, arrow, Palette.LightGold, StyleRules.ThinOutline + 1f, Palette.DeepGold);
        });
        book.Add("tutorial/guide_box", 128, 128, c =>
        {
            SKRect r = new(8, 8, 120, 120);
            TipArt.LightBox(c, r, alpha: 0.35f);
            TipArt.Dashed(c, Shapes.Inset(r, 6f), SKColors.White);
        });
        book.Add("tutorial/hand", 96, 112, c => Hand(c));
        book.Add("tutorial/drag_trail", 256, 48, c =>
        {
            using SKPathEffect dash = SKPathEffect.CreateDash([14f, 10f], 0f);
            using SKPaint line = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.8f), 6f);
            line.PathEffect = dash;
            c.DrawLine(16, 24, 214, 24, line);
            using SKPath head = Shapes.Polygon((210, 8), (244, 24), (210, 40));
            using SKPaint fill = Shapes.FlatPaint(Colors.WithAlpha(SKColors.White, 0.85f));
            c.DrawPath(head, fill);
        });
        book.Add("tutorial/tap_ring", 128, 128, c =>
        {
            Shapes.RadialGlow(c, 64, 64, 60, Palette.LightGold, 0.35f);
            using SKPaint ring = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.9f), 5f);
            c.DrawCircle(64, 64, 46, ring);
            ring.StrokeWidth = 3f;
            ring.Color = Colors.WithAlpha(SKColors.White, 0.5f);
            c.DrawCircle(64, 64, 58, ring);
        });
        book.Add("tutorial/tap_marks", 112, 44, c =>
        {
            using SKPaint mark = Shapes.StrokePaint(Palette.LightGold, 6f);
            c.DrawLine(56, 38, 56, 8, mark);
            c.DrawLine(36, 40, 22, 14, mark);
            c.DrawLine(76, 40, 90, 14, mark);
        });
        book.Add("tutorial/tap_x2", 96, 64, c =>
        {
            using SKPath plate = new();
            plate.AddRoundRect(new SKRect(4, 6, 92, 58), 16, 16);
            Shapes.Glow(c, plate, Palette.Gold, 4f, 0.5f);
            Shapes.Outlined(c, plate, Palette.Gold, StyleRules.ThinOutline, Palette.DeepGold);
            using SKPaint cross = Shapes.StrokePaint(Ink, 6f);
            c.DrawLine(20, 20, 40, 44, cross);
            c.DrawLine(40, 20, 20, 44, cross);
            using SKPath two = new();
            two.MoveTo(52, 24);
            two.CubicTo(54, 12, 78, 12, 78, 24);
            two.CubicTo(78, 32, 64, 36, 52, 46);
            two.LineTo(80, 46);
            c.DrawPath(two, cross);
        });
    }

    // A white hand pointing up with its index finger; the fingertip is near the top middle.
    private static void Hand(SKCanvas c)
    {
        using SKPath hand = new();
        hand.AddRoundRect(new SKRect(34, 6, 56, 70), 11, 11);
        hand.AddRoundRect(new SKRect(18, 44, 80, 106), 18, 18);
        hand.AddRoundRect(new SKRect(56, 38, 74, 66), 9, 9);
        hand.AddRoundRect(new SKRect(70, 44, 88, 72), 9, 9);
        hand.AddRoundRect(new SKRect(8, 54, 26, 88), 9, 9);
        using SKPath outline = hand.Simplify() ?? new SKPath(hand);
        Shapes.Glow(c, outline, SKColors.White, 5f, 0.4f);
        Shapes.Outlined(c, outline, Colors.Hex("#FDF8EE"), StyleRules.ThinOutline + 1f, Ink);
        using SKPaint crease = Shapes.StrokePaint(Colors.WithAlpha(Ink, 0.4f), 2f);
        c.DrawLine(58, 52, 58, 62, crease);
        c.DrawLine(72, 56, 72, 66, crease);
    }
}

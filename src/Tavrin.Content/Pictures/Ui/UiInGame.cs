using SkiaSharp;

namespace Tavrin.Content;

/// <summary>Pictures of the in-game interface that no other screen has: the low-budget warning mark.</summary>
internal sealed class UiInGame : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("ui/ingame/warning", 64, 64, c =>
        {
            Shapes.RadialGlow(c, 32, 32, 31, Palette.Danger, 0.6f);
            Shapes.Ellipse(c, new SKRect(10, 10, 54, 54), Palette.Danger, 4f, Colors.Darker(Palette.Danger, 0.4f));
            using SKPaint mark = Shapes.FlatPaint(SKColors.White);
            c.DrawRoundRect(new SKRect(28, 17, 36, 38), 4, 4, mark);
            c.DrawCircle(32, 45, 4.5f, mark);
        });
    }
}

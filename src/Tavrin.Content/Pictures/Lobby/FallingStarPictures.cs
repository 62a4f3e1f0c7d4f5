using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The opening's falling star: a small bright star with a short tail of light, and the
/// dark mountain range it falls onto at the bottom of the card.
/// </summary>
internal sealed class FallingStarPictures : IPictureSet
{
    public const int MountainWidth = 720;
    public const int MountainHeight = 260;

    public void Draw(PictureBook book)
    {
        book.Add("opening/falling_star", 72, 72, Star);
        book.Add("ui/opening/mountains", MountainWidth, MountainHeight, Mountains);
    }

    private static void Star(SKCanvas c)
    {
        Shapes.RadialGlow(c, 36, 36, 34, Palette.LightGold, 0.7f);
        using SKPath star = Shapes.StarPath(36, 36, 20, 9, cornerRadius: 3f);
        Shapes.Glow(c, star, Palette.Gold, 4f, 0.6f);
        Shapes.Outlined(c, star, Palette.WhiteGold, 3f, Palette.DeepGold);
    }

    // Two ridges, the far one lighter, with a faint violet rim where the sky's light catches them.
    private static void Mountains(SKCanvas c)
    {
        Ridge(c, 70f, 0.9f, Colors.Hex("#3A2A5E"), 41);
        Ridge(c, 130f, 0.7f, Colors.Hex("#1A1433"), 7);
    }

    private static void Ridge(SKCanvas c, float top, float roughness, SKColor color, int seed)
    {
        var random = new Random(seed);
        using SKPath path = new();
        path.MoveTo(0, MountainHeight);
        path.LineTo(0, top + 40f);
        for (int x = 0; x < MountainWidth; x += 90)
        {
            float peak = top + ((float)random.NextDouble() * 60f * roughness);
            float valley = top + 50f + ((float)random.NextDouble() * 40f);
            path.LineTo(x + 45, peak);
            path.LineTo(x + 90, valley);
        }
        path.LineTo(MountainWidth, MountainHeight);
        path.Close();
        using SKPaint fill = Shapes.FlatPaint(color);
        c.DrawPath(path, fill);
        using SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Palette.ShadowRim, 0.45f), 3f);
        c.DrawPath(path, rim);
    }
}

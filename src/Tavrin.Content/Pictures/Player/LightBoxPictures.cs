using SkiaSharp;

namespace Tavrin.Content;

/// <summary>The light box: a glowing translucent cube (pale gold, or cyan for the under-foot kind), its core and glow.</summary>
internal sealed class LightBoxPictures : IPictureSet
{
    public void Draw(PictureBook book)
    {
        book.Add("box/cube", 128, 128, c => Cube(c, Palette.LightGold, Palette.DeepGold));
        book.Add("box/cube_blue", 128, 128, c => Cube(c, Palette.Cyan, Palette.DeepCyan));
        book.Add("box/core", 96, 96, c =>
        {
            Shapes.RadialGlow(c, 48, 48, 40, SKColors.White, 0.5f);
            Shapes.RadialGlow(c, 48, 48, 16, SKColors.White, 0.9f);
        });
        book.Add("box/glow", 220, 220, c => Shapes.RadialGlow(c, 110, 110, 108, Palette.WhiteGold, 0.6f));
    }

    // Drawn in its own colour; the box skins multiply it (silver, crimson, pink).
    private static void Cube(SKCanvas c, SKColor light, SKColor deep)
    {
        SKRect face = new(6, 6, 122, 122);
        using (SKPath halo = new())
        {
            halo.AddRoundRect(face, 16, 16);
            Shapes.Glow(c, halo, light, 6f, 0.55f);
            Shapes.Contour(c, halo, 0f);
        }
        using (SKPaint fill = new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(face.Left, face.Top),
                new SKPoint(face.Right, face.Bottom),
                [Colors.WithAlpha(Colors.Lighter(light, 0.35f), 0.72f), Colors.WithAlpha(light, 0.62f), Colors.WithAlpha(deep, 0.58f)],
                [0f, 0.5f, 1f],
                SKShaderTileMode.Clamp),
        })
        {
            c.DrawRoundRect(face, 16, 16, fill);
        }
        // Bevels: a lighter top edge and a shaded lower one make it read as a cube.
        Bevel(c, Colors.WithAlpha(SKColors.White, 0.35f), edgeY: 14, innerY: 30);
        Bevel(c, Colors.WithAlpha(deep, 0.35f), edgeY: 114, innerY: 98);
        using (SKPaint rim = Shapes.StrokePaint(Colors.WithAlpha(Colors.Lighter(light, 0.5f), 0.95f), 5f))
        {
            c.DrawRoundRect(Shapes.Inset(face, 5f), 14, 14, rim);
        }
        using SKPaint inner = Shapes.StrokePaint(Colors.WithAlpha(SKColors.White, 0.5f), 2f);
        c.DrawRoundRect(new SKRect(28, 30, 100, 98), 8, 8, inner);
    }

    /// <summary>A strip along the cube's top or bottom edge, narrowing towards the face.</summary>
    private static void Bevel(SKCanvas c, SKColor color, float edgeY, float innerY)
    {
        using SKPaint paint = Shapes.FlatPaint(color);
        using SKPath bevel = Shapes.Polygon((14, edgeY), (114, edgeY), (100, innerY), (28, innerY));
        c.DrawPath(bevel, paint);
    }
}

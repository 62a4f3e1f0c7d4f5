using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Still pictures of Tavrin in each of the sixteen skins ("ui/skin/00" … "ui/skin/15"),
/// put together from the rig's own parts, tints and accessories in its set-up pose, so a
/// skin on the collection screen looks exactly like the one worn in play.
/// </summary>
internal sealed class TavrinPortraits : IPictureSet
{
    public const int Size = 200;
    private const float Centre = Size / 2f;

    public void Draw(PictureBook book)
    {
        for (int skin = 0; skin < TavrinRig.SkinColours.Length; skin++)
        {
            int n = skin;
            book.Add(Key(n), Size, Size, c => Portrait(c, n));
        }
    }

    public static string Key(int skin) => "ui/skin/" + skin.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static void Portrait(SKCanvas c, int skin)
    {
        SKColor tint = Colors.Hex(TavrinRig.SkinColours[skin]);
        (string? front, string? back) = TavrinAccessories.BySkin[skin];
        SKColor halo = Colors.Mix(tint, SKColors.White, 0.45f);
        Shapes.RadialGlow(c, Centre, Centre, 96f, halo, 0.45f);
        if (back != null)
        {
            Accessory(c, back);
        }
        using (new Tinted(c, tint))
        {
            Limb(c, 180f - TavrinShape.LowerFootAngle);
            Limb(c, TavrinShape.LowerFootAngle);
            Limb(c, 180f - TavrinShape.UpperArmAngle);
            Limb(c, TavrinShape.UpperArmAngle);
            TavrinPictures.Body(c, Centre, Centre);
        }
        // The face bones: the face 2 px above the star's centre, the eyes 6 px above the face.
        Part(c, TavrinPictures.Cheeks, TavrinPictures.CheeksWidth, TavrinPictures.CheeksHeight, Centre + 2f);
        Part(c, TavrinPictures.Eyes, TavrinPictures.EyesWidth, TavrinPictures.EyesHeight, Centre - 8f);
        Part(c, TavrinPictures.Mouth, TavrinPictures.MouthWidth, TavrinPictures.MouthHeight, Centre + 9f);
        if (front != null)
        {
            Accessory(c, front);
        }
    }

    /// <summary>A limb on its bone: at the star's inner edge in that direction, pointing outwards.</summary>
    private static void Limb(SKCanvas c, float degrees)
    {
        SKPoint at = TavrinPictures.At(Centre, Centre, degrees, TavrinShape.LimbBase);
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(90f - degrees);
        TavrinPictures.Limb(c, 0f, 0f);
        c.Restore();
    }

    private static void Part(SKCanvas c, Action<SKCanvas> draw, int width, int height, float centreY)
    {
        c.Save();
        c.Translate(Centre - (width / 2f), centreY - (height / 2f));
        draw(c);
        c.Restore();
    }

    private static void Accessory(SKCanvas c, string key)
    {
        c.Save();
        c.Translate(Centre, Centre);
        TavrinAccessories.DrawCentred(c, key);
        c.Restore();
    }

    /// <summary>Multiplies what is drawn inside it by the skin's colour, as the rig's tint does.</summary>
    private readonly struct Tinted : IDisposable
    {
        private readonly SKCanvas canvas;
        private readonly SKPaint paint;
        private readonly SKColorFilter filter;

        public Tinted(SKCanvas canvas, SKColor tint)
        {
            this.canvas = canvas;
            filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            paint = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(paint);
        }

        public void Dispose()
        {
            canvas.Restore();
            paint.Dispose();
            filter.Dispose();
        }
    }
}

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Still pictures of Tavrin in each of the sixteen skins ("ui/skin/00" … "ui/skin/15"):
/// his rig in its set-up pose, each part drawn where the rig puts it with the skin's
/// picture and tint, so a skin on the collection screen looks exactly as it is worn
/// (without the halo, which is light in the world rather than part of the picture).
/// </summary>
internal sealed class TavrinPortraits : IPictureSet
{
    public const int Size = 200;
    private const float PixelsPerUnit = 100f;

    // The rig and its part pictures, made once and only read afterwards (pages draw in parallel).
    private static readonly Lazy<(RigData Rig, Dictionary<string, PartPicture> Pictures)> Figure = new(MakeFigure);

    public void Draw(PictureBook book)
    {
        for (int skin = 0; skin < TavrinRig.SkinColours.Length; skin++)
        {
            int n = skin;
            book.Add(Key(n), Size, Size, c => Portrait(c, n));
        }
    }

    public static string Key(int skin) => "ui/skin/" + skin.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    private static (RigData, Dictionary<string, PartPicture>) MakeFigure()
    {
        var rigs = new RigLibrary();
        new TavrinRig().Define(rigs);
        var book = new PictureBook();
        new TavrinPictures().Draw(book);
        Dictionary<string, PartPicture> pictures = new(StringComparer.Ordinal);
        foreach (PictureRequest request in book.Requests)
        {
            using var bitmap = new SKBitmap(request.Width, request.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                request.Draw(canvas);
            }
            pictures[request.Key] = new PartPicture(SKImage.FromBitmap(bitmap), request.Pivot);
        }
        return (rigs.Get(TavrinRig.Key), pictures);
    }

    private static void Portrait(SKCanvas c, int skin)
    {
        (RigData rig, Dictionary<string, PartPicture> pictures) = Figure.Value;
        var skeleton = new Skeleton(rig);
        skeleton.SetSkin(skin.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        // The star's centre sits below the rig's origin; the portrait centres the star.
        Vector2 centre = new(0f, -TavrinShape.Drop / PixelsPerUnit);
        foreach (SkeletonPart part in skeleton.Parts)
        {
            // The halo is light added to the world around him; on a flat picture it is a grey square.
            if (part.Data.Additive || part.Picture == null || !pictures.TryGetValue(part.Picture, out PartPicture? picture))
            {
                continue;
            }
            DrawPart(c, part, picture, centre);
        }
    }

    private static void DrawPart(SKCanvas c, SkeletonPart part, PartPicture picture, Vector2 centre)
    {
        int w = picture.Image.Width, h = picture.Image.Height;
        // Picture pixels (y down) to picture space: world units about the pivot, y up.
        var toPart = new Matrix3x2(
            1f / PixelsPerUnit, 0f,
            0f, -1f / PixelsPerUnit,
            -picture.Pivot.X * w / PixelsPerUnit, h * (1f - picture.Pivot.Y) / PixelsPerUnit);
        // Skeleton space (y up, the star's centre in the middle) to the portrait's pixels (y down).
        var toPortrait = new Matrix3x2(
            PixelsPerUnit, 0f,
            0f, -PixelsPerUnit,
            (Size / 2f) - (centre.X * PixelsPerUnit), (Size / 2f) + (centre.Y * PixelsPerUnit));
        Matrix3x2 m = toPart * part.World * toPortrait;
        SKMatrix matrix = new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);

        Color tint = part.Color;
        using SKColorFilter filter = SKColorFilter.CreateBlendMode(
            new SKColor(Channel(tint.r), Channel(tint.g), Channel(tint.b), Channel(tint.a)), SKBlendMode.Modulate);
        using SKPaint paint = new() { ColorFilter = filter };
        c.Save();
        c.Concat(in matrix);
        c.DrawImage(picture.Image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        c.Restore();
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private sealed record PartPicture(SKImage Image, Vector2 Pivot);
}

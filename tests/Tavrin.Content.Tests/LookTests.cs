using SkiaSharp;

namespace Tavrin.Content.Tests;

/// <summary>What keeps the game's figures readable on every stage's sky.</summary>
public sealed class LookTests
{
    private static SKBitmap Draw(string key)
    {
        PictureRequest request = ContentLoader.CollectPictures().Requests.Single(r => r.Key == key);
        SKBitmap bitmap = new(new SKImageInfo(request.Width, request.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using SKCanvas canvas = new(bitmap);
        canvas.Clear(SKColors.Transparent);
        request.Draw(canvas);
        return bitmap;
    }

    private static float Luminance(SKColor c)
    {
        static float L(byte v)
        {
            float s = v / 255f;
            return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        return (0.2126f * L(c.Red)) + (0.7152f * L(c.Green)) + (0.0722f * L(c.Blue));
    }

    /// <summary>
    /// Coming in from either side along the middle row, the first solid pixel of a thing of
    /// the light is the night contour, so it stands apart from a light sky as much as its
    /// bright fill does from a dark one.
    /// </summary>
    [Theory]
    [InlineData("player/body_contour")]
    [InlineData("player/limb_contour")]
    [InlineData("box/cube")]
    [InlineData("box/cube_blue")]
    [InlineData("star/hp")]
    [InlineData("star/pass")]
    public void Things_of_the_light_have_a_dark_contour_at_their_edge(string key)
    {
        using SKBitmap picture = Draw(key);
        int y = picture.Height / 2;
        foreach (int step in (int[])[1, -1])
        {
            int x = step > 0 ? 0 : picture.Width - 1;
            while (x >= 0 && x < picture.Width && picture.GetPixel(x, y).Alpha < 150)
            {
                x += step;
            }
            Assert.True(x >= 0 && x < picture.Width, $"{key}: nothing solid on the middle row");
            SKColor edge = picture.GetPixel(x + step, y);
            Assert.True(Luminance(edge) < 0.03f, $"{key}: the edge at x {x + step} is {edge}, not the dark contour");
        }
    }

    /// <summary>Tavrin's contours are drawn under every limb and the body, so the joins inside the star stay clean.</summary>
    [Fact]
    public void Tavrins_contours_lie_under_all_of_his_body_and_limbs()
    {
        RigLibrary rigs = new();
        new TavrinRig().Define(rigs);
        RigData rig = rigs.Get(TavrinRig.Key);
        int Order(string part) => rig.FindPart(part)!.Index;
        int lastContour = new[] { "footLContour", "footRContour", "armLContour", "armRContour", "bodyContour" }.Max(Order);
        int firstFill = new[] { "footL", "footR", "armL", "armR", "body" }.Min(Order);
        Assert.True(lastContour < firstFill);
    }

    /// <summary>The last stage's sky gets its depth from its star-dust pieces: dark lanes as well as bright drifts.</summary>
    [Theory]
    [InlineData("bg/patern5_0")]
    [InlineData("bg/patern5_1")]
    [InlineData("bg/patern5_2")]
    public void The_star_dust_pieces_darken_the_sky_as_well_as_light_it(string key)
    {
        using SKBitmap piece = Draw(key);
        int dark = 0, light = 0;
        for (int y = 0; y < piece.Height; y += 2)
        {
            for (int x = 0; x < piece.Width; x += 2)
            {
                SKColor c = piece.GetPixel(x, y);
                if (c.Alpha > 150 && Luminance(c) < 0.02f)
                {
                    dark++;
                }
                else if (c.Alpha > 60 && Luminance(c) > 0.8f)
                {
                    light++;
                }
            }
        }
        int samples = (piece.Width / 2) * (piece.Height / 2);
        Assert.True(dark > samples / 40, $"{key}: {dark} of {samples} samples are dark lanes");
        Assert.True(light > samples / 40, $"{key}: {light} of {samples} samples are bright drifts");
    }
}

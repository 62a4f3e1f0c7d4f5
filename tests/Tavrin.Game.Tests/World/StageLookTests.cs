using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>
/// Every stage keeps its colour, and on its sky the things of the light and of the shadows
/// stand out: luminance contrast against the sky from its brightest (the top of the view)
/// to the darker part the figures mostly stand on.
/// </summary>
public sealed class StageLookTests
{
    private const float LightContrast = 3.5f;
    private const float ShadowContrast = 2.5f;

    private static Color Engine(SkiaSharp.SKColor c) => Colors.ToEngine(c);

    [Theory]
    [MemberData(nameof(StageMapTests.AllStages), MemberType = typeof(StageMapTests))]
    public void The_stage_keeps_its_colour_on_a_sky_deep_enough_for_light_and_shadow_to_stand_out(int stage)
    {
        Assert.True(HtmlColor.TryParse(StageBackdrops.Colour(stage)!, out Color colour));
        Color sky = NightSky.Deepen(colour);

        // Only darker: hue and saturation as they were.
        float k = MathF.Max(sky.r, MathF.Max(sky.g, sky.b)) / MathF.Max(colour.r, MathF.Max(colour.g, colour.b));
        Assert.InRange(k, 0.4f, 1f);
        Assert.Equal(colour.r * k, sky.r, 3);
        Assert.Equal(colour.g * k, sky.g, 3);
        Assert.Equal(colour.b * k, sky.b, 3);

        RigLibrary rigs = new();
        foreach (IRigSet set in ContentLoader.FindAll<IRigSet>())
        {
            set.Define(rigs);
        }
        Skeleton tavrin = new(rigs.Get(TavrinAnimations.RigKey));
        tavrin.SetSkin(TavrinAnimations.SkinName(0));
        Color[] light = [tavrin.FindPart("body")!.Color, Engine(Palette.Gold), Engine(Palette.LightGold), Engine(Palette.Cyan)];
        foreach (Color thing in light)
        {
            float contrast = NightSky.Contrast(thing, sky);
            Assert.True(contrast >= LightContrast, $"stage {stage}: {thing} on {sky} has a contrast of {contrast:0.00}");
        }

        foreach (float shade in (float[])[1f, 0.7f, 0.45f])
        {
            Color under = new(sky.r * shade, sky.g * shade, sky.b * shade);
            float contrast = MathF.Max(NightSky.Contrast(Engine(Palette.ShadowRim), under), NightSky.Contrast(Engine(Palette.Shadow), under));
            Assert.True(contrast >= ShadowContrast, $"stage {stage}: a shadow creature on {under} has a contrast of {contrast:0.00}");
        }
    }

    [Fact]
    public void Deep_colours_pass_unchanged_and_the_last_stage_is_deepened()
    {
        foreach (string deep in (string[])["#136A55", "#0D4198", "#0B2933", "#631553"])
        {
            Assert.True(HtmlColor.TryParse(deep, out Color colour));
            Assert.Equal(colour, NightSky.Deepen(colour));
        }
        Assert.True(HtmlColor.TryParse(StageBackdrops.Colour(Stages.Last)!, out Color red));
        Assert.True(NightSky.Deepen(red).r < red.r * 0.75f);
    }
}

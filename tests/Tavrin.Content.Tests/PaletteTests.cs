/*
 * Checks the backdrop colour of each stage, the stone shades mixed from it, and the parsing of hex
 * colours.
 */
using SkiaSharp;

namespace Tavrin.Content.Tests;

public sealed class PaletteTests
{
    /// <summary>
    /// Stages run from 6 to 17, twelve in all; 5 and 18 lie just outside and get the backdrop of
    /// stage 6.
    /// </summary>
    [Theory]
    [InlineData(6, "#6b3baf")]
    [InlineData(13, "#0D4198")]
    [InlineData(17, "#EA1000")]
    [InlineData(5, "#6b3baf")]
    [InlineData(18, "#6b3baf")]
    public void Each_stage_has_its_backdrop_colour_and_other_values_fall_back_to_the_first(int stage, string hex)
    {
        Assert.Equal(Colors.Hex(hex), Palette.ForStage(stage).Backdrop);
    }

    [Fact]
    public void Stone_is_mostly_grey_with_a_touch_of_the_stage_colour()
    {
        StagePalette p = Palette.ForStage(17);

        Assert.Equal(Colors.Mix(Palette.StoneGrey, p.Backdrop, 0.3f), p.Stone);
        Assert.True(p.StoneDark.Red < p.Stone.Red && p.StoneLight.Red > p.Stone.Red);
        Assert.Equal(12, Palette.AllStages.Count);
    }

    /// <summary>
    /// A fourth pair is alpha (80 is 128) and a missing one means 255. The fallback 1, 2, 3, 4
    /// shows when the length or a digit is wrong.
    /// </summary>
    [Theory]
    [InlineData("#ff000080", 255, 0, 0, 128)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("#12", 1, 2, 3, 4)]
    [InlineData("#zzzzzz", 1, 2, 3, 4)]
    public void Hex_colours_parse_or_fall_back(string text, byte r, byte g, byte b, byte a)
    {
        Assert.Equal(new SKColor(r, g, b, a), Colors.Hex(text, new SKColor(1, 2, 3, 4)));
    }
}

/*
 * Checks that LabelFit.Size shrinks a label until its widest line fits, and otherwise keeps the
 * given size.
 */
namespace Tavrin.Game.Tests.Ui.Common;

public sealed class LabelFitTests
{
    /// <summary>
    /// The longest line decides: Sternschnuppenregen has 19 letters, hence 19 times LetterEm. The
    /// Japanese lines have four full-width characters each, so 60 / 4 gives 15.
    /// </summary>
    [Theory]
    [InlineData("Go to see \nMeteor Shower", 186f, 21f, 21f)]
    [InlineData("Zum \nSternschnuppenregen", 186f, 21f, 186f / (19 * LabelFit.LetterEm))]
    [InlineData("유성우\n보러 가기", 186f, 21f, 21f)]
    [InlineData("流星群を\n見に行く", 60f, 21f, 15f)]
    [InlineData("", 100f, 21f, 21f)]
    public void Each_line_of_a_label_fits_its_width_and_the_size_never_grows(string text, float width, float size, float expected)
    {
        Assert.Equal(expected, LabelFit.Size(text, width, size), 3);
    }
}

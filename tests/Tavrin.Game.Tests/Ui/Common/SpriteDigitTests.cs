/*
 * Tests the number displays that show a value as one image per decimal place, run on a headless
 * host. Display builds one TableDigit for each place, and the digits share a single source array.
 * A test changes the number by writing source[0] and running a frame, then Read turns the enabled
 * images back into text for comparison. The last test needs no display: it checks how an object's
 * name is mapped to its place.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Common;

public sealed class SpriteDigitTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SpriteDigitTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    /// <summary>A display of any shape whose value the test sets.</summary>
    public sealed class TableDigit : SpriteDigitCtrl
    {
        public int places = 5;
        public bool padded;
        public bool everyFrame = true;
        /// <summary>
        /// An array rather than an int, so that the test and the digits of a display share one
        /// cell: a write to source[0] reaches them without setting each digit again.
        /// </summary>
        public int[] source = [0];

        protected override int Places => places;

        protected override bool Padded => padded;

        protected override bool EveryFrame => everyFrame;

        protected override int CurrentValue() => source[0];
    }

    private TableDigit[] Display(int places, bool padded, int[] source, bool everyFrame = true)
    {
        // The empty array is there for definite assignment, since the compiler cannot tell that
        // the callback assigns it. The fields are set inside the same callback, before the test
        // runs its first frame.
        TableDigit[] digits = [];
        host.Host.Build(() =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            digits = SpriteDigitDisplay.Build<TableDigit>(canvas, "TableNum", places, new Vector2(600f, 600f), new Vector2(40f, 56f), 44f, SpriteDigits.Gold);
            foreach (TableDigit d in digits)
            {
                d.places = places;
                d.padded = padded;
                d.source = source;
                d.everyFrame = everyFrame;
            }
        });
        return digits;
    }

    /// <summary>What the display reads: the shown digits from the highest place down.</summary>
    private static string Read(TableDigit[] digits)
    {
        var text = new System.Text.StringBuilder();
        // Index 0 is the ones place, so the walk starts at the end. A disabled image adds nothing:
        // 10 on five unpadded places has three blank images, then 1 and 0, and reads "10".
        for (int p = digits.Length - 1; p >= 0; p--)
        {
            Image image = digits[p].image!;
            if (image.enabled)
            {
                // The text is built from shownDigit, so the sprite is checked against it as well;
                // otherwise a wrong picture would go unseen.
                Assert.Equal(SpriteDigits.Key(SpriteDigits.GoldStyle, digits[p].shownDigit), image.sprite!.key);
                text.Append((char)('0' + digits[p].shownDigit));
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Each expected string lists, in order, the readings for the eight entries of values. On five
    /// places 100,000 reads 99999, and -3 reads 0, or 00 when padded.
    /// </summary>
    [Theory]
    // Five places (the wallet), four (budget, run's stars), three (hearts), two (stage numbers), two padded (result stages).
    [InlineData(5, false, "0|9|10|100|12345|99999|99999|0")]
    [InlineData(4, false, "0|9|10|100|9999|9999|9999|0")]
    [InlineData(3, false, "0|9|10|100|999|999|999|0")]
    [InlineData(2, false, "0|9|10|99|99|99|99|0")]
    [InlineData(2, true, "00|09|10|99|99|99|99|00")]
    public void Each_display_shows_its_value_clamped_to_its_places(int places, bool padded, string expected)
    {
        int[] values = [0, 9, 10, 100, 12_345, 99_999, 100_000, -3];
        int[] source = [0];
        TableDigit[] digits = Display(places, padded, source);
        host.Run(1);

        string[] wanted = expected.Split('|');
        for (int i = 0; i < values.Length; i++)
        {
            source[0] = values[i];
            host.Run(1);
            Assert.True(wanted[i] == Read(digits), $"{values[i]} on {places} places (padded {padded}) read {Read(digits)}, wanted {wanted[i]}");
        }
        // The stored value is left alone.
        Assert.Equal(-3, source[0]);
    }

    [Fact]
    public void A_padded_display_going_from_10_to_9_reads_09_not_19()
    {
        int[] source = [10];
        TableDigit[] digits = Display(2, padded: true, source);
        host.Run(1);
        Assert.Equal("10", Read(digits));

        // The tens image must change from 1 to 0 although the new value has no tens digit.
        source[0] = 9;
        host.Run(1);

        Assert.Equal("09", Read(digits));
    }

    [Fact]
    public void A_display_shown_once_keeps_its_first_value_until_asked_again()
    {
        int[] source = [12];
        TableDigit[] digits = Display(2, padded: false, source, everyFrame: false);
        host.Run(1);
        // With everyFrame off, three more frames must not pick up the 7. Refresh then rereads the
        // source without a frame, and the unpadded tens image goes blank.
        source[0] = 7;
        host.Run(3);
        Assert.Equal("12", Read(digits));

        foreach (TableDigit d in digits)
        {
            d.Refresh();
        }

        Assert.Equal("7", Read(digits));
    }

    [Fact]
    public void A_moving_layout_keeps_the_number_left_aligned()
    {
        int[] source = [7];
        TableDigit[] digits = Display(4, padded: false, source);
        // Slots start at x = -105 and lie 25 apart. A 7 puts the ones digit in the first slot; 372
        // puts the hundreds there, the tens at -80 and the ones at -55.
        List<Vector2> positions = SpriteDigitDisplay.LeftAligned(new Vector2(-105f, 95f), new Vector2(25f, 0f), 4);
        foreach (TableDigit d in digits)
        {
            d.numPoss = positions;
        }
        host.Run(1);
        Assert.Equal(-105f, digits[0].rectTransform!.anchoredPosition.X);

        source[0] = 372;
        host.Run(1);

        Assert.Equal(-105f, digits[2].rectTransform!.anchoredPosition.X);
        Assert.Equal(-80f, digits[1].rectTransform!.anchoredPosition.X);
        Assert.Equal(-55f, digits[0].rectTransform!.anchoredPosition.X);
        Assert.Equal(95f, digits[0].rectTransform!.anchoredPosition.Y);
        Assert.False(digits[3].image!.enabled);
    }

    /// <summary>
    /// A suffix that is not one of the five known places, or no suffix at all, falls back to NUM_1.
    /// </summary>
    [Theory]
    [InlineData("CurrentStarNum_1", NUM.NUM_1)]
    [InlineData("CurrentStarNum_10", NUM.NUM_10)]
    [InlineData("CurrentStarNum_100", NUM.NUM_100)]
    [InlineData("LightBoxNum_1000", NUM.NUM_1000)]
    [InlineData("MyGameStarNum_10000", NUM.NUM_10000)]
    [InlineData("MyGameStarNum_100000", NUM.NUM_1)]
    [InlineData("NoSuffix", NUM.NUM_1)]
    [InlineData("Odd_2", NUM.NUM_1)]
    public void The_place_comes_from_the_suffix_of_the_object_name(string name, NUM place)
    {
        Assert.Equal(place, SpriteDigits.PlaceFromName(name));
    }
}

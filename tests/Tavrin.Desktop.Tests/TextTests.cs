/*
 * Checks text drawing with real fonts: how TextCache reuses and releases rasters, and where
 * TextRasterizer breaks lines. The wrapping tests get their lines from WrapLines, measure them
 * with MeasureLine against the wrap width, then piece them together again to show that no text was
 * lost. Requests come from one helper, so tests differ only in text, language, font role and
 * width. Checks that need a Thai font are left out where the system has none.
 */
using System.Globalization;

namespace Tavrin.Desktop.Tests;

public sealed class TextTests : IDisposable
{
    private const string ZeroWidthSpace = "\u200B";

    /// <summary>
    /// The rasterizer draws with these fonts, so they are disposed only when the test ends; xUnit
    /// makes a new instance of the class, and so a new catalog, for each test case.
    /// </summary>
    private readonly FontCatalog fonts = new();
    private readonly TextRasterizer rasterizer;

    public TextTests() => rasterizer = new TextRasterizer(fonts);

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void An_unchanged_string_is_rendered_once_and_released_when_no_longer_drawn()
    {
        // Collects what the cache hands to its release callback, so the test can see what was let
        // go.
        List<RasterText> released = [];
        using TextCache<RasterText> cache = new(rasterizer.Render, released.Add);
        TextRequest score = Request("123");

        RasterText? first = cache.Get(score);
        RasterText? again = cache.Get(score);
        cache.Get(score with { Text = "124" });
        // A blank string has no raster, but the cache still keeps an entry for it and counts it as
        // a render: "123", "124" and the blank make the 3 below.
        Assert.Null(cache.Get(Request("   ")));

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(3, cache.Renders);
        // Only "123" is asked for in these frames, so the other two entries go unused for more
        // than twice KeepFrames and must expire.
        for (int frame = 0; frame < (2 * TextCache<RasterText>.KeepFrames) + 1; frame++)
        {
            cache.Get(score);
            cache.EndFrame();
        }
        Assert.Single(released); // "124" went; the string still drawn stayed
        Assert.Equal(1, cache.Count); // the blank one went too, with nothing to release
        Assert.Same(first, cache.Get(score));
    }

    [Theory]
    [InlineData("Make light boxes and climb up to the stars", "en", " ")]
    [InlineData("만들 수 있는 빛 상자가 1개 늘어납니다 유성우에서 랜덤으로 지급", "ko", " ")]
    [InlineData("光の箱を作って登ろう光の箱を作って登ろう", "ja", "")]
    [InlineData("在流星雨中随机获得可创建的光箱增加", "zh-Hans", "")]
    public void Lines_wrap_greedily_between_words_and_between_CJK_characters(string text, string language, string separator)
    {
        TextRequest request = Request(text, language, wrap: 200);
        List<string> lines = rasterizer.WrapLines(request);

        Assert.True(lines.Count >= 2, $"{lines.Count} lines");
        // A break between words drops the space, which the separator puts back; a break between
        // CJK characters drops nothing, so theirs is empty.
        Assert.Equal(text, string.Join(separator, lines)); // broken only where the script allows, nothing lost
        for (int i = 0; i < lines.Count; i++)
        {
            Assert.True(rasterizer.MeasureLine(request, lines[i]) <= 200f, lines[i]);
            // The last line has no following text to try on it.
            if (i + 1 < lines.Count)
            {
                // Greedy: the next word (or character) would not have fitted.
                string next = separator.Length > 0 ? lines[i + 1].Split(' ')[0] : StringInfo.GetNextTextElement(lines[i + 1]);
                Assert.True(rasterizer.MeasureLine(request, lines[i] + separator + next) > 200f, lines[i] + " | " + next);
            }
        }
        using RasterText raster = rasterizer.Render(request)!;
        // Render must wrap as WrapLines does, or measured and drawn text would disagree.
        Assert.Equal(lines.Count, raster.Lines);
    }

    [Fact]
    public void Line_breaks_and_line_spacing_are_kept()
    {
        using RasterText broken = rasterizer.Render(Request("one\ntwo\nthree"))!;
        using RasterText spaced = rasterizer.Render(Request("one\ntwo\nthree") with { LineSpacing = 2f })!;

        Assert.Equal(3, broken.Lines);
        float line = broken.BlockHeight / 3f;
        // If three lines are 150 high, one is 50 and the spaced block should be 250. One pixel of
        // difference is allowed for rounding.
        Assert.Equal(broken.BlockHeight + (2 * line), spaced.BlockHeight, 1f); // two more line heights between three lines
    }

    [Fact]
    public void Thai_breaks_at_zero_width_spaces_which_draw_nothing()
    {
        // Not even a missing-glyph box in a face without the character.
        AssertSamePixels(Request("light\u200Bbox"), Request("lightbox"));
        // Spaces and zero width spaces alone leave nothing to draw, so there is no raster.
        Assert.Null(rasterizer.Render(Request("\u200B \u200B")));
        if (!HasThaiFont())
        {
            return;
        }
        string[] words = ["แตะ", "หน้าจอ", "เพื่อ", "สร้าง", "กล่องแสง", "ใน", "ทิศทาง", "ที่", "ทาฟริน", "หัน", "หน้า", "ไป"];
        TextRequest request = Request(string.Join(ZeroWidthSpace, words), "th", FontRole.Thai, wrap: 220);
        List<string> lines = rasterizer.WrapLines(request);

        Assert.True(lines.Count >= 3, $"{lines.Count} lines");
        int word = 0;
        foreach (string line in lines)
        {
            Assert.True(rasterizer.MeasureLine(request, line) <= 220f, line);
            string whole = "";
            // Takes words until they are as long as the line. Had the line been cut inside a word,
            // the last word taken would make the result too long and the comparison would fail.
            while (whole.Length < line.Length && word < words.Length)
            {
                whole += words[word++];
            }
            Assert.Equal(whole, line); // whole words only, without the zero width spaces
        }
        // No words are left over, so the text was not cut short at its end.
        Assert.Equal(words.Length, word);
        // With no wrap width on either side, the two requests differ only in the zero width
        // spaces, which must not shift a pixel.
        AssertSamePixels(request with { WrapWidth = 0 }, Request(string.Concat(words), "th", FontRole.Thai));
    }

    [Theory]
    [InlineData("แตะหน้าจอเพื่อสร้างกล่องแสงในทิศทางที่ทาฟรินหันหน้าไป", "th", FontRole.Thai)]
    [InlineData("ชำระล้างความมืดกดปุ่มเพื่อเปล่งแสงสว่างจ้า ทำลายกำแพงในตำแหน่งที่ทาฟรินอยู่", "th", FontRole.Thai)]
    [InlineData("มาพบเพื่อน ๆ ของทาฟรินกัน แปลก ๆ และขี้หงุดหงิดนิดหน่อย", "th", FontRole.Thai)]
    [InlineData("Supercalifragilisticexpialidocious is long", "en", FontRole.Default)]
    [InlineData("Ha\u0303y ta\u0323o ho\u0323\u0302p a\u0301nhsa\u0301ngva\u0300leole\u0302n", "vi", FontRole.Default)]
    public void A_run_wider_than_the_line_is_cut_between_grapheme_clusters(string text, string language, FontRole role)
    {
        if (role == FontRole.Thai && !HasThaiFont())
        {
            return;
        }
        // These are the indexes where a cluster starts, plus the text's length, so that the end of
        // the last line also counts as a boundary.
        HashSet<int> clusters = [.. StringInfo.ParseCombiningCharacters(text), text.Length];
        // Steps of 9 from 60 to 240 try 21 widths, which moves the cuts to different places in the
        // text.
        for (int wrap = 60; wrap <= 240; wrap += 9)
        {
            TextRequest request = Request(text, language, role, wrap);
            List<string> lines = rasterizer.WrapLines(request);

            Assert.True(lines.Count >= 2, $"{lines.Count} lines at {wrap}");
            int at = 0;
            foreach (string line in lines)
            {
                Assert.True(rasterizer.MeasureLine(request, line) <= wrap, $"{line} at {wrap}"); // nothing overflows
                // The search starts where the last line ended, so it passes over a space dropped
                // at the break, and repeated text is not matched to an earlier place.
                at = text.IndexOf(line, at, StringComparison.Ordinal);
                Assert.True(at >= 0, $"{line} at {wrap}");
                Assert.Contains(at, clusters); // a mark never starts a line...
                Assert.False(wrap >= 100 && line.StartsWith('ๆ'), $"{line} at {wrap}"); // nor the repetition mark, on a line wider than a word
                at += line.Length;
                Assert.Contains(at, clusters); // ...nor is cut off from its consonant
                Assert.False(at < text.Length && text[at - 1] is >= '\u0E40' and <= '\u0E44', $"{line} at {wrap}"); // a leading vowel stays with its consonant
            }
            // Breaks may drop spaces, so these are taken out of both sides; other characters must
            // all be there, in order.
            Assert.Equal(text.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines).Replace(" ", "", StringComparison.Ordinal));
        }
    }

    private bool HasThaiFont()
    {
        // One Thai letter is looked up to stand for the script as a whole.
        bool has = fonts.Primary(FontRole.Thai).ContainsGlyph(0x0E17);
        if (!has)
        {
            Console.WriteLine("No Thai font on this system; Thai wrapping not checked.");
        }
        return has;
    }

    private void AssertSamePixels(TextRequest a, TextRequest b)
    {
        using RasterText first = rasterizer.Render(a)!;
        using RasterText second = rasterizer.Render(b)!;
        // Sizes are compared first, because bitmaps of different shapes can hold equally many
        // bytes.
        Assert.Equal((first.Bitmap.Width, first.Bitmap.Height), (second.Bitmap.Width, second.Bitmap.Height));
        Assert.True(first.Bitmap.GetPixelSpan().SequenceEqual(second.Bitmap.GetPixelSpan()), $"{a.Text} and {b.Text} differ");
    }

    /// <summary>
    /// The size is fixed at 40, so the wrap widths in the tests are chosen against that; a wrap of
    /// 0 sets no limit.
    /// </summary>
    private static TextRequest Request(string text, string language = "en", FontRole role = FontRole.Default, int wrap = 0) =>
        new(text, role, 40, language, wrap, TextAlign.Left);
}

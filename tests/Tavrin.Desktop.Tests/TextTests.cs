using SkiaSharp;

namespace Tavrin.Desktop.Tests;

public sealed class TextTests : IDisposable
{
    private readonly FontCatalog fonts = new();
    private readonly TextRasterizer rasterizer;

    public TextTests() => rasterizer = new TextRasterizer(fonts);

    public void Dispose() => fonts.Dispose();

    [Fact]
    public void An_unchanged_string_is_rendered_once_and_released_when_no_longer_drawn()
    {
        List<RasterText> released = [];
        using TextCache<RasterText> cache = new(rasterizer.Render, released.Add);
        TextRequest score = Request("123");

        RasterText? first = cache.Get(score);
        RasterText? again = cache.Get(score);
        cache.Get(score with { Text = "124" });
        Assert.Null(cache.Get(Request("   ")));

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Equal(3, cache.Renders);
        for (int frame = 0; frame < (2 * TextCache<RasterText>.KeepFrames) + 1; frame++)
        {
            cache.Get(score);
            cache.EndFrame();
        }
        Assert.Single(released); // "124" went; the string still drawn stayed
        Assert.Equal(1, cache.Count); // the blank one went too, with nothing to release
        Assert.Same(first, cache.Get(score));
    }

    [Fact]
    public void Lines_wrap_at_the_width_between_words_and_between_CJK_characters()
    {
        using RasterText english = rasterizer.Render(Request("Make light boxes and climb up to the stars", wrap: 200))!;
        using RasterText japanese = rasterizer.Render(Request("光の箱を作って登ろう光の箱を作って登ろう", "ja", wrap: 200))!;
        using RasterText broken = rasterizer.Render(Request("one\ntwo\nthree"))!;
        using RasterText spaced = rasterizer.Render(Request("one\ntwo\nthree") with { LineSpacing = 2f })!;

        Assert.True(english.Lines >= 3, $"{english.Lines} lines");
        Assert.True(english.BlockWidth <= 200f);
        Assert.True(japanese.Lines >= 2);
        Assert.True(japanese.BlockWidth <= 200f);
        Assert.Equal(3, broken.Lines);
        float line = broken.BlockHeight / 3f;
        Assert.Equal(broken.BlockHeight + (2 * line), spaced.BlockHeight, 1f); // two more line heights between three lines
    }

    [Fact]
    public void Thai_tone_marks_sit_above_the_vowel_marks_of_the_same_consonant()
    {
        if (!fonts.Primary(FontRole.Thai).ContainsGlyph(0x0E17))
        {
            Console.WriteLine("No Thai font on this system; Thai shaping not checked.");
            return;
        }
        using RasterText vowel = rasterizer.Render(Request("ที", "th", FontRole.Thai))!;
        using RasterText both = rasterizer.Render(Request("ที่", "th", FontRole.Thai))!;

        // Unshaped, the tone mark would land on the vowel mark; shaped, it is lifted above it.
        Assert.True(InkTop(both.Bitmap) < InkTop(vowel.Bitmap) - 2, $"{InkTop(both.Bitmap)} vs {InkTop(vowel.Bitmap)}");
        Assert.Equal(vowel.BlockWidth, both.BlockWidth, 1f);
    }

    [Fact]
    public void Characters_missing_from_a_role_fall_back_to_a_system_face_of_the_language()
    {
        SKTypeface korean = fonts.For(FontRole.Default, "ko", '한', null);
        if (!korean.ContainsGlyph('한'))
        {
            Console.WriteLine("No Korean font on this system; fallback not checked.");
            return;
        }
        SKTypeface simplified = fonts.For(FontRole.Default, "zh-Hans", '直', null);
        SKTypeface traditional = fonts.For(FontRole.Default, "zh-Hant", '直', null);
        SKTypeface japanese = fonts.For(FontRole.Default, "ja", '直', null);

        Assert.True(simplified.ContainsGlyph('直') && traditional.ContainsGlyph('直'));
        Assert.NotEqual(simplified.FamilyName, traditional.FamilyName);
        Assert.NotEqual(simplified.FamilyName, japanese.FamilyName);
        Assert.Same(korean, fonts.For(FontRole.Default, "ko", '국', korean)); // a run keeps its face
        Assert.Equal("zh-TW", FontCatalog.MatchingTag("zh-Hant"));
        Assert.Equal("zh-CN", FontCatalog.MatchingTag("zh-Hans"));
    }

    private static TextRequest Request(string text, string language = "en", FontRole role = FontRole.Default, int wrap = 0) =>
        new(text, role, 40, language, wrap, TextAlign.Left);

    private static int InkTop(SKBitmap bitmap)
    {
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                // White ink, not the dark shadow.
                SKColor c = bitmap.GetPixel(x, y);
                if (c.Alpha > 128 && c.Red > 200)
                {
                    return y;
                }
            }
        }
        return bitmap.Height;
    }
}

using System.Reflection;

namespace Tavrin.Game.Tests.Localization;

public sealed class ThaiWordBreakTests
{
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>Every Thai text of the table, named by its key.</summary>
    private static IEnumerable<(string Key, string Text)> ThaiTextsByKey()
    {
        TextTable table = TextTables.Of(LANGUAGE.TEGUCK)!;
        foreach (PropertyInfo p in typeof(TextTable).GetProperties())
        {
            switch (p.GetValue(table))
            {
                case string single:
                    yield return (p.Name, single);
                    break;
                case string[] list:
                    for (int i = 0; i < list.Length; i++)
                    {
                        yield return ($"{p.Name}[{i}]", list[i]);
                    }
                    break;
            }
        }
    }

    [Fact]
    public void Longer_Thai_texts_can_break_between_words_and_the_marks_sit_only_between_letters()
    {
        foreach ((string key, string text) in ThaiTextsByKey())
        {
            Assert.DoesNotContain('|', text);
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] != ZeroWidthSpace)
                {
                    continue;
                }
                // Between two letters: not at an end, beside a space or line break, doubled, or before the repetition mark.
                bool between = i > 0 && i + 1 < text.Length
                    && !char.IsWhiteSpace(text[i - 1]) && !char.IsWhiteSpace(text[i + 1])
                    && text[i + 1] is not (ZeroWidthSpace or 'ๆ');
                Assert.True(between, $"{key}: a misplaced break mark at {i}");
            }
            // Where the text may not break, a run is at most a long word.
            foreach (string run in text.Split([' ', '\n', ZeroWidthSpace]))
            {
                Assert.True(run.Length <= 14, $"{key}: \"{run}\" has no break point");
            }
        }
    }
}

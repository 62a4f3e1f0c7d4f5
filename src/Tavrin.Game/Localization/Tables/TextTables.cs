namespace Tavrin.Game;

/// <summary>The thirteen text tables, indexed by <see cref="LANGUAGE"/> value.</summary>
public static class TextTables
{
    private static readonly TextTable[] ByLanguage =
    [
        KoreanTexts.Table,
        EnglishTexts.Table,
        JapaneseTexts.Table,
        ChineseSimplifiedTexts.Table,
        ChineseTraditionalTexts.Table,
        SpanishTexts.Table,
        RussianTexts.Table,
        GermanTexts.Table,
        ItalianTexts.Table,
        VietnameseTexts.Table,
        ThaiTexts.Table,
        IndonesianTexts.Table,
        PortugueseTexts.Table,
    ];

    public static int Count => ByLanguage.Length;

    /// <summary>The table of a language, or null for a value outside the thirteen.</summary>
    public static TextTable? Of(LANGUAGE language) =>
        (uint)language < (uint)ByLanguage.Length ? ByLanguage[(int)language] : null;
}

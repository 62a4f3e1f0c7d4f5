namespace Tavrin.Game;

/// <summary>
/// Which of a screen's three fonts its interface texts use: the English font for English,
/// the Thai font for Thai, the screen's own font for every other language.
/// </summary>
public static class FontRule
{
    public static FontRole For(LANGUAGE language, FontRole originFont, FontRole eglishFont, FontRole thaiFont) => language switch
    {
        LANGUAGE.EG => eglishFont,
        LANGUAGE.TEGUCK => thaiFont,
        _ => originFont,
    };

    /// <summary>The font for the current language.</summary>
    public static FontRole Current(FontRole originFont, FontRole eglishFont, FontRole thaiFont) =>
        For(LanguageManager.GetInstance().GameLanguage, originFont, eglishFont, thaiFont);
}

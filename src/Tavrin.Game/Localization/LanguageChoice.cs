namespace Tavrin.Game;

/// <summary>Which language a run starts in. Nothing is saved: every start chooses again.</summary>
public static class LanguageChoice
{
    /// <summary>
    /// The launch option when it names a language, else the system's UI language when the
    /// game has it, else <paramref name="current"/> unchanged (French stays Korean).
    /// </summary>
    public static LANGUAGE AtStart(LANGUAGE current, string? launchLanguage, string systemCultureName)
    {
        if (LanguageTags.TryParse(launchLanguage, out LANGUAGE chosen))
        {
            return chosen;
        }
        return LanguageTags.FromTag(systemCultureName) ?? current;
    }
}

namespace Tavrin.Game;

/// <summary>
/// BCP 47 tags of the languages, both ways. The text renderer passes the tag on to font
/// fallback, so Chinese gets its simplified or traditional glyphs and Japanese its own.
/// </summary>
public static class LanguageTags
{
    /// <summary>The BCP 47 tag of a language; "und" for a value outside the thirteen.</summary>
    public static string Of(LANGUAGE language) => language switch
    {
        LANGUAGE.KR => "ko",
        LANGUAGE.EG => "en",
        LANGUAGE.JAPN => "ja",
        LANGUAGE.CHA_GAN => "zh-Hans",
        LANGUAGE.CHA_BURN => "zh-Hant",
        LANGUAGE.SPAIN => "es",
        LANGUAGE.RUSIA => "ru",
        LANGUAGE.GELM => "de",
        LANGUAGE.ETLY => "it",
        LANGUAGE.BETNAM => "vi",
        LANGUAGE.TEGUCK => "th",
        LANGUAGE.INDIA => "id",
        LANGUAGE.PROUTU => "pt",
        _ => "und",
    };

    /// <summary>
    /// Reads a language given on the command line: a BCP 47 tag ("ko", "zh-Hans", "pt-BR")
    /// or a <see cref="LANGUAGE"/> name ("KR", "CHA_BURN"), in any letter case.
    /// </summary>
    public static bool TryParse(string? code, out LANGUAGE language)
    {
        language = LANGUAGE.KR;
        if (string.IsNullOrWhiteSpace(code))
        {
            return false;
        }
        string trimmed = code.Trim();
        foreach (LANGUAGE value in Enum.GetValues<LANGUAGE>())
        {
            if (string.Equals(trimmed, value.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                language = value;
                return true;
            }
        }
        LANGUAGE? fromTag = FromTag(trimmed);
        language = fromTag ?? LANGUAGE.KR;
        return fromTag.HasValue;
    }

    /// <summary>
    /// The language of a culture or locale name ("en-US", "zh-Hant-TW", "pt_BR.UTF-8"), or
    /// null when the game has no such language. Chinese goes by script, or by region when
    /// the script is not written; plain "zh" names neither and gives null.
    /// </summary>
    public static LANGUAGE? FromTag(string tag)
    {
        string[] parts = tag.Split('.', '@')[0].Split('-', '_');
        return parts[0].ToLowerInvariant() switch
        {
            "ko" => LANGUAGE.KR,
            "en" => LANGUAGE.EG,
            "ja" => LANGUAGE.JAPN,
            "zh" => ChineseScript(parts),
            "es" => LANGUAGE.SPAIN,
            "ru" => LANGUAGE.RUSIA,
            "de" => LANGUAGE.GELM,
            "it" => LANGUAGE.ETLY,
            "vi" => LANGUAGE.BETNAM,
            "th" => LANGUAGE.TEGUCK,
            "id" or "in" => LANGUAGE.INDIA,
            "pt" => LANGUAGE.PROUTU,
            _ => null,
        };
    }

    private static LANGUAGE? ChineseScript(string[] parts)
    {
        // A written script decides before any region: zh-Hans-HK is simplified.
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "hans":
                case "chs":
                    return LANGUAGE.CHA_GAN;
                case "hant":
                case "cht":
                    return LANGUAGE.CHA_BURN;
            }
        }
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToLowerInvariant())
            {
                case "cn":
                case "sg":
                case "my":
                    return LANGUAGE.CHA_GAN;
                case "tw":
                case "hk":
                case "mo":
                    return LANGUAGE.CHA_BURN;
            }
        }
        return null;
    }
}

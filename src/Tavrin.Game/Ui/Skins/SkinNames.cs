namespace Tavrin.Game;

/// <summary>
/// The skins' names: the English labels in capitals for every language but Korean, which
/// has its own. Skins 13 to 15 are named after the look they give.
/// </summary>
public static class SkinNames
{
    public const int Count = TavrinAnimations.SkinCount;

    private static readonly string[] English =
    [
        "TAVRIN", "CAPRICORN", "AQUARIUS", "PISCES", "ARIES", "TAURUS", "GEMINI", "CANCER",
        "LEO", "VIRGO", "LIBRA", "SCORPIO", "SAGITTARIUS", "PENTAGRAM", "CRIMSON", "LOVELY",
    ];

    private static readonly string[] Korean =
    [
        "타브린", "염소자리", "물병자리", "물고기자리", "양자리", "황소자리", "쌍둥이자리", "게자리",
        "사자자리", "처녀자리", "천칭자리", "전갈자리", "사수자리", "펜타그램", "크림슨", "러블리",
    ];

    /// <summary>The name of skin <paramref name="skin"/> in the current language; blank outside 0..15.</summary>
    public static string For(int skin)
    {
        if (skin is < 0 or >= Count)
        {
            return " ";
        }
        return LanguageManager.GetInstance().GameLanguage == LANGUAGE.KR ? Korean[skin] : English[skin];
    }
}

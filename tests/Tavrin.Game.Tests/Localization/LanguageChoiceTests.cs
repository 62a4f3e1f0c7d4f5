/*
 * Covers how the starting language is chosen and how long one LanguageManager lives. A launch
 * option that parses comes first, then the UI culture, then Korean. The choice falls in the
 * manager's first run, or inside GetInstance when no manager exists, so tests set the culture and
 * the launch option before that point. Other tests check the tag parsing alone, and that the first
 * manager outlasts scene changes but not a new host.
 */
using System.Globalization;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Localization;

public sealed class LanguageChoiceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Captured when the test object is constructed, before a test body changes the culture, so
    /// Dispose can put it back.
    /// </summary>
    private readonly CultureInfo savedCulture = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        CultureInfo.CurrentUICulture = savedCulture;
        // The setting is static and outranks the culture, so a code left here would decide the
        // language in later tests.
        LaunchSettings.Language = null;
        host.Dispose();
    }

    /// <summary>
    /// For Chinese a script subtag beats the region: zh-HK is CHA_BURN but zh-Hans-HK is CHA_GAN.
    /// Bare zh or an unknown region gives null instead of a guess. Other languages go by their
    /// first part, so es-MX is SPAIN, and the form zh_TW.UTF-8 is read too.
    /// </summary>
    [Theory]
    [InlineData("en-US", LANGUAGE.EG)]
    [InlineData("en-GB", LANGUAGE.EG)]
    [InlineData("de-DE", LANGUAGE.GELM)]
    [InlineData("id-ID", LANGUAGE.INDIA)]
    [InlineData("it-IT", LANGUAGE.ETLY)]
    [InlineData("ja-JP", LANGUAGE.JAPN)]
    [InlineData("ko-KR", LANGUAGE.KR)]
    [InlineData("pt-BR", LANGUAGE.PROUTU)]
    [InlineData("ru-RU", LANGUAGE.RUSIA)]
    [InlineData("es-MX", LANGUAGE.SPAIN)]
    [InlineData("th-TH", LANGUAGE.TEGUCK)]
    [InlineData("vi-VN", LANGUAGE.BETNAM)]
    [InlineData("zh-Hans", LANGUAGE.CHA_GAN)]
    [InlineData("zh-CN", LANGUAGE.CHA_GAN)]
    [InlineData("zh-SG", LANGUAGE.CHA_GAN)]
    [InlineData("zh-Hans-HK", LANGUAGE.CHA_GAN)]
    [InlineData("zh-Hant", LANGUAGE.CHA_BURN)]
    [InlineData("zh-TW", LANGUAGE.CHA_BURN)]
    [InlineData("zh-HK", LANGUAGE.CHA_BURN)]
    [InlineData("zh-MO", LANGUAGE.CHA_BURN)]
    [InlineData("zh_TW.UTF-8", LANGUAGE.CHA_BURN)]
    [InlineData("zh", null)]
    [InlineData("zh-XX", null)]
    [InlineData("fr-FR", null)]
    [InlineData("", null)]
    [InlineData("C", null)]
    public void The_system_language_maps_to_a_game_language_or_to_none(string cultureName, LANGUAGE? expected) =>
        Assert.Equal(expected, LanguageTags.FromTag(cultureName));

    [Theory]
    [InlineData("fr-FR", LANGUAGE.KR)]
    [InlineData("zh", LANGUAGE.KR)]
    [InlineData("th-TH", LANGUAGE.TEGUCK)]
    [InlineData("zh-TW", LANGUAGE.CHA_BURN)]
    [InlineData("en-US", LANGUAGE.EG)]
    public void The_manager_starts_in_the_system_language_and_stays_Korean_otherwise(string cultureName, LANGUAGE expected)
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(cultureName);
        LanguageManager manager = Make();
        // Before its first run the manager still holds KR, whatever the culture. For fr-FR and zh,
        // which map to no language, that value simply stays.
        Assert.Equal(LANGUAGE.KR, manager.GameLanguage);

        host.Run(1);

        Assert.Equal(expected, manager.GameLanguage);
    }

    [Theory]
    [InlineData("ja", LANGUAGE.JAPN)]
    [InlineData("zh-Hant", LANGUAGE.CHA_BURN)]
    [InlineData("CHA_GAN", LANGUAGE.CHA_GAN)]
    [InlineData("teguck", LANGUAGE.TEGUCK)]
    [InlineData("pt", LANGUAGE.PROUTU)]
    [InlineData("nonsense", LANGUAGE.EG)]
    [InlineData("zh", LANGUAGE.EG)]
    public void The_launch_option_overrides_the_system_language_when_it_names_one(string code, LANGUAGE expected)
    {
        // An English culture makes the fallback visible: "nonsense" and the ambiguous "zh" end in
        // EG, so a code that does not parse leads to the system language and not to KR.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        LaunchSettings.Language = code;
        LanguageManager manager = Make();

        host.Run(1);

        Assert.Equal(expected, manager.GameLanguage);
    }

    /// <summary>
    /// Tags and enum names match in either case, and a failed parse leaves KR in the out parameter.
    /// The "13" row matters because Enum.TryParse alone would accept a number with no named member.
    /// </summary>
    [Theory]
    [InlineData("ko", true, LANGUAGE.KR)]
    [InlineData("EN", true, LANGUAGE.EG)]
    [InlineData("zh-hans", true, LANGUAGE.CHA_GAN)]
    [InlineData("BETNAM", true, LANGUAGE.BETNAM)]
    [InlineData("id", true, LANGUAGE.INDIA)]
    [InlineData("fr", false, LANGUAGE.KR)]
    [InlineData("13", false, LANGUAGE.KR)]
    [InlineData(" ", false, LANGUAGE.KR)]
    [InlineData(null, false, LANGUAGE.KR)]
    public void Launch_codes_parse_as_tags_or_names(string? code, bool ok, LANGUAGE expected)
    {
        Assert.Equal(ok, LanguageTags.TryParse(code, out LANGUAGE language));
        Assert.Equal(expected, language);
    }

    [Fact]
    public void Every_language_has_a_tag_that_reads_back_as_itself()
    {
        foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>())
        {
            Assert.True(LanguageTags.TryParse(LanguageTags.Of(language), out LANGUAGE back));
            Assert.Equal(language, back);
        }
        Assert.Equal("zh-Hans", LanguageTags.Of(LANGUAGE.CHA_GAN));
        // A value outside the enum answers "und", the standard tag for an undetermined language,
        // and does not throw.
        Assert.Equal("und", LanguageTags.Of((LANGUAGE)13));
    }

    [Fact]
    public void A_later_manager_destroys_itself_and_the_first_survives_scene_changes()
    {
        // A new choice would give GELM under this culture, so finding TEGUCK at the end proves
        // that the survivor did not choose again.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-DE");
        // Collects managers in the order the scenes build them, A, B, A: index 0 is the survivor,
        // 1 and 2 are the ones that must be destroyed.
        List<LanguageManager> made = [];
        host.Host.Scenes.Register("A", () => made.Add(new GameObject("LanguageManager").AddComponent<LanguageManager>()));
        host.Host.Scenes.Register("B", () => made.Add(new GameObject("LanguageManager").AddComponent<LanguageManager>()));
        host.Host.Start(0);
        host.Run(1);
        LanguageManager first = made[0];
        first.GameLanguage = LANGUAGE.TEGUCK; // as the picker would

        SceneManager.LoadScene("B");
        host.Run(3);
        SceneManager.LoadScene("A");
        host.Run(3);

        Assert.Equal(3, made.Count);
        Assert.Same(first, LanguageManager.Instance);
        Assert.False(first.gameObject.IsDestroyed);
        Assert.True(made[1].gameObject.IsDestroyed);
        Assert.True(made[2].gameObject.IsDestroyed);
        // The survivor does not choose again: the picker's choice holds for the run.
        Assert.Equal(LANGUAGE.TEGUCK, first.GameLanguage);
    }

    [Fact]
    public void A_new_host_starts_a_new_run_with_its_own_manager()
    {
        LanguageManager old = Make();
        host.Run(1);

        using HeadlessHost next = new();
        // Creating the second host is enough to clear Instance, although the first host has not
        // been disposed yet. Otherwise the fresh manager would count as a later one and destroy
        // itself.
        Assert.Null(LanguageManager.Instance);
        LanguageManager fresh = null!;
        next.Host.Build(() => fresh = new GameObject("LanguageManager").AddComponent<LanguageManager>());
        next.Run(1);

        Assert.Same(fresh, LanguageManager.Instance);
        Assert.False(fresh.gameObject.IsDestroyed);
        Assert.NotSame(old, fresh);
    }

    [Fact]
    public void A_scene_without_a_manager_gets_one_made_on_the_spot_in_the_chosen_language()
    {
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("vi-VN");
        Assert.Null(LanguageManager.Instance);

        LanguageManager made = LanguageManager.GetInstance();

        Assert.Equal(LANGUAGE.BETNAM, made.GameLanguage);
        Assert.Same(made, LanguageManager.GetInstance());
        // Assigned before the first run. GetInstance has already chosen, so that run must not
        // choose again and replace GELM.
        made.GameLanguage = LANGUAGE.GELM;
        host.Run(1);
        Assert.Equal(LANGUAGE.GELM, made.GameLanguage);
    }

    /// <summary>
    /// Builds the manager without running the host, so callers can look at it before the choice or
    /// decide when it happens.
    /// </summary>
    private LanguageManager Make()
    {
        LanguageManager made = null!;
        host.Host.Build(() => made = new GameObject("LanguageManager").AddComponent<LanguageManager>());
        return made;
    }
}

/*
 * Checks the texts of all languages through LanguageManager's public methods. Keys finds those
 * methods by reflection and Answer turns either return type into an array, so the loops treat a
 * single text as a list of one. Tests switch tables by assigning GameLanguage and calling again.
 * The host is never run here, so the manager makes no choice of its own from the system culture.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Localization;

public sealed partial class TextTableTests : IDisposable
{
    /// <summary>
    /// Maps each list method to its length. The names also serve as the expected set of methods
    /// returning string[], and a method missing here is taken to have one text, so a new list needs
    /// an entry.
    /// </summary>
    private static readonly Dictionary<string, int> ListLengths = new()
    {
        ["RuleretInfoText"] = 2,
        ["RuleretNameText"] = 9,
        ["PassSceneItemNameText"] = 8,
        ["PassSceneItemInfoText"] = 8,
        ["TutorialSceneLanguage"] = 7,
        ["TutorialSceneKeyLanguage"] = 3,
        ["TutorialSceneJoyStickLanguage"] = 3,
        ["LoadingSceneLanguage"] = 9,
        ["SkineChangeSceneLanguage"] = 13,
    };

    private readonly HeadlessHost host = new();
    private readonly LanguageManager manager;

    public TextTableTests()
    {
        LanguageManager made = null!;
        // No run follows, so the manager keeps its initial language until a test assigns one.
        host.Host.Build(() => made = new GameObject("LanguageManager").AddComponent<LanguageManager>());
        manager = made;
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<LANGUAGE> Languages()
    {
        TheoryData<LANGUAGE> data = [];
        // Rows come from the enum itself, so a new language enters these tests without an edit
        // here.
        foreach (LANGUAGE language in Enum.GetValues<LANGUAGE>())
        {
            data.Add(language);
        }
        return data;
    }

    /// <summary>Every text key: the public operations without arguments that answer texts.</summary>
    private static MethodInfo[] Keys() =>
        [.. typeof(LanguageManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && (m.ReturnType == typeof(string) || m.ReturnType == typeof(string[])))];

    /// <summary>
    /// A null answer matches neither type pattern and ends in the exception, which carries the name
    /// of the key.
    /// </summary>
    private static string[] Answer(LanguageManager manager, MethodInfo key) =>
        key.Invoke(manager, null) switch
        {
            string single => [single],
            string[] list => list,
            _ => throw new InvalidOperationException(key.Name),
        };

    [Fact]
    public void The_keys_are_all_there()
    {
        // Written out by hand because the other tests only see what reflection finds: a deleted or
        // renamed key would drop out of them unnoticed.
        string[] singles =
        [
            "LanguageName", "LobyYesText", "LobyNoText", "LobyAppExitText", "MaxUpInfoText",
            "UpgradeBoxsizeInfoUPText", "UpgradeBoxsizeInfoText", "TouchModeText", "JoyStickModeText",
            "LifeJamUseText", "InGameSceneADTryText", "InGameSceneContinueText", "ResultSceneDoubleStarText", "RuleretFreeSpinText",
            "InGameSceneStopLanguage", "InGameScenePauseText", "InGameSceneResumeText", "ResultSceneStopGameText",
            "ResultSceneRetryText", "SkineChoicePOPUPStartText", "SkinchangeSceneGotoRndChoiceSkinSceneLanguage",
            "SkinchangeSceneRandomGiftLanguage", "InAppSkineInfoText", "InAppPackageInfoText", "InAppPackage2InfoText",
            "SaveReadFailText", "SaveWriteFailText", "SaveSharedText",
            "LobyOptionText", "LobyMusicText", "LobyEffectText", "LobyLanguageText", "LobyControllerText",
            "LobyTutorialText", "LobyTutorialAskText", "LobyRestartText", "LobyGoLobbyText", "LobySkinText",
            "LobyHelpText", "LobyInfoText", "LobyInfoBodyText", "LobyKeysText", "LobyEasyText", "LobyHardText",
            "LobySideText", "LobyLeftText", "LobyRightText", "LobyExitText",
            "EndingShareSavedText", "EndingShareFailedText",
        ];
        // Compares whole sequences, single texts first and lists second. Reflection promises no
        // order, so each group is sorted ordinally on both sides. An extra public method that
        // returns texts without arguments fails here as well.
        Assert.Equal(
            [.. singles.Order(StringComparer.Ordinal), .. ListLengths.Keys.Order(StringComparer.Ordinal)],
            [.. Keys().Where(k => k.ReturnType == typeof(string)).Select(k => k.Name).Order(StringComparer.Ordinal),
             .. Keys().Where(k => k.ReturnType == typeof(string[])).Select(k => k.Name).Order(StringComparer.Ordinal)]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_answers_in_every_language_with_the_right_list_lengths(LANGUAGE language)
    {
        manager.GameLanguage = language;
        foreach (MethodInfo key in Keys())
        {
            string[] texts = Answer(manager, key);
            // Keys without an entry are single texts, which Answer has wrapped in an array of one.
            int expected = ListLengths.GetValueOrDefault(key.Name, 1);
            Assert.True(texts.Length == expected, $"{language} {key.Name}: {texts.Length} texts, expected {expected}");
            for (int i = 0; i < texts.Length; i++)
            {
                // Also catches a language that has no table of its own: such a value answers " "
                // or empty strings, which count as blank here.
                Assert.False(string.IsNullOrWhiteSpace(texts[i]), $"{language} {key.Name}[{i}] is empty");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Translations_keep_the_numbers_and_are_not_left_in_English(LANGUAGE language)
    {
        // English compared with itself would count every text as untranslated and break the limit
        // below.
        if (language == LANGUAGE.EG)
        {
            return;
        }
        int sameAsEnglish = 0;
        foreach (MethodInfo key in Keys())
        {
            // Answer reads whatever language is set at the moment, so the language is switched
            // twice for each key to get both versions.
            manager.GameLanguage = LANGUAGE.EG;
            string[] english = Answer(manager, key);
            manager.GameLanguage = language;
            string[] texts = Answer(manager, key);
            for (int i = 0; i < english.Length; i++)
            {
                // The prizes and items carry their amounts: index i means the same everywhere.
                string[] englishNumbers = Numbers(english[i]);
                // Uses the English index. A shorter translated list would throw here, and the list
                // lengths have their own test.
                string[] numbers = Numbers(texts[i]);
                Assert.True(IsInOrder(englishNumbers, numbers), $"{language} {key.Name}[{i}] lost the numbers of \"{english[i]}\"");
                if (texts[i] == english[i])
                {
                    sameAsEnglish++;
                }
            }
        }
        // YES, NO, the exit question and a few loan words ("Start", "Lobby") may stay.
        Assert.True(sameAsEnglish <= 6, $"{language}: {sameAsEnglish} texts are the English ones");
    }

    /// <summary>
    /// The checks by key would still pass if two tables were swapped. Comparing each language's own
    /// name ties the table to its enum value.
    /// </summary>
    [Theory]
    [InlineData(LANGUAGE.KR, "한국어")]
    [InlineData(LANGUAGE.EG, "English")]
    [InlineData(LANGUAGE.JAPN, "日本語")]
    [InlineData(LANGUAGE.CHA_GAN, "中文(简体)")]
    [InlineData(LANGUAGE.CHA_BURN, "中文(繁體)")]
    [InlineData(LANGUAGE.SPAIN, "español")]
    [InlineData(LANGUAGE.RUSIA, "Русский")]
    [InlineData(LANGUAGE.GELM, "Deutsch")]
    [InlineData(LANGUAGE.ETLY, "italiano")]
    [InlineData(LANGUAGE.BETNAM, "tiếng Việt")]
    [InlineData(LANGUAGE.TEGUCK, "ภาษาไทย")]
    [InlineData(LANGUAGE.INDIA, "indonesian")]
    [InlineData(LANGUAGE.PROUTU, "Portuguese")]
    public void Each_table_sits_at_its_language_and_names_it(LANGUAGE language, string ownName)
    {
        manager.GameLanguage = language;
        Assert.Equal(ownName, manager.LanguageName());
    }

    [Fact]
    public void English_and_Korean_texts_are_the_games_own()
    {
        manager.GameLanguage = LANGUAGE.EG;
        Assert.Equal("Completed all enhancements.", manager.MaxUpInfoText());
        Assert.Equal("Light box 10", manager.RuleretNameText()[1]);
        // Items 1 and 7 share one description, so a change to either text has to be made to both.
        Assert.Equal(manager.PassSceneItemInfoText()[1], manager.PassSceneItemInfoText()[7]);
        Assert.Equal("Do you want to exit the game?", manager.LobyAppExitText());

        manager.GameLanguage = LANGUAGE.KR;
        Assert.Equal("모든 강화를 완료했습니다.", manager.MaxUpInfoText());
        Assert.Equal("터치 모드", manager.TouchModeText());
        Assert.Equal("1개 사용하기", manager.LifeJamUseText());
        Assert.Equal("시작하기", manager.SkineChoicePOPUPStartText());
        Assert.Equal("스테이지 다시하기", manager.ResultSceneRetryText());
        Assert.Equal(("네", "아니오", "정말 게임을 종료하시겠습니까?"), (manager.LobyYesText(), manager.LobyNoText(), manager.LobyAppExitText()));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Yes_and_no_are_English_except_in_Korean(LANGUAGE language)
    {
        manager.GameLanguage = language;
        bool korean = language == LANGUAGE.KR;
        Assert.Equal(korean ? "네" : "YES", manager.LobyYesText());
        Assert.Equal(korean ? "아니오" : "NO", manager.LobyNoText());
    }

    [Fact]
    public void A_language_outside_the_thirteen_answers_blanks_and_lists_of_the_right_length()
    {
        // The named languages run from 0 to 12, so 13 is the first value without a table. Single
        // texts become one space, lists keep their length with empty entries, and the yes text is
        // still "YES" because only Korean differs there.
        manager.GameLanguage = (LANGUAGE)13;
        Assert.Equal(" ", manager.MaxUpInfoText());
        Assert.Equal(" ", manager.LobyAppExitText());
        Assert.Equal("YES", manager.LobyYesText());
        Assert.Equal(9, manager.RuleretNameText().Length);
        Assert.All(manager.RuleretNameText(), text => Assert.Equal("", text));
        Assert.Equal(13, manager.SkineChangeSceneLanguage().Length);
    }

    [Fact]
    public void Each_list_is_a_fresh_copy_the_caller_owns()
    {
        string[] first = manager.LoadingSceneLanguage();
        // Writes into the first answer. If the manager handed out its own array, the next call
        // would return "changed" as well.
        first[0] = "changed";
        Assert.NotSame(first, manager.LoadingSceneLanguage());
        Assert.NotEqual("changed", manager.LoadingSceneLanguage()[0]);
    }

    /// <summary>
    /// Keeps the digit runs as strings, so "1,000" gives "1" and "000", and "10" does not equal
    /// "010".
    /// </summary>
    private static string[] Numbers(string text) => [.. DigitRuns().Matches(text).Select(m => m.Value)];

    /// <summary>
    /// True when the wanted numbers occur in the found ones in the same order, with extras allowed.
    /// For wanted 1, 10 and found 1, 5, 10 the index at goes 1, 1, 2 and the answer is true. For
    /// found 10, 1 it ends at 1, so false. An empty wanted list is true at once.
    /// </summary>
    private static bool IsInOrder(string[] wanted, string[] found)
    {
        int at = 0;
        for (int i = 0; i < found.Length && at < wanted.Length; i++)
        {
            if (found[i] == wanted[at])
            {
                at++;
            }
        }
        return at == wanted.Length;
    }

    /// <summary>
    /// Matches ASCII digits only, whereas \d in .NET would also take other scripts' digits, such as
    /// Thai ones. A translation must therefore write its amounts in ASCII digits.
    /// </summary>
    [GeneratedRegex("[0-9]+")]
    private static partial Regex DigitRuns();
}

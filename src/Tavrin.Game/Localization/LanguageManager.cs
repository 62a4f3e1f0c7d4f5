using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// Holds the current language and answers every text key in it. One instance lives for
/// the whole run: the first one created is kept across scene changes, later ones
/// destroy themselves. Each list comes back as a fresh array the caller may keep.
/// </summary>
public sealed class LanguageManager : Behaviour
{
    public const int RuleretInfoCount = 2;
    public const int RuleretNameCount = 9;
    public const int PassSceneItemCount = 8;
    public const int TutorialSceneCount = 7;
    public const int TutorialSceneKeyCount = 3;
    public const int LoadingSceneCount = 9;
    public const int SkineChangeSceneCount = 13;

    private const string Blank = " ";

    private static SingletonSlot<LanguageManager> Slot => SingletonSlot<LanguageManager>.Current;

    public LANGUAGE GameLanguage = LANGUAGE.KR;

    private bool languageChosen;

    /// <summary>The live instance of the current host, or null before the first scene made one.</summary>
    public static LanguageManager? Instance => Slot.Instance;

    /// <summary>
    /// The live instance. A scene that does not hold one (a test, a stage started from the
    /// command line) gets one made on the spot, with its language already chosen.
    /// </summary>
    public static LanguageManager GetInstance()
    {
        LanguageManager? live = Slot.Instance;
        if (live != null)
        {
            // A scene built before the manager's first start (a stage started from the
            // command line) asks for its texts already in the chosen language.
            live.ChooseLanguage();
            return live;
        }
        LanguageManager made = new GameObject(nameof(LanguageManager)).AddComponent<LanguageManager>();
        made.ChooseLanguage();
        return made;
    }

    protected override void Awake() => Slot.Claim(this);

    protected override void Start()
    {
        if (Instance == this)
        {
            ChooseLanguage();
        }
    }

    // Once per run; the picker's choice holds from then on.
    private void ChooseLanguage()
    {
        if (languageChosen)
        {
            return;
        }
        languageChosen = true;
        GameLanguage = LanguageChoice.AtStart(GameLanguage, LaunchSettings.Language, CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>The current language's own name, as the picker shows it.</summary>
    public string LanguageName() => Table?.LanguageName ?? Blank;

    public string LobyYesText() => GameLanguage == LANGUAGE.KR ? "네" : "YES";

    public string LobyNoText() => GameLanguage == LANGUAGE.KR ? "아니오" : "NO";

    public string LobyAppExitText() => GameLanguage switch
    {
        LANGUAGE.KR => "정말 게임을 종료하시겠습니까?",
        >= LANGUAGE.EG and <= LANGUAGE.PROUTU => "Do you want to exit the game?",
        _ => Blank,
    };

    public string LobyOptionText() => Table?.LobyOptionText ?? Blank;

    public string LobyMusicText() => Table?.LobyMusicText ?? Blank;

    public string LobyEffectText() => Table?.LobyEffectText ?? Blank;

    public string LobyLanguageText() => Table?.LobyLanguageText ?? Blank;

    public string LobyControllerText() => Table?.LobyControllerText ?? Blank;

    public string LobyTutorialText() => Table?.LobyTutorialText ?? Blank;

    public string LobyTutorialAskText() => Table?.LobyTutorialAskText ?? Blank;

    public string LobyRestartText() => Table?.LobyRestartText ?? Blank;

    public string LobyGoLobbyText() => Table?.LobyGoLobbyText ?? Blank;

    public string LobySkinText() => Table?.LobySkinText ?? Blank;

    public string LobyHelpText() => Table?.LobyHelpText ?? Blank;

    public string LobyInfoText() => Table?.LobyInfoText ?? Blank;

    public string LobyInfoBodyText() => Table?.LobyInfoBodyText ?? Blank;

    public string LobyKeysText() => Table?.LobyKeysText ?? Blank;

    public string LobyEasyText() => Table?.LobyEasyText ?? Blank;

    public string LobyHardText() => Table?.LobyHardText ?? Blank;

    public string LobySideText() => Table?.LobySideText ?? Blank;

    public string LobyLeftText() => Table?.LobyLeftText ?? Blank;

    public string LobyRightText() => Table?.LobyRightText ?? Blank;

    public string LobyExitText() => Table?.LobyExitText ?? Blank;

    public string MaxUpInfoText() => Table?.MaxUpInfoText ?? Blank;

    public string UpgradeBoxsizeInfoUPText() => Table?.UpgradeBoxsizeInfoUPText ?? Blank;

    public string UpgradeBoxsizeInfoText() => Table?.UpgradeBoxsizeInfoText ?? Blank;

    public string TouchModeText() => Table?.TouchModeText ?? Blank;

    public string JoyStickModeText() => Table?.JoyStickModeText ?? Blank;

    public string LifeJamUseText() => Table?.LifeJamUseText ?? Blank;

    public string InGameSceneADTryText() => Table?.InGameSceneADTryText ?? Blank;

    public string InGameSceneContinueText() => Table?.InGameSceneContinueText ?? Blank;

    public string ResultSceneDoubleStarText() => Table?.ResultSceneDoubleStarText ?? Blank;

    public string RuleretFreeSpinText() => Table?.RuleretFreeSpinText ?? Blank;

    public string InGameSceneStopLanguage() => Table?.InGameSceneStopLanguage ?? Blank;

    public string InGameScenePauseText() => Table?.InGameScenePauseText ?? Blank;

    public string InGameSceneResumeText() => Table?.InGameSceneResumeText ?? Blank;

    public string ResultSceneStopGameText() => Table?.ResultSceneStopGameText ?? Blank;

    public string ResultSceneRetryText() => Table?.ResultSceneRetryText ?? Blank;

    public string SkineChoicePOPUPStartText() => Table?.SkineChoicePOPUPStartText ?? Blank;

    public string SkinchangeSceneGotoRndChoiceSkinSceneLanguage() =>
        Table?.SkinchangeSceneGotoRndChoiceSkinSceneLanguage ?? Blank;

    public string SkinchangeSceneRandomGiftLanguage() => Table?.SkinchangeSceneRandomGiftLanguage ?? Blank;

    public string EndingShareSavedText() => Table?.EndingShareSavedText ?? Blank;

    public string EndingShareFailedText() => Table?.EndingShareFailedText ?? Blank;

    public string[] RuleretInfoText() => Copy(Table?.RuleretInfoText, RuleretInfoCount);

    public string[] RuleretNameText() => Copy(Table?.RuleretNameText, RuleretNameCount);

    public string[] PassSceneItemNameText() => Copy(Table?.PassSceneItemNameText, PassSceneItemCount);

    public string[] PassSceneItemInfoText() => Copy(Table?.PassSceneItemInfoText, PassSceneItemCount);

    public string[] TutorialSceneLanguage() => Copy(Table?.TutorialSceneLanguage, TutorialSceneCount);

    public string[] TutorialSceneKeyLanguage() => Copy(Table?.TutorialSceneKeyLanguage, TutorialSceneKeyCount);

    public string[] TutorialSceneJoyStickLanguage() => Copy(Table?.TutorialSceneJoyStickLanguage, TutorialSceneKeyCount);

    public string[] LoadingSceneLanguage() => Copy(Table?.LoadingSceneLanguage, LoadingSceneCount);

    public string[] SkineChangeSceneLanguage() => Copy(Table?.SkineChangeSceneLanguage, SkineChangeSceneCount);

    public string InAppSkineInfoText() => Table?.InAppSkineInfoText ?? Blank;

    public string InAppPackageInfoText() => Table?.InAppPackageInfoText ?? Blank;

    public string InAppPackage2InfoText() => Table?.InAppPackage2InfoText ?? Blank;

    public string SaveReadFailText() => Table?.SaveReadFailText ?? Blank;

    public string SaveWriteFailText() => Table?.SaveWriteFailText ?? Blank;

    public string SaveSharedText() => Table?.SaveSharedText ?? Blank;

    private TextTable? Table => TextTables.Of(GameLanguage);

    // A language outside the thirteen gets empty entries rather than nulls, so no screen
    // has to guard each element.
    private static string[] Copy(string[]? source, int length)
    {
        string[] copy = new string[length];
        for (int i = 0; i < length; i++)
        {
            copy[i] = source != null && i < source.Length ? source[i] : "";
        }
        return copy;
    }
}

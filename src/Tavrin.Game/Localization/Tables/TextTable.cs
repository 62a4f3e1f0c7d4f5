namespace Tavrin.Game;

/// <summary>
/// Every text the game builds at run time, in one language. Each list keeps the same
/// length and the same meaning per index in every language (element 1 of
/// <see cref="RuleretNameText"/> is always the 10-light-box prize).
/// </summary>
public sealed class TextTable
{
    /// <summary>The language's own name, as the picker shows it.</summary>
    public required string LanguageName { get; init; }

    /// <summary>The options panel's heading and the lobby's options button.</summary>
    public required string LobyOptionText { get; init; }

    /// <summary>The music switch.</summary>
    public required string LobyMusicText { get; init; }

    /// <summary>The sound-effects switch.</summary>
    public required string LobyEffectText { get; init; }

    /// <summary>The button to the language list and its heading.</summary>
    public required string LobyLanguageText { get; init; }

    /// <summary>The button to the control-mode panel and its heading.</summary>
    public required string LobyControllerText { get; init; }

    /// <summary>The button to the tutorial prompt and its heading.</summary>
    public required string LobyTutorialText { get; init; }

    /// <summary>The tutorial prompt's question.</summary>
    public required string LobyTutorialAskText { get; init; }

    /// <summary>Over a stage: a new run from stage 1.</summary>
    public required string LobyRestartText { get; init; }

    /// <summary>Over a stage: back to the lobby.</summary>
    public required string LobyGoLobbyText { get; init; }

    /// <summary>The lobby's skins button.</summary>
    public required string LobySkinText { get; init; }

    /// <summary>The lobby's help button and the help pages' heading.</summary>
    public required string LobyHelpText { get; init; }

    /// <summary>The lobby's info button and the info panel's heading.</summary>
    public required string LobyInfoText { get; init; }

    /// <summary>The info panel: what the game is about.</summary>
    public required string LobyInfoBodyText { get; init; }

    /// <summary>The info panel: the keys of the desktop.</summary>
    public required string LobyKeysText { get; init; }

    /// <summary>The control-mode panel: lit with joystick mode.</summary>
    public required string LobyEasyText { get; init; }

    /// <summary>The control-mode panel: lit with touch mode.</summary>
    public required string LobyHardText { get; init; }

    /// <summary>The control-mode panel: the joystick's side.</summary>
    public required string LobySideText { get; init; }

    /// <summary>The joystick on the left.</summary>
    public required string LobyLeftText { get; init; }

    /// <summary>The joystick on the right.</summary>
    public required string LobyRightText { get; init; }

    /// <summary>The lobby's quit button and the quit question's heading.</summary>
    public required string LobyExitText { get; init; }

    public required string MaxUpInfoText { get; init; }

    public required string UpgradeBoxsizeInfoUPText { get; init; }

    public required string UpgradeBoxsizeInfoText { get; init; }

    public required string TouchModeText { get; init; }

    public required string JoyStickModeText { get; init; }

    public required string LifeJamUseText { get; init; }

    public required string InGameSceneADTryText { get; init; }

    /// <summary>The continue offer's button: it says what it does (there are no advertisements here).</summary>
    public required string InGameSceneContinueText { get; init; }

    /// <summary>The result scene's offer of a new run in which every star counts double.</summary>
    public required string ResultSceneDoubleStarText { get; init; }

    /// <summary>The roulette's offer of a spin.</summary>
    public required string RuleretFreeSpinText { get; init; }

    public required string InGameSceneStopLanguage { get; init; }

    /// <summary>The heading of the in-game pause panel.</summary>
    public required string InGameScenePauseText { get; init; }

    /// <summary>The pause panel's button back to play.</summary>
    public required string InGameSceneResumeText { get; init; }

    public required string ResultSceneStopGameText { get; init; }

    public required string ResultSceneRetryText { get; init; }

    public required string SkineChoicePOPUPStartText { get; init; }

    public required string SkinchangeSceneGotoRndChoiceSkinSceneLanguage { get; init; }

    public required string SkinchangeSceneRandomGiftLanguage { get; init; }

    /// <summary>The ending's share: the picture is saved; its path follows on the next line.</summary>
    public required string EndingShareSavedText { get; init; }

    /// <summary>The ending's share: the screen could not be captured or written.</summary>
    public required string EndingShareFailedText { get; init; }

    /// <summary>[0] tap to go to the lobby; [1] the gift disappears unless started at once.</summary>
    public required string[] RuleretInfoText { get; init; }

    /// <summary>The nine roulette prizes, in wheel order.</summary>
    public required string[] RuleretNameText { get; init; }

    /// <summary>The eight items, by item index.</summary>
    public required string[] PassSceneItemNameText { get; init; }

    public required string[] PassSceneItemInfoText { get; init; }

    /// <summary>The seven tutorial instructions, in the order the tutorial shows them.</summary>
    public required string[] TutorialSceneLanguage { get; init; }

    /// <summary>The keys of the tutorial's touch lessons: [0] the drag, [1] the tap, [2] the double tap.</summary>
    public required string[] TutorialSceneKeyLanguage { get; init; }

    /// <summary>The same three lessons with the on-screen joystick and its light box button.</summary>
    public required string[] TutorialSceneJoyStickLanguage { get; init; }

    /// <summary>The nine loading tips, one per tip picture.</summary>
    public required string[] LoadingSceneLanguage { get; init; }

    /// <summary>One description per skin 0 to 12.</summary>
    public required string[] SkineChangeSceneLanguage { get; init; }

    /// <summary>Skin 13.</summary>
    public required string InAppSkineInfoText { get; init; }

    /// <summary>Skin 14.</summary>
    public required string InAppPackageInfoText { get; init; }

    /// <summary>Skin 15.</summary>
    public required string InAppPackage2InfoText { get; init; }

    /// <summary>A save file exists but cannot be read; it is left as it is.</summary>
    public required string SaveReadFailText { get; init; }

    /// <summary>Progress could not be saved.</summary>
    public required string SaveWriteFailText { get; init; }

    /// <summary>Another running game has the save folder; this one does not save.</summary>
    public required string SaveSharedText { get; init; }
}

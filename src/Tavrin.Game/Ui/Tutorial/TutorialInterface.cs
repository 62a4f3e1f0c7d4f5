namespace Tavrin.Game;

/// <summary>
/// The tutorial's interface, laid like a stage's top bar: the pause button, the light-box
/// budget and the wallet (there is no stage number nor climb to show); the fade-in; the
/// pause panel with its continue and exit buttons, shown too when the window loses focus;
/// the stage music.
/// </summary>
public static class TutorialInterface
{
    public const string CanvasName = "TutorialCanvas";

    public static TutorialBackCtrls Build(TutorialTileMapSetting director)
    {
        GameObject canvas = UiBuilder.Canvas(CanvasName, InGameInterface.CanvasOrder);
        PlayFrame.Build(canvas, slider: false);
        var pauseObject = new GameObject("InGamePause");
        InGamePause pause = pauseObject.AddComponent<InGamePause>();
        TutorialBackCtrls back = pauseObject.AddComponent<TutorialBackCtrls>();
        back.Pause = pause;
        InGameAppPauseCtrl appPause = pauseObject.AddComponent<InGameAppPauseCtrl>();
        appPause.SceneName = SceneNames.Tutorial;

        pause.PauseButton = InGameInterface.BuildPauseButton(canvas, back.OptionOn);
        InGameInterface.BuildLightBox(canvas, new Vector2(203f, InGameInterface.BarY), new Vector2(186f, InGameInterface.BarHeight));
        InGameInterface.BuildWallet(canvas, new Vector2(581f, InGameInterface.BarY), new Vector2(250f, InGameInterface.BarHeight));
        InGameInterface.BuildFadeIn();

        OptionsPanel options = InGameInterface.BuildOptions(back.OptionOff);
        options.AddButton("ExitButton", UiArt.GreyPillButton, UiArt.HomeIcon, LanguageManager.GetInstance().InGameSceneStopLanguage(), back.BackToTheStartScene);
        pause.Optin = options.Root;
        appPause.InGameOption = options.Root;
        director.Option = options.Root;
        director.OptionStopText = options.Texts[^1];

        InGameInterface.BuildMusic();
        return back;
    }
}

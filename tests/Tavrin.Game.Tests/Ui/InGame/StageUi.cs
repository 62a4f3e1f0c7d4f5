/*
 * Starts the whole game without a window at a chosen stage and gives tests short ways to run
 * frames, find objects, read digits and touch buttons. The constructor's order matters: the host
 * is made, the game is installed on it, the start values go into the singletons, and only then
 * does the scene start and read them. The static members look objects up by name in the running
 * scene, so they need a started host but no particular instance.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

/// <summary>A real in-game scene with its interface, started at a stage, with helpers to read and press it.</summary>
internal sealed class StageUi : IDisposable
{
    public StageUi(int stage = 6, int boxSize = 70, int wallet = 0, LANGUAGE language = LANGUAGE.EG, bool music = true, int settleFrames = 3, RuntimePlatform platform = RuntimePlatform.LinuxEditor)
    {
        Headless = new HeadlessHost(seed: 3, platform: platform);
        GameSetup.Install(Headless.Host);
        LanguageManager.GetInstance().GameLanguage = language;
        Value = ValueManager.GetInstance();
        Value.CurStage = stage;
        Value.boxSize = boxSize;
        Value.MyGameStar = wallet;
        Value.IsBGM = music;
        Headless.Host.Start(SceneNames.InGameIndex);
        Run(settleFrames);
    }

    public HeadlessHost Headless { get; }

    public ValueManager Value { get; }

    public InputState Input => Headless.Input;

    /// <summary>
    /// Throws with the missing name, so a test fails there and not later on a null reference.
    /// </summary>
    public static GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name}");

    public static InGamePause Pause => Object("InGamePause").GetComponent<InGamePause>()!;

    public static GameObject Options => Pause.Optin!;

    public static PlayerControl Player => Object(PlayerSceneParts.PlayerName).GetComponent<PlayerControl>()!;

    public void Run(int frames) => Headless.Run(frames);

    public bool RunUntil(Func<bool> condition, int frames) => Headless.RunUntil(condition, frames);

    /// <summary>What a display reads: the shown digits of "prefix_1" … from the highest place down.</summary>
    public static string Read(string prefix, int places)
    {
        var text = new System.Text.StringBuilder();
        // Places run from highest to lowest, so the text comes out in reading order. Missing,
        // inactive or disabled digits add nothing: a budget of 70 reads "70" without leading
        // zeros, and a hidden display reads as an empty string.
        for (int p = places - 1; p >= 0; p--)
        {
            GameObject? digit = GameObject.Find(SpriteDigits.ObjectName(prefix, (NUM)p));
            SpriteDigitCtrl? ctrl = digit?.GetComponent<SpriteDigitCtrl>();
            if (ctrl != null && digit!.activeInHierarchy && ctrl.image!.enabled)
            {
                text.Append((char)('0' + ctrl.shownDigit));
            }
        }
        return text.ToString();
    }

    /// <summary>A finger down and up on the middle of a button.</summary>
    public void Press(Button button)
    {
        // Touches are given in screen pixels, so the button's canvas position is converted first.
        Vector2 at = Canvas.CanvasToScreen(button.GetComponent<RectTransform>()!.canvasPosition);
        Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
        // A frame runs between the two phases so the game sees the finger go down before it lifts.
        // Two frames have passed when the method returns.
        Run(1);
        Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
        Run(1);
    }

    public void Dispose() => Headless.Dispose();
}

using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Tutorial;

/// <summary>The real tutorial scene, started on its own, with ways to move Tavrin and to play it by keys, mouse or joystick.</summary>
internal sealed class TutorialStage : IDisposable
{
    /// <summary>A spot of the view with nothing of the interface on it.</summary>
    public static readonly Vector2 World = new(360f, 640f);

    public TutorialStage(LANGUAGE language = LANGUAGE.EG, bool joystick = false, RuntimePlatform platform = RuntimePlatform.LinuxEditor, int boxSize = 70, Action<ValueManager>? setUp = null)
    {
        Headless = new HeadlessHost(seed: 5, platform: platform);
        GameSetup.Install(Headless.Host);
        LanguageManager.GetInstance().GameLanguage = language;
        Value = ValueManager.GetInstance();
        Value.boxSize = boxSize;
        Value.IsJoystickOn = joystick;
        setUp?.Invoke(Value);
        Headless.Host.Start(SceneNames.TutorialIndex);
        Run(2);
    }

    public HeadlessHost Headless { get; }

    public ValueManager Value { get; }

    public InputState Input => Headless.Input;

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static TutorialTileMapSetting Director => Find(TutorialGuides.DirectorName).GetComponent<TutorialTileMapSetting>()!;

    public static PlayerControl Player => Find(PlayerSceneParts.PlayerName).GetComponent<PlayerControl>()!;

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>The column Tavrin stands in (or is nearest to).</summary>
    public static int Column => (int)MathF.Round((Player.transform.position.X - TutorialTileMapSetting.FirstColumnX) / TutorialTileMapSetting.c_TileScale);

    public static int Row => (int)MathF.Round((Player.transform.position.Y / TutorialTileMapSetting.c_TileScale) - 1f);

    public void Run(int frames) => Headless.Run(frames);

    public void Seconds(float seconds) => Headless.Run((int)MathF.Ceiling(seconds * 60f));

    public bool RunUntil(Func<bool> condition, int frames) => Headless.RunUntil(condition, frames);

    /// <summary>Runs until the lessons have begun (a second after the start).</summary>
    public void Ready() => Assert.True(RunUntil(() => Director.isStart, 120));

    /// <summary>Puts Tavrin on a cell of the field at once, as if it had got there.</summary>
    public void Teleport(int cell)
    {
        Player.transform.position = TutorialTileMapSetting.CellPosition(cell);
        Run(1);
    }

    public void Key(KeyCode key)
    {
        Input.TapKey(key);
        Run(1);
    }

    public void Touch(TouchPhase phase, Vector2 at, int taps = 1)
    {
        Input.SetTouch(new Touch { fingerId = 1, phase = phase, position = at, tapCount = taps });
        Run(1);
    }

    /// <summary>A finger down and up on the same spot; <paramref name="taps"/> is the tap count the platform gives it.</summary>
    public void Tap(Vector2 at, int taps = 1)
    {
        Touch(TouchPhase.Began, at, taps);
        Touch(TouchPhase.Ended, at, taps);
    }

    /// <summary>A finger down and up on the middle of a button.</summary>
    public void Press(Button button) => Tap(Canvas.CanvasToScreen(button.GetComponent<RectTransform>()!.canvasPosition));

    public static Button ButtonNamed(string name) => Find(name).GetComponent<Button>()!;

    public void Dispose()
    {
        Time.timeScale = 1f;
        Headless.Dispose();
    }
}

using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

/// <summary>
/// A real lobby in the headless host: either the first arrival after launch (with the
/// intro) or an arrival through the loading scene (without), with helpers to press its
/// buttons by touch or by keys and to read what it shows and plays.
/// </summary>
internal sealed class LobbyUi : IDisposable
{
    public LobbyUi(bool intro = false, LANGUAGE language = LANGUAGE.EG, Action<HeadlessHost>? beforeStart = null)
    {
        Headless = new HeadlessHost(seed: 5);
        GameSetup.Install(Headless.Host);
        LanguageManager.GetInstance().GameLanguage = language;
        Value = ValueManager.GetInstance();
        // Every arrival but the first after launch comes through the loading scene.
        Value.IsShowOpening = !intro;
        beforeStart?.Invoke(Headless);
        Headless.Host.Start(SceneNames.StartIndex);
        Headless.Run(1);
    }

    public HeadlessHost Headless { get; }

    public ValueManager Value { get; }

    public InputState Input => Headless.Input;

    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public static LobyUIsMovement Movement => Component<LobyUIsMovement>("LobyUIsMovement");

    public static string? Focused => GameHost.Current.Ui.Focus.current?.gameObject.name;

    public int Clicks => Headless.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    public static GameObject Object(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} shown");

    public static T Component<T>(string name) where T : class => Object(name).GetComponent<T>()!;

    public static Button Button(string name) => Component<Button>(name);

    public void Run(int frames) => Headless.Run(frames);

    public bool RunUntil(Func<bool> condition, int frames) => Headless.RunUntil(condition, frames);

    /// <summary>A finger down and up on the middle of the named button.</summary>
    public void Press(string button)
    {
        Vector2 at = Canvas.CanvasToScreen(Button(button).GetComponent<RectTransform>()!.canvasRect.center);
        Tap(at);
    }

    public void Tap(Vector2 screen)
    {
        Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = screen, tapCount = 1 });
        Run(1);
        Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = screen, tapCount = 1 });
        Run(1);
    }

    public void Key(KeyCode key)
    {
        Input.TapKey(key);
        Run(1);
    }

    /// <summary>Back to the lobby through the loading scene, as every later arrival comes.</summary>
    public void ReturnToLobby()
    {
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
        Assert.True(RunUntil(() => ActiveScene == SceneNames.Loading, 5));
        Assert.True(RunUntil(() => ActiveScene == SceneNames.Start, 300));
        Run(1);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Headless.Dispose();
    }
}

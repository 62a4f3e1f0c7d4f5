using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.Common;

namespace Tavrin.Game.Tests.Ui.Skins;

/// <summary>
/// A headless game for the skin screens: save files laid by hand before the record reads
/// them, a scene opened by name, taps and keys frame by frame, the scenes visited and the
/// digits a display shows.
/// </summary>
internal sealed class SkinScreens : IDisposable
{
    private readonly List<string> visited = [];

    public SkinScreens(int seed = 1, Action<string>? saves = null)
    {
        Host = new HeadlessHost(seed);
        saves?.Invoke(Host.DataDirectory);
        GameSetup.Install(Host.Host);
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(Host.Host.Rigs);
        }
    }

    public HeadlessHost Host { get; }

    public ValueManager Value => ValueManager.GetInstance();

    public static string Active => SceneManager.GetActiveScene().name;

    /// <summary>Every scene shown since the first was opened, each once in a row.</summary>
    public IReadOnlyList<string> Visited => visited;

    public int Clicks => Host.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    public void Dispose() => Host.Dispose();

    public string Stored(string relative) => File.ReadAllText(Host.DataDirectory + relative);

    public void Open(string scene, int frames = 2)
    {
        Host.Host.Start(Host.Host.Scenes.IndexOf(scene));
        Note();
        Run(frames);
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Run(1);
            Note();
        }
    }

    public bool RunUntil(Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            Run(1);
        }
        return condition();
    }

    public void Tap(Vector2 at)
    {
        Host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
        Run(1);
        Host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
        Run(1);
    }

    public void Key(KeyCode key)
    {
        Host.Input.TapKey(key);
        Run(1);
    }

    public static string? Focused => GameHost.Current.Ui.Focus.current?.gameObject.name;

    public static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    public static string Read<T>() where T : SpriteDigitCtrl => SceneDigits.Read<T>();

    private void Note()
    {
        if (visited.Count == 0 || visited[^1] != Active)
        {
            visited.Add(Active);
        }
    }
}

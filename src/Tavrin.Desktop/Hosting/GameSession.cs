using System.Globalization;
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop;

/// <summary>
/// The game on a host, before any window: launch settings handed to the game, content and
/// the game installed, the first scene chosen (a named scene, the gallery, or the game's
/// own start). An unknown scene name is a command-line error. The in-game scene needs a
/// run, so naming it starts one, at --stage N or else at the first stage.
/// </summary>
internal sealed class GameSession
{
    private readonly int? sceneIndex;

    private GameSession(GameHost host, int? sceneIndex)
    {
        Host = host;
        this.sceneIndex = sceneIndex;
    }

    public GameHost Host { get; }

    public static GameSession Create(LaunchOptions options, IAudioOutput audio, string? cacheDirectory = null)
    {
        GameHost host = new(new HostOptions
        {
            DataDirectory = options.DataDirectory == null ? null : Path.GetFullPath(options.DataDirectory),
            CacheDirectory = cacheDirectory,
            Seed = options.Seed,
            AudioOutput = audio,
            ErrorLog = Console.Error,
        });
        LaunchSettings.Stage = options.Stage;
        LaunchSettings.Language = options.Language;
        ContentLoader.Install(host);
        GameSetup.Install(host);
        int? index = null;
        if (options.Scene != null)
        {
            int found = host.Scenes.IndexOf(options.Scene);
            if (found < 0 && string.Equals(options.Scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase))
            {
                found = GalleryScene.Register(host, [.. ContentLoader.Atlas.Keys]);
            }
            if (found < 0)
            {
                throw NoSuchScene(options.Scene);
            }
            index = found;
        }
        if (index == SceneNames.InGameIndex)
        {
            LaunchSettings.Stage = options.Stage ?? Stages.First;
            index = null;
        }
        return new GameSession(host, index);
    }

    /// <summary>The names --scene accepts: the game's scenes in build order, then the gallery.</summary>
    public static List<string> SceneList()
    {
        // A host of its own for the build list only: no scene is built, nothing is read.
        GameHost list = new();
        SceneCatalog.RegisterAll(list.Scenes);
        List<string> names = [];
        for (int i = 0; i < list.Scenes.SceneCount; i++)
        {
            names.Add(list.Scenes.NameOf(i));
        }
        names.Add(GalleryScene.Name);
        return names;
    }

    /// <summary>Throws the command-line error for a --scene that names no scene; nothing for none or a known one.</summary>
    public static void CheckSceneName(string? scene)
    {
        if (scene == null)
        {
            return;
        }
        List<string> names = SceneList();
        if (!names.Contains(scene, StringComparer.Ordinal) && !string.Equals(scene, GalleryScene.Name, StringComparison.OrdinalIgnoreCase))
        {
            throw NoSuchScene(scene);
        }
    }

    private static CommandLineException NoSuchScene(string scene) =>
        new($"--scene: no scene named '{scene}' (scenes: {string.Join(", ", SceneList())}).");

    /// <summary>
    /// The folder <c>--data-dir</c> names, made if missing, as a full path; null with the
    /// reason when it is a file or cannot be made (a bad option, not a fault to play through).
    /// </summary>
    public static string? PrepareDataFolder(string given, out string? problem)
    {
        problem = null;
        string full;
        try
        {
            full = Path.GetFullPath(given);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"--data-dir: '{given}' is not a folder name: {e.Message}";
            return null;
        }
        if (File.Exists(full))
        {
            problem = $"--data-dir: '{given}' is a file, not a folder.";
            return null;
        }
        if (!FileStore.CreateDirectory(full, out string? error))
        {
            problem = $"--data-dir: cannot make the folder '{given}': {error}";
            return null;
        }
        return full;
    }

    /// <summary>Opens the first scene.</summary>
    public void Start()
    {
        Host.MakeCurrent();
        if (sceneIndex is int index)
        {
            Host.Start(index);
        }
        else if (Host.Scenes.SceneCount > 0)
        {
            GameSetup.Launch(Host);
        }
    }

    /// <summary>The language texts are drawn in (for font fallback): the game's current one.</summary>
    public static string LanguageTag()
    {
        LanguageManager? manager = LanguageManager.Instance;
        if (manager != null)
        {
            return LanguageTags.Of(manager.GameLanguage);
        }
        if (LanguageTags.TryParse(LaunchSettings.Language, out LANGUAGE chosen))
        {
            return LanguageTags.Of(chosen);
        }
        LANGUAGE? system = LanguageTags.FromTag(CultureInfo.CurrentUICulture.Name);
        return LanguageTags.Of(system ?? LANGUAGE.KR);
    }
}

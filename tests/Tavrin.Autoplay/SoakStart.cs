namespace Tavrin.Autoplay;

/// <summary>
/// How a headless game starts (a soak's, a stage trial's). By default a first run on an empty data folder. With
/// <see cref="Stars"/>, the data folder is a returning player's, whose wallet already
/// pays for the gift and the upgrades (the wallet's own save file, in the game's format);
/// with <see cref="Stage"/>, the game starts a run at that stage, and with <see cref="Scene"/>
/// in that scene (the ending, which the autoplayer cannot reach yet), as the command line does.
/// With <see cref="Boxes"/> as well, the run arrives at that stage with that light-box budget,
/// as one carries it over from the stage before (a fresh run brings 70).
/// </summary>
public readonly record struct SoakStart(int? Stars = null, int? Stage = null, string? Scene = null, int? Boxes = null)
{
    /// <summary>A headless host with this start's data folder, the game installed and its first scene opened.</summary>
    public HeadlessHost Open(int seed)
    {
        var host = new HeadlessHost(seed: seed);
        Prepare(host.DataDirectory);
        GameSetup.Install(host.Host);
        Launch(host.Host);
        return host;
    }

    /// <summary>Opens the first scene, as the desktop does for these options.</summary>
    private void Launch(GameHost host)
    {
        LaunchSettings.Stage = Stage;
        if (Boxes is int boxes && Stage is int stage && Scene == null)
        {
            // The game's own start of a run at the stage, with the budget a run carries into it
            // in place of the fresh one: set before the stage loads, as a stage change leaves it.
            host.MakeCurrent();
            PersistentObjects.Build();
            ValueManager record = ValueManager.GetInstance();
            record.SetUpNewRun();
            record.CurStage = stage;
            record.boxSize = boxes;
            host.Start(SceneNames.InGameIndex);
            return;
        }
        if (Scene != null)
        {
            host.MakeCurrent();
            host.Start(host.Scenes.IndexOf(Scene));
            return;
        }
        GameSetup.Launch(host);
    }

    public void Prepare(string dataDirectory)
    {
        if (Stars is int stars)
        {
            string path = dataDirectory + SaveFile.GameStar.RelativePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, stars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}

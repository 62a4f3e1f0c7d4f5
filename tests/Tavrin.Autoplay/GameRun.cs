namespace Tavrin.Autoplay;

/// <summary>How a whole game went.</summary>
public sealed record GameOutcome(bool BackInLobby, int Frames, List<(string Scene, int Frame)> Scenes, List<int> Cleared,
    List<ITEMKIND> Bought, int Deaths, int Continues, string LastScene)
{
    /// <summary>Keys the stage player pressed.</summary>
    public int Presses { get; init; }

    /// <summary>Every diagnostic line the game wrote.</summary>
    public string Errors { get; init; } = "";
}

/// <summary>
/// Plays the game from its opening on a headless host: the lobby's start, the tutorial
/// on a fresh data folder, the stages and pass maps, the ending and the result, until it is
/// back in the lobby.
/// </summary>
public static class GameRun
{
    public static GameOutcome Play(int seed, string? dataDirectory = null, int maxFrames = 60 * 60 * 60, TextWriter? log = null,
        Action<HeadlessHost, GamePlayer>? eachFrame = null)
    {
        using var host = new HeadlessHost(seed: seed, dataDirectory: dataDirectory);
        GameSetup.Install(host.Host);
        GameSetup.Launch(host.Host);
        var player = new GamePlayer { Log = log };
        bool sawResult = false;
        int frames = 0;
        for (; frames < maxFrames; frames++)
        {
            player.Frame(host.Host);
            eachFrame?.Invoke(host, player);
            host.Host.Step();
            string scene = SceneManager.GetActiveScene().name;
            sawResult |= scene == SceneNames.Result;
            if (sawResult && scene == SceneNames.Start && frames > 0)
            {
                host.Run(30);
                break;
            }
        }
        string last = SceneManager.GetActiveScene().name;
        return new GameOutcome(sawResult && last == SceneNames.Start, frames, player.Scenes, player.Cleared, player.Bought,
            player.Deaths, player.Continues, last);
    }

    /// <summary>
    /// A run started at <paramref name="stage"/> (as the command line's --stage does), played
    /// until the stage value <paramref name="until"/> begins or <paramref name="maxFrames"/> pass.
    /// </summary>
    public static GameOutcome FromStage(int stage, int until, int seed, int maxFrames, TextWriter? log = null)
    {
        using var host = new HeadlessHost(seed: seed);
        GameSetup.Install(host.Host);
        LaunchSettings.Stage = stage;
        GameSetup.Launch(host.Host);
        var player = new GamePlayer { Log = log };
        int frames = 0;
        for (; frames < maxFrames; frames++)
        {
            player.Frame(host.Host);
            host.Host.Step();
            if (SceneManager.GetActiveScene().name == SceneNames.InGame && ValueManager.GetInstance().CurStage >= until)
            {
                break;
            }
        }
        if (host.Errors.ToString().Length > 0)
        {
            log?.WriteLine("errors: " + host.Errors);
        }
        return new GameOutcome(false, frames, player.Scenes, player.Cleared, player.Bought, player.Deaths, player.Continues,
            SceneManager.GetActiveScene().name) { Presses = player.Stage.Pilot.Presses, Errors = host.Errors.ToString() };
    }
}

namespace Tavrin.Autoplay;

/// <summary>How a whole game went.</summary>
public sealed record GameOutcome(bool BackInLobby, int Frames, List<(string Scene, int Frame)> Scenes, List<int> Cleared,
    List<ITEMKIND> Bought, int Deaths, int Continues, string LastScene)
{
    /// <summary>Deadly hits a shield took.</summary>
    public int ShieldHits { get; init; }

    /// <summary>Items used against shadows about to meet Tavrin.</summary>
    public int Rescues { get; init; }

    /// <summary>Keys the stage player pressed.</summary>
    public int Presses { get; init; }

    /// <summary>Every diagnostic line the game wrote.</summary>
    public string Errors { get; init; } = "";

    /// <summary>Stage values given up.</summary>
    public List<int> GaveUp { get; init; } = [];

    /// <summary>The run was left from the pause for the lobby (a given-up stage whose budget would not run out).</summary>
    public bool QuitToLobby { get; init; }

    /// <summary>Numbers as the screens showed them.</summary>
    public ShownNumbers Shown { get; init; } = new();

    /// <summary>Stars spent in the pass maps (the prices of what was bought).</summary>
    public int Spent { get; init; }

    /// <summary>The wallet when play began (0 from a fresh data folder).</summary>
    public int FirstWallet { get; init; }

    /// <summary>Stars collected in the stages and pass maps (the wallet's rises).</summary>
    public int Collected { get; init; }

    /// <summary>The stage value the run ended on (where Tavrin died for good, or the last stage after the ending).</summary>
    public int? EndedOn { get; init; }

    /// <summary>What the save folder held when the run was over (null when it was not read).</summary>
    public SaveFolder? Saved { get; init; }

    /// <summary>The scenes' names in order, joined.</summary>
    public string Path => string.Join(" > ", Scenes.Select(s => s.Scene));
}

/// <summary>How <see cref="GameRun"/> plays a game.</summary>
public sealed record GameRunOptions
{
    /// <summary>A run started in a stage (as the command line's --stage does) instead of the opening.</summary>
    public int? FromStage { get; init; }

    /// <summary>The first lobby sends the player to the tutorial first.</summary>
    public bool TutorialFirst { get; init; } = true;

    /// <summary>See <see cref="GamePlayer.GiveUpFrames"/>.</summary>
    public int GiveUpFrames { get; init; } = 60 * 90;

    /// <summary>Instead of the game's own launch (the opening, or <see cref="FromStage"/>): a test's start in some scene.</summary>
    public Action<GameHost>? Launch { get; init; }

    /// <summary>See <see cref="GamePlayer.SpinOnResult"/>.</summary>
    public bool SpinOnResult { get; init; } = true;

    /// <summary>See <see cref="GamePlayer.Skin"/>.</summary>
    public int? Skin { get; init; }

    /// <summary>See <see cref="GamePlayer.LobbySpin"/>.</summary>
    public bool LobbySpin { get; init; }

    /// <summary>See <see cref="GamePlayer.VisitSkinsAfterResult"/>.</summary>
    public bool VisitSkins { get; init; } = true;

    /// <summary>See <see cref="GamePlayer.GiveUpFrom"/>.</summary>
    public int? GiveUpFrom { get; init; }

    public int MaxFrames { get; init; } = 60 * 60 * 60;

    /// <summary>The player these options ask for.</summary>
    public GamePlayer NewPlayer(TextWriter? log = null) => new()
    {
        Log = log,
        TutorialFirst = TutorialFirst && FromStage == null && Launch == null,
        GiveUpFrames = GiveUpFrames,
        GiveUpFrom = GiveUpFrom,
        VisitSkinsAfterResult = VisitSkins,
        SpinOnResult = SpinOnResult,
        LobbySpin = LobbySpin && FromStage == null && Launch == null,
        Skin = FromStage == null && Launch == null ? Skin : null,
        StopAfterRun = true,
    };

    /// <summary>Stop when this stage value begins (in a stage), instead of back in the lobby after the result.</summary>
    public int? Until { get; init; }
}

/// <summary>
/// Plays the game on a headless host: from its opening the lobby (the tutorial first, then
/// the start), the stages and pass maps, the ending and the result, until it is back in
/// the lobby; then reads what the save folder holds.
/// </summary>
public static class GameRun
{
    public static GameOutcome Play(int seed, GameRunOptions options, string? dataDirectory = null, TextWriter? log = null,
        Action<HeadlessHost, GamePlayer>? eachFrame = null)
    {
        using var host = new HeadlessHost(seed: seed, dataDirectory: dataDirectory);
        GameSetup.Install(host.Host);
        LaunchSettings.Stage = options.FromStage;
        if (options.Launch != null)
        {
            host.Host.MakeCurrent();
            options.Launch(host.Host);
        }
        else
        {
            GameSetup.Launch(host.Host);
        }
        GamePlayer player = options.NewPlayer(log);
        bool sawResult = false;
        int frames = 0;
        for (; frames < options.MaxFrames; frames++)
        {
            player.Frame(host.Host);
            eachFrame?.Invoke(host, player);
            host.Host.Step();
            string scene = SceneManager.GetActiveScene().name;
            if (options.Until is int until && scene == SceneNames.InGame && ValueManager.GetInstance().CurStage >= until)
            {
                break;
            }
            sawResult |= scene == SceneNames.Result;
            if (player.Finished)
            {
                // The lobby's arrival is done, then the run is over.
                host.Run(30);
                break;
            }
        }
        string last = SceneManager.GetActiveScene().name;
        string errors = host.Errors.ToString();
        if (errors.Length > 0)
        {
            log?.WriteLine("errors: " + errors);
        }
        int spent = 0;
        foreach (ITEMKIND kind in player.Bought)
        {
            spent += ItemManager.Prices[(int)kind];
        }
        return new GameOutcome(sawResult && last == SceneNames.Start, frames, player.Scenes, player.Cleared, player.Bought,
            player.Deaths, player.Continues, last)
        {
            Presses = player.Stage.Pilot.Presses,
            Rescues = player.Rescues,
            ShieldHits = player.ShieldHits,
            Errors = errors,
            GaveUp = player.GaveUp,
            QuitToLobby = player.QuitToLobby,
            Shown = player.Shown,
            Spent = spent,
            Collected = player.Collected,
            FirstWallet = player.FirstWallet ?? 0,
            EndedOn = player.EndedOn,
            Saved = SaveFolder.Read(host.DataDirectory),
        };
    }

    /// <summary>
    /// A run started at <paramref name="stage"/> (as the command line's --stage does), played
    /// until the stage value <paramref name="until"/> begins or <paramref name="maxFrames"/> pass.
    /// </summary>
    public static GameOutcome FromStage(int stage, int until, int seed, int maxFrames, TextWriter? log = null) =>
        Play(seed, new GameRunOptions { FromStage = stage, Until = until, MaxFrames = maxFrames, GiveUpFrames = 0 }, log: log);
}

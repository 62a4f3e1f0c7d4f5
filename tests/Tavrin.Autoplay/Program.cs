using System.Globalization;

namespace Tavrin.Autoplay;

/// <summary>
/// dotnet run --project tests/Tavrin.Autoplay -- [--stages 6-17] [--seeds 1-20] [--log]
/// plays each stage on each seed and prints the table of clears; --game SEED [--from STAGE]
/// plays a whole game from a fresh data folder and checks its save files (--skin N chooses
/// that skin and --spin takes the lobby's free spin first); --window SEED
/// [--shots DIR] [--from STAGE] [--lang CODE] [--scene NAME] [--frames N] plays it in the real window
/// with a screenshot of every scene; --boss SEED (after --log, if wanted) plays the last
/// stage through the ending to the lobby.
/// --soak SEED FRAMES [--stars N] [--stage N] [--scene NAME] [--census] plays that long with
/// the autoplayer and random input and prints the counts per scene (exit code 1 on an
/// exception, an error line or a scene change that no longer happens); --window-soak SEED
/// FRAMES does the same in the real window (under Xvfb without a display), with --native a
/// line per settled visit of what the process holds outside the managed heap (--trim gives
/// the C heap's free pages back first) and with --census what grew in the lobby and the loading screen; --font-cycles N draws every text of every language N
/// times and prints what stays held after each round; --cycles SEED N
/// prints the lobby's counts after each of N cycles of play, random input and the way back.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        (int from, int to) stages = (6, 16), seeds = (1, 10);
        bool log = false, game = false, spin = false;
        int? skin = null;
        int gameSeed = 1;
        int? fromStage = null, windowRun = null;
        int giveUp = new GameRunOptions().GiveUpFrames;
        int maxFrames = new GameRunOptions().MaxFrames;
        int? giveUpFrom = null;
        string? language = null, scene = null;
        string shots = Path.Combine(Path.GetTempPath(), "tavrin-shots");
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--stages":
                    stages = Range(args[++i]);
                    break;
                case "--seeds":
                    seeds = Range(args[++i]);
                    break;
                case "--game":
                    game = true;
                    gameSeed = Number(args[++i]);
                    break;
                case "--window":
                    windowRun = Number(args[++i]);
                    break;
                case "--lang":
                    language = args[++i];
                    break;
                case "--shots":
                    shots = args[++i];
                    break;
                case "--give-up":
                    giveUp = Number(args[++i]) * 60;
                    break;
                case "--give-up-from":
                    giveUpFrom = Number(args[++i]);
                    break;
                case "--skin":
                    skin = Number(args[++i]);
                    break;
                case "--frames":
                    maxFrames = Number(args[++i]);
                    break;
                case "--spin":
                    spin = true;
                    break;
                case "--from":
                    fromStage = Number(args[++i]);
                    break;
                case "--short":
                    for (int seed = 1; seed <= 20; seed++)
                    {
                        var watch = System.Diagnostics.Stopwatch.StartNew();
                        GameOutcome o = GameRun.FromStage(6, 9, seed, 60 * 60 * 6);
                        Console.WriteLine($"seed {seed}: cleared {string.Join(',', o.Cleared)} deaths {o.Deaths} frames {o.Frames} in {watch.ElapsedMilliseconds} ms, bought {string.Join(',', o.Bought)}");
                    }
                    return 0;
                case "--boss":
                    {
                        int seed = Number(args[++i]);
                        LastStageOutcome b = LastStageRun.Play(seed, log: log ? Console.Out : null);
                        Console.WriteLine($"last stage seed {seed}: boss destroyed {b.BossDestroyed}, ending {b.EndingReached}, back in the lobby {b.BackInLobby} after {b.Frames} frames; deaths {b.Deaths}");
                        Console.WriteLine("scenes: " + string.Join(" > ", b.Scenes.Select(s => $"{s.Scene}@{s.Frame}")));
                        Console.Error.Write(b.Errors);
                        return b.BackInLobby && b.BossDestroyed ? 0 : 1;
                    }
                case "--see-all":
                    WorldMemory.SeeAll = true;
                    break;
                case "--soak":
                    int soakSeed = Number(args[++i]);
                    int soakFrames = Number(args[++i]);
                    SoakStart start = Start(args);
                    SoakReport soak = Soak.Run(soakSeed, soakFrames, args.Contains("--log") ? Console.Out : null, args.Contains("--census") ? Console.Out : null, start);
                    soak.Write(Console.Out);
                    return soak.Exceptions.Count == 0 && soak.Errors.Length == 0 && soak.EndTour == EndTour.Ok ? 0 : 1;
                case "--window-soak":
                    int windowSeed = Number(args[++i]);
                    int windowFrames = Number(args[++i]);
                    WindowSoakReport window = WindowSoak.Run(windowSeed, windowFrames, Start(args),
                        args.Contains("--log") ? Console.Out : null, args.Contains("--native") ? Console.Out : null, args.Contains("--trim"),
                        args.Contains("--census") ? Console.Out : null);
                    window.Write(Console.Out);
                    return window.Passed(windowFrames) ? 0 : 1;
                case "--font-cycles":
                    TextCycles.Run(Number(args[++i]));
                    return 0;
                case "--cycles":
                    int cycleSeed = Number(args[++i]);
                    LobbyCyclesOutcome cycles = LobbyCycles.Run(cycleSeed, Number(args[++i]),
                        start: new SoakStart(Option(args, "--stars"), null));
                    Console.WriteLine($"{cycles.Frames} frames; entered " + string.Join(", ", cycles.Entered.Select(e => $"{e.Key} {e.Value}x")));
                    foreach (Sample s in cycles.Lobby)
                    {
                        Console.WriteLine("  lobby: " + s);
                    }
                    Console.Write(cycles.Errors);
                    return 0;
                case "--scene":
                    scene = args[++i];
                    break;
                case "--stars" or "--stage":
                    i++;
                    break;
                case "--census":
                case "--log":
                    log = true;
                    break;
                default:
                    Console.Error.WriteLine($"autoplay: unknown option {args[i]}");
                    return 2;
            }
        }
        if (windowRun is int shotSeed)
        {
            return WindowRun.Play(shotSeed, shots, new GameRunOptions { FromStage = fromStage, GiveUpFrames = giveUp, GiveUpFrom = giveUpFrom, LobbySpin = spin, Skin = skin, MaxFrames = maxFrames }, language, scene);
        }
        if (game)
        {
            return Game(gameSeed, new GameRunOptions { FromStage = fromStage, GiveUpFrames = giveUp, GiveUpFrom = giveUpFrom, LobbySpin = spin, Skin = skin, MaxFrames = maxFrames }, log);
        }
        int clean = 0, cleared = 0, total = 0;
        for (int stage = stages.from; stage <= stages.to; stage++)
        {
            int stageClean = 0, stageClears = 0;
            var marks = new System.Text.StringBuilder();
            var fails = new List<string>();
            for (int seed = seeds.from; seed <= seeds.to; seed++)
            {
                if (log)
                {
                    Console.WriteLine($"=== stage {stage} seed {seed}");
                }
                StageOutcome o = StageTrial.Play(stage, seed, log: log ? Console.Out : null);
                if (log)
                {
                    Console.WriteLine($"=== stage {stage} seed {seed}: {(o.Cleared ? "cleared" : o.Ending)}, {o.Stars} stars, {o.BoxesLeft} boxes left, {o.Fallen} rows fallen, deaths: {string.Join(", ", o.DeathCauses)}; spent {string.Join(", ", o.Spent.OrderByDescending(k => k.Value).Select(k => $"{k.Key} {k.Value}"))}");
                }
                if (o.Errors.Length > 0)
                {
                    Console.Error.WriteLine($"stage {stage} seed {seed} errors: {o.Errors}");
                }
                total++;
                clean += o.Clean ? 1 : 0;
                stageClean += o.Clean ? 1 : 0;
                cleared += o.Cleared ? 1 : 0;
                stageClears += o.Cleared ? 1 : 0;
                // # clean, + cleared after deaths, . not cleared
                marks.Append(o.Clean ? '#' : o.Cleared ? '+' : '.');
                if (!o.Clean)
                {
                    fails.Add($"{seed}:{(o.Cleared ? $"{o.Deaths} deaths" : $"{o.Ending}@{o.Height}/{o.TopRow} ({o.BoxesLeft} boxes, {o.Stars} stars)")}");
                }
            }
            int n = seeds.to - seeds.from + 1;
            Console.WriteLine($"stage {stage,2} ({stage - 5,2}): {marks} clean {stageClean,3}/{n}, cleared {stageClears,3}/{n}  {string.Join("; ", fails)}");
        }
        Console.WriteLine($"all: clean {clean}/{total}, cleared {cleared}/{total}");
        return 0;
    }

    /// <summary>A whole game from a fresh data folder, then what its save folder holds.</summary>
    private static int Game(int seed, GameRunOptions options, bool log)
    {
        string data = Path.Combine(Path.GetTempPath(), $"tavrin-game-{seed}-{Guid.NewGuid():N}");
        try
        {
            GameOutcome g = GameRun.Play(seed, options, data, log ? Console.Out : null);
            Console.WriteLine($"game seed {seed}: back in the lobby {g.BackInLobby} after {g.Frames} frames; cleared {string.Join(',', g.Cleared)}; "
                + $"gave up {string.Join(',', g.GaveUp)}; bought {string.Join(',', g.Bought)} for {g.Spent}; deaths {g.Deaths}, continues {g.Continues}, rescues {g.Rescues}, shield hits {g.ShieldHits}; last scene {g.LastScene}{(g.QuitToLobby ? " (left from the pause)" : "")}");
            Console.WriteLine("scenes: " + string.Join(" > ", g.Scenes.Select(s => $"{s.Scene}@{s.Frame}")));
            Console.WriteLine($"shown: in-game wallet {g.Shown.InGameWallet}, result wallet {g.Shown.ResultWallet}, result stage {g.Shown.ResultStage}, "
                + $"boss badge {g.Shown.ResultBossBadge}, lobby spin {g.Shown.LobbyPrize}, roulette {g.Shown.RoulettePrize} then {g.Shown.ResultWalletAtExit}, gift skin {g.Shown.GiftSkin}, skins scene wallet {g.Shown.SkinsWallet} and skins {g.Shown.SkinsOwned}; collected {g.Collected}, ended on {g.EndedOn}");
            if (g.Saved is SaveFolder saved)
            {
                Console.WriteLine("saved: " + saved.Describe());
                List<string> wrong = saved.Differences(g);
                Console.WriteLine(wrong.Count == 0 ? "save check: all agree" : "save check: " + string.Join("; ", wrong));
            }
            if (g.Errors.Length > 0)
            {
                Console.WriteLine("errors: " + g.Errors);
            }
            return g.BackInLobby ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static SoakStart Start(string[] args)
    {
        int at = Array.IndexOf(args, "--scene");
        return new SoakStart(Option(args, "--stars"), Option(args, "--stage"), at >= 0 ? args[at + 1] : null);
    }

    // The number after a soak option, if it is given.
    private static int? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? Number(args[at + 1]) : null;
    }

    private static (int, int) Range(string text)
    {
        string[] parts = text.Split('-');
        int a = Number(parts[0]);
        return (a, parts.Length > 1 ? Number(parts[1]) : a);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

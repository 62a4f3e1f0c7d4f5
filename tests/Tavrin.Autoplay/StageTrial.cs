namespace Tavrin.Autoplay;

/// <summary>How one stage went.</summary>
public sealed record StageOutcome(int Stage, int Seed, bool Cleared, string Ending, int Frames, int BoxesLeft, int Height, int TopRow, string Doing);

/// <summary>Plays one stage on a fresh headless host from a new run started at that stage.</summary>
public static class StageTrial
{
    /// <summary>A stage where Tavrin gets no higher for this long is given up.</summary>
    public const int StuckFrames = 60 * 50;

    public static StageOutcome Play(int stage, int seed, int maxFrames = 60 * 60 * 4, TextWriter? log = null)
    {
        using var host = new HeadlessHost(seed: seed);
        GameSetup.Install(host.Host);
        LaunchSettings.Stage = stage;
        GameSetup.Launch(host.Host);
        var brain = new StagePlayer { Log = log };
        ValueManager value = ValueManager.GetInstance();
        int best = 0, bestAt = 0;
        string ending = "time";
        int frames = 0;
        for (; frames < maxFrames; frames++)
        {
            string scene = SceneManager.GetActiveScene().name;
            if (scene != SceneNames.InGame)
            {
                ending = scene;
                break;
            }
            if (value.IsUserDie)
            {
                ending = value.boxSize <= 0 ? "no boxes" : "killed by " + Killer(brain.World, value.playerPos);
                if (log != null)
                {
                    (int pc, int pr) = brain.World.Frame.CellOf(value.playerPos);
                    log.Write(brain.World.Dump(pc, pr, pr - 4, pr + 6));
                }
                break;
            }
            if (GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>() is PlayerControl player)
            {
                brain.Frame(player, host.Input);
                int row = brain.World.Frame.Row(player.transform.position.Y);
                if (row > best)
                {
                    (best, bestAt) = (row, frames);
                }
                if (frames - bestAt > StuckFrames)
                {
                    ending = "stuck";
                    break;
                }
                if (log != null && frames % 600 == 0)
                {
                    (int pc, int pr) = brain.World.Frame.CellOf(player.transform.position);
                    log.Write(brain.World.Dump(pc, pr, pr - 4, pr + 8));
                }
                if (log != null && Environment.GetEnvironmentVariable("AUTOPLAY_TRACE") is string trace && frames >= int.Parse(trace, System.Globalization.CultureInfo.InvariantCulture))
                {
                    foreach (Threat t in brain.World.Threats)
                    {
                        if (Vector2.Distance(t.Centre, new Vector2(player.transform.position.X, player.transform.position.Y)) < 3f)
                        {
                            log.WriteLine($"  trace {frames}: tavrin {player.transform.position.X:F2},{player.transform.position.Y:F2} {player.m_State} | {t.Object.name} {t.Centre.X:F2},{t.Centre.Y:F2}");
                        }
                    }
                }
                if (log != null && frames % 60 == 0)
                {
                    log.WriteLine($"{frames,6} {brain.Doing,-22} cell {brain.World.Frame.CellOf(player.transform.position)} boxes {value.boxSize} plan {brain.LastPlan?.Count}");
                }
            }
            host.Host.Step();
        }
        if (log != null)
        {
            foreach (BlackHoleTile hole in SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(g => g.GetComponentsInChildren<BlackHoleTile>(includeInactive: true)))
            {
                log.WriteLine($"black hole {hole.gameObject.name} at {brain.World.Frame.CellOf(hole.transform.position)} active {hole.gameObject.activeInHierarchy} shown {hole.IsShown}; near {value.isNeerUser}, broken {value.IsBlackHoleBreak}");
            }
            foreach (NextStageTile gate in SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(g => g.GetComponentsInChildren<NextStageTile>(includeInactive: true)))
            {
                log.WriteLine($"gate at {brain.World.Frame.CellOf(gate.transform.position)} active {gate.gameObject.activeInHierarchy}");
            }
        }
        brain.Log = null;
        bool cleared = ending is SceneNames.Loading or SceneNames.Pass;
        return new StageOutcome(stage, seed, cleared, ending, frames, value.boxSize, best, brain.World.Frame.Rows - 1, brain.Doing);
    }

    private static string Killer(WorldMemory world, Vector3 at)
    {
        string name = "?";
        float best = float.MaxValue;
        foreach (Threat t in world.Threats)
        {
            float d = Vector2.Distance(t.Centre, new Vector2(at.X, at.Y));
            if (d < best)
            {
                best = d;
                name = $"{t.Object.name}({t.Layer})";
            }
        }
        return name;
    }
}

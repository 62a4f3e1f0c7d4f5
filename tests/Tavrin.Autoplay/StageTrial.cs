namespace Tavrin.Autoplay;

/// <summary>How one stage went: cleared (the gate reached), with how many deaths (each taken back by a continue).</summary>
public sealed record StageOutcome(int Stage, int Seed, bool Cleared, int Deaths, string Ending, int Frames, int BoxesLeft, int Height, int TopRow, string Doing)
{
    public bool Clean => Cleared && Deaths == 0;

    /// <summary>Every diagnostic line the game wrote during the stage.</summary>
    public string Errors { get; init; } = "";

    /// <summary>Stars collected in the stage.</summary>
    public int Stars { get; init; }

    /// <summary>What each death was, in order: "killed by" a kind at a row and frame, or "no boxes".</summary>
    public IReadOnlyList<string> DeathCauses { get; init; } = [];

    /// <summary>Rows he came down in the stage, all falls together.</summary>
    public int Fallen { get; init; }

    /// <summary>Light boxes spent, by what he was doing and the move.</summary>
    public IReadOnlyDictionary<string, int> Spent { get; init; } = new Dictionary<string, int>();
}

/// <summary>
/// Plays one stage on a fresh headless host, from a new run started at that stage: with a
/// fresh run's budget, or with <c>boxes</c> the budget a run brings into it from the stage before.
/// </summary>
public static class StageTrial
{
    /// <summary>A stage where Tavrin gets no higher for this long is given up.</summary>
    public const int StuckFrames = 60 * 90;

    /// <summary>Deaths after which the stage is given up.</summary>
    public const int MaxDeaths = 5;

    public static StageOutcome Play(int stage, int seed, int maxFrames = 60 * 60 * 5, TextWriter? log = null, int? boxes = null)
    {
        using HeadlessHost host = new SoakStart(Stage: stage, Boxes: boxes).Open(seed);
        var player = new GamePlayer { Log = log };
        StagePlayer brain = player.Stage;
        ValueManager value = ValueManager.GetInstance();
        int best = 0, bestAt = 0;
        string ending = "time", firstDeath = "";
        int frames = 0;
        bool dead = false;
        var causes = new List<string>();
        int fallen = 0, lastRow = 0, fallFrom = -1;
        for (; frames < maxFrames; frames++)
        {
            string scene = SceneManager.GetActiveScene().name;
            if (scene is not (SceneNames.InGame or SceneNames.Loading) || (scene == SceneNames.Loading && frames > 10))
            {
                ending = scene == SceneNames.Loading ? LoadingSceneCtrl.nextScene ?? scene : scene;
                break;
            }
            if (value.IsUserDie && !dead)
            {
                string why = value.boxSize <= 0 ? "no boxes" : "killed by " + Killer(brain.World, value.playerPos);
                firstDeath = firstDeath.Length == 0 ? why : firstDeath;
                causes.Add($"{why}@r{brain.World.Frame.Row(value.playerPos.Y)}f{frames}");
                if (log != null)
                {
                    (int pc, int pr) = brain.World.Frame.CellOf(value.playerPos);
                    log.WriteLine($"{frames,6} {why}");
                    log.Write(brain.World.Dump(pc, pr, pr - 4, pr + 6));
                }
                if (value.boxSize <= 0 || player.Deaths >= MaxDeaths)
                {
                    ending = why;
                    break;
                }
            }
            dead = value.IsUserDie;
            if (GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>() is PlayerControl tavrin)
            {
                int row = brain.World.Frame.Row(tavrin.transform.position.Y);
                fallen += Math.Max(0, lastRow - row);
                if (row < lastRow && fallFrom < 0)
                {
                    fallFrom = lastRow;
                }
                else if (row >= lastRow && fallFrom >= 0 && tavrin.IsIdle)
                {
                    if (fallFrom - row >= 2)
                    {
                        log?.WriteLine($"{frames,6} fell {fallFrom - row} rows, from {fallFrom} to {row}");
                    }
                    fallFrom = -1;
                }
                lastRow = row;
                if (row > best)
                {
                    (best, bestAt) = (row, frames);
                }
                if (frames - bestAt > StuckFrames && !brain.World.BlackHoleBroken)
                {
                    ending = "stuck";
                    break;
                }
            }
            player.Frame(host.Host);
            host.Host.Step();
        }
        // The last stage ends in the ending scene, every other in the pass map.
        bool cleared = ending == (stage == Stages.Last ? SceneNames.Ending : SceneNames.Pass);
        if (log != null && !cleared)
        {
            // The whole stage as it was last seen, for looking into the failure.
            (int pc, int pr) = brain.World.Frame.CellOf(value.playerPos);
            log.WriteLine($"{frames,6} ended: {ending}");
            log.Write(brain.World.Dump(pc, pr, 0, brain.World.Frame.Rows - 1));
        }
        if (!cleared && firstDeath.Length > 0 && ending is not ("stuck" or "time"))
        {
            ending = firstDeath;
        }
        else if (!cleared && firstDeath.Length > 0)
        {
            ending += $" (first: {firstDeath})";
        }
        brain.Log = null;
        return new StageOutcome(stage, seed, cleared, player.Deaths, ending, frames, value.boxSize, best, brain.World.Frame.Rows - 1, brain.Doing)
        {
            Errors = host.Errors.ToString(),
            Stars = value.InGameMyStar,
            DeathCauses = causes,
            Spent = brain.Spent,
            Fallen = fallen,
        };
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
                name = t.Object.name;
            }
        }
        // Pool objects carry their number in front: the kind is what matters.
        int cut = name.IndexOf('_', StringComparison.Ordinal);
        return cut >= 0 ? name[(cut + 1)..] : name;
    }
}

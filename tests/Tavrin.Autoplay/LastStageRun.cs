namespace Tavrin.Autoplay;

/// <summary>How the last stage went, from its start on: the boss's end, the scenes after it.</summary>
public sealed record LastStageOutcome(bool BossDestroyed, bool EndingReached, bool BackInLobby, int Frames, int Deaths,
    List<(string Scene, int Frame)> Scenes, string Errors);

/// <summary>
/// Plays a run started at the last stage on a headless host (as the command line's --stage
/// 17 does), with the keys alone: the stage, the ending the gate opens (or, after a death,
/// the countdown), the result scene and back to the lobby, where it stops.
/// </summary>
public static class LastStageRun
{
    public static LastStageOutcome Play(int seed, int maxFrames = 60 * 60 * 4, TextWriter? log = null)
    {
        using HeadlessHost host = new SoakStart(Stage: Stages.Last).Open(seed);
        var player = new GamePlayer { Log = log };
        bool bossDestroyed = false, ending = false, result = false, lobby = false;
        int frames = 0;
        for (; frames < maxFrames && !lobby; frames++)
        {
            player.Frame(host.Host);
            host.Host.Step();
            string scene = SceneManager.GetActiveScene().name;
            bossDestroyed |= scene == SceneNames.InGame && GameObject.Find(EnemySceneParts.BossName)?.GetComponent<BossEnemy>() is { isDeath: true };
            ending |= scene == SceneNames.Ending;
            result |= scene == SceneNames.Result;
            // A death there ends the run in the result scene too, and the lobby follows.
            lobby = result && scene == SceneNames.Start;
        }
        return new LastStageOutcome(bossDestroyed, ending, lobby, frames, player.Deaths, player.Scenes, host.Errors.ToString());
    }
}

namespace Tavrin.Autoplay;

/// <summary>What a run of lobby cycles saw: the lobby's counts after each cycle, the scenes entered, the game's error lines.</summary>
public sealed record LobbyCyclesOutcome(List<Sample> Lobby, SortedDictionary<string, int> Entered, int Frames, string Errors);

/// <summary>
/// A short soak with a fixed shape, for a test: cycles of the autoplayer (a run begun and
/// played a while), random input, and the way back to the lobby, each ended by a quiet
/// moment in the lobby where its counts are taken. Same counts after every cycle past the
/// first means nothing piles up across the scene changes.
/// </summary>
public static class LobbyCycles
{
    public static LobbyCyclesOutcome Run(int seed, int cycles, int playFrames = 1500, int randomFrames = 800, SoakStart start = default)
    {
        using HeadlessHost host = start.Open(seed);
        var monkey = new Monkey(seed);
        var back = new LobbyReturn(monkey) { Log = Environment.GetEnvironmentVariable("CYCLE_LOG") != null ? Console.Out : null };
        var touches = new List<Touch>();
        var lobby = new List<Sample>();
        var entered = new SortedDictionary<string, int>(StringComparer.Ordinal);
        string scene = "";
        int frames = 0;

        void Step()
        {
            host.Input.SetTouches(touches);
            touches.Clear();
            host.Host.Step();
            frames++;
            string now = SceneManager.GetActiveScene().name;
            if (now != scene)
            {
                scene = now;
                entered[now] = entered.GetValueOrDefault(now) + 1;
            }
        }

        for (int cycle = 0; cycle < cycles; cycle++)
        {
            var player = new GamePlayer { TakeContinues = cycle % 2 == 0 };
            for (int i = 0; i < playFrames; i++)
            {
                player.Frame(host.Host);
                Step();
            }
            for (int i = 0; i < randomFrames; i++)
            {
                monkey.Frame(host.Host, touches);
                Step();
            }
            monkey.Release(host.Host, touches);
            // The last key pressed takes effect in this step: a start pressed now leaves the lobby.
            Step();
            for (int i = 0; i < 20000 && !back.Frame(host.Host, touches); i++)
            {
                Step();
            }
            // A quiet moment: the lobby's intro and the last panel's fade play out.
            for (int i = 0; i < SoakSampler.SettleFrames; i++)
            {
                Step();
            }
            lobby.Add(SoakSampler.Measure(host.Host, host.Audio.Looping.Count()));
            host.Audio.Played.Clear();
        }
        return new LobbyCyclesOutcome(lobby, entered, frames, host.Errors.ToString());
    }
}

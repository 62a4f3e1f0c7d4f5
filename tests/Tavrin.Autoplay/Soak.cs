using System.Diagnostics;

namespace Tavrin.Autoplay;

/// <summary>What a soak measured.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }

    public int Frames { get; set; }

    public List<string> Exceptions { get; } = [];

    public string Errors { get; set; } = "";

    /// <summary>Scene name → how many times it was entered.</summary>
    public SortedDictionary<string, int> Entered { get; } = new(StringComparer.Ordinal);

    /// <summary>Scene name → (objects, behaviours, sequences, colliders, managed bytes) when first and last seen settled.</summary>
    public SortedDictionary<string, (Sample First, Sample Last, int Count)> PerScene { get; } = new(StringComparer.Ordinal);

    public List<double> StepMs { get; } = [];

    public int StagesCleared { get; set; }

    public double Percentile(double p)
    {
        if (StepMs.Count == 0)
        {
            return 0;
        }
        List<double> sorted = [.. StepMs];
        sorted.Sort();
        return sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}

/// <summary>The host's counts at one moment: objects alive, of them inactive (pooled or hidden), behaviours, sequences, colliders, managed memory.</summary>
public readonly record struct Sample(int Objects, int Inactive, int Behaviours, int Sequences, int Colliders, long ManagedBytes, int Voices)
{
    public override string ToString() =>
        $"{Objects} objects ({Inactive} inactive), {Behaviours} behaviours, {Sequences} sequences, {Colliders} colliders, {Voices} voices, {ManagedBytes / 1024.0 / 1024.0:F1} MiB";
}

/// <summary>
/// Plays the game for a long time on the headless host, in turns: the autoplayer for a
/// while, then random keys and taps anywhere (menus, panels, every screen the lobby opens),
/// then the autoplayer again. Every step is timed; exceptions are caught and counted (the
/// game goes on); each scene's counts are sampled once it has settled, the first and the
/// last time it is seen, so growth shows as a difference between the two.
/// </summary>
public static class Soak
{
    private static readonly KeyCode[] Keys =
    [
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Z, KeyCode.Z, KeyCode.Return,
        KeyCode.Escape, KeyCode.X, KeyCode.Space,
    ];

    public static SoakReport Run(int seed, int frames, TextWriter? log = null)
    {
        var report = new SoakReport { Seed = seed, Frames = frames };
        using var host = new HeadlessHost(seed: seed);
        GameSetup.Install(host.Host);
        GameSetup.Launch(host.Host);
        var random = new Random(seed);
        GamePlayer player = new();
        bool autoplay = true;
        int turnLeft = 4000;
        string scene = "";
        int sceneFrames = 0;
        int fingerId = 0;
        var watch = new Stopwatch();
        for (int frame = 0; frame < frames; frame++)
        {
            if (--turnLeft <= 0)
            {
                autoplay = !autoplay;
                turnLeft = autoplay ? random.Next(3000, 9000) : random.Next(600, 2400);
                if (autoplay)
                {
                    player = new GamePlayer();
                }
                log?.WriteLine($"{frame,7} {(autoplay ? "autoplayer" : "random input")} for {turnLeft} frames in {scene}");
            }
            string now = SceneManager.GetActiveScene().name;
            if (now != scene)
            {
                scene = now;
                sceneFrames = 0;
                report.Entered[now] = report.Entered.GetValueOrDefault(now) + 1;
            }
            if (++sceneFrames == 240)
            {
                // The recording output keeps every sound it was given; only the live voices count.
                host.Audio.Played.Clear();
                Sample s = Measure(host.Host, host.Audio.Looping.Count());
                report.PerScene[scene] = report.PerScene.TryGetValue(scene, out var seen) ? (seen.First, s, seen.Count + 1) : (s, s, 1);
            }
            if (autoplay)
            {
                player.Frame(host.Host);
            }
            else
            {
                RandomInput(host.Host, random, ref fingerId);
            }
            watch.Restart();
            try
            {
                host.Host.Step();
            }
            catch (Exception e)
            {
                report.Exceptions.Add($"frame {frame} in {scene}: {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
                log?.WriteLine(report.Exceptions[^1]);
            }
            report.StepMs.Add(watch.Elapsed.TotalMilliseconds);
            report.StagesCleared = Math.Max(report.StagesCleared, player.Cleared.Count);
        }
        report.Errors = host.Errors.ToString();
        return report;
    }

    private static void RandomInput(GameHost host, Random random, ref int fingerId)
    {
        int roll = random.Next(100);
        if (roll < 12)
        {
            host.Input.TapKey(Keys[random.Next(Keys.Length)]);
        }
        else if (roll < 15)
        {
            // A tap somewhere on the screen; now and then a double tap or a swipe.
            float w = host.Platform.screenWidth, h = host.Platform.screenHeight;
            var at = new Vector2((float)random.NextDouble() * w, (float)random.NextDouble() * h);
            int id = fingerId++;
            var end = at + (random.Next(4) == 0 ? new Vector2((float)(random.NextDouble() - 0.5) * 300f, (float)(random.NextDouble() - 0.5) * 300f) : Vector2.Zero);
            host.Input.SetTouch(new Touch { fingerId = id, phase = TouchPhase.Began, position = at, tapCount = 1 });
            host.Step();
            host.Input.SetTouch(new Touch { fingerId = id, phase = TouchPhase.Ended, position = end, tapCount = random.Next(3) == 0 ? 2 : 1 });
        }
    }

    /// <summary>Counts everything alive in the host after a full collection.</summary>
    public static Sample Measure(GameHost host, int voices = 0)
    {
        int objects = 0, inactive = 0, colliders = 0;
        var roots = new List<GameObject>();
        roots.AddRange(host.Scenes.ActiveScene.GetRootGameObjects());
        roots.AddRange(host.Scenes.PersistentScene.GetRootGameObjects());
        foreach (GameObject root in roots)
        {
            foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                objects++;
                inactive += t.gameObject.activeInHierarchy ? 0 : 1;
            }
            colliders += root.GetComponentsInChildren<Collider2D>(includeInactive: true).Length;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Sample(objects, inactive, host.Lifecycle.BehaviourCount, host.Sequences.Count, colliders, GC.GetTotalMemory(true), voices);
    }
}

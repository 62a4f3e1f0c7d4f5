using System.Diagnostics;

namespace Tavrin.Autoplay;

/// <summary>What a soak measured.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }

    public int Frames { get; set; }

    public List<string> Exceptions { get; } = [];

    public string Errors { get; set; } = "";

    /// <summary>"ok" when the scene changes tried after the soak all happened, else the one that did not.</summary>
    public string EndTour { get; set; } = "";

    /// <summary>Stars in the wallet at the end.</summary>
    public int Wallet { get; set; }

    /// <summary>Times the game asked to quit (the headless host goes on).</summary>
    public int Quits { get; set; }

    public SoakSampler Samples { get; } = new();

    public SoakDriver? Driver { get; set; }

    /// <summary>Each step's time, made whole before the first step so that the soak's own records do not count as the game's memory.</summary>
    public double[] StepMs { get; set; } = [];

    public double Percentile(double p) => StepTimes.Percentile(StepMs, p);

    /// <summary>Every line of the report, for the command line.</summary>
    public void Write(TextWriter to)
    {
        int errorLines = Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        to.WriteLine($"soak seed {Seed}: {Frames} frames, {Exceptions.Count} exceptions, {errorLines} error lines, {Quits} quit requests, "
            + $"stages cleared {Driver?.StagesCleared}, button taps {Driver?.ButtonTaps}, wallet {Wallet} stars");
        to.WriteLine($"  scene changes after the soak: {EndTour}");
        to.WriteLine($"  step ms p50 {Percentile(0.5):F3}, p99 {Percentile(0.99):F3}, max {Percentile(1):F3}");
        if (Driver != null)
        {
            to.WriteLine("  entered (last at frame, longest stay): " + string.Join(", ",
                Driver.Entered.Select(e => $"{e.Key} {e.Value}x ({Driver.LastEntered[e.Key]}, {Driver.LongestStay[e.Key]})")));
            to.WriteLine("  panels on top: " + string.Join(", ", Driver.Panels.Select(e => $"{e.Key} {e.Value}x")));
        }
        Samples.Write(to);
        foreach (string e in Exceptions.Take(10))
        {
            to.WriteLine("  exception " + e);
        }
        if (Errors.Length > 0)
        {
            to.WriteLine("  errors: " + Errors[..Math.Min(2000, Errors.Length)]);
        }
    }
}

/// <summary>
/// Plays the game for a long time on the headless host with the <see cref="SoakDriver"/>'s
/// input. Every step is timed; exceptions are caught and counted (the game goes on); each
/// scene's counts are sampled once it has settled, so growth shows between its first and
/// last visit.
/// </summary>
public static class Soak
{
    /// <summary>Plays <paramref name="frames"/> frames from the opening on a fresh data folder.</summary>
    /// <param name="seed">The host's seed and the input's.</param>
    /// <param name="frames">Frames to play.</param>
    /// <param name="log">Where to write each turn of the input, if anywhere.</param>
    /// <param name="census">Where to write, now and then in the lobby, what grew among the objects the game can reach and which destroyed ones it still holds.</param>
    /// <param name="start">How the game starts: a returning player's wallet, a run started at a stage (as the command line's --stage does).</param>
    public static SoakReport Run(int seed, int frames, TextWriter? log = null, TextWriter? census = null, SoakStart start = default)
    {
        var report = new SoakReport { Seed = seed, Frames = frames, StepMs = new double[frames] };
        using HeadlessHost host = start.Open(seed);
        var driver = new SoakDriver(seed, log);
        report.Driver = driver;
        var touches = new List<Touch>();
        var watch = new Stopwatch();
        Dictionary<string, int>? lastCensus = null;
        int lobbies = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            touches.Clear();
            driver.Frame(host.Host, touches);
            host.Input.SetTouches(touches);
            if (SoakSampler.Settled(driver))
            {
                // The recording output keeps every sound it was given; only the live voices count.
                host.Audio.Played.Clear();
                report.Samples.Add(driver.Place, frame, SoakSampler.Measure(host.Host, host.Audio.Looping.Count()));
                if (census != null && driver.Scene == SceneNames.Start && ++lobbies % 3 == 1)
                {
                    lastCensus = Census(host.Host, frame, lastCensus, census);
                }
            }
            watch.Restart();
            try
            {
                host.Host.Step();
            }
            catch (Exception e)
            {
                report.Exceptions.Add($"frame {frame} in {driver.Place}: {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
                log?.WriteLine(report.Exceptions[^1]);
            }
            report.StepMs[frame] = watch.Elapsed.TotalMilliseconds;
            if (host.Host.Platform.quitRequested)
            {
                report.Quits++;
                host.Host.Platform.quitRequested = false;
            }
        }
        touches.Clear();
        driver.Release(host.Host, touches);
        host.Input.SetTouches(touches);
        host.Host.Step();
        report.EndTour = EndTour.Run(host.Host, new Monkey(seed)) ?? EndTour.Ok;
        report.Errors = host.Errors.ToString();
        report.Wallet = ValueManager.Instance?.MyGameStar ?? 0;
        return report;
    }

    private static Dictionary<string, int> Census(GameHost host, int frame, Dictionary<string, int>? before, TextWriter to)
    {
        Dictionary<string, int> now = HeapCensus.Take(host);
        int dead = 0;
        foreach (var (k, v) in now)
        {
            if (k.StartsWith(HeapCensus.DeadPrefix, StringComparison.Ordinal))
            {
                to.WriteLine($"  {v} {k}");
                dead += v;
            }
        }
        to.WriteLine($"census at frame {frame}: {dead} destroyed objects reachable");
        if (before != null)
        {
            HeapCensus.Compare(before, now, to);
        }
        return now;
    }
}

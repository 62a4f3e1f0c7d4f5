using System.Diagnostics;
using Tavrin.Desktop;

namespace Tavrin.Autoplay;

/// <summary>One settled visit in the window: the host's counts, the renderer's text textures and atlas pages, and what the process holds.</summary>
public readonly record struct WindowSample(int Frame, string Place, string Language, Sample Host, int Texts, int Pages, NativeSample Native)
{
    private static string Mb(long b) => (b / 1048576.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The figures a soak is judged by, on one line.</summary>
    public string Figures =>
        $"{Host.Objects} obj ({Host.Inactive} inactive), {Host.Behaviours} beh, {Host.Drawables} draw; {Texts} texts, {Pages} pages, "
        + $"{Native.Textures} textures ({Mb(Native.TextureBytes)} MiB), skia {Native.SkiaCount}; heap {Mb(Host.ManagedBytes)} MiB, rss {Mb(Native.Rss)} MiB";
}

/// <summary>What the window's soak measured besides the host's counts.</summary>
public sealed class WindowSoakReport
{
    /// <summary>Frames of the soak's own input (the tour after it not counted).</summary>
    public int Frames { get; set; }

    public int ExitCode { get; set; }

    public string Errors { get; set; } = "";

    /// <summary>An exception ends the window's run: at most one, with the frame and the place it came in.</summary>
    public List<string> Exceptions { get; } = [];

    /// <summary><see cref="EndTour.Ok"/> when the scene changes tried after the soak all happened, else the one that did not.</summary>
    public string EndTour { get; set; } = "not reached";

    public int TourFrames { get; set; }

    public required SoakSampler Samples { get; init; }

    public SoakDriver? Driver { get; set; }

    /// <summary>Every settled visit, in order.</summary>
    public List<WindowSample> Visits { get; } = [];

    /// <summary>Wall time between steps (a step and a draw), in milliseconds.</summary>
    public double[] FrameMs { get; set; } = [];

    public double Percentile(double p) => StepTimes.Percentile(FrameMs[..Math.Clamp(Frames - 1, 0, FrameMs.Length)], p);

    /// <summary>True when the soak ran its frames with no exception, no error line and every scene change at the end.</summary>
    public bool Passed(int frames) => Frames >= frames && Exceptions.Count == 0 && Errors.Length == 0 && EndTour == Autoplay.EndTour.Ok;

    public void Write(TextWriter to)
    {
        int errorLines = Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        to.WriteLine($"window soak: {Frames} frames, {Exceptions.Count} exceptions, {errorLines} error lines, exit code {ExitCode}, stages cleared {Driver?.StagesCleared}, button taps {Driver?.ButtonTaps}");
        to.WriteLine($"  scene changes after the soak: {EndTour} (in {TourFrames} frames)");
        to.WriteLine($"  frame ms p50 {Percentile(0.5):F2}, p99 {Percentile(0.99):F2}, max {Percentile(1):F2}");
        WriteFigures(to);
        if (Driver != null)
        {
            to.WriteLine("  entered (last at frame, longest stay): " + string.Join(", ",
                Driver.Entered.Select(e => $"{e.Key} {e.Value}x ({Driver.LastEntered[e.Key]}, {Driver.LongestStay[e.Key]})")));
            to.WriteLine("  panels on top: " + string.Join(", ", Driver.Panels.Select(e => $"{e.Key} {e.Value}x")));
        }
        foreach (WindowSample v in Visits)
        {
            if (v.Place == SceneNames.Start)
            {
                to.WriteLine($"  lobby at {v.Frame} {v.Language}: {v.Figures}");
            }
        }
        Samples.Write(to);
        foreach (string e in Exceptions)
        {
            to.WriteLine("  exception " + e);
        }
        if (Errors.Length > 0)
        {
            to.WriteLine("  errors: " + Errors[..Math.Min(2000, Errors.Length)]);
        }
    }

    // Places seen again and again in the same state (the lobby, the loading screen between
    // any two scenes) at their first visit, their first after warm-up and their last; then
    // the process over all visits.
    private void WriteFigures(TextWriter to)
    {
        foreach (string place in (string[])[SceneNames.Start, SceneNames.Loading])
        {
            List<WindowSample> seen = Visits.FindAll(v => v.Place == place);
            if (seen.Count == 0)
            {
                continue;
            }
            WindowSample a = seen[0], c = seen[^1];
            int warm = seen.FindIndex(v => v.Frame >= Samples.WarmUp);
            to.WriteLine($"  {place} ({seen.Count} visits), first      (frame {a.Frame,6}): {a.Figures}");
            if (warm >= 0)
            {
                WindowSample b = seen[warm];
                to.WriteLine($"  {place}, first after warm-up (frame {b.Frame,6}): {b.Figures}");
            }
            to.WriteLine($"  {place}, last                (frame {c.Frame,6}): {c.Figures}");
        }
        if (Visits.Count == 0)
        {
            return;
        }
        long peakRss = 0, peakHeap = 0;
        int peakTextures = 0, peakTexts = 0;
        foreach (WindowSample v in Visits)
        {
            peakRss = Math.Max(peakRss, v.Native.Rss);
            peakHeap = Math.Max(peakHeap, v.Host.ManagedBytes);
            peakTextures = Math.Max(peakTextures, v.Native.Textures);
            peakTexts = Math.Max(peakTexts, v.Texts);
        }
        WindowSample s = Visits[0], e = Visits[^1];
        WindowSample w = Visits.Find(v => v.Frame >= Samples.WarmUp);
        to.WriteLine($"  all visits, start -> after warm-up -> end (peak): rss {s.Native.Rss / 1048576.0:F0} -> {w.Native.Rss / 1048576.0:F0} -> {e.Native.Rss / 1048576.0:F0} MiB ({peakRss / 1048576.0:F0}), "
            + $"heap {s.Host.ManagedBytes / 1048576.0:F1} -> {w.Host.ManagedBytes / 1048576.0:F1} -> {e.Host.ManagedBytes / 1048576.0:F1} MiB ({peakHeap / 1048576.0:F1}), "
            + $"textures {s.Native.Textures} -> {w.Native.Textures} -> {e.Native.Textures} ({peakTextures}), text textures {s.Texts} -> {w.Texts} -> {e.Texts} ({peakTexts})");
    }
}

/// <summary>
/// The soak in the real window (under Xvfb on a machine without a display): the same
/// <see cref="SoakDriver"/> input, given through the window's step hook, so the renderer's
/// text textures and atlas pages are exercised as screens and languages change; then the
/// <see cref="EndTour"/>, and the window closes.
/// </summary>
public static class WindowSoak
{
    /// <summary>Frames after which the process has made what it keeps (fonts of every script, the first runs' pools).</summary>
    public const int WarmUpFrames = 20000;

    /// <summary>Plays the soak in the window.</summary>
    /// <param name="seed">The game's seed and the input's.</param>
    /// <param name="frames">Frames of soak input, before the end tour.</param>
    /// <param name="start">How the game starts.</param>
    /// <param name="log">Where to write each turn of the input, if anywhere.</param>
    /// <param name="native">Where to write a line per settled visit of what the process holds, if anywhere.</param>
    /// <param name="trim">Gives the C heap's free pages back before each of those lines.</param>
    /// <param name="census">Where to write, at settled visits of the lobby and now and then of the loading screen after warm-up, what grew since that place's first census (the window's objects as well as the game's).</param>
    public static WindowSoakReport Run(int seed, int frames, SoakStart start = default, TextWriter? log = null, TextWriter? native = null, bool trim = false, TextWriter? census = null)
    {
        var report = new WindowSoakReport { FrameMs = new double[frames], Samples = new SoakSampler { WarmUp = Math.Min(WarmUpFrames, frames / 4) } };
        string data = Path.Combine(Path.GetTempPath(), "tavrin-window-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        start.Prepare(data);
        var errors = new StringWriter();
        TextWriter stderr = Console.Error;
        // The game's diagnostics go to stderr; kept here, they are counted as well as shown.
        Console.SetError(new TeeWriter(errors, stderr));
        var driver = new SoakDriver(seed, log);
        report.Driver = driver;
        var tour = new EndTour(new Monkey(seed));
        var baselines = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
        int frame = 0, loadings = 0;
        try
        {
            var options = new LaunchOptions
            {
                DataDirectory = data, Seed = seed, Frames = frames + EndTour.MostFrames + 1, Mute = true, Stage = start.Stage, Scene = start.Scene,
                WindowWidth = 450, WindowHeight = 800,
            };
            DesktopStart desktop = DesktopStart.Begin(options);
            using var game = new TavrinGame(options, desktop);
            var watch = Stopwatch.StartNew();
            game.BeforeStep = (host, touches) =>
            {
                if (frame > 0 && frame <= frames)
                {
                    report.FrameMs[frame - 1] = watch.Elapsed.TotalMilliseconds;
                }
                if (frame >= frames)
                {
                    if (frame == frames)
                    {
                        driver.Release(host, touches);
                    }
                    if (tour.Frame(host, touches))
                    {
                        host.Platform.quitRequested = true;
                    }
                    frame++;
                    return;
                }
                driver.Frame(host, touches);
                if (SoakSampler.Settled(driver))
                {
                    Sample s = SoakSampler.Measure(host, 0);
                    report.Samples.Add(driver.Place, frame, s);
                    if (trim)
                    {
                        NativeCensus.Trim();
                    }
                    NativeSample n = NativeCensus.Measure(game.GraphicsDevice);
                    string language = GameSession.LanguageTag();
                    report.Visits.Add(new WindowSample(frame, driver.Place, language, s, game.TextTextureCount, game.AtlasPagesLoaded, n));
                    if (native != null)
                    {
                        native.WriteLine($"  {frame} {driver.Place} {language}: texts {game.TextTextureCount}, pages {game.AtlasPagesLoaded}, heap {s.ManagedBytes / 1048576.0:F1} MiB, {n}");
                        native.Flush();
                    }
                    bool censusNow = driver.Place == SceneNames.Start || (driver.Place == SceneNames.Loading && ++loadings % 4 == 0);
                    if (census != null && frame >= report.Samples.WarmUp && censusNow)
                    {
                        Census(host, game, driver.Place, frame, baselines, census);
                    }
                }
                frame++;
                watch.Restart();
            };
            game.Run();
            report.ExitCode = game.ExitCode;
        }
        catch (Exception e)
        {
            report.Exceptions.Add($"frame {frame} in {driver.Place}: {e}");
        }
        finally
        {
            report.Frames = Math.Min(frame, frames);
            report.TourFrames = Math.Max(0, frame - frames);
            report.EndTour = tour.Outcome ?? (frame > frames ? "unfinished" : "not reached");
            Console.SetError(stderr);
            report.Errors = errors.ToString();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
        return report;
    }

    private static void Census(GameHost host, TavrinGame game, string place, int frame, Dictionary<string, Dictionary<string, int>> baselines, TextWriter to)
    {
        Dictionary<string, int> now = HeapCensus.Take(host, game);
        if (baselines.TryGetValue(place, out Dictionary<string, int>? first))
        {
            to.WriteLine($"census {place} at {frame}, grown since the first after warm-up:");
            HeapCensus.Compare(first, now, to, 15);
        }
        else
        {
            baselines[place] = now;
        }
        to.Flush();
    }

    private sealed class TeeWriter(TextWriter a, TextWriter b) : TextWriter
    {
        public override System.Text.Encoding Encoding => b.Encoding;

        public override void Write(char value)
        {
            a.Write(value);
            b.Write(value);
        }

        public override void Write(string? value)
        {
            a.Write(value);
            b.Write(value);
        }

        public override void WriteLine(string? value)
        {
            a.WriteLine(value);
            b.WriteLine(value);
        }
    }
}

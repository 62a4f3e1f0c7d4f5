using System.Diagnostics;
using Tavrin.Desktop;

namespace Tavrin.Autoplay;

/// <summary>What the window's soak measured besides the host's counts.</summary>
public sealed class WindowSoakReport
{
    public int Frames { get; set; }

    public int ExitCode { get; set; }

    public string Errors { get; set; } = "";

    public SoakSampler Samples { get; } = new();

    public SoakDriver? Driver { get; set; }

    /// <summary>Text textures, atlas pages, working set and managed heap at each settled visit.</summary>
    public List<(int Frame, string Place, int Texts, int Pages, long WorkingSet, long Managed)> Window { get; } = [];

    /// <summary>What the process held outside the managed heap at each settled visit, with the language then.</summary>
    public List<(int Frame, string Place, string Language, NativeSample Native)> Native { get; } = [];

    /// <summary>Wall time between steps (a step and a draw), in milliseconds.</summary>
    public double[] FrameMs { get; set; } = [];

    public double Percentile(double p) => StepTimes.Percentile(FrameMs[..Math.Max(0, Frames)], p);

    public void Write(TextWriter to)
    {
        int errorLines = Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        to.WriteLine($"window soak: {Frames} frames, exit code {ExitCode}, {errorLines} error lines, stages cleared {Driver?.StagesCleared}");
        to.WriteLine($"  frame ms p50 {Percentile(0.5):F2}, p99 {Percentile(0.99):F2}");
        if (Window.Count > 0)
        {
            var (f0, _, t0, p0, w0, m0) = Window[0];
            var (f1, _, t1, p1, w1, m1) = Window[^1];
            int maxTexts = 0;
            foreach (var w in Window)
            {
                maxTexts = Math.Max(maxTexts, w.Texts);
            }
            to.WriteLine($"  text textures {t0} -> {t1} (max {maxTexts}), atlas pages {p0} -> {p1}, working set {w0 / 1048576.0:F0} -> {w1 / 1048576.0:F0} MiB, "
                + $"GC heap {m0 / 1048576.0:F1} -> {m1 / 1048576.0:F1} MiB (frames {f0} -> {f1})");
        }
        if (Driver != null)
        {
            to.WriteLine("  entered: " + string.Join(", ", Driver.Entered.Select(e => $"{e.Key} {e.Value}x")));
            to.WriteLine("  panels on top: " + string.Join(", ", Driver.Panels.Select(e => $"{e.Key} {e.Value}x")));
        }
        foreach (var w in Window)
        {
            if (w.Place == SceneNames.Start)
            {
                to.WriteLine($"  lobby at {w.Frame}: {w.Texts} texts, {w.Pages} pages, {w.WorkingSet / 1048576.0:F0} MiB working set, {w.Managed / 1048576.0:F1} MiB heap");
            }
        }
        Samples.Write(to);
        if (Errors.Length > 0)
        {
            to.WriteLine("  errors: " + Errors[..Math.Min(2000, Errors.Length)]);
        }
    }
}

/// <summary>
/// The soak in the real window (under Xvfb on a machine without a display): the same
/// <see cref="SoakDriver"/> input, given through the window's step hook, so the renderer's
/// text textures and atlas pages are exercised as screens and languages change.
/// </summary>
public static class WindowSoak
{
    public static WindowSoakReport Run(int seed, int frames, SoakStart start = default, TextWriter? log = null, TextWriter? native = null, bool trim = false)
    {
        var report = new WindowSoakReport { FrameMs = new double[frames] };
        string data = Path.Combine(Path.GetTempPath(), "tavrin-window-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        start.Prepare(data);
        var errors = new StringWriter();
        TextWriter stderr = Console.Error;
        // The game's diagnostics go to stderr; kept here, they are counted as well as shown.
        Console.SetError(new TeeWriter(errors, stderr));
        try
        {
            var options = new LaunchOptions { DataDirectory = data, Seed = seed, Frames = frames, Mute = true, Stage = start.Stage, Scene = start.Scene, WindowWidth = 450, WindowHeight = 800 };
            DesktopStart desktop = DesktopStart.Begin(options);
            using var game = new TavrinGame(options, desktop);
            var driver = new SoakDriver(seed, log);
            report.Driver = driver;
            var watch = Stopwatch.StartNew();
            int frame = 0;
            game.BeforeStep = (host, touches) =>
            {
                if (frame > 0 && frame <= frames)
                {
                    report.FrameMs[frame - 1] = watch.Elapsed.TotalMilliseconds;
                }
                driver.Frame(host, touches);
                if (SoakSampler.Settled(driver))
                {
                    Sample s = SoakSampler.Measure(host, 0);
                    report.Samples.Add(driver.Place, frame, s);
                    using Process me = Process.GetCurrentProcess();
                    report.Window.Add((frame, driver.Place, game.TextTextureCount, game.AtlasPagesLoaded, me.WorkingSet64, s.ManagedBytes));
                    if (native != null)
                    {
                        if (trim)
                        {
                            NativeCensus.Trim();
                        }
                        NativeSample n = NativeCensus.Measure(game.GraphicsDevice);
                        string language = GameSession.LanguageTag();
                        report.Native.Add((frame, driver.Place, language, n));
                        native.WriteLine($"  {frame} {driver.Place} {language}: texts {game.TextTextureCount}, pages {game.AtlasPagesLoaded}, heap {s.ManagedBytes / 1048576.0:F1} MiB, {n}");
                        native.Flush();
                    }
                }
                frame++;
                watch.Restart();
            };
            game.Run();
            report.Frames = frame;
            report.ExitCode = game.ExitCode;
        }
        finally
        {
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

using System.Diagnostics;
using System.Globalization;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Start-up of the whole program, each run a fresh process that measures itself: the time
/// from its start to its first frame on the screen and its peak working set. The game runs
/// once on an empty cache folder (the first start on a machine), then five times on the
/// cache that run left; the bare window five times. Medians of five. Needs a display.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Runs = 5;

    public void Run(BenchReport report)
    {
        if (!RenderBenchmark.HasDisplay())
        {
            report.Note("startup.* skipped: no display (run under Xvfb, e.g. xvfb-run)");
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "tavrin-startup-" + Guid.NewGuid().ToString("N"));
        try
        {
            string cache = Path.Combine(folder, "cache");
            (double Ms, double Mib)? cold = Measure(folder, cache, "--frames", "1");
            if (cold is not (double coldMs, double coldMib))
            {
                report.Note("startup.* skipped: the game did not report its start-up");
                return;
            }
            List<(double Ms, double Mib)> game = [], bare = [];
            for (int i = 0; i < Runs; i++)
            {
                // Interleaved, so that both see the same machine.
                if (Measure(folder, cache, "--frames", "1") is (double, double) g)
                {
                    game.Add(g);
                }
                if (Measure(folder, cache, "--bare-window") is (double, double) b)
                {
                    bare.Add(b);
                }
            }
            report.Figure("startup.cold.first_frame_ms", coldMs, "ms");
            report.Figure("startup.cold.peak_mib", coldMib, "MiB");
            if (game.Count == 0)
            {
                return;
            }
            double ms = Median(game, r => r.Ms), mib = Median(game, r => r.Mib);
            report.Figure("startup.first_frame_ms", ms, "ms");
            report.Figure("startup.peak_mib", mib, "MiB");
            if (bare.Count > 0)
            {
                double bareMs = Median(bare, r => r.Ms), bareMib = Median(bare, r => r.Mib);
                report.Figure("startup.bare.first_frame_ms", bareMs, "ms");
                report.Figure("startup.bare.peak_mib", bareMib, "MiB");
                report.Figure("startup.ratio_vs_bare", ms / bareMs, "x");
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }

    /// <summary>Runs this program once with <paramref name="args"/> and reads its start-up figures.</summary>
    private static (double Ms, double Mib)? Measure(string folder, string cache, params string[] args)
    {
        string self = Environment.ProcessPath ?? "dotnet";
        ProcessStartInfo start = new(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StartupBenchmark).Assembly.Location);
        }
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add("--startup-figures");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(folder, "data"));
        start.Environment["XDG_CACHE_HOME"] = cache;
        start.Environment.TryAdd("ALSOFT_DRIVERS", "null");
        using Process p = Process.Start(start)!;
        Task<string> errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            return null;
        }
        _ = errors.Result;
        double? ms = null, mib = null;
        foreach (string line in output.Split('\n'))
        {
            ms ??= Read(line, StartupFigures.FirstFrameName);
            mib ??= Read(line, StartupFigures.PeakName);
        }
        return ms is double m && mib is double b && m > 0 ? (m, b) : null;
    }

    private static double? Read(string line, string name)
    {
        string prefix = name + ": ";
        if (!line.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }
        string number = line[prefix.Length..].Split(' ')[0];
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : null;
    }

    private static double Median(List<(double Ms, double Mib)> runs, Func<(double Ms, double Mib), double> pick)
    {
        List<double> values = [.. runs.Select(pick)];
        values.Sort();
        return values[values.Count / 2];
    }
}

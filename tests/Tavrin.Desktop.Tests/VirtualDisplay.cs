using System.Diagnostics;

namespace Tavrin.Desktop.Tests;

/// <summary>A private Xvfb server for tests that open the real window; disposed, it stops.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process process;

    private VirtualDisplay(Process process, string name)
    {
        this.process = process;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":117".</summary>
    public string Name { get; }

    /// <summary>Starts Xvfb on a free display number; null with the reason when it cannot.</summary>
    public static VirtualDisplay? TryStart(out string reason)
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            reason = "Xvfb is not installed";
            return null;
        }
        for (int attempt = 0; attempt < 5; attempt++)
        {
            int number = 100 + Random.Shared.Next(0, 400);
            string socket = $"/tmp/.X11-unix/X{number}";
            if (File.Exists(socket) || File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            ProcessStartInfo start = new(xvfb, $":{number} -screen 0 1280x1400x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            Process p = Process.Start(start)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            Stopwatch wait = Stopwatch.StartNew();
            while (wait.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited)
            {
                if (File.Exists(socket) || Directory.Exists("/tmp/.X11-unix") && File.Exists(socket))
                {
                    reason = "";
                    return new VirtualDisplay(p, $":{number}");
                }
                Thread.Sleep(50);
            }
            if (!p.HasExited)
            {
                p.Kill();
            }
            p.Dispose();
        }
        reason = "Xvfb did not start";
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        process.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}

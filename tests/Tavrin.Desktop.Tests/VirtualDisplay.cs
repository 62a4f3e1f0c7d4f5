using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tavrin.Desktop.Tests;

/// <summary>
/// A private Xvfb server for tests that open the real window, with no window manager unless
/// one is started on it (<see cref="TryStartWindowManager"/>); disposed, both stop.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>The screen's size in pixels.</summary>
    public const int Width = 1280, Height = 1400;

    private const int SignalTerminate = 15;

    private readonly Process process;
    private Process? windowManager;

    private VirtualDisplay(Process process, string name)
    {
        this.process = process;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":117".</summary>
    public string Name { get; }

    /// <summary>Starts Xvfb on a display it picks itself; null with the reason when it cannot.</summary>
    /// <remarks>
    /// Xvfb chooses the number (-displayfd) because it alone can tell a stale lock left by a
    /// killed server from a live one; guessing numbers failed once enough stale locks piled up.
    /// </remarks>
    public static VirtualDisplay? TryStart(out string reason)
    {
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            reason = "Xvfb is not installed";
            return null;
        }
        ProcessStartInfo start = new(xvfb, $"-displayfd 1 -screen 0 {Width}x{Height}x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        Process p = Process.Start(start)!;
        System.Text.StringBuilder errors = new();
        p.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        p.BeginErrorReadLine();
        Task<string?> number = p.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(number.Result, out int display))
        {
            reason = "";
            return new VirtualDisplay(p, $":{display}");
        }
        Stop(p);
        p.Dispose();
        lock (errors)
        {
            string said = errors.ToString().Trim();
            reason = said.Length == 0 ? "Xvfb did not start" : $"Xvfb did not start: {said}";
        }
        return null;
    }

    /// <summary>
    /// Starts openbox on the display and waits until it manages the screen (owns WM_S0);
    /// false with the reason when it is not installed or does not take the screen.
    /// </summary>
    public bool TryStartWindowManager(out string reason)
    {
        string? openbox = FindOnPath("openbox");
        if (openbox == null)
        {
            reason = "openbox is not installed";
            return false;
        }
        ProcessStartInfo start = new(openbox)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = Name;
        windowManager = Process.Start(start)!;
        windowManager.BeginErrorReadLine();
        windowManager.BeginOutputReadLine();
        for (int tries = 0; tries < 100; tries++)
        {
            if (HasWindowManager(Name))
            {
                reason = "";
                return true;
            }
            if (windowManager.WaitForExit(100))
            {
                break;
            }
        }
        reason = "openbox did not take the screen";
        return false;
    }

    public void Dispose()
    {
        if (windowManager != null)
        {
            Stop(windowManager);
            windowManager.Dispose();
        }
        Stop(process);
        process.Dispose();
    }

    /// <summary>Whether a window manager holds screen 0 of <paramref name="display"/>, as ICCCM has it announce itself.</summary>
    private static bool HasWindowManager(string display)
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }
        try
        {
            return XGetSelectionOwner(connection, XInternAtom(connection, "WM_S0", false)) != IntPtr.Zero;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetSelectionOwner(IntPtr display, IntPtr selection);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>Asks the server to end, so that it removes its lock and socket; kills it only if it will not.</summary>
    private static void Stop(Process p)
    {
        try
        {
            if (p.HasExited)
            {
                return;
            }
            _ = kill(p.Id, SignalTerminate);
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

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

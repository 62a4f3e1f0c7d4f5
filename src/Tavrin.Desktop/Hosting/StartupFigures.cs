using System.Diagnostics;
using System.Globalization;

namespace Tavrin.Desktop;

/// <summary>
/// The process's own start-up figures: from the process's start to the first frame put on
/// the screen, and the peak working set of the whole process so far. The bench starts the
/// game (and a bare window) as child processes and reads these lines from them.
/// </summary>
internal static class StartupFigures
{
    public const string FirstFrameName = "startup.first_frame_ms";
    public const string PeakName = "startup.peak_mib";

    private static double? firstFrame;

    /// <summary>Call once a frame has been presented; only the first call counts.</summary>
    public static void FramePresented()
    {
        if (firstFrame != null)
        {
            return;
        }
        using Process self = Process.GetCurrentProcess();
        firstFrame = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Prints both figures as "name: value unit" lines.</summary>
    public static void Print(TextWriter output)
    {
        using Process self = Process.GetCurrentProcess();
        self.Refresh();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameName}: {firstFrame ?? -1:0.#} ms"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{PeakName}: {self.PeakWorkingSet64 / (1024.0 * 1024.0):0.#} MiB"));
    }
}

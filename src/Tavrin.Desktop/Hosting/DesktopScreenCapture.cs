using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>The game's screen capture: requests wait for the next drawn frame and are written from the view.</summary>
internal sealed class DesktopScreenCapture : IScreenCapture
{
    private readonly List<(string Path, Action<bool>? Completed)> pending = [];

    public bool CaptureNextFrame(string pngPath, Action<bool>? completed = null)
    {
        pending.Add((pngPath, completed));
        return true;
    }

    /// <summary>Writes every waiting capture from the frame just drawn.</summary>
    public void Fulfil(FrameRenderer renderer)
    {
        if (pending.Count == 0)
        {
            return;
        }
        (string Path, Action<bool>? Completed)[] now = [.. pending];
        pending.Clear();
        foreach ((string path, Action<bool>? completed) in now)
        {
            bool ok = renderer.SaveView(path, out string? error);
            if (!ok)
            {
                Console.Error.WriteLine($"Could not save the screenshot {path}: {error}");
            }
            completed?.Invoke(ok);
        }
    }
}

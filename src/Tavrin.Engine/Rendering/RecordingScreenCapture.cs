namespace Tavrin.Engine;

/// <summary>
/// A capture for tests: records every requested path and answers <see cref="Result"/>,
/// calling the completion at once. It writes no file.
/// </summary>
public sealed class RecordingScreenCapture : IScreenCapture
{
    public List<string> Paths { get; } = [];

    public bool Result { get; set; } = true;

    public bool CaptureNextFrame(string pngPath, Action<bool>? completed = null)
    {
        Paths.Add(pngPath);
        completed?.Invoke(Result);
        return Result;
    }
}

namespace Tavrin.Engine;

/// <summary>A platform without screen capture: nothing is written.</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public bool CaptureNextFrame(string pngPath, Action<bool>? completed = null) => false;
}

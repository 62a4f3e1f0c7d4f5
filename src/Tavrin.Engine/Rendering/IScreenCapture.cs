namespace Tavrin.Engine;

/// <summary>
/// Saves a picture of the screen. The desktop implements it: the frame drawn after the
/// current step is written as a PNG of the game's view (screen width × height, RGB).
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Asks for the next drawn frame to be written to <paramref name="pngPath"/>, replacing
    /// a file of that name. False when this platform cannot capture; otherwise
    /// <paramref name="completed"/> (if given) is called on the frame loop with the outcome.
    /// </summary>
    bool CaptureNextFrame(string pngPath, Action<bool>? completed = null);
}

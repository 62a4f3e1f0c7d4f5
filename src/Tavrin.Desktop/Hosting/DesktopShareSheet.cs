using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The desktop's stand-in for a phone's share sheet: the picture stays where it was saved
/// (the cache folder) and its path is shown at the bottom of the view for a few seconds.
/// </summary>
internal sealed class DesktopShareSheet(Action<string> notify) : IShareSheet
{
    public bool Share(string imagePath, string subject, string text)
    {
        notify("Saved: " + imagePath);
        return true;
    }
}

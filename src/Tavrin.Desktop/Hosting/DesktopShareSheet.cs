using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The desktop's stand-in for a phone's share sheet: the picture stays where it was saved
/// (the cache folder), and the game's own screen says where that is.
/// </summary>
internal sealed class DesktopShareSheet : IShareSheet
{
    public bool Share(string imagePath, string subject, string text)
    {
        Console.WriteLine($"{subject}: {text}: {imagePath}");
        return true;
    }
}

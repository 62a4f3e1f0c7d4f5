using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The 9:16 view laid out for the back buffer the window really has. What MonoGame reports
/// is the size it asked for; a window system may keep another (a fullscreen toggle without
/// a window manager keeps the old window), and a view laid out for the asked size shows only
/// a sliver. The real size wins; MonoGame's back buffer is then set to it.
/// </summary>
internal sealed class ViewFit
{
    public int BackBufferWidth { get; private set; }

    public int BackBufferHeight { get; private set; }

    /// <summary>The view in back-buffer pixels, origin top left.</summary>
    public (int X, int Y, int Width, int Height) View { get; private set; }

    /// <summary>
    /// Lays the view out for the window's real size (or, when that is unknown as 0 × 0, the
    /// reported one) and gives the game the view's size as its screen. True when the back
    /// buffer MonoGame reports differs from the real one and must be set to it.
    /// </summary>
    public bool Fit(int realWidth, int realHeight, int reportedWidth, int reportedHeight, PlatformState platform)
    {
        bool known = realWidth > 0 && realHeight > 0;
        int w = known ? realWidth : reportedWidth;
        int h = known ? realHeight : reportedHeight;
        if (w <= 0 || h <= 0)
        {
            return false;
        }
        BackBufferWidth = w;
        BackBufferHeight = h;
        View = ViewportMath.Pixels(w, h);
        platform.screenWidth = View.Width;
        platform.screenHeight = View.Height;
        return known && (realWidth != reportedWidth || realHeight != reportedHeight);
    }
}

using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The 9:16 view inside a window of any shape: a = (width / height) / 0.5625; narrower
/// windows keep the full width and get bars above and below, wider ones keep the full
/// height and get bars left and right. Everything outside the view is cleared black.
/// </summary>
internal static class ViewportMath
{
    public const float Aspect = 9f / 16f;

    /// <summary>The view as fractions of the window (x, y from the lower left).</summary>
    public static Rect Normalized(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }
        float a = windowWidth / (float)windowHeight / Aspect;
        return a < 1f
            ? new Rect(0f, (1f - a) / 2f, 1f, a)
            : new Rect((1f - (1f / a)) / 2f, 0f, 1f / a, 1f);
    }

    /// <summary>The view in window pixels, origin top-left (rounded to whole pixels, at least 1 × 1).</summary>
    public static (int X, int Y, int Width, int Height) Pixels(int windowWidth, int windowHeight)
    {
        Rect r = Normalized(windowWidth, windowHeight);
        int w = Math.Max(1, (int)MathF.Round(r.width * windowWidth));
        int h = Math.Max(1, (int)MathF.Round(r.height * windowHeight));
        int x = (windowWidth - w) / 2;
        int y = (windowHeight - h) / 2;
        return (Math.Max(0, x), Math.Max(0, y), w, h);
    }

    /// <summary>
    /// A window-sized default that fits the screen at 9:16: 540 × 960 when it fits, else
    /// 85 % of the screen height.
    /// </summary>
    public static (int Width, int Height) DefaultWindow(int screenWidth, int screenHeight)
    {
        const int w = 540, h = 960;
        if (screenHeight <= 0 || screenWidth <= 0 || (h <= screenHeight * 0.9f && w <= screenWidth * 0.9f))
        {
            return (w, h);
        }
        int height = (int)(screenHeight * 0.85f);
        int width = (int)(height * Aspect);
        if (width > screenWidth * 0.9f)
        {
            width = (int)(screenWidth * 0.9f);
            height = (int)(width / Aspect);
        }
        return (Math.Max(90, width), Math.Max(160, height));
    }
}

using System.Globalization;

namespace Tavrin.Desktop;

/// <summary>
/// Where the window was when the game last closed: its windowed position and size, and
/// whether it was fullscreen. Kept as a few "name=value" lines; anything unreadable reads
/// as no placement, and a placement that no longer fits the screen is brought back onto it.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>How much of the window must stay on the screen to be found again.</summary>
    public const int MinVisible = 64;

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? "true" : "false")}\n");

    /// <summary>The placement in <paramref name="text"/>, or null when any field is missing or wrong.</summary>
    public static WindowPlacement? Parse(string? text)
    {
        if (text == null)
        {
            return null;
        }
        int? x = null, y = null, width = null, height = null;
        bool? fullscreen = null;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                continue;
            }
            string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            bool isNumber = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n);
            switch (name)
            {
                case "x" when isNumber:
                    x = n;
                    break;
                case "y" when isNumber:
                    y = n;
                    break;
                case "width" when isNumber:
                    width = n;
                    break;
                case "height" when isNumber:
                    height = n;
                    break;
                case "fullscreen" when bool.TryParse(value, out bool f):
                    fullscreen = f;
                    break;
            }
        }
        if (x is not int px || y is not int py || width is not int w || height is not int h || fullscreen is not bool full
            || !CommandLineParser.IsWindowSize(w, h))
        {
            return null;
        }
        return new WindowPlacement(px, py, w, h, full);
    }

    /// <summary>
    /// The placement on a screen of this size: no larger than the screen, and moved back
    /// (centred) when less than <see cref="MinVisible"/> pixels of it would show.
    /// </summary>
    public WindowPlacement OnScreen(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return this;
        }
        int w = Math.Min(Width, screenWidth), h = Math.Min(Height, screenHeight);
        bool seen = X + w >= MinVisible && X <= screenWidth - MinVisible && Y >= 0 && Y <= screenHeight - MinVisible;
        return seen
            ? this with { Width = w, Height = h }
            : this with { X = (screenWidth - w) / 2, Y = (screenHeight - h) / 2, Width = w, Height = h };
    }
}

/*
 * Reads and writes go straight to the current host's PlatformState; nothing is stored here, so
 * values change with the host.
 */
namespace Tavrin.Engine;

/// <summary>The game's screen: the 9:16 view, in pixels.</summary>
public static class Screen
{
    /// <summary>
    /// A value for sleepTimeout, which is 0 until assigned.
    /// </summary>
    public const int NeverSleep = -1;

    public static int width => GameHost.Current.Platform.screenWidth;

    public static int height => GameHost.Current.Platform.screenHeight;

    public static int sleepTimeout
    {
        get => GameHost.Current.Platform.sleepTimeout;
        set => GameHost.Current.Platform.sleepTimeout = value;
    }
}

namespace Tavrin.Engine;

/// <summary>The running program, as game code sees it.</summary>
public static class Application
{
    public static RuntimePlatform platform => GameHost.Current.Platform.platform;

    public static string persistentDataPath => GameHost.Current.Platform.persistentDataPath;

    public static string temporaryCachePath => GameHost.Current.Platform.temporaryCachePath;

    public static string productName => GameHost.Current.Platform.productName;

    /// <summary>False while the application is in the background (between the pause notification and the return).</summary>
    public static bool isFocused => GameHost.Current.Platform.isFocused;

    public static int targetFrameRate
    {
        get => GameHost.Current.Platform.targetFrameRate;
        set => GameHost.Current.Platform.targetFrameRate = value;
    }

    /// <summary>Writes one diagnostic line for the person running the game; players see nothing of it.</summary>
    public static void LogError(string message) => GameHost.Current.Platform.errorLog.WriteLine(message);

    public static void Quit() => GameHost.Current.Platform.quitRequested = true;
}

namespace Tavrin.Engine;

/// <summary>Facts about the running program that game code asks for.</summary>
public sealed class PlatformState
{
    public RuntimePlatform platform { get; set; } = RuntimePlatform.LinuxEditor;

    /// <summary>Width of the game's screen (the 9:16 view) in pixels.</summary>
    public int screenWidth { get; set; } = 720;

    public int screenHeight { get; set; } = 1280;

    public int targetFrameRate { get; set; } = -1;

    /// <summary>−1 keeps the screen awake, as phones do while playing.</summary>
    public int sleepTimeout { get; set; }

    public string persistentDataPath { get; set; } = "";

    public string temporaryCachePath { get; set; } = "";

    /// <summary>The application's product name: the subject of a share and the start of its file name.</summary>
    public string productName { get; set; } = "Tavrin";

    public bool quitRequested { get; set; }

    /// <summary>False from a pause notification (focus lost) until the notification of the return.</summary>
    public bool isFocused { get; set; } = true;

    /// <summary>Where diagnostic lines for the person running the game go (stderr on the desktop).</summary>
    public TextWriter errorLog { get; set; } = TextWriter.Null;

    public static RuntimePlatform DesktopPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return RuntimePlatform.WindowsEditor;
        }
        return OperatingSystem.IsMacOS() ? RuntimePlatform.OSXEditor : RuntimePlatform.LinuxEditor;
    }
}

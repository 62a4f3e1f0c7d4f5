namespace Tavrin.Engine;

/// <summary>Where the game runs. The desktop program reports the editor host of its OS.</summary>
public enum RuntimePlatform
{
    Android,
    IPhonePlayer,
    WindowsEditor,
    OSXEditor,
    LinuxEditor,
}

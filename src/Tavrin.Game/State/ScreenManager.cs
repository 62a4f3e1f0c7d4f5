namespace Tavrin.Game;

/// <summary>Keeps the screen from dimming or locking while a stage runs.</summary>
public sealed class ScreenManager
{
    public void Init() => Screen.sleepTimeout = Screen.NeverSleep;
}

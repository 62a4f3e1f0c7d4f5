namespace Tavrin.Engine;

/// <summary>The current host's local date and time.</summary>
public static class Clock
{
    public static DateTime Now => GameHost.Current.Clock.Now;
}

/*
 * Forwards to the clock of whichever host is current, caching nothing, so values follow a change
 * of host; fixedDeltaTime alone is a constant and needs none. Setting timeScale below 0 stores 0.
 */
namespace Tavrin.Engine;

/// <summary>The current host's frame clock.</summary>
public static class Time
{
    public static float deltaTime => GameHost.Current.Time.deltaTime;

    public static float unscaledDeltaTime => GameHost.Current.Time.unscaledDeltaTime;

    public static float time => GameHost.Current.Time.time;

    public static float unscaledTime => GameHost.Current.Time.unscaledTime;

    public static long frameCount => GameHost.Current.Time.frameCount;

    public static float fixedDeltaTime => TimeState.FixedStep;

    public static float timeScale
    {
        get => GameHost.Current.Time.timeScale;
        set => GameHost.Current.Time.timeScale = value;
    }
}

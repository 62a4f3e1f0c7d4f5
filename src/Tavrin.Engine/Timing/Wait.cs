namespace Tavrin.Engine;

/// <summary>
/// What a timed sequence yields. Instances are pooled: the runner takes the value back as
/// soon as it has read it, so waiting never allocates in steady state.
/// </summary>
public sealed class Wait
{
    private static readonly Stack<Wait> Pool = new();

    private Wait()
    {
    }

    internal WaitKind Kind { get; private set; }

    internal float Duration { get; private set; }

    /// <summary>Waits one frame; the same as yielding null.</summary>
    public static Wait Frame { get; } = new() { Kind = WaitKind.Frame };

    /// <summary>Waits this many seconds of scaled time; never completes at time scale 0.</summary>
    public static Wait Seconds(float seconds) => Take(WaitKind.Seconds, seconds);

    /// <summary>Waits this many seconds of unscaled time (menus under a pause).</summary>
    public static Wait Realtime(float seconds) => Take(WaitKind.Realtime, seconds);

    internal void Release()
    {
        if (this != Frame)
        {
            Pool.Push(this);
        }
    }

    private static Wait Take(WaitKind kind, float seconds)
    {
        Wait wait = Pool.Count > 0 ? Pool.Pop() : new Wait();
        wait.Kind = kind;
        wait.Duration = seconds;
        return wait;
    }
}

internal enum WaitKind
{
    Frame,
    Seconds,
    Realtime,
}

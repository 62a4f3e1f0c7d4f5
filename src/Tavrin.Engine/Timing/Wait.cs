using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>
/// What a timed sequence yields. A wait is immutable, so it may be kept in a field and
/// yielded again. Waits of a given length are shared (by every host, on any thread), so
/// that yielding the same lengths over and over allocates nothing.
/// </summary>
public sealed class Wait
{
    /// <summary>Distinct lengths kept per kind; past this, odd lengths get fresh waits.</summary>
    private const int SharedLimit = 1024;

    private static readonly ConcurrentDictionary<float, Wait> SharedSeconds = new();
    private static readonly ConcurrentDictionary<float, Wait> SharedRealtime = new();

    private Wait(WaitKind kind, float duration)
    {
        Kind = kind;
        Duration = duration;
    }

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    /// <summary>Waits one frame; the same as yielding null. It runs at time scale 0 too.</summary>
    public static Wait Frame { get; } = new(WaitKind.Frame, 0f);

    /// <summary>Waits this many seconds of scaled time; never completes at time scale 0.</summary>
    public static Wait Seconds(float seconds) => Shared(SharedSeconds, WaitKind.Seconds, seconds);

    /// <summary>Waits this many seconds of unscaled time (menus under a pause).</summary>
    public static Wait Realtime(float seconds) => Shared(SharedRealtime, WaitKind.Realtime, seconds);

    private static Wait Shared(ConcurrentDictionary<float, Wait> shared, WaitKind kind, float seconds)
    {
        if (shared.TryGetValue(seconds, out Wait? wait))
        {
            return wait;
        }
        wait = new Wait(kind, seconds);
        if (shared.Count < SharedLimit)
        {
            // Another thread may have added the same length meanwhile: keep the first.
            return shared.GetOrAdd(seconds, wait);
        }
        return wait;
    }
}

internal enum WaitKind
{
    Frame,
    Seconds,
    Realtime,
}

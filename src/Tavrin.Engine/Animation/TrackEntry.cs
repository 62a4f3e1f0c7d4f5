namespace Tavrin.Engine;

/// <summary>
/// One animation played (or queued) on a track. <see cref="TrackTime"/> counts seconds of
/// this entry's own time: real frame time × the state's scale × <see cref="TimeScale"/>.
/// An unknown animation name plays nothing and lasts 0 seconds.
/// <para>
/// Entries are reused: an entry is valid until its track replaces it (a new
/// <see cref="AnimationState.SetAnimation"/>, or the queue moving on past it) or clears it;
/// after that the state may hand the same object out again for another animation. Set what
/// you need on the returned entry at once, or ask <see cref="AnimationState.GetCurrent"/>
/// again later; never keep an entry across frames.
/// </para>
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry()
    {
        AnimationName = "";
    }

    public int TrackIndex { get; private set; }

    public string AnimationName { get; private set; }

    /// <summary>The rig's animation; null when the rig has none of that name.</summary>
    public AnimationData? Animation { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Speed of this entry; 0 holds it, 2 plays it twice as fast.</summary>
    public float TimeScale { get; set; } = 1f;

    public float TrackTime { get; set; }

    /// <summary>
    /// While queued: the previous entry's <see cref="TrackTime"/> at which this one takes
    /// over. While current: seconds (of this entry's time) still to wait before it advances.
    /// </summary>
    public float Delay { get; internal set; }

    public float Duration => Animation?.Duration ?? 0f;

    /// <summary>True once the animation has played through once (at once for length 0).</summary>
    public bool IsComplete => TrackTime >= Duration;

    /// <summary>The time the pose is taken at: wrapped when looping, held at the end when not.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            if (Loop)
            {
                float t = TrackTime % duration;
                return t < 0f ? t + duration : t;
            }
            return TrackTime < duration ? TrackTime : duration;
        }
    }

    /// <summary>The entry queued after this one on the same track, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Makes this (new or recycled) entry a fresh one for the animation.</summary>
    internal void Reset(int trackIndex, string name, AnimationData? animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        AnimationName = name;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TimeScale = 1f;
        TrackTime = 0f;
        Next = null;
    }

    public override string ToString() => $"{AnimationName} (track {TrackIndex}, {TrackTime:0.###}/{Duration:0.###} s{(Loop ? ", loop" : "")})";
}

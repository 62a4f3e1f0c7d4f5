namespace Tavrin.Engine;

/// <summary>
/// Animations on numbered tracks. Each track has a current entry and a queue behind it;
/// when posing, tracks apply in ascending order, so a higher track's keyed values win.
///
/// Queue timing (<see cref="AddAnimation"/>): a queued entry takes over when the entry in
/// front of it reaches a track time of <c>delay</c>:
/// <list type="bullet">
/// <item>delay &gt; 0: counted from the start of the previous entry, in that entry's own
/// time (so its time scale counts). A longer previous animation is cut off there; a shorter
/// non-looping one holds its last pose until then.</item>
/// <item>delay ≤ 0: counted from the end of the previous entry. Not looping: its duration +
/// delay (0 follows straight on). Looping: the end of the loop in progress when queued, +
/// delay. For a previous entry of length 0, its track time when queued.</item>
/// </list>
/// The time left over at the change is carried into the new entry. On an empty track,
/// AddAnimation starts the entry at once and holds it at time 0 for <c>delay</c> seconds.
/// Unknown animation names never throw: the entry lasts 0 seconds and poses nothing.
///
/// Entries that leave a track (replaced, cleared, or passed by the queue) go back to a pool
/// owned by this state and are handed out again by later calls, so changing animations
/// every frame allocates nothing once the pool holds as many entries as were ever live at
/// once. Hence the rule of <see cref="TrackEntry"/>: an entry is valid until its track
/// replaces or clears it.
/// </summary>
public sealed class AnimationState
{
    private readonly RigData rig;
    private readonly List<TrackEntry?> tracks = [];

    /// <summary>Entries free for reuse, chained through <see cref="TrackEntry.Next"/>.</summary>
    private TrackEntry? pool;

    public AnimationState(RigData rig) => this.rig = rig;

    /// <summary>Speed of every track; multiplies each entry's own scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>One more than the highest track used so far.</summary>
    public int TrackCount => tracks.Count;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays the animation on the track now, dropping what played and was queued there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        EnsureTrack(track);
        Release(tracks[track]);
        TrackEntry entry = Take(track, name, loop, 0f);
        tracks[track] = entry;
        return entry;
    }

    /// <summary>Queues the animation after the last entry of the track (see the class notes).</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay)
    {
        EnsureTrack(track);
        TrackEntry? last = tracks[track];
        if (last == null)
        {
            TrackEntry first = Take(track, name, loop, delay > 0f ? delay : 0f);
            tracks[track] = first;
            return first;
        }
        while (last.Next != null)
        {
            last = last.Next;
        }
        TrackEntry entry = Take(track, name, loop, StartAfter(last, delay));
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Count)
        {
            Release(tracks[track]);
            tracks[track] = null;
        }
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
        {
            Release(tracks[i]);
            tracks[i] = null;
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds of game time.</summary>
    public void Update(float delta)
    {
        float scaled = delta * TimeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? entry = tracks[i];
            if (entry == null)
            {
                continue;
            }
            float step = scaled * entry.TimeScale;
            if (entry.Delay > 0f)
            {
                entry.Delay -= step;
                if (entry.Delay > 0f)
                {
                    continue;
                }
                step = -entry.Delay;
                entry.Delay = 0f;
            }
            entry.TrackTime += step;
            while (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                // Carry the time past the change over, in real seconds, into the next entry.
                float over = entry.TimeScale == 0f ? 0f : (entry.TrackTime - next.Delay) / entry.TimeScale;
                next.Delay = 0f;
                next.TrackTime = over * next.TimeScale;
                entry.Next = null;
                Release(entry);
                entry = next;
            }
            tracks[i] = entry;
        }
    }

    /// <summary>Poses the skeleton: set-up pose, then every track's animation in track order.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        for (int i = 0; i < tracks.Count; i++)
        {
            TrackEntry? entry = tracks[i];
            entry?.Animation?.Apply(skeleton, entry.AnimationTime);
        }
    }

    private static float StartAfter(TrackEntry last, float delay)
    {
        if (delay > 0f)
        {
            return delay;
        }
        float duration = last.Duration;
        if (duration <= 0f)
        {
            return last.TrackTime + delay;
        }
        if (last.Loop)
        {
            return (duration * (1 + (int)(last.TrackTime / duration))) + delay;
        }
        return MathF.Max(duration, last.TrackTime) + delay;
    }

    private TrackEntry Take(int track, string name, bool loop, float delay)
    {
        TrackEntry entry = pool ?? new TrackEntry();
        pool = entry == pool ? entry.Next : pool;
        entry.Reset(track, name, rig.FindAnimation(name), loop, delay);
        return entry;
    }

    /// <summary>Returns the entry and everything queued behind it to the pool.</summary>
    private void Release(TrackEntry? entry)
    {
        while (entry != null)
        {
            TrackEntry? next = entry.Next;
            entry.Next = pool;
            pool = entry;
            entry = next;
        }
    }

    private void EnsureTrack(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }
    }
}

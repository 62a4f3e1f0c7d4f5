namespace Tavrin.Desktop;

/// <summary>
/// Rendered strings by request, so an unchanged string is never drawn twice. An entry not
/// asked for during <see cref="KeepFrames"/> frames is released (counters that change
/// every second would otherwise pile up).
/// </summary>
internal sealed class TextCache<T>(Func<TextRequest, T?> make, Action<T> release) : IDisposable where T : class
{
    public const int KeepFrames = 300;

    private readonly Dictionary<TextRequest, Entry> entries = [];
    private readonly List<TextRequest> stale = [];
    private long frame;

    /// <summary>How many strings were rendered since the cache was made.</summary>
    public int Renders { get; private set; }

    public int Count => entries.Count;

    /// <summary>The rendered string; null for one that draws nothing.</summary>
    public T? Get(TextRequest request)
    {
        if (entries.TryGetValue(request, out Entry? entry))
        {
            entry.LastUsed = frame;
            return entry.Value;
        }
        Renders++;
        T? value = make(request);
        entries[request] = new Entry(value) { LastUsed = frame };
        return value;
    }

    /// <summary>Ends a frame; every <see cref="KeepFrames"/> frames, releases entries not used since.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0)
        {
            return;
        }
        stale.Clear();
        foreach (KeyValuePair<TextRequest, Entry> pair in entries)
        {
            if (frame - pair.Value.LastUsed > KeepFrames)
            {
                stale.Add(pair.Key);
            }
        }
        foreach (TextRequest key in stale)
        {
            if (entries.Remove(key, out Entry? gone) && gone.Value != null)
            {
                release(gone.Value);
            }
        }
    }

    public void Clear()
    {
        foreach (Entry e in entries.Values)
        {
            if (e.Value != null)
            {
                release(e.Value);
            }
        }
        entries.Clear();
    }

    public void Dispose() => Clear();

    private sealed class Entry(T? value)
    {
        public T? Value { get; } = value;

        public long LastUsed { get; set; }
    }
}

namespace Tavrin.Autoplay;

/// <summary>
/// The host's counts at one moment: objects alive (of them inactive: pooled or hidden),
/// behaviours, running sequences, colliders in the physics world, contacts, drawables the
/// renderer holds, looping voices, and managed memory after a full collection.
/// </summary>
public readonly record struct Sample(int Objects, int Inactive, int Behaviours, int Sequences, int Colliders, int Contacts,
    int Drawables, int Voices, long ManagedBytes)
{
    /// <summary>The counts alone, without memory (which moves by a little on its own).</summary>
    public (int, int, int, int, int, int, int, int) Counts => (Objects, Inactive, Behaviours, Sequences, Colliders, Contacts, Drawables, Voices);

    public override string ToString() =>
        $"{Objects} obj ({Inactive} inactive), {Behaviours} beh, {Sequences} seq, {Colliders} col, {Contacts} contacts, "
        + $"{Drawables} draw, {Voices} voices, {ManagedBytes / 1024.0 / 1024.0:F1} MiB";
}

/// <summary>
/// Keeps, for every place (a scene, or a stage or pass map with its stage value), the counts
/// of its first and its last settled visit, and memory over the whole soak.
/// </summary>
public sealed class SoakSampler
{
    /// <summary>Frames a scene runs before it counts as settled (its intro played, its pools made).</summary>
    public const int SettleFrames = 240;

    private const int LoadingSettle = 30;

    /// <summary>Place → first sample, last sample, visits sampled.</summary>
    public SortedDictionary<string, (Sample First, Sample Last, int Count)> PerPlace { get; } = new(StringComparer.Ordinal);

    /// <summary>The first and the latest sample of all, with their frames.</summary>
    public (int Frame, Sample Sample) Start { get; private set; }

    public (int Frame, Sample Sample) End { get; private set; }

    public long PeakManagedBytes { get; private set; }

    public int Samples { get; private set; }

    /// <summary>Managed memory at each settled visit of the lobby, to see a trend.</summary>
    public List<(int Frame, long Bytes)> LobbyMemory { get; } = [];

    /// <summary>True on the one frame of a visit when the scene is sampled.</summary>
    public static bool Settled(SoakDriver driver) =>
        driver.SceneFrames == (driver.Scene == SceneNames.Loading ? LoadingSettle : SettleFrames);

    public void Add(string place, int frame, Sample s)
    {
        PerPlace[place] = PerPlace.TryGetValue(place, out var seen) ? (seen.First, s, seen.Count + 1) : (s, s, 1);
        if (Samples++ == 0)
        {
            Start = (frame, s);
        }
        End = (frame, s);
        if (place == SceneNames.Start)
        {
            LobbyMemory.Add((frame, s.ManagedBytes));
        }
        PeakManagedBytes = Math.Max(PeakManagedBytes, s.ManagedBytes);
    }

    /// <summary>Places visited more than once whose counts differ between the first and the last visit.</summary>
    public List<string> Grown()
    {
        var grown = new List<string>();
        foreach (var (place, (first, last, count)) in PerPlace)
        {
            if (count > 1 && first.Counts != last.Counts)
            {
                grown.Add($"{place}: first {first}; last {last}");
            }
        }
        return grown;
    }

    public void Write(TextWriter to)
    {
        to.WriteLine($"  memory start {Start.Sample.ManagedBytes / 1048576.0:F1} MiB (frame {Start.Frame}) -> end {End.Sample.ManagedBytes / 1048576.0:F1} MiB "
            + $"(frame {End.Frame}), peak {PeakManagedBytes / 1048576.0:F1} MiB; objects {Start.Sample.Objects} -> {End.Sample.Objects}");
        to.WriteLine("  lobby memory MiB: " + string.Join(" ", LobbyMemory.Select(m => $"{m.Bytes / 1048576.0:F1}@{m.Frame / 1000}k")));
        foreach (var (place, (first, last, count)) in PerPlace)
        {
            string mark = count > 1 && first.Counts != last.Counts ? " CHANGED" : "";
            to.WriteLine($"  {place} ({count}x){mark}: first {first}");
            if (count > 1)
            {
                to.WriteLine($"  {"",-16} last  {last}");
            }
        }
    }

    /// <summary>Counts everything alive in the host after a full collection.</summary>
    public static Sample Measure(GameHost host, int voices)
    {
        int objects = 0, inactive = 0;
        var roots = new List<GameObject>();
        roots.AddRange(host.Scenes.ActiveScene.GetRootGameObjects());
        roots.AddRange(host.Scenes.PersistentScene.GetRootGameObjects());
        foreach (GameObject root in roots)
        {
            foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                objects++;
                inactive += t.gameObject.activeInHierarchy ? 0 : 1;
            }
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Sample(objects, inactive, host.BehaviourCount, host.SequenceCount, host.Physics.StaticCount + host.Physics.MoverCount,
            host.Physics.ContactCount, host.Rendering.HeldDrawableCount, voices, GC.GetTotalMemory(true));
    }
}

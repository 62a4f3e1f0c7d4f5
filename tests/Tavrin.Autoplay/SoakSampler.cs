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

/// <summary>What one place's settled visits held: the first, the first after warm-up, the last.</summary>
public readonly record struct PlaceSamples(Sample First, Sample? Warm, Sample Last, int Count, int WarmCount)
{
    /// <summary>True when the place was seen twice or more after warm-up and its counts moved between those visits.</summary>
    public bool Changed => WarmCount > 1 && Warm is Sample w && w.Counts != Last.Counts;
}

/// <summary>
/// Keeps, for every place (a scene, or a stage or pass map with its stage value), the counts
/// of its first settled visit, its first after warm-up and its last, and memory over the
/// whole soak. Warm-up is the frames it takes the game to make what lives on between scenes
/// (the first run's pools, every screen's texts once); growth after it is what counts.
/// </summary>
public sealed class SoakSampler
{
    /// <summary>Frames a scene runs before it counts as settled (its intro played, its pools made).</summary>
    public const int SettleFrames = 240;

    private const int LoadingSettle = 30;

    /// <summary>The frame from which samples count as after warm-up (0: from the first).</summary>
    public int WarmUp { get; init; }

    /// <summary>Place → its first, first after warm-up and last samples.</summary>
    public SortedDictionary<string, PlaceSamples> PerPlace { get; } = new(StringComparer.Ordinal);

    /// <summary>The first sample of all, the first after warm-up and the latest, with their frames.</summary>
    public (int Frame, Sample Sample) Start { get; private set; }

    public (int Frame, Sample Sample)? Warm { get; private set; }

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
        bool warm = frame >= WarmUp;
        PerPlace[place] = PerPlace.TryGetValue(place, out PlaceSamples seen)
            ? seen with { Warm = seen.Warm ?? (warm ? s : null), Last = s, Count = seen.Count + 1, WarmCount = seen.WarmCount + (warm ? 1 : 0) }
            : new PlaceSamples(s, warm ? s : null, s, 1, warm ? 1 : 0);
        if (Samples++ == 0)
        {
            Start = (frame, s);
        }
        if (warm && Warm == null)
        {
            Warm = (frame, s);
        }
        End = (frame, s);
        if (place == SceneNames.Start)
        {
            LobbyMemory.Add((frame, s.ManagedBytes));
        }
        PeakManagedBytes = Math.Max(PeakManagedBytes, s.ManagedBytes);
    }

    /// <summary>Places whose counts moved between their first visit after warm-up and their last.</summary>
    public List<string> Grown()
    {
        var grown = new List<string>();
        foreach (var (place, p) in PerPlace)
        {
            if (p.Changed)
            {
                grown.Add(place);
            }
        }
        return grown;
    }

    public void Write(TextWriter to)
    {
        string warm = Warm is var (wf, ws) ? $" -> after warm-up {ws.ManagedBytes / 1048576.0:F1} MiB (frame {wf})" : "";
        to.WriteLine($"  memory start {Start.Sample.ManagedBytes / 1048576.0:F1} MiB (frame {Start.Frame}){warm} -> end {End.Sample.ManagedBytes / 1048576.0:F1} MiB "
            + $"(frame {End.Frame}), peak {PeakManagedBytes / 1048576.0:F1} MiB; objects {Start.Sample.Objects} -> {End.Sample.Objects}");
        to.WriteLine("  lobby memory MiB: " + string.Join(" ", LobbyMemory.Select(m => $"{m.Bytes / 1048576.0:F1}@{m.Frame / 1000}k")));
        List<string> grown = Grown();
        to.WriteLine($"  places whose counts moved after warm-up (frame {WarmUp}): {grown.Count}{(grown.Count > 0 ? " (" + string.Join(", ", grown) + ")" : "")}");
        foreach (var (place, p) in PerPlace)
        {
            to.WriteLine($"  {place} ({p.Count}x, {p.WarmCount} after warm-up){(p.Changed ? " CHANGED" : "")}: first {p.First}");
            if (p.Warm is Sample w && p.WarmCount > 1)
            {
                to.WriteLine($"  {"",-16} warm  {w}");
            }
            if (p.Count > 1)
            {
                to.WriteLine($"  {"",-16} last  {p.Last}");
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

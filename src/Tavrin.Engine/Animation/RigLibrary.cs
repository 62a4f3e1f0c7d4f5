namespace Tavrin.Engine;

/// <summary>
/// Rigs by key ("player/tavrin", "enemy/hit"). The content project fills it at start-up; an
/// unknown key gives an empty rig of that name (no bones, no animations) so play goes on.
/// </summary>
public sealed class RigLibrary
{
    private readonly Dictionary<string, RigData> rigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigData> missing = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => rigs.Keys;

    /// <summary>Starts a new rig under this key; a key can be defined once.</summary>
    public RigData Define(string key)
    {
        if (rigs.ContainsKey(key))
        {
            throw new ArgumentException($"The rig '{key}' is defined twice.", nameof(key));
        }
        RigData rig = new(key);
        rigs[key] = rig;
        return rig;
    }

    public void Add(RigData rig)
    {
        if (!rigs.TryAdd(rig.Key, rig))
        {
            throw new ArgumentException($"The rig '{rig.Key}' is defined twice.", nameof(rig));
        }
    }

    public bool Contains(string key) => rigs.ContainsKey(key);

    /// <summary>The rig, or an empty one of that name when the key is unknown.</summary>
    public RigData Get(string key)
    {
        if (rigs.TryGetValue(key, out RigData? rig))
        {
            return rig;
        }
        if (!missing.TryGetValue(key, out rig))
        {
            rig = new RigData(key);
            missing[key] = rig;
        }
        return rig;
    }
}

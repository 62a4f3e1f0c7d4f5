namespace Tavrin.Content;

/// <summary>Every drawn sprite: the pages and the key → region table.</summary>
public sealed class SpriteAtlas : IDisposable
{
    private readonly Dictionary<string, AtlasRegion> regions;

    internal SpriteAtlas(List<AtlasPage> pages, Dictionary<string, AtlasRegion> regions, List<string> failures, double buildMilliseconds)
    {
        Pages = pages;
        this.regions = regions;
        Failures = failures;
        BuildMilliseconds = buildMilliseconds;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => regions;

    public IEnumerable<string> Keys => regions.Keys;

    public int Count => regions.Count;

    /// <summary>Pictures whose drawing threw, with the error; their cells are left empty.</summary>
    public IReadOnlyList<string> Failures { get; }

    public double BuildMilliseconds { get; }

    public bool Contains(string key) => regions.ContainsKey(key);

    public bool TryGet(string key, out AtlasRegion region) => regions.TryGetValue(key, out region);

    public void Dispose()
    {
        foreach (AtlasPage page in Pages)
        {
            page.Dispose();
        }
    }
}

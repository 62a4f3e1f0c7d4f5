using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Every drawn sprite: the pages, the key → region table, and the drawing of a page's
/// pixels on demand. A picture whose drawing throws leaves an empty cell and is listed in
/// <see cref="Failures"/>, so one broken picture never stops the game. Pages may be drawn
/// from several threads at once.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, AtlasRegion> regions;
    private readonly List<AtlasBuilder.Placement>[] byPage;
    private readonly List<string> failures = [];

    internal SpriteAtlas(List<AtlasPage> pages, List<AtlasBuilder.Placement> placements)
    {
        Pages = pages;
        regions = new Dictionary<string, AtlasRegion>(placements.Count, StringComparer.Ordinal);
        byPage = new List<AtlasBuilder.Placement>[pages.Count];
        for (int i = 0; i < byPage.Length; i++)
        {
            byPage[i] = [];
        }
        foreach (AtlasBuilder.Placement p in placements)
        {
            regions[p.Request.Key] = new AtlasRegion(p.Page, p.X, p.Y, p.Request.Width, p.Request.Height, p.Request.Pivot, p.Request.Border);
            byPage[p.Page].Add(p);
        }
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyDictionary<string, AtlasRegion> Regions => regions;

    public IEnumerable<string> Keys => regions.Keys;

    public int Count => regions.Count;

    /// <summary>Pictures whose drawing threw so far, with the error, in key order; their cells are left empty.</summary>
    public IReadOnlyList<string> Failures
    {
        get
        {
            lock (failures)
            {
                List<string> sorted = [.. failures];
                sorted.Sort(StringComparer.Ordinal);
                return sorted;
            }
        }
    }

    public bool Contains(string key) => regions.ContainsKey(key);

    public bool TryGet(string key, out AtlasRegion region) => regions.TryGetValue(key, out region);

    /// <summary>Draws one page into a new bitmap, which the caller owns.</summary>
    public SKBitmap DrawPage(int index) => DrawPage(index, out _);

    /// <summary>Draws one page into a new bitmap, which the caller owns; <paramref name="whole"/> is false when a picture on it failed.</summary>
    public SKBitmap DrawPage(int index, out bool whole)
    {
        whole = true;
        AtlasPage page = Pages[index];
        SKBitmap bitmap = new(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using SKCanvas canvas = new(bitmap);
        foreach (AtlasBuilder.Placement p in byPage[index])
        {
            int save = canvas.Save();
            try
            {
                canvas.Translate(p.X, p.Y);
                canvas.ClipRect(new SKRect(0, 0, p.Request.Width, p.Request.Height));
                p.Request.Draw(canvas);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                canvas.Clear(SKColors.Transparent);
                whole = false;
                string failure = $"{p.Request.Key}: {e.GetType().Name}: {e.Message}";
                lock (failures)
                {
                    if (!failures.Contains(failure))
                    {
                        failures.Add(failure);
                    }
                }
            }
            finally
            {
                canvas.RestoreToCount(save);
            }
        }
        canvas.Flush();
        return bitmap;
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Packs pictures onto pages with shelves (tallest first, padding around each) and draws
/// every page in parallel straight into its bitmap. A picture whose drawing throws leaves
/// an empty cell and is listed in <see cref="SpriteAtlas.Failures"/>, so one broken
/// picture never stops the game.
/// </summary>
public static class AtlasBuilder
{
    public const int DefaultPageSize = 2048;

    public static SpriteAtlas Build(IReadOnlyList<PictureRequest> requests, int pageSize = DefaultPageSize)
    {
        var watch = Stopwatch.StartNew();
        List<Placement> placements = Pack(requests, pageSize, out List<(int Width, int Height)> pageSizes);
        var pages = new AtlasPage[pageSizes.Count];
        ConcurrentBag<string> failures = [];
        Parallel.For(0, pageSizes.Count, index =>
        {
            pages[index] = DrawPage(index, pageSizes[index], placements, failures);
        });
        Dictionary<string, AtlasRegion> regions = new(requests.Count, StringComparer.Ordinal);
        foreach (Placement p in placements)
        {
            regions[p.Request.Key] = new AtlasRegion(p.Page, p.X, p.Y, p.Request.Width, p.Request.Height, p.Request.Pivot, p.Request.Border);
        }
        List<string> failed = [.. failures.OrderBy(f => f, StringComparer.Ordinal)];
        return new SpriteAtlas([.. pages], regions, failed, watch.Elapsed.TotalMilliseconds);
    }

    /// <summary>Shelf packing; each page is cut to the height its shelves use.</summary>
    internal static List<Placement> Pack(IReadOnlyList<PictureRequest> requests, int pageSize, out List<(int Width, int Height)> pageSizes)
    {
        const int pad = StyleRules.AtlasPadding;
        List<PictureRequest> order = [.. requests];
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : string.CompareOrdinal(a.Key, b.Key));
        List<Placement> placements = new(order.Count);
        pageSizes = [];
        int page = -1, shelfY = 0, shelfHeight = 0, cursorX = 0;
        foreach (PictureRequest r in order)
        {
            int w = r.Width + (2 * pad), h = r.Height + (2 * pad);
            if (w > pageSize || h > pageSize)
            {
                // Too big for a shared page: a page of its own.
                pageSizes.Add((w, h));
                placements.Add(new Placement(r, pageSizes.Count - 1, pad, pad));
                page = -1;
                continue;
            }
            if (page >= 0 && cursorX + w > pageSize)
            {
                shelfY += shelfHeight;
                shelfHeight = 0;
                cursorX = 0;
            }
            if (page < 0 || shelfY + h > pageSize)
            {
                pageSizes.Add((pageSize, 0));
                page = pageSizes.Count - 1;
                shelfY = 0;
                shelfHeight = 0;
                cursorX = 0;
            }
            placements.Add(new Placement(r, page, cursorX + pad, shelfY + pad));
            cursorX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageSizes[page] = (pageSize, Math.Max(pageSizes[page].Height, shelfY + h));
        }
        for (int i = 0; i < pageSizes.Count; i++)
        {
            pageSizes[i] = (pageSizes[i].Width, Math.Max(4, (pageSizes[i].Height + 3) & ~3));
        }
        return placements;
    }

    private static AtlasPage DrawPage(int index, (int Width, int Height) size, List<Placement> placements, ConcurrentBag<string> failures)
    {
        SKBitmap bitmap = new(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using SKCanvas canvas = new(bitmap);
        foreach (Placement p in placements)
        {
            if (p.Page != index)
            {
                continue;
            }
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
                failures.Add($"{p.Request.Key}: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                canvas.RestoreToCount(save);
            }
        }
        canvas.Flush();
        return new AtlasPage(index, bitmap);
    }

    internal readonly record struct Placement(PictureRequest Request, int Page, int X, int Y);
}

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Where a page's pixels come from: the disk cache when it holds a sound copy, else drawn
/// there and then (and the cache refreshed). Nothing is kept in memory: the caller takes
/// the rows as they come. <see cref="FillCache"/> draws, in the background, the pages the
/// cache lacks, so that later pages come from the disk; one page is never made twice at once.
/// </summary>
public sealed class AtlasPageSource
{
    private readonly AtlasCache? cache;
    private readonly Lock[] pageLocks;

    public AtlasPageSource(SpriteAtlas atlas, AtlasCache? cache)
    {
        Atlas = atlas;
        this.cache = cache;
        pageLocks = new Lock[atlas.Pages.Count];
        for (int i = 0; i < pageLocks.Length; i++)
        {
            pageLocks[i] = new Lock();
        }
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>Hands page <paramref name="index"/>'s rows to <paramref name="rows"/>; <paramref name="buffer"/> must hold a row at least.</summary>
    public PageOrigin Copy(int index, byte[] buffer, PageRows rows)
    {
        AtlasPage page = Atlas.Pages[index];
        if (buffer.Length < page.Stride)
        {
            throw new ArgumentException($"The buffer holds less than one row of page {index}.", nameof(buffer));
        }
        lock (pageLocks[index])
        {
            if (cache != null && cache.TryRead(page, buffer, rows))
            {
                return PageOrigin.Cache;
            }
            using SKBitmap bitmap = Atlas.DrawPage(index, out bool whole);
            ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
            int rowsPerStrip = buffer.Length / page.Stride;
            for (int y = 0; y < page.Height; y += rowsPerStrip)
            {
                int count = Math.Min(rowsPerStrip, page.Height - y);
                pixels.Slice(y * page.Stride, count * page.Stride).CopyTo(buffer);
                rows(y, count, buffer);
            }
            // A page with a broken picture is drawn again next time, so that the fault is seen.
            return whole && cache != null && cache.Write(page, pixels) ? PageOrigin.Stored : PageOrigin.Drawn;
        }
    }

    /// <summary>Removes stale files, then draws and stores every page the cache lacks, up to <paramref name="workers"/> at a time.</summary>
    public void FillCache(int workers, CancellationToken stop)
    {
        if (cache == null)
        {
            return;
        }
        cache.RemoveStale();
        ParallelOptions options = new() { MaxDegreeOfParallelism = Math.Max(1, workers), CancellationToken = stop };
        bool unwritable = false;
        try
        {
            Parallel.For(0, Atlas.Pages.Count, options, (index, loop) =>
            {
                AtlasPage page = Atlas.Pages[index];
                lock (pageLocks[index])
                {
                    if (stop.IsCancellationRequested || Volatile.Read(ref unwritable) || cache.Holds(page))
                    {
                        return;
                    }
                    using SKBitmap bitmap = Atlas.DrawPage(index, out bool whole);
                    if (whole && !cache.Write(page, bitmap.GetPixelSpan()))
                    {
                        // A folder that cannot be written: drawing ahead would be wasted.
                        Volatile.Write(ref unwritable, true);
                        loop.Stop();
                    }
                }
            });
        }
        catch (OperationCanceledException)
        {
            // Stopped with the game; the rest is drawn next time.
        }
    }
}

/// <summary>Where a page's pixels came from.</summary>
public enum PageOrigin
{
    /// <summary>Read from a sound cache file.</summary>
    Cache,

    /// <summary>Drawn now and stored in the cache for next time.</summary>
    Stored,

    /// <summary>Drawn now; the cache does not hold it (none, unwritable, or a picture failed).</summary>
    Drawn,
}

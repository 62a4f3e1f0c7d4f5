/*
 * Checks that atlas pages kept on disk give the same pixels as pages drawn afresh, and that a bad,
 * stale or unwritable cache only leads to drawing again. The tests put a page source over an
 * atlas, with a cache or with null for none, and read pages through Pixels, which returns the
 * bytes and the PageOrigin. The order of reads matters: the first read through an empty cache
 * draws and stores a page, and the next one comes from the file. Spoil damages a stored file
 * between two reads.
 */
using SkiaSharp;

namespace Tavrin.Content.Tests.Atlas;

public sealed class AtlasCacheTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so the fresh Guid gives each
    /// its own folder and repeated runs can't see one another's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-atlas-cache-" + Guid.NewGuid().ToString("N"));

    public enum Damage
    {
        FlippedPixel,
        FlippedChecksum,
        CutShort,
        LongerThanThePage,
        Empty,
        NotAPageFile,
        AnotherKeysFile,
        AnotherPagesFile,
    }

    public void Dispose()
    {
        // A test may never have created the folder; Directory.Delete then throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here too.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    [Fact]
    public void Every_page_from_the_cache_is_the_pixels_drawn_without_it()
    {
        SpriteAtlas atlas = ContentLoader.Atlas;
        AtlasPageSource cached = new(atlas, new AtlasCache(folder, Key));
        AtlasPageSource uncached = new(atlas, null);

        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            byte[] drawn = Pixels(uncached, i, out PageOrigin plain);
            byte[] stored = Pixels(cached, i, out PageOrigin first);
            byte[] read = Pixels(cached, i, out PageOrigin second);

            Assert.Equal((PageOrigin.Drawn, PageOrigin.Stored, PageOrigin.Cache), (plain, first, second));
            Assert.True(drawn.AsSpan().SequenceEqual(stored), $"page {i} ({atlas.Pages[i].Sheet}) differs once stored");
            Assert.True(drawn.AsSpan().SequenceEqual(read), $"page {i} ({atlas.Pages[i].Sheet}) differs from the cache");
        }
        Assert.Empty(atlas.Failures);
    }

    [Theory]
    [InlineData(Damage.FlippedPixel)]
    [InlineData(Damage.FlippedChecksum)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.LongerThanThePage)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.NotAPageFile)]
    [InlineData(Damage.AnotherKeysFile)]
    [InlineData(Damage.AnotherPagesFile)]
    public void A_damaged_or_stale_page_file_is_never_used_but_drawn_again_and_replaced(Damage damage)
    {
        SpriteAtlas atlas = SmallAtlas();
        AtlasCache cache = new(folder, Key);
        AtlasPageSource source = new(atlas, cache);
        byte[] truth = Pixels(new AtlasPageSource(atlas, null), 0, out _);
        Pixels(source, 0, out _);
        // Page 1 has to be on disk as well, because Damage.AnotherPagesFile copies its file over
        // that of page 0.
        Pixels(source, 1, out _);
        string file = cache.PathOf(atlas.Pages[0]);
        Spoil(file, damage, atlas, cache);

        byte[] again = Pixels(source, 0, out PageOrigin origin);
        byte[] after = Pixels(source, 0, out PageOrigin next);

        // Stored means the bad file was rejected and the page drawn and written again; the Cache
        // origin of the following read then shows that the replacement is usable.
        Assert.Equal(PageOrigin.Stored, origin);
        Assert.Equal(truth, again);
        Assert.Equal(PageOrigin.Cache, next);
        Assert.Equal(truth, after);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_time()
    {
        // A file where the cache folder should be: nothing can be stored under it.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), Path.GetFileName(folder)), "in the way");
        string blocked = Path.Combine(Path.GetTempPath(), Path.GetFileName(folder));
        try
        {
            SpriteAtlas atlas = SmallAtlas();
            AtlasPageSource source = new(atlas, new AtlasCache(blocked, Key));

            source.FillCache(2, CancellationToken.None);
            byte[] pixels = Pixels(source, 0, out PageOrigin origin);

            Assert.Equal(PageOrigin.Drawn, origin);
            Assert.Equal(Pixels(new AtlasPageSource(atlas, null), 0, out _), pixels);
        }
        finally
        {
            // Dispose deletes a directory, not a file, so the blocking file has to go here, even
            // when an assertion fails.
            File.Delete(blocked);
        }
    }

    [Fact]
    public void Filling_the_cache_stores_every_page_and_removes_files_of_other_keys()
    {
        SpriteAtlas atlas = SmallAtlas();
        AtlasCache cache = new(folder, Key);
        Directory.CreateDirectory(cache.Folder);
        string stale = Path.Combine(cache.Folder, "fedcba9876543210-000.page");
        File.WriteAllText(stale, "old");

        new AtlasPageSource(atlas, cache).FillCache(2, CancellationToken.None);

        Assert.All(atlas.Pages, page => Assert.True(cache.Holds(page), $"page {page.Index}"));
        Assert.False(File.Exists(stale));
        AtlasPageSource source = new(atlas, cache);
        for (int i = 0; i < atlas.Pages.Count; i++)
        {
            Pixels(source, i, out PageOrigin origin);
            Assert.Equal(PageOrigin.Cache, origin);
        }
    }

    [Fact]
    public void A_page_with_a_broken_picture_is_not_stored_so_the_fault_shows_again()
    {
        // Drawing the second picture throws, which leaves its page incomplete. Were that page
        // stored, later reads would come from the file, the drawing code would not run and the
        // failure would go unreported.
        PictureRequest[] requests =
        [
            new("fine", 40, 40, new Vector2(0.5f, 0.5f), c => c.Clear(SKColors.Teal)),
            new("broken", 20, 20, new Vector2(0.5f, 0.5f), _ => throw new InvalidOperationException("no")),
        ];
        SpriteAtlas atlas = AtlasBuilder.Build(requests);
        AtlasCache cache = new(folder, Key);

        Pixels(new AtlasPageSource(atlas, cache), 0, out PageOrigin origin);

        Assert.Equal(PageOrigin.Drawn, origin);
        Assert.False(cache.Holds(atlas.Pages[0]));
    }

    /// <summary>Several pages of pictures that differ in every pixel.</summary>
    private static SpriteAtlas SmallAtlas()
    {
        List<PictureRequest> requests = [];
        for (int i = 0; i < 6; i++)
        {
            byte shade = (byte)(40 * i);
            requests.Add(new PictureRequest("p" + i, 60, 60, new Vector2(0.5f, 0.5f), c =>
            {
                using SKPaint paint = new()
                {
                    Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(60, 60), [new SKColor(shade, 90, 200), new SKColor(250, shade, 20, 120)], SKShaderTileMode.Clamp),
                };
                c.DrawRect(0, 0, 60, 60, paint);
            }));
        }
        // With 2 px of padding on each side a picture takes 64 px, so a 128 px page holds four and
        // the six need two pages. The assertion below guards this because the damage test uses
        // page 1.
        SpriteAtlas atlas = AtlasBuilder.Build(requests, pageSize: 128);
        Assert.True(atlas.Pages.Count >= 2);
        return atlas;
    }

    private static void Spoil(string file, Damage damage, SpriteAtlas atlas, AtlasCache cache)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case Damage.FlippedPixel:
                // XOR changes the byte whatever it held, and the length stays the same, so a
                // length check alone would miss it.
                bytes[^100] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case Damage.FlippedChecksum:
                bytes[50] ^= 0x01;
                File.WriteAllBytes(file, bytes);
                break;
            case Damage.CutShort:
                File.WriteAllBytes(file, bytes[..^7]);
                break;
            case Damage.LongerThanThePage:
                File.WriteAllBytes(file, [.. bytes, 0, 0, 0, 0]);
                break;
            case Damage.Empty:
                File.WriteAllBytes(file, []);
                break;
            case Damage.NotAPageFile:
                Array.Fill(bytes, (byte)'x', 0, 16);
                File.WriteAllBytes(file, bytes);
                break;
            case Damage.AnotherKeysFile:
                // The other cache needs a folder of its own: filling removes files of other keys,
                // so in the shared folder it would delete the one being tested. The copied file is
                // valid in itself but was made for a different key.
                AtlasCache other = new(Path.Combine(Path.GetDirectoryName(cache.Folder)!, "other"), "fedcba9876543210");
                new AtlasPageSource(atlas, other).FillCache(1, CancellationToken.None);
                File.Copy(other.PathOf(atlas.Pages[0]), file, overwrite: true);
                break;
            case Damage.AnotherPagesFile:
                File.Copy(cache.PathOf(atlas.Pages[1]), file, overwrite: true);
                break;
        }
    }

    /// <summary>A page's whole pixels through a buffer of three rows, so that it comes in many strips.</summary>
    private static byte[] Pixels(AtlasPageSource source, int index, out PageOrigin origin)
    {
        AtlasPage page = source.Atlas.Pages[index];
        byte[] whole = new byte[page.ByteCount];
        int next = 0;
        // The five spare bytes don't make up a row, so the source must cope with a buffer that is
        // no exact multiple of the stride. Each strip has to start where the last ended, which
        // rules out gaps, overlaps and reordering.
        origin = source.Copy(index, new byte[(page.Stride * 3) + 5], (y, count, buffer) =>
        {
            Assert.Equal(next, y);
            // The buffer is longer than the rows delivered, so only count rows are taken. The last
            // strip may be shorter: 128 rows in strips of three end with one of two.
            buffer.AsSpan(0, count * page.Stride).CopyTo(whole.AsSpan(y * page.Stride));
            next = y + count;
        });
        Assert.Equal(page.Height, next);
        return whole;
    }
}

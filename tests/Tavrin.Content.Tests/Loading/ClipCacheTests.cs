/*
 * Checks that a clip file written by ClipCache reads back exactly, and that a damaged one gives
 * null, not wrong audio. Write puts a list of clips into one file at FilePath, which differs by
 * key, and TryRead returns the list or null, so a caller can tell when it has no usable clips.
 */
namespace Tavrin.Content.Tests.Loading;

public sealed class ClipCacheTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tavrin-clip-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
    public void Clips_come_back_from_the_cache_exactly_as_they_were_made()
    {
        IReadOnlyList<AudioClip> made = ContentLoader.Clips;
        ClipCache cache = new(folder, Key);

        Assert.True(cache.Write(made));
        List<AudioClip>? read = cache.TryRead();

        Assert.NotNull(read);
        Assert.Equal(made.Count, read.Count);
        for (int i = 0; i < made.Count; i++)
        {
            Assert.Equal((made[i].name, made[i].SampleRate, made[i].Channels), (read[i].name, read[i].SampleRate, read[i].Channels));
            Assert.Equal(made[i].Samples, read[i].Samples);
        }
    }

    [Theory]
    [InlineData("flip a sample")]
    [InlineData("flip the key")]
    [InlineData("cut short")]
    [InlineData("add a byte")]
    [InlineData("empty")]
    [InlineData("huge clip length")]
    public void A_damaged_or_stale_clip_file_is_never_used(string damage)
    {
        ClipCache cache = new(folder, Key);
        Assert.True(cache.Write([new AudioClip("sfx/a", [1, 2, 3, 4, 5, 6, 7], 22050), new AudioClip("music/b", [9, -9, 300], 44100, 2)]));
        byte[] bytes = File.ReadAllBytes(cache.FilePath);
        // Each case must make TryRead return null without throwing. In the last, offset 63 is the
        // highest byte of a little-endian count, so flipping 0x40 turns 7 into 1,073,741,831
        // samples, far more than the file holds.
        byte[] spoiled = damage switch
        {
            "flip a sample" => Flip(bytes, bytes.Length - 2),
            "flip the key" => Flip(bytes, 14),
            "cut short" => bytes[..^3],
            "add a byte" => [.. bytes, 0],
            "empty" => [],
            // The first clip's sample count (after its name length, rate and channels) made enormous.
            _ => Flip(bytes, 48 + 12 + 3),
        };
        File.WriteAllBytes(cache.FilePath, spoiled);

        Assert.Null(cache.TryRead());
        // A key under which nothing was written gives null as well, not an exception.
        Assert.Null(new ClipCache(folder, "fedcba9876543210").TryRead());
    }

    [Fact]
    public void Stale_clip_files_are_removed()
    {
        ClipCache old = new(folder, "fedcba9876543210");
        ClipCache now = new(folder, Key);
        Assert.True(old.Write([new AudioClip("sfx/a", [1, 2], 22050)]));
        Assert.True(now.Write([new AudioClip("sfx/a", [3, 4], 22050)]));

        now.RemoveStale();

        Assert.False(File.Exists(old.FilePath));
        // Removing stale files must spare the file of the current key.
        Assert.NotNull(now.TryRead());
    }

    /// <summary>
    /// Works on a copy, so the input stays as read, and XOR guarantees that the byte changes.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = [.. bytes];
        copy[at] ^= 0x40;
        return copy;
    }
}

using System.Text;

namespace Tavrin.Content;

/// <summary>What the atlas and clip caches share: whole-file writes by rename, and which errors mean "no cache".</summary>
internal static class CacheFiles
{
    /// <summary>Bytes the content key takes in a header.</summary>
    public const int KeyBytes = 16;


    /// <summary>The content key as it stands in a header: its first 16 ASCII characters, space-padded.</summary>
    public static void WriteKey(string key, Span<byte> into) => Encoding.ASCII.GetBytes(key.PadRight(KeyBytes).AsSpan(0, KeyBytes), into[..KeyBytes]);

    /// <summary>
    /// Deletes the files of <paramref name="folder"/> that <paramref name="keep"/> refuses
    /// (by name), and temporary files more than ten minutes old, left by a run that stopped
    /// while writing (younger ones may be another run's, still being written).
    /// </summary>
    public static void RemoveStale(string folder, Func<string, bool> keep)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            foreach (string path in Directory.EnumerateFiles(folder))
            {
                string name = Path.GetFileName(path);
                bool stale = name.EndsWith(".tmp", StringComparison.Ordinal)
                    ? File.GetLastWriteTimeUtc(path) < DateTime.UtcNow.AddMinutes(-10)
                    : !keep(name);
                if (stale)
                {
                    TryDelete(path);
                }
            }
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Left for the next run.
        }
    }

    public static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Harmless: it is overwritten or removed later.
        }
    }
}

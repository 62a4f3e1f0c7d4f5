using System.Text;

namespace Tavrin.Content;

/// <summary>What the atlas and clip caches share: whole-file writes by rename, and which errors mean "no cache".</summary>
internal static class CacheFiles
{
    /// <summary>Bytes the content key takes in a header.</summary>
    public const int KeyBytes = 16;


    /// <summary>The content key as it stands in a header: its first 16 ASCII characters, space-padded.</summary>
    public static void WriteKey(string key, Span<byte> into) => Encoding.ASCII.GetBytes(key.PadRight(KeyBytes).AsSpan(0, KeyBytes), into[..KeyBytes]);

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

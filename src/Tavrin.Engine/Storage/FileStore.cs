using System.Text;

namespace Tavrin.Engine;

/// <summary>
/// Text files for saves. Reads never throw: a missing or unreadable file reads as null (or
/// no lines). A write goes whole to a temporary sibling ("name.tmp"), is flushed to disk and
/// then renamed over the old file, so a crash or a failed write leaves the old file as it
/// was; a failed write answers false instead of throwing. Text is UTF-8 without a BOM.
/// </summary>
public static class FileStore
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string path) => File.Exists(path);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    /// <summary>Creates the folder and any missing parents; false when it cannot.</summary>
    public static bool CreateDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return false;
        }
    }

    /// <summary>The whole file, or null when it is missing or cannot be read.</summary>
    public static string? ReadAllText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return null;
        }
    }

    /// <summary>The file's lines (no line ends); empty when it is missing or cannot be read.</summary>
    public static string[] ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path, Utf8) : [];
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return [];
        }
    }

    /// <summary>The first line, or null when the file is missing, empty or unreadable.</summary>
    public static string? ReadFirstLine(string path)
    {
        string[] lines = ReadLines(path);
        return lines.Length == 0 ? null : lines[0];
    }

    /// <summary>Replaces the file with this text atomically; false (old file intact) on failure.</summary>
    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text));

    /// <summary>
    /// Puts a copy of <paramref name="source"/>'s bytes, as they are, in place of
    /// <paramref name="destination"/>, atomically; false (destination intact) on failure.
    /// </summary>
    public static bool CopyFile(string source, string destination)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(source);
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return false;
        }
        return WriteAllBytes(destination, bytes);
    }

    private static bool WriteAllBytes(string path, byte[] bytes)
    {
        string temp = path + TempSuffix;
        try
        {
            using (FileStream stream = new(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>Writes the lines, each ended by "\n", atomically.</summary>
    public static bool WriteAllLines(string path, IEnumerable<string> lines)
    {
        StringBuilder text = new();
        foreach (string line in lines)
        {
            text.Append(line).Append('\n');
        }
        return WriteAllText(path, text.ToString());
    }

    public static bool Delete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // A stray temp file is replaced by the next write.
        }
    }

    private static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}

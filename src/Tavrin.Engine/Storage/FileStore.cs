using System.Text;

namespace Tavrin.Engine;

/// <summary>
/// Text files for saves. Reads never throw: they tell a missing file from one that exists
/// but cannot be read. A write goes whole to a temporary sibling of its own
/// ("name.PID-N.tmp", so two programs writing one file never share one), is flushed to
/// disk and then renamed over the old file, so a crash or a failed write leaves the old
/// file as it was; a failed write answers false with the reason instead of throwing.
/// Text is UTF-8 without a BOM.
/// </summary>
public static class FileStore
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static int tempCount;

    public static bool Exists(string path) => File.Exists(path);

    public static bool DirectoryExists(string path) => Directory.Exists(path);

    /// <summary>Whether anything (a file or a folder) stands at the path.</summary>
    public static bool IsTaken(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>Creates the folder and any missing parents; false when it cannot.</summary>
    public static bool CreateDirectory(string path) => CreateDirectory(path, out _);

    /// <summary>Creates the folder and any missing parents; false, with the reason, when it cannot.</summary>
    public static bool CreateDirectory(string path, out string? error)
    {
        error = null;
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            error = FileInTheWay(path) is string file ? $"'{file}' is a file, not a folder" : e.Message;
            return false;
        }
    }

    /// <summary>Reads the whole file; <paramref name="text"/> is "" unless it was read.</summary>
    public static FileRead TryReadAllText(string path, out string text, out string? error)
    {
        text = "";
        error = null;
        if (Directory.Exists(path))
        {
            error = "a folder stands in its place";
            return FileRead.Unreadable;
        }
        try
        {
            text = File.ReadAllText(path, Utf8);
            return FileRead.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return IsTaken(path) ? Unreadable(e, out error) : FileRead.Missing;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            return Unreadable(e, out error);
        }
    }

    /// <summary>The whole file, or null when it is missing or cannot be read.</summary>
    public static string? ReadAllText(string path) => TryReadAllText(path, out string text, out _) == FileRead.Read ? text : null;

    /// <summary>The file's lines (no line ends); empty when it is missing or cannot be read.</summary>
    public static string[] ReadLines(string path)
    {
        string? text = ReadAllText(path);
        if (text == null)
        {
            return [];
        }
        using StringReader reader = new(text);
        List<string> lines = [];
        while (reader.ReadLine() is string line)
        {
            lines.Add(line);
        }
        return [.. lines];
    }

    /// <summary>The first line, or null when the file is missing, empty or unreadable.</summary>
    public static string? ReadFirstLine(string path)
    {
        string[] lines = ReadLines(path);
        return lines.Length == 0 ? null : lines[0];
    }

    /// <summary>Replaces the file with this text atomically; false (old file intact) on failure.</summary>
    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, Utf8.GetBytes(text), out _);

    /// <summary>Replaces the file with this text atomically; false (old file intact), with the reason, on failure.</summary>
    public static bool WriteAllText(string path, string text, out string? error) => WriteAllBytes(path, Utf8.GetBytes(text), out error);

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
        return WriteAllBytes(destination, bytes, out _);
    }

    /// <summary>Replaces the file with these bytes atomically; false (old file intact), with the reason, on failure.</summary>
    public static bool WriteAllBytes(string path, byte[] bytes, out string? error)
    {
        error = null;
        if (Directory.Exists(path))
        {
            error = "a folder stands in its place";
            return false;
        }
        string temp = TempPathFor(path);
        try
        {
            using (FileStream stream = new(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            error = e.Message;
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

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="fileName"/> in
    /// <paramref name="folder"/> left behind (a program killed mid-write); the count deleted.
    /// Only call it while no other program writes there.
    /// </summary>
    public static int RemoveStrayTemps(string folder, string fileName)
    {
        int removed = 0;
        try
        {
            foreach (string stray in Directory.EnumerateFiles(folder, fileName + "*" + TempSuffix))
            {
                if (Delete(stray))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // No folder, or one that cannot be listed: nothing of ours to remove.
        }
        return removed;
    }

    // The path itself or the nearest of its parents that exists, when that is a file.
    private static string? FileInTheWay(string path)
    {
        try
        {
            for (string? at = Path.GetFullPath(path); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            {
                if (File.Exists(at))
                {
                    return at;
                }
                if (Directory.Exists(at))
                {
                    return null;
                }
            }
        }
        catch (Exception e) when (IsIoFailure(e))
        {
            // No better reason to give.
        }
        return null;
    }

    // A name no other write uses: another program differs in its id, this one counts.
    private static string TempPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref tempCount)}{TempSuffix}";

    private static FileRead Unreadable(Exception e, out string? error)
    {
        error = e.Message;
        return FileRead.Unreadable;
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
            // A stray temp file is removed at the next start.
        }
    }

    private static bool IsIoFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}

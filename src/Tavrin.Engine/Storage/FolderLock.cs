namespace Tavrin.Engine;

/// <summary>
/// Marks a folder as in use by one program: an exclusive lock on a file beside it
/// ("folder.lock"), so the folder itself holds only what its owner puts there. The
/// system frees the lock when its holder ends, even when it is killed, so a stale lock
/// never blocks the next start.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string Suffix = ".lock";

    private FileStream? stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The file that carries the lock of <paramref name="folder"/>.</summary>
    public static string PathFor(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Suffix;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>; null when it cannot, with
    /// <paramref name="heldElsewhere"/> set when another holder has it (rather than the
    /// lock file being impossible to make, e.g. beside a read-only folder).
    /// </summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path;
        try
        {
            path = PathFor(folder);
            string? parent = Path.GetDirectoryName(path);
            if (parent != null)
            {
                Directory.CreateDirectory(parent);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
        try
        {
            // FileShare.None is an exclusive lock on every system .NET runs on (flock on Unix).
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}

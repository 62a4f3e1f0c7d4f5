namespace Tavrin.Content;

/// <summary>
/// Writes a cache file under a temporary name and renames it into place on
/// <see cref="Commit"/>, so that a reader sees the old file or the whole new one. Disposed
/// without a commit, the temporary file is removed.
/// </summary>
internal sealed class CacheFileWriter : IDisposable
{
    private readonly string path;
    private readonly string temp;
    private bool committed;

    private CacheFileWriter(string path, string temp, FileStream stream)
    {
        this.path = path;
        this.temp = temp;
        Stream = stream;
    }

    public FileStream Stream { get; }

    /// <summary>A writer for <paramref name="path"/>, or null when its folder cannot be written.</summary>
    public static CacheFileWriter? Open(string path)
    {
        string temp = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new CacheFileWriter(path, temp, new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16));
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            return null;
        }
    }

    /// <summary>Closes the file and puts it in place; false when that fails.</summary>
    public bool Commit()
    {
        try
        {
            Stream.Dispose();
            File.Move(temp, path, overwrite: true);
            committed = true;
            return true;
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            return false;
        }
    }

    public void Dispose()
    {
        Stream.Dispose();
        if (!committed)
        {
            CacheFiles.TryDelete(temp);
        }
    }
}

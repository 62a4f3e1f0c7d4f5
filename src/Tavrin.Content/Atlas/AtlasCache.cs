using System.Buffers.Binary;

namespace Tavrin.Content;

/// <summary>
/// Atlas pages kept on disk between runs, one file a page in the "atlas" folder of the cache
/// folder, named and headed by the content key (<see cref="ContentVersion"/>). A file is
/// used only when its header matches the page exactly and its pixels' checksum is right;
/// anything else is as good as missing. Files are written whole under a temporary name and
/// then renamed, so a reader never sees half a file. A cache that cannot be read or written
/// only costs time.
/// </summary>
public sealed class AtlasCache
{
    public const string FolderName = "atlas";
    private const string Extension = ".page";
    private const int HeaderSize = 56;
    private static readonly byte[] Magic = "TAVRINPG"u8.ToArray();

    public AtlasCache(string cacheRoot, string key)
    {
        Folder = Path.Combine(cacheRoot, FolderName);
        Key = key;
    }

    public string Folder { get; }

    public string Key { get; }

    public string PathOf(AtlasPage page) => Path.Combine(Folder, $"{Key}-{page.Index:D3}{Extension}");

    /// <summary>True when the page's file is there with the right header and length (its pixels are checked on use).</summary>
    public bool Holds(AtlasPage page)
    {
        using FileStream? file = OpenChecked(page);
        return file != null;
    }

    /// <summary>
    /// Reads the page's file into <paramref name="rows"/> a strip of whole rows at a time,
    /// but only after a first pass has found its checksum right; false (and nothing handed
    /// over) when the file is missing, stale or damaged.
    /// </summary>
    public bool TryRead(AtlasPage page, byte[] buffer, PageRows rows)
    {
        try
        {
            using FileStream? file = OpenChecked(page, out ulong expected);
            if (file == null)
            {
                return false;
            }
            int rowsPerStrip = buffer.Length / page.Stride;
            ContentChecksum sum = new();
            for (int y = 0; y < page.Height; y += rowsPerStrip)
            {
                int count = Math.Min(rowsPerStrip, page.Height - y);
                Span<byte> strip = buffer.AsSpan(0, count * page.Stride);
                file.ReadExactly(strip);
                sum.Add(strip);
            }
            if (sum.Value != expected)
            {
                return false;
            }
            file.Position = HeaderSize;
            for (int y = 0; y < page.Height; y += rowsPerStrip)
            {
                int count = Math.Min(rowsPerStrip, page.Height - y);
                file.ReadExactly(buffer.AsSpan(0, count * page.Stride));
                rows(y, count, buffer);
            }
            return true;
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            return false;
        }
    }

    /// <summary>Stores a page's pixels; false when the cache folder cannot be written.</summary>
    public bool Write(AtlasPage page, ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != page.ByteCount)
        {
            throw new ArgumentException($"Page {page.Index} holds {page.ByteCount} bytes, not {pixels.Length}.", nameof(pixels));
        }
        using CacheFileWriter? writer = CacheFileWriter.Open(PathOf(page));
        if (writer == null)
        {
            return false;
        }
        try
        {
            writer.Stream.Write(Header(page, ContentChecksum.Of(pixels)));
            writer.Stream.Write(pixels);
            return writer.Commit();
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            return false;
        }
    }

    /// <summary>Deletes pages of other keys and temporary files left by a run that stopped while writing.</summary>
    public void RemoveStale() =>
        CacheFiles.RemoveStale(Folder, name => name.StartsWith(Key + "-", StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal));

    private FileStream? OpenChecked(AtlasPage page) => OpenChecked(page, out _);

    private FileStream? OpenChecked(AtlasPage page, out ulong checksum)
    {
        checksum = 0;
        FileStream? file = null;
        try
        {
            file = new FileStream(PathOf(page), FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length != HeaderSize + (long)page.ByteCount || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize)
            {
                file.Dispose();
                return null;
            }
            Span<byte> expected = stackalloc byte[HeaderSize];
            Header(page, 0).CopyTo(expected);
            // Everything but the checksum must match what this page is now.
            if (!header[..^8].SequenceEqual(expected[..^8]))
            {
                file.Dispose();
                return null;
            }
            checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[^8..]);
            return file;
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            file?.Dispose();
            return null;
        }
    }

    private byte[] Header(AtlasPage page, ulong checksum)
    {
        byte[] header = new byte[HeaderSize];
        Span<byte> h = header;
        Magic.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], 1);
        CacheFiles.WriteKey(Key, h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], page.Index);
        BinaryPrimitives.WriteInt32LittleEndian(h[32..], page.Width);
        BinaryPrimitives.WriteInt32LittleEndian(h[36..], page.Height);
        BinaryPrimitives.WriteInt64LittleEndian(h[40..], page.ByteCount);
        BinaryPrimitives.WriteUInt64LittleEndian(h[48..], checksum);
        return header;
    }

}

/// <summary>Receives a page's pixels: <paramref name="count"/> whole rows from row <paramref name="y"/>, at the start of <paramref name="buffer"/>.</summary>
public delegate void PageRows(int y, int count, byte[] buffer);

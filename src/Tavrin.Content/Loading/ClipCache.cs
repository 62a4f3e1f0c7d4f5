/*
 * Stores a list of audio clips in one file and loads it back, so that a run with the same key need
 * not make them again. Write lays down an empty header, then for each clip 16 bytes of fields, the
 * UTF-8 name and the raw 16-bit samples, and returns to fill in the header once the body length
 * and checksum are known. TryRead walks the same layout and hands out clips only after the last
 * check. Both get their header bytes from Header, so a change of layout must be made in all three
 * methods together.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Tavrin.Content;

/// <summary>
/// The synthesised clips kept on disk between runs: one file in the "clips" folder of the
/// cache folder, named and headed by the content key. It is used only when its header
/// matches and the checksum of everything after it is right; a missing, stale, cut or
/// damaged file is as good as none. Written under a temporary name, then renamed.
/// </summary>
public sealed class ClipCache
{
    public const string FolderName = "clips";
    /// <summary>
    /// 8 bytes of magic, 4 for the number 1, 16 of key, 4 for the clip count, 8 for the body length
    /// and 8 for the checksum make 48.
    /// </summary>
    private const int HeaderSize = 48;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters. Write refuses longer names because TryRead reads
    /// each name into a buffer of this size.
    /// </summary>
    private const int MaxNameBytes = 256;
    private static readonly byte[] Magic = "TAVRINCL"u8.ToArray();

    public ClipCache(string cacheRoot, string key)
    {
        Folder = Path.Combine(cacheRoot, FolderName);
        Key = key;
        FilePath = Path.Combine(Folder, key + ".clips");
    }

    public string Folder { get; }

    public string Key { get; }

    public string FilePath { get; }

    /// <summary>The stored clips, or null when the file is missing, stale or damaged.</summary>
    public List<AudioClip>? TryRead()
    {
        // Samples are copied as they lie in memory, while the fields are little-endian by
        // definition; a big-endian machine would swap the bytes of every sample, so it goes
        // without the cache.
        if (!BitConverter.IsLittleEndian)
        {
            return null;
        }
        try
        {
            using FileStream file = new(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) != HeaderSize)
            {
                return null;
            }
            int count = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
            long body = BinaryPrimitives.ReadInt64LittleEndian(header[32..]);
            ulong expected = BinaryPrimitives.ReadUInt64LittleEndian(header[40..]);
            // The first 28 bytes (magic, number, key) depend only on the key, so a header built
            // with zeros serves for comparison. The body length must fit the file: 1,048 bytes on
            // disk need a stated body of 1,000.
            if (!header[..28].SequenceEqual(Header(0, 0, 0)[..28]) || count < 0 || body != file.Length - HeaderSize)
            {
                return null;
            }
            ContentChecksum sum = new();
            List<AudioClip> clips = new(count);
            Span<byte> fields = stackalloc byte[16];
            byte[] name = new byte[MaxNameBytes];
            for (int i = 0; i < count; i++)
            {
                file.ReadExactly(fields);
                sum.Add(fields);
                int nameBytes = BinaryPrimitives.ReadInt32LittleEndian(fields);
                int rate = BinaryPrimitives.ReadInt32LittleEndian(fields[4..]);
                int channels = BinaryPrimitives.ReadInt32LittleEndian(fields[8..]);
                int samples = BinaryPrimitives.ReadInt32LittleEndian(fields[12..]);
                // These sizes are used before the checksum can be verified, so they are bounded
                // first. The cast to long matters: 1,073,741,824 samples times 2 would overflow an
                // int.
                if (nameBytes is <= 0 or > MaxNameBytes || rate <= 0 || channels is < 1 or > 8 || samples < 0 || (long)samples * 2 > file.Length - file.Position)
                {
                    return null;
                }
                file.ReadExactly(name.AsSpan(0, nameBytes));
                sum.Add(name.AsSpan(0, nameBytes));
                short[] data = new short[samples];
                // A view over the array, so the read below fills the samples without a second
                // copy.
                Span<byte> bytes = MemoryMarshal.AsBytes(data.AsSpan());
                file.ReadExactly(bytes);
                sum.Add(bytes);
                clips.Add(new AudioClip(Encoding.UTF8.GetString(name, 0, nameBytes), data, rate, channels));
            }
            // The checksum leaves out the header, so a count that is too low shows up here as
            // bytes left over.
            return file.Position == file.Length && sum.Value == expected ? clips : null;
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e) || e is DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Stores the clips; false when the cache folder cannot be written.</summary>
    public bool Write(IReadOnlyList<AudioClip> clips)
    {
        if (!BitConverter.IsLittleEndian)
        {
            return false;
        }
        // Checked before the try block, since IsFileProblem counts ArgumentException and would
        // turn the throw into a plain false.
        foreach (AudioClip clip in clips)
        {
            if (Encoding.UTF8.GetByteCount(clip.name) is 0 or > MaxNameBytes)
            {
                throw new ArgumentException($"The clip name '{clip.name}' cannot be stored.", nameof(clips));
            }
        }
        using CacheFileWriter? writer = CacheFileWriter.Open(FilePath);
        if (writer == null)
        {
            return false;
        }
        try
        {
            FileStream file = writer.Stream;
            file.Write(new byte[HeaderSize]);
            ContentChecksum sum = new();
            byte[] fields = new byte[16];
            foreach (AudioClip clip in clips)
            {
                byte[] name = Encoding.UTF8.GetBytes(clip.name);
                BinaryPrimitives.WriteInt32LittleEndian(fields, name.Length);
                BinaryPrimitives.WriteInt32LittleEndian(fields.AsSpan(4), clip.SampleRate);
                BinaryPrimitives.WriteInt32LittleEndian(fields.AsSpan(8), clip.Channels);
                BinaryPrimitives.WriteInt32LittleEndian(fields.AsSpan(12), clip.Samples.Length);
                ReadOnlySpan<byte> samples = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
                sum.Add(fields);
                sum.Add(name);
                sum.Add(samples);
                file.Write(fields);
                file.Write(name);
                file.Write(samples);
            }
            // Taken before the rewind, while the position still marks the end of the last clip.
            long body = file.Position - HeaderSize;
            file.Position = 0;
            file.Write(Header(clips.Count, body, sum.Value));
            return writer.Commit();
        }
        catch (Exception e) when (CacheFiles.IsFileProblem(e))
        {
            return false;
        }
    }

    /// <summary>Deletes clip files of other keys and temporary files left by a run that stopped while writing.</summary>
    public void RemoveStale() => CacheFiles.RemoveStale(Folder, name => name == Path.GetFileName(FilePath));

    private byte[] Header(int count, long body, ulong checksum)
    {
        byte[] header = new byte[HeaderSize];
        Span<byte> h = header;
        Magic.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], 1);
        CacheFiles.WriteKey(Key, h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], count);
        BinaryPrimitives.WriteInt64LittleEndian(h[32..], body);
        BinaryPrimitives.WriteUInt64LittleEndian(h[40..], checksum);
        return header;
    }
}

using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Tavrin.Content;

/// <summary>
/// A 64-bit checksum of a byte stream, the same however the stream is cut into pieces. It
/// catches a cache file that was damaged or cut short; it is no defence against tampering.
/// </summary>
internal struct ContentChecksum
{
    private const ulong Prime = 0x9E3779B97F4A7C15UL;

    private ulong hash;
    private ulong pending;
    private int pendingBytes;
    private long length;

    public ContentChecksum() => hash = 0xCBF29CE484222325UL;

    // Runs over whole pages at start-up: compiled optimised at once, not first as slow start-up code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<byte> data)
    {
        length += data.Length;
        // Finish a word left open by the last piece, byte by byte.
        while (pendingBytes != 0 && !data.IsEmpty)
        {
            pending |= (ulong)data[0] << (8 * pendingBytes);
            data = data[1..];
            if (++pendingBytes == 8)
            {
                Mix(pending);
                pending = 0;
                pendingBytes = 0;
            }
        }
        int words = data.Length / 8;
        for (int i = 0; i < words; i++)
        {
            Mix(BinaryPrimitives.ReadUInt64LittleEndian(data.Slice(i * 8, 8)));
        }
        for (int i = words * 8; i < data.Length; i++)
        {
            pending |= (ulong)data[i] << (8 * pendingBytes++);
        }
    }

    /// <summary>The checksum of everything added so far (the length counts, so a cut stream differs).</summary>
    public readonly ulong Value
    {
        get
        {
            ulong h = hash;
            if (pendingBytes != 0)
            {
                h = ulong.RotateLeft((h ^ pending) * Prime, 31);
            }
            h ^= (ulong)length;
            h ^= h >> 33;
            h *= 0xFF51AFD7ED558CCDUL;
            h ^= h >> 33;
            return h;
        }
    }

    public static ulong Of(ReadOnlySpan<byte> data)
    {
        ContentChecksum sum = new();
        sum.Add(data);
        return sum.Value;
    }

    private void Mix(ulong word) => hash = ulong.RotateLeft((hash ^ word) * Prime, 31);
}

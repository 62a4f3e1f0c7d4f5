/*
 * Takes one reading of a process's native memory and formats it as a log line. Measure combines
 * the kernel's process status, the C library's heap totals and the object tables that MonoGame and
 * SkiaSharp keep in non-public fields. Those tables are reached by reflection and hold weak
 * references, so each is copied first and only targets still alive are counted. A table that can't
 * be reached counts as empty, and missing heap calls give zeros, but the status file is required,
 * so Measure needs Linux. Trim stands apart: called between two readings, it shows how much memory
 * the C heap was merely holding on to.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Tavrin.Autoplay;

/// <summary>
/// What the window's process holds outside the managed heap, at one moment: resident memory
/// split into anonymous (heaps, the driver's buffers) and file-backed (code, mapped fonts),
/// the C heap's bytes in use and held free, the graphics resources MonoGame tracks and the
/// Skia objects alive, by type.
/// </summary>
public readonly record struct NativeSample(long Rss, long RssAnon, long RssFile, long MallocUsed, long MallocFree, long MallocMapped,
    string Gpu, int GpuCount, int Textures, long TextureBytes, string Skia, int SkiaCount)
{
    /// <summary>
    /// Whole MiB, whatever the machine's culture: 209715200 bytes print as 200.
    /// </summary>
    private static string Mb(long b) => (b / 1048576.0).ToString("F0", CultureInfo.InvariantCulture);

    public override string ToString() =>
        $"rss {Mb(Rss)} (anon {Mb(RssAnon)}, file {Mb(RssFile)}) MiB, malloc used {Mb(MallocUsed)} free {Mb(MallocFree)} mmap {Mb(MallocMapped)} MiB, "
        + $"gpu {GpuCount} ({Textures} textures, {Mb(TextureBytes)} MiB) [{Gpu}], skia {SkiaCount} [{Skia}]";
}

public static class NativeCensus
{
    /// <summary>
    /// Looked up by name, so it is null if MonoGame has no such field; GpuResources then yields
    /// nothing.
    /// </summary>
    private static readonly FieldInfo? Resources = typeof(GraphicsDevice).GetField("_resources", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly FieldInfo? ResourcesLock = typeof(GraphicsDevice).GetField("_resourcesLock", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>
    /// The type isn't public, so it is found by name through the assembly of a public one; a miss
    /// at either step leaves null.
    /// </summary>
    private static readonly FieldInfo? SkiaInstances = typeof(SKObject).Assembly.GetType("SkiaSharp.HandleDictionary")
        ?.GetField("instances", BindingFlags.Static | BindingFlags.NonPublic);

    /// <summary>
    /// The memory figures are read before the tables are copied, so those copies don't add to them.
    /// A null device only empties the graphics part.
    /// </summary>
    public static NativeSample Measure(GraphicsDevice? device)
    {
        (long rss, long anon, long file) = Status();
        (long used, long free, long mapped) = Malloc();
        // Held in a list because it is gone through twice; the strong references keep both passes
        // on the same objects.
        List<object> gpuLive = [.. GpuResources(device)];
        long textureBytes = 0;
        int textures = 0;
        foreach (object o in gpuLive)
        {
            if (o is Texture2D t)
            {
                textures++;
                // An estimate at four bytes a pixel for the top level only: 1024 by 512 gives 2
                // MiB. The long factor keeps the product from overflowing int.
                textureBytes += 4L * t.Width * t.Height;
            }
        }
        (string gpu, int gpuCount) = Count(gpuLive);
        (string skia, int skiaCount) = Count(SkiaObjects());
        return new NativeSample(rss, anon, file, used, free, mapped, gpu, gpuCount, textures, textureBytes, skia, skiaCount);
    }

    /// <summary>Gives the C heap's free pages back to the system (to tell retention from use).</summary>
    public static void Trim()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to trim.
        }
    }

    private static IEnumerable<object> GpuResources(GraphicsDevice? device)
    {
        if (device == null || Resources?.GetValue(device) is not IEnumerable set || ResourcesLock?.GetValue(device) is not object gate)
        {
            yield break;
        }
        List<object> copy = [];
        // MonoGame's own lock keeps the set still during the copy. Yielding happens after it is
        // released, so the caller's work never runs under it.
        lock (gate)
        {
            foreach (object o in set)
            {
                copy.Add(o);
            }
        }
        foreach (object o in copy)
        {
            if (o is WeakReference { Target: GraphicsResource { IsDisposed: false } r })
            {
                yield return r;
            }
        }
    }

    private static IEnumerable<object> SkiaObjects()
    {
        if (SkiaInstances?.GetValue(null) is not IDictionary dict)
        {
            yield break;
        }
        // The cache filler draws on a worker meanwhile: copy again if the table moved under us.
        object[] copy = [];
        // The table can grow between reading Count and copying, which throws. If it shrinks
        // instead, the spare slots stay null and the pattern below skips them.
        for (int attempt = 0; attempt < 10; attempt++)
        {
            try
            {
                copy = new object[dict.Count];
                dict.Values.CopyTo(copy, 0);
                break;
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                // Drops a partly filled array, so ten failed tries report no objects rather than
                // some.
                copy = [];
            }
        }
        foreach (object o in copy)
        {
            if (o is WeakReference { Target: object t })
            {
                yield return t;
            }
        }
    }

    /// <summary>
    /// Ordinal order keeps the types in the same sequence from one sample to the next, as in
    /// "IndexBuffer:1 Texture2D:3".
    /// </summary>
    private static (string, int) Count(IEnumerable<object> items)
    {
        SortedDictionary<string, int> byType = new(StringComparer.Ordinal);
        int n = 0;
        foreach (object o in items)
        {
            string name = o.GetType().Name;
            byType[name] = byType.GetValueOrDefault(name) + 1;
            n++;
        }
        return (string.Join(" ", byType.Select(p => $"{p.Key}:{p.Value}")), n);
    }

    /// <summary>
    /// A figure whose line is absent stays 0.
    /// </summary>
    private static (long, long, long) Status()
    {
        long rss = 0, anon = 0, file = 0;
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                rss = Kb(line);
            }
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
            {
                anon = Kb(line);
            }
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal))
            {
                file = Kb(line);
            }
        }
        return (rss, anon, file);
    }

    /// <summary>
    /// The kernel's kB is 1024 bytes, so 204800 becomes 209715200.
    /// </summary>
    private static long Kb(string line) =>
        long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;

    private static (long, long, long) Malloc()
    {
        try
        {
            MallInfo2 m = mallinfo2();
            // Blocks the allocator mapped on their own (hblkhd) are reported apart from the in-use
            // and free bytes.
            return ((long)m.uordblks, (long)m.fordblks, (long)m.hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0, 0);
        }
    }

    /// <summary>
    /// Must match glibc's struct field for field: ten size_t values in this order. Moving or
    /// dropping one would make the others read the wrong figures without any error.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}

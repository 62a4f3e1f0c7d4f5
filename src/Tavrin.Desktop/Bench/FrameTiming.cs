using System.Diagnostics;
using Tavrin.Engine;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Times a host's frames one by one: the median step and the bytes the steps allocated, per
/// frame. What a bench does between frames (input, moving things, emptying the headless
/// sound list) runs before each step, outside both measures.
/// </summary>
internal static class FrameTiming
{
    public static (double MedianMs, long BytesPerFrame) Measure(GameHost host, int frames, Action<int> beforeStep)
    {
        double[] times = new double[frames];
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            beforeStep(i);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(times);
        return (times[frames / 2], bytes / frames);
    }
}

/*
 * Sums stopwatch ticks per stage: callers pass a start time from Now to Add, with an index shared
 * by Names and Ticks; nothing is added while On is false.
 */
using System.Diagnostics;

namespace Tavrin.Desktop;

// TEMPORARY: where the frame's processor time goes.
internal static class FrameProbe
{
    public static readonly string[] Names = ["bg", "collect", "sort", "copy", "loop", "writes", "flush", "ui", "end", "peerloop", "peerend"];
    public static readonly long[] Ticks = new long[Names.Length];
    public static bool On;
    public static long Now() => Stopwatch.GetTimestamp();
    public static void Add(int i, long since)
    {
        if (On)
        {
            Ticks[i] += Stopwatch.GetTimestamp() - since;
        }
    }
}

using Tavrin.Engine;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// A scripted run's own work per frame, with a key, a tap, a pad button and the stick on
/// every frame: the keys handed to the input, the pad's state and the finger. It must
/// allocate nothing, or a scripted soak would measure the script.
/// </summary>
internal sealed class ScriptBench : IBenchmark
{
    private const int Frames = 600;

    public void Run(BenchReport report)
    {
        string[] lines = new string[Frames * 4];
        for (int f = 1; f <= Frames; f++)
        {
            int at = (f - 1) * 4;
            lines[at] = $"{f} key Right";
            lines[at + 1] = $"{f} tap {100 + f % 400} 300";
            lines[at + 2] = $"{f} pad A";
            lines[at + 3] = $"{f} stick {(f % 2 == 0 ? "0.5" : "-0.5")} 0";
        }
        ScriptedInput script = ScriptedInput.Parse(lines, "bench");
        using HeadlessHost headless = new();
        ScriptedFinger finger = new();
        ScriptedPad pad = new();
        Play(headless.Host, script, finger, pad, 1, 60);
        long bytes = Play(headless.Host, script, finger, pad, 61, Frames);
        report.Figure("script.alloc_bytes_per_frame", bytes / (Frames - 60), "B");
    }

    /// <summary>Plays frames <paramref name="from"/> to <paramref name="to"/>; the bytes the script's own work allocated (the steps are not counted).</summary>
    private static long Play(GameHost host, ScriptedInput script, ScriptedFinger finger, ScriptedPad pad, int from, int to)
    {
        long bytes = 0;
        for (int frame = from; frame <= to; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            IReadOnlyList<ScriptAction> actions = script.At(frame);
            ScriptedInput.PressKeys(actions, host.Input);
            pad.Play(actions);
            finger.Play(frame, actions, 1f, 1f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step();
        }
        return bytes;
    }
}

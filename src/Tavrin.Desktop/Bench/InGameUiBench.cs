using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// The in-game interface on its own (counters, gauge, warning, stage display, slider and its
/// pulse, the pause's watch on the keys): each frame the wallet and Tavrin's height change
/// and the budget swings across the warning's threshold, so every display redraws and the
/// warning comes and goes. Its frames must allocate nothing.
/// </summary>
internal sealed class InGameUiBench : IBenchmark
{
    private const int Frames = 600;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new(seed: 16);
        GameHost host = headless.Host;
        GameSetup.Install(host);
        Tavrin.Content.ContentLoader.Install(host);
        int scene = host.Scenes.Register("InGameUiBench", static () => InGameInterface.Build());
        ValueManager record = ValueManager.GetInstance();
        record.CurStage = 16;
        record.boxSize = 40;
        record.IsBGM = false;
        record.startPos = new Vector3(0f, -6.4f, 0f);
        record.CurrentStageMaxY = 80f;
        host.Start(scene);
        // Past the fade-in, the running arrow and a few handle pulses.
        for (int i = 0; i < 600; i++)
        {
            Change(record, i);
            host.Step();
        }

        (double median, long bytes) = FrameTiming.Measure(host, Frames, frame => Change(record, frame));
        report.Figure("ui.ingame.frame_ms", median, "ms");
        report.Figure("ui.ingame.alloc_bytes_per_frame", bytes, "B");
    }

    // The wallet climbs through every number of places, the budget swings 4..40 and back, Tavrin climbs.
    private static void Change(ValueManager record, int frame)
    {
        record.MyGameStar = (frame * 173) % 100_000;
        record.boxSize = 4 + Math.Abs((frame % 72) - 36);
        record.playerPos = new Vector3(0f, -6.4f + (frame % 300 * 0.25f), 0f);
    }
}

using System.Diagnostics;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// The player's frame on stage 16's map (no enemies): Tavrin with ten live light boxes,
/// standing (probes, box lives, camera) and walking to and fro (each step changes its
/// animations). Standing must allocate nothing per frame.
/// </summary>
internal sealed class PlayerBench : IBenchmark
{
    private const int Frames = 180;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new(seed: 16);
        GameHost host = headless.Host;
        GameSetup.Install(host);
        Tavrin.Content.ContentLoader.Install(host);
        int scene = host.Scenes.Register("PlayerBench", WorldSceneParts.Build);
        ValueManager record = ValueManager.GetInstance();
        record.CurStage = 16;
        record.boxSize = 100000;
        host.Start(scene);
        StageManager map = new();
        map.Init();
        host.Build(() =>
        {
            WorldSceneParts.BuildAfterStageDriver();
            PlayerSceneParts.Build();
        });
        host.Run(10);
        PlayerControl player = GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;

        // Warm up with a whole life of ten boxes, then ten new ones in the open air above the
        // map, measured from their shine until just before their fade.
        Measure(headless, walk: true, 120);
        MakeTenBoxes(player);
        host.Run(300);
        MakeTenBoxes(player);
        host.Run(45);

        (double median, double p99, long bytes) = Measure(headless, walk: false, Frames);
        report.Figure("player.stage16.frame_ms", median, "ms");
        report.Figure("player.stage16.frame_p99_ms", p99, "ms");
        report.Figure("player.stage16.frame_fraction", median / BenchReport.FrameMilliseconds, "");
        report.Figure("player.stage16.alloc_bytes_per_frame", bytes, "B");
        report.Figure("player.stage16.live_boxes", CountLive(player), "boxes");

        float from = player.transform.position.X;
        (double walking, _, long walkBytes) = Measure(headless, walk: true, Frames);
        report.Note($"walking: Tavrin ended {(player.transform.position.X - from) / PlayerControl.m_Movefactor:0.#} cells from its start");
        report.Figure("player.stage16.walking.frame_ms", walking, "ms");
        report.Figure("player.stage16.walking.alloc_bytes_per_frame", walkBytes, "B");
    }

    // Walking: a command every 20 frames, three to the right, then three to the left.
    private static (double Median, double P99, long Bytes) Measure(HeadlessHost headless, bool walk, int frames)
    {
        GameHost host = headless.Host;
        double[] times = new double[frames];
        long bytes = 0;
        for (int i = 0; i < frames; i++)
        {
            if (walk && i % 20 == 0)
            {
                host.Input.TapKey(i / 60 % 2 == 0 ? KeyCode.RightArrow : KeyCode.LeftArrow);
            }
            // The headless sound output keeps a list of what played; empty it outside the count.
            headless.Audio.Played.Clear();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        bytes /= frames;
        Array.Sort(times);
        return (times[frames / 2], times[(int)(frames * 0.99)], bytes);
    }

    private static void MakeTenBoxes(PlayerControl player)
    {
        Vector3 at = player.transform.position;
        for (int i = 0; i < 10; i++)
        {
            player.m_LightBox.TouchTapBoxCreate(new Vector3(at.X + ((i % 5) * 1.28f), at.Y + 200f + ((i / 5) * 1.28f), 0f), i % 2 == 0);
        }
    }

    private static int CountLive(PlayerControl player)
    {
        int n = 0;
        foreach (Att box in player.m_LightBox.m_LightBoxs)
        {
            if (box.obj.activeSelf)
            {
                n++;
            }
        }
        return n;
    }
}

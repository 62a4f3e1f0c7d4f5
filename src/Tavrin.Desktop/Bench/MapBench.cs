using System.Diagnostics;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// Building the stage map of every stage: the median of 20 builds of the map (pools,
/// placement, markers, black-hole area) and the end of that frame, which destroys the pool
/// objects placement left unused; and how many scene objects one build creates.
/// </summary>
internal sealed class MapBench : IBenchmark
{
    private const int Builds = 20;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new();
        GameHost host = headless.Host;
        GameSetup.Install(host);
        int holders = host.Scenes.Register("MapBenchHolders", WorldSceneParts.Build);
        ValueManager record = ValueManager.GetInstance();
        double[] times = new double[Builds];
        // Warm the code up on the biggest map first, so that the small ones are not timed cold.
        for (int i = 0; i < 10; i++)
        {
            host.Start(holders);
            record.CurStage = 16;
            new StageManager().Init();
            host.Step();
        }
        for (int stage = Stages.First; stage <= Stages.Last; stage++)
        {
            int objects = 0;
            int kept = 0;
            for (int i = -2; i < Builds; i++)
            {
                host.Start(holders);
                host.Random.Reseed(1000 + i);
                record.CurStage = stage;
                StageManager manager = new();
                long start = Stopwatch.GetTimestamp();
                manager.Init();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i >= 0)
                {
                    times[i] = ms;
                }
                objects = CountCreated(manager.m_TileMap!);
                kept = CountLive(host);
            }
            Array.Sort(times);
            string name = "stage" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
            report.Figure("map.build_ms." + name, (times[(Builds / 2) - 1] + times[Builds / 2]) / 2, "ms");
            report.Figure("map.objects_created." + name, objects, "objects");
            report.Figure("map.objects_kept." + name, kept, "objects");
        }
    }

    /// <summary>Every object the map made: its chunks and every pool's copies.</summary>
    private static int CountCreated(TileMap map)
    {
        int n = map.m_Chunks.Count + map.m_NonePool.Count + map.m_InlinePool.Count + map.m_BlackHoleNonePool.Count + map.m_BHPool.Count;
        foreach (MemoryPool pool in map.m_MemoryPools)
        {
            n += pool.Count;
        }
        foreach (MemoryPool pool in map.m_BlackHoleTilePools)
        {
            n += pool.Count;
        }
        return n;
    }

    /// <summary>Objects still in the scene after the build's frame.</summary>
    private static int CountLive(GameHost host)
    {
        int n = 0;
        foreach (GameObject root in host.Scenes.ActiveScene.GetRootGameObjects())
        {
            n += root.GetComponentsInChildren<Transform>(includeInactive: true).Length;
        }
        return n;
    }
}

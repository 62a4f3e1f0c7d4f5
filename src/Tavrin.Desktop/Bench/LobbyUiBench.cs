using System.Diagnostics;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// The lobby as a player leaves it standing: its figures animating, the reward's wait
/// running (restarted and checked every frame), the back key's watch, then the help pages
/// open and turning. Its frames must allocate nothing.
/// </summary>
internal sealed class LobbyUiBench : IBenchmark
{
    private const int Frames = 600;

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new(seed: 21);
        GameHost host = headless.Host;
        GameSetup.Install(host);
        Tavrin.Content.ContentLoader.Install(host);
        ValueManager record = ValueManager.GetInstance();
        record.IsShowOpening = true;
        record.IsBGM = false;
        // A spin taken a moment ago: the button waits and shows its time left.
        record.RewordTimeDataSetting(headless.Clock.Now, LobyADCtrl.SpinWaitHours, LobyADCtrl.SpinWaitMinutes);
        host.Start(SceneNames.StartIndex);
        host.Run(120);
        Measure(report, host, "ui.lobby", turnPages: false);

        LobyGuideCtrl guide = GameObject.Find("LobyGuideCtrl")!.GetComponent<LobyGuideCtrl>()!;
        guide.GuideOn();
        host.Run(30);
        Measure(report, host, "ui.lobby.help", turnPages: true);
    }

    private static void Measure(BenchReport report, GameHost host, string name, bool turnPages)
    {
        LobyGuideScrollCtrl? pages = turnPages ? GameObject.Find("Back")?.GetComponent<LobyGuideScrollCtrl>() : null;
        double[] times = new double[Frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            if (pages != null && i % 40 == 0)
            {
                pages.NextPage();
            }
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / Frames;
        Array.Sort(times);
        report.Figure(name + ".frame_ms", times[Frames / 2], "ms");
        report.Figure(name + ".alloc_bytes_per_frame", bytes, "B");
    }
}

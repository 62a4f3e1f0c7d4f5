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
        (double median, long bytes) = FrameTiming.Measure(host, Frames, frame =>
        {
            if (pages != null && frame % 40 == 0)
            {
                pages.NextPage();
            }
        });
        report.Figure(name + ".frame_ms", median, "ms");
        report.Figure(name + ".alloc_bytes_per_frame", bytes, "B");
    }
}

/*
 * Checks the glow that pulses at the screen edges when the box budget runs low. The constructor
 * installs the game, sets a budget and builds a canvas whose BoxReRodedCtrl drives four edge
 * images; the test then changes boxSize and runs frames to see the glow start and stop.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class LowBudgetGlowTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ValueManager value;
    private BoxReRodedCtrl glow = null!;

    public LowBudgetGlowTests()
    {
        GameSetup.Install(host.Host);
        value = ValueManager.GetInstance();
        // Above the threshold of ten, so the edges are still off when the test begins.
        value.boxSize = 30;
        host.Host.Build(() =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            glow = canvas.AddComponent<BoxReRodedCtrl>();
            glow.Top = Edge(canvas);
            glow.Left = Edge(canvas);
            glow.Right = Edge(canvas);
            glow.Bottom = Edge(canvas);
        });
        host.Run(2);
    }

    public void Dispose() => host.Dispose();

    private static Image Edge(GameObject canvas)
    {
        var edge = new GameObject("Edge");
        edge.transform.SetParent(canvas.transform, false);
        return edge.AddComponent<Image>();
    }

    [Fact]
    public void The_edges_pulse_at_ten_boxes_or_fewer_and_go_out_only_at_the_end_of_a_pulse_after_a_refill()
    {
        Assert.False(glow.Top!.enabled);

        value.boxSize = 10;
        host.Run(1);
        Assert.True(glow.isReroad);
        Assert.True(glow.Top.enabled && glow.Bottom!.enabled);
        // Alpha is sampled after each of 60 frames, and the highest must be about 0.3.
        float peak = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Run(1);
            peak = MathF.Max(peak, glow.Left!.color.a);
        }
        Assert.InRange(peak, 0.29f, 0.31f);

        // A refill does not cut a pulse short: the edges are still on two frames later and go out,
        // at alpha 0, within 200 frames.
        value.boxSize = 40;
        host.Run(2);
        Assert.True(glow.Top.enabled);
        Assert.True(host.RunUntil(() => !glow.isReroad, 200));
        Assert.False(glow.Right!.enabled);
        Assert.Equal(0f, glow.Right.color.a);
    }
}

using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// A whole frame of the last stage with the boss awake: Tavrin climbs twelve units and
/// drops back every ten seconds over the lowest rows (his position is set outside the
/// timing; his own behaviour and colliders are off, so nothing dies), and the boss follows
/// him up and down, charges and fires every 7.5 s. After the wake and two of Tavrin's
/// climbs, fifteen seconds are timed: two of the boss's cycles with their shots.
/// </summary>
internal sealed class BossBench : IBenchmark
{
    private const int Frames = 900;
    private const float Swing = 6f;
    private const int SwingFrames = 600;
    private const int WarmFrames = 300 + (2 * SwingFrames);

    public void Run(BenchReport report)
    {
        using HeadlessHost headless = new(seed: 17);
        GameHost host = headless.Host;
        GameSetup.Install(host);
        ContentLoader.Install(host);
        ValueManager value = ValueManager.GetInstance();
        value.SetUpNewRun();
        value.CurStage = Stages.Last;
        value.boxSize = 500;
        host.Start(SceneNames.InGameIndex);
        host.Run(3);

        GameObject tavrin = GameObject.Find(PlayerSceneParts.PlayerName)!;
        tavrin.GetComponent<PlayerControl>()!.enabled = false;
        foreach (Collider2D c in tavrin.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.enabled = false;
        }
        BossEnemy boss = GameObject.Find(EnemySceneParts.BossName)!.GetComponent<BossEnemy>()!;
        int frame = 0;
        for (; frame < WarmFrames; frame++)
        {
            Move(frame, value, tavrin);
            host.Step();
        }

        int shots = 0;
        int wasOut = boss.Bullet.ActiveCount();
        // A shot is seen before the next step: the bullets out now against those out before the last one.
        void CountShots()
        {
            int nowOut = boss.Bullet.ActiveCount();
            shots += nowOut > wasOut ? 1 : 0;
            wasOut = nowOut;
        }
        (double median, long bytes) = FrameTiming.Measure(host, Frames, i =>
        {
            CountShots();
            Move(frame + i, value, tavrin);
            headless.Audio.Played.Clear();
        });
        CountShots();
        report.Figure("play.stage17.frame_ms", median, "ms");
        report.Figure("play.stage17.frame_fraction", median / BenchReport.FrameMilliseconds, "");
        report.Figure("play.stage17.alloc_bytes_per_frame", bytes, "B");
        report.Note($"stage 17: boss awake {boss.isStart}, {shots} shots in {Frames} frames, {bytes * Frames} B in all (the engine's record of each timed sequence the boss starts)");
    }

    /// <summary>Tavrin's place in a frame: <see cref="Swing"/> up and down about the middle of his climb.</summary>
    private static void Move(int frame, ValueManager value, GameObject tavrin)
    {
        float y = value.startPos.Y + Swing + (Swing * MathF.Sin(frame * MathF.Tau / SwingFrames));
        Vector3 at = new(value.startPos.X, y, 0f);
        tavrin.transform.position = at;
        value.playerPos = at;
    }
}

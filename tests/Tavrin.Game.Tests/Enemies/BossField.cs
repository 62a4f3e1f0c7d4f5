using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>
/// A headless host with the game installed and the boss of the in-game scene alone, asleep
/// at its place, with a stand-in ending gate; Tavrin's position is set by the test (at first
/// seven units above the boss, so it stays put).
/// </summary>
internal sealed class BossField : IDisposable
{
    public BossField(int stage = Stages.Last)
    {
        Headless = new HeadlessHost();
        GameSetup.Install(Host);
        Value = ValueManager.GetInstance();
        Value.CurStage = stage;
        Value.playerPos = EnemySceneParts.BossSleepPlace + new Vector3(0f, 7f, 0f);
        Host.Build(() =>
        {
            _ = new GameObject(EnemySceneParts.EnemyBullets);
            Gate = new GameObject("EndingGate");
            Gate.SetActive(false);
            Boss = EnemySceneParts.BuildBoss(Gate);
        });
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ValueManager Value { get; }

    public BossEnemy Boss { get; private set; } = null!;

    public GameObject Gate { get; private set; } = null!;

    public Vector3 Player
    {
        get => Value.playerPos;
        set => Value.playerPos = value;
    }

    public long Frame => Host.Time.frameCount;

    public void Run(int frames) => Headless.Run(frames);

    public void Seconds(float seconds) => Headless.Run((int)MathF.Round(seconds * 60f));

    public bool RunUntil(Func<bool> condition, int maxFrames) => Headless.RunUntil(condition, maxFrames);

    /// <summary>Runs until the boss wakes; the frame it did.</summary>
    public long Wake()
    {
        Assert.True(RunUntil(() => Boss.isStart, 400), "the boss never woke");
        return Frame;
    }

    /// <summary>Runs until the boss enters the state; the frame it did.</summary>
    public long Until(BSTATE state, int maxFrames = 900)
    {
        Assert.True(RunUntil(() => Boss.state == state, maxFrames), $"the boss never reached {state}");
        return Frame;
    }

    /// <summary>A star bullet's stand-in on layer 22, over the boss's base until the test takes it away.</summary>
    public GameObject StarBullet(Vector3? at = null)
    {
        GameObject made = null!;
        Host.Build(() =>
        {
            made = new GameObject("StarBullet") { layer = GameLayers.BossKiller };
            made.transform.position = at ?? Boss.transform.position;
            made.AddComponent<CircleCollider2D>().radius = 0.14f;
        });
        return made;
    }

    /// <summary>A collected star, as the star's own contact reports it.</summary>
    public void CollectStar() => Value.IsUserGetBigStar = true;

    public string Animation(int track) => Boss.animation!.state.GetCurrent(track)?.AnimationName ?? "";

    public string MouthAnimation(int track) => Boss.MouthinAni!.state.GetCurrent(track)?.AnimationName ?? "";

    public void Dispose() => Headless.Dispose();
}

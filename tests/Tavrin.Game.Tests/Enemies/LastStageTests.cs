/*
 * Plays the last stage in a headless host, from the hits on the big star to the boss's death and
 * on to the result scene. Stage starts the scene, Boss and Player find their objects in it by
 * name, and HitBigStar sets off the burst. ValueManager is shared state: the tests write Tavrin's
 * position and the star flag to it and read the outcome from it. The first test repeats the fight
 * over many seeds with Tavrin held still, the second follows a single run through gate, fade and
 * scene changes.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>The real last stage: the big star's burst, the boss's end, the gate and the ending.</summary>
public sealed class LastStageTests
{
    /// <summary>
    /// The centres of the six columns, 1.28 apart.
    /// </summary>
    private static readonly float[] Columns = [-1.92f, -0.64f, 0.64f, 1.92f, 3.2f, 4.48f];

    private static HeadlessHost Stage(int seed)
    {
        HeadlessHost host = new(seed);
        GameSetup.Install(host.Host);
        ValueManager value = ValueManager.GetInstance();
        value.SetUpNewRun();
        // Must be set before Start, so that the scene opens as the last stage.
        value.CurStage = Stages.Last;
        host.Host.Start(SceneNames.InGameIndex);
        // Boss and Player dereference what they find, so the scene has to be up before a test
        // calls them.
        host.Run(3);
        return host;
    }

    private static BossEnemy Boss() => GameObject.Find(EnemySceneParts.BossName)!.GetComponent<BossEnemy>()!;

    private static PlayerControl Player() => GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;

    /// <summary>Three light boxes on the big star, a little more than a second apart, as Tavrin would make them.</summary>
    private static void HitBigStar(HeadlessHost host)
    {
        for (int hit = 0; hit < BigStarCtrl.Hits; hit++)
        {
            GameObject box = null!;
            host.Host.Build(() =>
            {
                box = new GameObject("LightBox") { layer = GameLayers.LightTile, tag = "LightBox" };
                // One cell below the star's centre.
                box.transform.position = BigStarCtrl.Place + new Vector3(0f, -1.28f, 0f);
                box.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
                box.AddComponent<Rigidbody2D>().isKinematic = true;
            });
            host.Run(2);
            // The box is switched off after two frames, and each hit uses a new one. With the 64
            // frames that follow, a hit takes 66 frames, or 1.1 seconds.
            box.SetActive(false);
            host.Run(64);
        }
    }

    /// <summary>
    /// Each seed becomes a test case of its own and drives both the host and the test's own draws,
    /// so a failing seed can be run again alone.
    /// </summary>
    public static TheoryData<int> Seeds()
    {
        TheoryData<int> seeds = [];
        for (int seed = 1; seed <= 40; seed++)
        {
            seeds.Add(seed);
        }
        return seeds;
    }

    /// <summary>
    /// Tavrin (held in place) anywhere along the rows by the big star, the boss chasing him
    /// up from its sleep; on most seeds stars are collected around the burst, so that some
    /// of the eight bullets, or all of them, come down during a stagger.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_big_stars_burst_always_destroys_the_boss_below_it(int seed)
    {
        using HeadlessHost host = Stage(seed);
        ValueManager value = ValueManager.GetInstance();
        PlayerControl player = Player();
        // With his control and colliders off, Tavrin neither moves nor gets hit, and the boss
        // chases the fixed playerPos set below.
        player.enabled = false;
        foreach (Collider2D c in player.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.enabled = false;
        }
        var draw = new Random(seed);
        value.playerPos = new Vector3(Columns[draw.Next(Columns.Length)], 114f + ((float)draw.NextDouble() * 4f), 0f);
        BossEnemy boss = Boss();
        // The star is only hit once the boss is awake and less than 9 units below Tavrin; with him
        // at 116, that means above 107.
        Assert.True(host.RunUntil(() => boss.isStart && boss.transform.position.Y > value.playerPos.Y - 9f, 60 * 20), $"seed {seed}: the boss never came up");

        HitBigStar(host);
        // Stars are few in the last stage: up to ten collected over the next eight seconds.
        List<long> stars = [];
        long burst = host.Host.Time.frameCount;
        // The count is 0, 4, 8 or 10 by seed: seed 4 collects none, seed 5 four, and seed 7 would
        // get 12 but stops at ten.
        for (int i = 0; i < seed % 4 * 4 && i < 10; i++)
        {
            stars.Add(burst + draw.Next(60 * 8));
        }
        // The condition also acts: on a frame drawn above it raises the star flag before looking
        // at the boss. Two equal draws count as one star.
        bool won = host.RunUntil(() =>
        {
            if (stars.Contains(host.Host.Time.frameCount))
            {
                value.IsUserGetBigStar = true;
            }
            return boss.isDeath;
        }, 60 * 30);

        Assert.True(won, $"seed {seed}: the boss at {boss.transform.position} outlived the burst (Tavrin at {value.playerPos})");
        Assert.True(value.IsBossDie);
        Assert.True(player.EndingGateObj!.activeSelf);
    }

    [Fact]
    public void After_the_boss_tavrin_rises_into_the_ending_gate_under_the_white_fade_and_the_ending_opens_then_the_result_scene()
    {
        using HeadlessHost host = Stage(seed: 7);
        ValueManager value = ValueManager.GetInstance();
        PlayerControl player = Player();
        BossEnemy boss = Boss();
        // The centre of the third column; the floor tile goes exactly one tile below, so Tavrin
        // comes to rest at this point.
        Vector3 stand = new(0.64f, 115.2f, 0f);
        host.Host.Build(() =>
        {
            var floor = new GameObject("Floor") { layer = GameLayers.FloorOrTile, tag = WorldTags.BaseTile };
            floor.transform.position = stand - new Vector3(0f, TileMap.c_TileScale, 0f);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(TileMap.c_TileScale, TileMap.c_TileScale);
        });
        player.transform.position = stand;
        // Six seconds let Tavrin settle into idle and the boss wake up, both of which are checked
        // before the star is hit.
        host.Run(60 * 6);
        Assert.True(player.IsIdle);
        Assert.True(boss.isStart);

        HitBigStar(host);
        Assert.True(host.RunUntil(() => value.IsBossDie, 60 * 6), "the burst did not end the boss");
        Assert.False(value.IsUserDie);
        // The frame of the boss's death, from which the time to the ending is measured.
        long end = host.Host.Time.frameCount;
        GameObject gate = player.EndingGateObj!;
        Assert.True(gate.activeSelf);

        // About 8.4 seconds after the death the gate is in place, but Tavrin has not moved and the
        // fade is off. Twelve frames later both have begun, which pins the start to a window of
        // 0.2 seconds.
        host.Run((int)(60 * 8.4f));
        Assert.Equal(EndingGateCtrl.Place, gate.transform.position);
        Assert.False(player.WhiteSprite!.enabled);
        Assert.True(Vector3.Distance(stand, player.transform.position) < 0.01f);
        host.Run(12);
        // The velocity must point straight from his stand to the gate, with GateSpeed as its
        // length.
        Vector2 toGate = Vector2.Normalize(new Vector2(EndingGateCtrl.Place.X - stand.X, EndingGateCtrl.Place.Y - stand.Y));
        Assert.Equal(toGate.X * PlayerControl.GateSpeed, player.m_Rigidbody2D!.velocity.X, 3);
        Assert.Equal(toGate.Y * PlayerControl.GateSpeed, player.m_Rigidbody2D.velocity.Y, 3);
        Assert.True(player.WhiteSprite.enabled);

        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Ending, 60 * 8), "the ending never opened");
        Assert.True(value.IsBossDie);
        // Between 9.5 and 16 seconds at 60 frames a second.
        Assert.InRange(host.Host.Time.frameCount - end, 570L, 960L);

        long ending = host.Host.Time.frameCount;
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Loading, 60 * 15));
        // The ending lasts 11.25 to 11.5 seconds, then the loading scene comes before the result.
        Assert.InRange(host.Host.Time.frameCount - ending, 675L, 690L);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Result, 60 * 10));
    }
}

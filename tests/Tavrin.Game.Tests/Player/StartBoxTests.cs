using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>
/// The very first blue box of a stage, made where Tavrin was put at the start: the start
/// point and the cell's marker are worked out by different sums, so they differ in the last
/// bits of a float, and the box must lift him all the same.
/// </summary>
public sealed class StartBoxTests
{
    private const int LiftsWanted = 2;
    private const int MaxSeed = 10;

    /// <summary>
    /// Seeds in turn until two starts had a free cell above: there the box lifts him one
    /// cell; under stone he stays in it.
    /// </summary>
    [Theory]
    [MemberData(nameof(World.StageMapTests.AllStages), MemberType = typeof(World.StageMapTests))]
    public void A_blue_box_made_at_the_start_lifts_Tavrin_where_the_cell_above_is_free(int stage)
    {
        int lifts = 0;
        for (int seed = 1; seed <= MaxSeed && lifts < LiftsWanted; seed++)
        {
            if (BlueBoxAtStart(stage, seed))
            {
                lifts++;
            }
        }
        Assert.Equal(LiftsWanted, lifts);
    }

    /// <returns>Whether the cell above the start was free (and so he was lifted).</returns>
    private static bool BlueBoxAtStart(int stage, int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        GameSetup.Install(host.Host);
        LaunchSettings.Stage = stage;
        GameSetup.Launch(host.Host);
        host.Run(5);
        PlayerControl player = GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;
        Assert.True(player.IsIdle);
        bool free = !player.m_UpRaycastHit2D;
        Vector3 start = player.transform.position;

        host.Input.TapKey(KeyCode.Z);
        host.Run(1);
        host.Input.TapKey(KeyCode.Z);
        bool jumped = host.RunUntil(() => player.IsJumping, 30);
        host.RunUntil(() => player.IsIdle, 120);

        string where = $"stage {stage}, seed {seed}";
        Assert.Equal(1, player.m_LightBox.m_LightBoxs.Count(b => b.obj.activeSelf));
        Assert.True(free == jumped, free ? $"the blue box never lifted Tavrin ({where})" : $"Tavrin jumped into stone ({where})");
        Assert.Equal(start.Y + (free ? PlayerControl.m_Movefactor : 0f), player.transform.position.Y, 3);
        return free;
    }
}

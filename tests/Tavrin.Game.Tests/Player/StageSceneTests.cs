/*
 * Plays the player in a loaded stage 6 rather than on a bare field. The constructor installs the
 * game, sets stage and budget, starts the scene and runs five frames, so each test begins with the
 * stage already built. Tests then tap keys on the host, run enough frames for the move to finish,
 * and compare positions and the box budget with the values held by ValueManager.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>Tavrin on a real stage 6, built by the stage map.</summary>
public sealed class StageSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 3);

    public StageSceneTests()
    {
        GameSetup.Install(host.Host);
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = 6;
        // The climb test counts from this budget: one box spent out of 70 leaves its 69.
        value.boxSize = 70;
        // Stage and budget go in before the scene starts, because the stage is built for the
        // values found then.
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(5);
    }

    public void Dispose() => host.Dispose();

    private static PlayerControl Player => GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;

    [Fact]
    public void Tavrin_starts_on_the_start_cell_standing_on_its_marker_with_the_camera_on_it()
    {
        ValueManager value = ValueManager.GetInstance();
        PlayerControl player = Player;

        Assert.True(Vector3.Distance(value.startPos, player.transform.position) < 1e-3f);
        Assert.True(player.IsIdle);
        Assert.NotNull(player.m_NoneTarget);
        Assert.True(Vector3.Distance(player.transform.position, player.m_NoneTarget!.transform.position) < 1e-3f);
        Assert.Equal(10, player.m_LightBox.m_LightBoxs.Count);
        Camera camera = Camera.main!;
        Assert.Equal(value.startPos.Y + CameraCtrl.NormalFactorY, camera.transform.position.Y, 2);
        Assert.Equal(value.LeftX, camera.transform.position.X, 2);
    }

    [Fact]
    public void Tavrin_walks_the_bottom_row_to_a_gap_and_climbs_out_with_a_blue_box()
    {
        PlayerControl player = Player;
        ValueManager value = ValueManager.GetInstance();
        float bottom = player.transform.position.Y;
        // Steps right while there is something overhead, at most eight times. The check after the
        // loop tells a gap found from steps used up.
        for (int step = 0; step < 8 && player.m_UpRaycastHit2D; step++)
        {
            float x = player.transform.position.X;
            host.Input.TapKey(KeyCode.RightArrow);
            host.Run(30);
            Assert.True(player.IsIdle);
            Assert.Equal(bottom, player.transform.position.Y, 3);
            Assert.Equal(x + PlayerControl.m_Movefactor, player.transform.position.X, 3);
        }
        Assert.False(player.m_UpRaycastHit2D);

        host.Input.TapKey(KeyCode.Z);
        host.Run(1);
        // The frame run between the two taps lets them register as separate presses; the pair
        // costs a single box.
        host.Input.TapKey(KeyCode.Z);
        host.Run(60);

        Assert.Equal(bottom + PlayerControl.m_Movefactor, player.transform.position.Y, 3);
        // A field star picked up on the way raises the budget by one.
        Assert.Equal(69 + value.InGameMyStar, value.boxSize);
    }

    [Fact]
    public void A_box_asked_for_against_the_side_wall_is_refused_at_no_cost()
    {
        PlayerControl player = Player;
        ValueManager value = ValueManager.GetInstance();
        float wallX = GameObject.Find(WorldNames.LeftWall)!.transform.position.X;
        float startX = player.transform.position.X;
        // He starts one cell to the right of the wall, so the left tap below has no free cell to
        // move him into.
        Assert.Equal(wallX + PlayerControl.m_Movefactor, startX, 2);

        host.Input.TapKey(KeyCode.LeftArrow);
        host.Run(30);
        // Read after the left tap has played out, so a change in the budget can only come from the
        // Z press.
        int budget = value.boxSize;
        host.Input.TapKey(KeyCode.Z);
        host.Run(30);

        Assert.Equal(startX, player.transform.position.X, 2);
        Assert.Equal(budget, value.boxSize);
    }
}

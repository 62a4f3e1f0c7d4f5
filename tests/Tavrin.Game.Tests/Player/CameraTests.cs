/*
 * Runs the camera script on a headless host and checks where it settles, how much it shows and
 * when it shakes. The constructor installs the game and sets the sideways limits in the shared
 * ValueManager; Make then builds the camera for a stage. After that the tests steer the camera
 * only by writing playerPos or IsBossDie and running frames. Make has to come first, since follow
 * is null until then.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ValueManager value;
    private CameraCtrl follow = null!;

    public CameraTests()
    {
        GameSetup.Install(host.Host);
        value = ValueManager.GetInstance();
        value.LeftX = 0f;
        value.RightX = 3.54f;
    }

    public void Dispose() => host.Dispose();

    private Vector3 At => follow.transform.position;

    private void Make(int stage)
    {
        // Set before the build, so the script already finds its stage on the first frame.
        value.CurStage = stage;
        host.Host.Build(() =>
        {
            var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            follow = camera.AddComponent<CameraCtrl>();
        });
        host.Run(1);
    }

    /// <summary>World units from the bottom of the screen to its top.</summary>
    private static float ViewHeight(Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(0f, Screen.height, 0f)).Y - camera.ScreenToWorldPoint(Vector3.Zero).Y;

    [Fact]
    public void Only_the_last_stage_widens_the_view()
    {
        Make(6);
        Camera camera = follow.GetComponent<Camera>()!;
        // Measured after one frame; thirty more must leave it exactly the same, and below the 15
        // units of the last stage.
        float before = ViewHeight(camera);
        host.Run(30);

        Assert.Equal(before, ViewHeight(camera));
        Assert.True(before < 15f);
    }

    private void Settle(Vector3 player)
    {
        // At eight percent a frame, 200 frames leave 0.92^200 of the distance, less than a
        // millionth, so the tests can compare with the final position.
        value.playerPos = player;
        host.Run(200);
    }

    [Theory]
    [InlineData(-1.92f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(4.48f, 3.54f)]
    public void The_camera_follows_sideways_within_the_limits_and_always_above_the_player(float x, float cameraX)
    {
        Make(6);
        Settle(new Vector3(x, 12f, 0f));

        Assert.Equal(cameraX, At.X, 3);
        Assert.Equal(12f + CameraCtrl.NormalFactorY, At.Y, 3);
        Assert.Equal(CameraCtrl.Depth, At.Z, 3);
    }

    [Fact]
    public void Back_inside_the_limits_the_camera_follows_again_eight_percent_a_frame()
    {
        Make(6);
        Settle(new Vector3(-5f, 0f, 0f));
        Assert.Equal(0f, At.X, 3);

        value.playerPos = new Vector3(1f, 0f, 0f);
        host.Run(1);

        // The camera waited at the limit 0, not at the player's -5, so one frame covers 0.08 of
        // the gap from 0 to 1.
        Assert.Equal(0.08f, At.X, 4);
    }

    [Fact]
    public void The_last_stage_holds_x_grows_the_view_and_shakes_after_five_seconds()
    {
        Make(17);
        Camera camera = follow.GetComponent<Camera>()!;
        Assert.Equal(15f, ViewHeight(camera), 3);
        Settle(new Vector3(4f, 20f, 0f));
        Assert.Equal(CameraCtrl.BossArenaX, At.X, 3);
        Assert.Equal(20f + CameraCtrl.BossFactorY, At.Y, 3);

        // With Make's frame and Settle's 200 this makes 321 frames, just past five seconds at
        // sixty a second.
        host.Run(120);
        Assert.True(follow.ShakeTime > 0f);
        host.Run(130);
        Assert.Equal(0f, follow.ShakeTime);
    }

    [Fact]
    public void After_the_boss_the_camera_stops_following_and_shakes_around_its_last_target()
    {
        Make(17);
        Settle(new Vector3(0f, 20f, 0f));
        Vector3 last = follow.target;
        value.IsBossDie = true;
        // Moved together with the boss's death: a camera that still followed would leave the old
        // target at once.
        value.playerPos = new Vector3(0f, 40f, 0f);

        host.Run(1);
        Assert.True(follow.isShake);
        Assert.True(Vector2.Distance(new Vector2(At.X, At.Y), new Vector2(last.X, last.Y)) <= 0.1f + 1e-4f);
        host.Run(320);
        Vector3 still = At;
        host.Run(30);
        Assert.Equal(still, At);
        Assert.Equal(last.Y, At.Y, 1);
    }
}

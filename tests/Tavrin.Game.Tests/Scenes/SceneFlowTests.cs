/*
 * Follows scene changes from launch: build order, the opening's length, the loading bar, the state
 * a load leaves behind and a start at a chosen stage. Frames are stepped by hand and the active
 * scene is read through SceneManager. LaunchSettings.Stage is static and outlives the host, so
 * Dispose clears it for the next test.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Scenes;

public sealed class SceneFlowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SceneFlowTests()
    {
        GameSetup.Install(host.Host);
    }

    public void Dispose()
    {
        LaunchSettings.Stage = null;
        host.Dispose();
    }

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    [Fact]
    public void The_scene_list_keeps_the_positions_that_parts_test()
    {
        Assert.Equal(11, SceneManager.sceneCountInBuildSettings);
        Assert.Equal(SceneNames.Start, host.Host.Scenes.NameOf(1));
        Assert.Equal(SceneNames.InGame, host.Host.Scenes.NameOf(3));
        Assert.Equal(SceneNames.Result, host.Host.Scenes.NameOf(6));
        Assert.Equal(SceneNames.Tutorial, host.Host.Scenes.NameOf(9));
    }

    [Fact]
    public void The_opening_goes_straight_to_the_lobby_after_nine_point_one_seconds()
    {
        GameSetup.Launch(host.Host);
        Assert.Equal(SceneNames.Opening, ActiveScene);

        // At 60 frames a second 9.1 seconds are 546 frames, which lies between the checks at 540
        // and 550.
        host.Run(540);
        Assert.Equal(SceneNames.Opening, ActiveScene);
        host.Run(10);
        Assert.Equal(SceneNames.Start, ActiveScene);
        Assert.NotNull(ValueManager.Instance);
    }

    [Fact]
    public void A_load_that_is_ready_at_once_fills_the_bar_to_exactly_one_within_100_frames_then_activates()
    {
        GameSetup.Launch(host.Host);
        LoadingSceneCtrl.LoadScene(SceneNames.Result);
        host.Run(1);
        Assert.Equal(SceneNames.Loading, ActiveScene);
        LoadingSceneCtrl loader = GameObject.Find("LoadingSceneCtrl")!.GetComponent<LoadingSceneCtrl>()!;

        // Progress of 0.9 means ready but not yet activated, so the 100 frames are counted from
        // here.
        Assert.True(host.RunUntil(() => loader.operation is { progress: >= 0.9f }, 10));
        float last = loader.fill;
        int frames = 0;
        while (loader.fill != 1f)
        {
            host.Run(1);
            frames++;
            Assert.True(loader.fill >= last);
            // The bar reaching 1 and the scene change must fall in the same frame. The loader is
            // read through the reference kept from before.
            Assert.Equal(loader.fill == 1f ? SceneNames.Result : SceneNames.Loading, ActiveScene);
            last = loader.fill;
            Assert.True(frames <= 100, $"the bar is at {loader.fill} after {frames} frames");
        }
        Assert.Equal(SceneNames.Result, ActiveScene);
    }

    public static TheoryData<string> EveryScene =>
    [
        SceneNames.Start, SceneNames.InGame, SceneNames.Pass, SceneNames.SkineChange, SceneNames.Result,
        SceneNames.RandomSkineChoice, SceneNames.UpgradeBoxsize, SceneNames.Tutorial, SceneNames.Ending,
    ];

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_load_through_the_loading_scene_faces_right_and_marks_the_opening_shown(string scene)
    {
        GameSetup.Launch(host.Host);
        ValueManager record = ValueManager.GetInstance();
        // The flags start opposite to the expected result, so the load itself must set them.
        record.IsLeftDirection = true;
        record.IsRightDirection = false;
        record.IsUpDirection = true;

        LoadingSceneCtrl.LoadScene(scene);

        Assert.True(host.RunUntil(() => ActiveScene == scene, 200));
        Assert.Equal((false, true, false), (record.IsLeftDirection, record.IsRightDirection, record.IsUpDirection));
        Assert.True(record.IsShowOpening);
    }

    [Fact]
    public void A_stage_given_at_launch_starts_a_new_run_there_in_the_in_game_scene()
    {
        LaunchSettings.Stage = 11;
        GameSetup.Launch(host.Host);
        host.Run(2);

        ValueManager record = ValueManager.GetInstance();
        Assert.Equal(SceneNames.InGame, ActiveScene);
        // A plain new run starts at stage 6, so 11 shows that the launch setting wins over it.
        Assert.Equal(11, record.CurStage);
        Assert.Equal(70, record.boxSize);
    }
}

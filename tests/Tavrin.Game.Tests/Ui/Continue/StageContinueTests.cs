/*
 * Tests the continue panel inside a real stage opened by StageUi, worked by button presses and
 * keys rather than by calling its handlers. A death is made in one of two ways: by emptying
 * boxSize and running a frame, or by setting IsUserDie and opening the panel by hand. The tests
 * that continue start with the second way, then use the first for the death that ends in "Exit".
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.InGame;

namespace Tavrin.Game.Tests.Ui.Continue;

public sealed class StageContinueTests : IDisposable
{
    private readonly StageUi stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Reached through the player, because GameObject.Find does not return the panel while it is
    /// inactive.
    /// </summary>
    private static GameObject Panel => StageUi.Player.InGameResultCanvas!;

    [Fact]
    public void In_a_real_stage_the_panel_opens_at_death_over_the_interface_and_the_back_key_leaves_it_alone()
    {
        Assert.Null(GameObject.Find(ContinuePanel.CanvasName));
        // The pause control must hold the same panel object as the player, not a second one.
        Assert.Same(StageUi.Player.InGameResultCanvas, StageUi.Pause.ResultUI);

        stage.Value.InGameRewardADCount = 0;
        stage.Value.boxSize = 0;
        stage.Run(1);
        Assert.True(Panel.activeSelf);
        Assert.True(Panel.GetComponent<Canvas>()!.sortingOrder > StageUi.Object(InGameInterface.CanvasName).GetComponent<Canvas>()!.sortingOrder);

        stage.Input.TapKey(KeyCode.Escape);
        stage.Run(2);

        // Escape must neither open the options nor stop time while the panel is up.
        Assert.False(StageUi.Options.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pressing_continue_brings_tavrin_back_and_pressing_exit_after_the_next_death_ends_the_run()
    {
        PlayerControl player = StageUi.Player;
        ResultCountCtrl countdown = player.InGameResultCanvasInCountNumber!.GetComponent<ResultCountCtrl>()!;
        // The death is set by hand because one from an empty boxSize cannot be revived, and
        // Continue would do nothing.
        stage.Value.IsUserDie = true;
        player.InGameResultCanvas!.SetActive(true);
        player.InGameResultCanvasInCountNumber.SetActive(true);
        stage.Run(1);

        stage.Press(countdown.ContinueButton!);
        Assert.False(Panel.activeSelf);
        Assert.False(stage.Value.IsUserDie);
        Assert.Equal(1, stage.Value.InGameRewardADCount);

        stage.Value.boxSize = 0;
        stage.Run(1);
        Assert.True(Panel.activeSelf);
        stage.Press(StageUi.Object("ExitButton").GetComponent<Button>()!);
        Assert.True(stage.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Result, 400));
        Assert.Equal(6, stage.Value.MyBestStage);
    }

    [Fact]
    public void Without_a_mouse_z_takes_the_continue_and_the_arrows_reach_exit()
    {
        PlayerControl player = StageUi.Player;
        stage.Value.IsUserDie = true;
        player.InGameResultCanvas!.SetActive(true);
        player.InGameResultCanvasInCountNumber!.SetActive(true);
        stage.Run(2);

        // No arrow is pressed first: the continue button already has the focus when the panel
        // opens.
        stage.Input.TapKey(KeyCode.Z);
        stage.Run(1);
        Assert.False(Panel.activeSelf);
        Assert.False(stage.Value.IsUserDie);

        stage.Value.boxSize = 0;
        stage.Run(2);
        // Two steps down reach "Exit", and Z presses it. The request for the result scene proves
        // that the focus was there.
        stage.Input.TapKey(KeyCode.DownArrow);
        stage.Run(1);
        stage.Input.TapKey(KeyCode.DownArrow);
        stage.Run(1);
        stage.Input.TapKey(KeyCode.Z);
        stage.Run(1);
        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
    }
}

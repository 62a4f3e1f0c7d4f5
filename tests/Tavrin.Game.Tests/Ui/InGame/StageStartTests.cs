/*
 * Checks what a stage scene resets when it starts and what it keeps, and how the collected-star
 * count climbs on an end panel. Two tests dirty the state in ValueManager, leave through the
 * loading scene with RunUntilStage, and inspect the new scene. The third builds its own panel in
 * the running stage and samples the digits on every frame.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

public sealed class StageStartTests : IDisposable
{
    private readonly StageUi ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>Through the loading scene into a new in-game scene, past its first frame.</summary>
    private bool RunUntilStage()
    {
        // The old in-game scene is still active at the call, so waiting for that name alone would
        // succeed at once. Seeing the loading scene first proves that a new one was entered.
        bool arrived = ui.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Loading, 5)
            && ui.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.InGame, 600);
        ui.Run(3);
        return arrived;
    }

    [Fact]
    public void A_new_run_after_a_death_starts_alive_and_tavrin_moves()
    {
        ui.Value.boxSize = 0;
        ui.Run(2);
        Assert.True(ui.Value.IsUserDie);

        ui.Value.NewRunReset();
        Assert.True(RunUntilStage());
        ui.Run(5);

        Assert.False(ui.Value.IsUserDie);
        Assert.False(ui.Value.IsRespwan);
        float x = StageUi.Player.transform.position.X;
        ui.Input.TapKey(KeyCode.RightArrow);
        ui.Run(30);
        Assert.NotEqual(x, StageUi.Player.transform.position.X);
    }

    [Fact]
    public void Every_stage_scene_starts_alive_with_its_star_counters_at_zero()
    {
        // A death, a respawn and a boss's end left set by some way out of a stage, and the last stage's counts.
        ui.Value.IsUserDie = true;
        ui.Value.IsRespwan = true;
        ui.Value.IsBossDie = true;
        ui.Value.InGameMyStar = 12;
        ui.Value.InGameMyUsedStar = 40;
        ui.Value.MyGameStar = 20;

        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
        Assert.True(RunUntilStage());

        Assert.False(ui.Value.IsUserDie);
        Assert.False(ui.Value.IsRespwan);
        Assert.False(ui.Value.IsBossDie);
        // The two stage counts are cleared, but the 20 stars in the wallet must survive.
        Assert.Equal((0, 0, 20), (ui.Value.InGameMyStar, ui.Value.InGameMyUsedStar, ui.Value.MyGameStar));
    }

    [Fact]
    public void The_collected_count_climbs_one_a_step_to_the_stage_total_and_is_cleared_with_its_panel()
    {
        // Set before the panel is built, because this total is what its digits count up to.
        ui.Value.InGameMyStar = 37;
        InGameGetStarNumCtrl[] digits = [];
        GameObject panel = null!;
        ui.Headless.Host.Build(() =>
        {
            panel = UiBuilder.Canvas("StageEndPanel");
            digits = SpriteDigitDisplay.Build<InGameGetStarNumCtrl>(panel, InGameGetStarNumCtrl.Prefix, CountingDigitCtrl.PlaceCount, new Vector2(300f, 300f), new Vector2(30f, 40f), 25f, SpriteDigits.Gold);
        });
        List<int> seen = [];
        // 60 frames are more than the 37 steps need, so a count that ran past the total would show
        // up too. Only changes are stored, and the list must be 1 to 37 without a gap.
        for (int frame = 0; frame < 60; frame++)
        {
            ui.Run(1);
            if (seen.Count == 0 || seen[^1] != digits[0].count)
            {
                seen.Add(digits[0].count);
            }
        }
        Assert.Equal(Enumerable.Range(1, 37), seen);
        Assert.Equal("37", StageUi.Read(InGameGetStarNumCtrl.Prefix, CountingDigitCtrl.PlaceCount));
        // Left-aligned: the tens at the first position, the ones at the second.
        Assert.Equal(-105f, digits[1].rectTransform!.anchoredPosition.X);
        // Digits are indexed by place, so index 0 is the ones. It stands 25 to the right of the
        // tens, the spacing passed to Build: -105 + 25 = -80.
        Assert.Equal(-80f, digits[0].rectTransform!.anchoredPosition.X);

        GameObject.Destroy(panel);
        // The count is cleared once the destroyed panel has gone through a frame, not by the test.
        ui.Run(1);
        Assert.Equal(0, ui.Value.InGameMyStar);
    }
}

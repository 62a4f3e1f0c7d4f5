/*
 * Compares the in-game interface with the values behind it: star and box counters, low-budget
 * warning, stage numbers, height slider, fade-in and music. A test starts a StageUi with the
 * values it needs, writes to ValueManager through ui.Value, runs frames so the components can
 * redraw, and then reads digits or component state back. The counter tests run a frame between a
 * write and its check, because the display follows the value on a later frame and not at the
 * write.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

public sealed class InGameCountersTests : IDisposable
{
    /// <summary>
    /// Assigned in the first statement of each test, because the start values differ between them.
    /// Dispose dereferences it without a null check, so a new test has to assign it too.
    /// </summary>
    private StageUi ui = null!;

    public void Dispose() => ui.Dispose();

    private static string Wallet => StageUi.Read(InGameStarCtrl.Prefix, InGameStarCtrl.PlaceCount);

    private static string Budget => StageUi.Read(InGameLightBoxCtrl.Prefix, InGameLightBoxCtrl.PlaceCount);

    [Fact]
    public void The_counters_follow_collected_stars_and_spent_boxes()
    {
        ui = new StageUi(boxSize: 70, wallet: 1_005);
        Assert.Equal("1005", Wallet);
        Assert.Equal("70", Budget);

        // One star raises both numbers: the wallet goes from 1005 to 1006 and the budget from 70
        // to 71.
        ui.Value.CollectStar();
        ui.Run(1);
        Assert.Equal("1006", Wallet);
        Assert.Equal("71", Budget);

        ui.Input.TapKey(KeyCode.Z);
        // The wait is on the value, not on the digits, so one more frame runs before the display
        // is read.
        Assert.True(ui.RunUntil(() => ui.Value.boxSize == 70, 60));
        ui.Run(1);
        Assert.Equal("70", Budget);

        // A wallet past five places shows 99999 and keeps its value.
        ui.Value.MyGameStar = 123_456;
        ui.Run(1);
        Assert.Equal("99999", Wallet);
        Assert.Equal(123_456, ui.Value.MyGameStar);
    }

    [Fact]
    public void The_budget_icon_stays_beside_the_highest_digit()
    {
        ui = new StageUi(boxSize: 9);
        RectTransform icon = StageUi.Object("LightBoxIcon").GetComponent<RectTransform>()!;
        float[] xs = icon.gameObject.GetComponent<InGameLightBoxSideCtrl>()!.xPositions;
        Assert.Equal(xs[0], icon.anchoredPosition.X);
        // The index is the number of digits minus one, capped at 3: 9 uses 0, 10 uses 1, 1000 uses
        // 3, and the five digits of 25000 still use 3.
        foreach ((int budget, int index) in new[] { (10, 1), (100, 2), (1000, 3), (25_000, 3) })
        {
            ui.Value.boxSize = budget;
            ui.Run(1);
            Assert.Equal(xs[index], icon.anchoredPosition.X);
        }
    }

    [Fact]
    public void The_warning_starts_at_10_stays_and_stops_at_11()
    {
        ui = new StageUi(boxSize: 12);
        InGameLightBoxWarningCtrl warning = StageUi.Object("LightBoxUI").GetComponent<InGameLightBoxWarningCtrl>()!;
        GameObject glow = warning.WarningAnimations[0];
        Assert.False(warning.isWarning);
        Assert.False(glow.activeSelf);

        // 11 is still quiet on the way down, which pins the start of the warning to exactly 10.
        ui.Value.boxSize = 11;
        ui.Run(1);
        Assert.False(glow.activeSelf);

        ui.Value.boxSize = 10;
        ui.Run(1);
        Assert.True(warning.isWarning);
        Assert.All(warning.WarningAnimations, w => Assert.True(w.activeSelf));
        // The budget stays at 10 for these frames, so a glow that ran once and switched itself off
        // would fail here.
        ui.Run(30);
        Assert.True(glow.activeSelf);

        ui.Value.boxSize = 11;
        ui.Run(1);
        Assert.False(warning.isWarning);
        Assert.All(warning.WarningAnimations, w => Assert.False(w.activeSelf));
    }

    /// <summary>
    /// The shown number is the stage minus 5, so stage 6 reads 1 and stage 17 reads 12. On stage 17
    /// the next-stage object is inactive, so Read finds no visible digit and returns an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData(6, "1", "2")]
    [InlineData(14, "9", "10")]
    [InlineData(15, "10", "11")]
    [InlineData(16, "11", "12")]
    [InlineData(17, "12", "")]
    public void The_stage_display_shows_the_stage_and_the_next_one_except_on_the_last(int stage, string current, string next)
    {
        ui = new StageUi(stage: stage);
        Assert.Equal(current, StageUi.Read(CurrentStageNumCtrl.Prefix, CurrentStageNumCtrl.PlaceCount));
        Assert.Equal(next, StageUi.Read(InGameNextStageNumCtrl.Prefix, InGameNextStageNumCtrl.PlaceCount));
        Assert.Equal(stage != 17, StageUi.Object("StageUI").transform.Find("NextStage")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(17)]
    public void The_slider_runs_from_the_start_to_the_top_and_follows_tavrin(int stage)
    {
        ui = new StageUi(stage: stage);
        Slider slider = StageUi.Object("Slider").GetComponent<Slider>()!;
        // The last stage takes its top from a SliderCtrl constant, the others from ValueManager.
        float top = stage == 17 ? SliderCtrl.LastStageMaxY : ui.Value.CurrentStageMaxY;

        Assert.Equal(ui.Value.startPos.Y, slider.minValue);
        Assert.Equal(top, slider.maxValue);
        Assert.Equal(slider.minValue, ui.Value.CurrentIngameSliderMinValue);
        Assert.Equal(top, ui.Value.CurrentIngameSliderMaxValue);

        // Lift Tavrin part of the way: the slider and the kept value follow.
        Transform tavrin = StageUi.Player.transform;
        float y = slider.minValue + ((top - slider.minValue) / 4f);
        ui.Value.playerPos = new Vector3(tavrin.position.X, y, 0f);
        // With the player component off, its per-frame code cannot replace the playerPos written
        // above before the slider reads it.
        StageUi.Player.enabled = false;
        ui.Run(1);
        Assert.Equal(y, slider.value, 3);
        Assert.Equal(y, ui.Value.CurrentIngameSliderValue, 3);
        Assert.Equal(stage == 17 ? 0.7f : 1f, StageUi.Object("StageImageUI").transform.localScale.X, 3);
        Assert.Equal(stage != 17, GameObject.Find("DarkneesDown") != null);
    }

    [Fact]
    public void The_handle_pulses_between_2_8_and_4()
    {
        ui = new StageUi();
        Transform handle = StageUi.Object("Slider").GetComponent<SliderCtrl>()!.Handle!;
        // The start values lie outside the expected range, so the first sample replaces both.
        float low = float.MaxValue;
        float high = 0f;
        for (int i = 0; i < 400; i++)
        {
            ui.Run(1);
            low = MathF.Min(low, handle.localScale.X);
            high = MathF.Max(high, handle.localScale.X);
            Assert.Equal(handle.localScale.X, handle.localScale.Y);
        }
        // The ranges reach slightly past 2.8 and 4, so a step that lands just beyond a turning
        // point still passes.
        Assert.InRange(low, 2.77f, 2.81f);
        Assert.InRange(high, 3.99f, 4.02f);
    }

    [Fact]
    public void The_fade_in_takes_20_steps_of_0_05_and_then_hides()
    {
        // No settling frames, so the first check sees the fade at full alpha before any step has
        // run.
        ui = new StageUi(settleFrames: 0);
        Image fade = StageUi.Object("FadeOut").GetComponent<Image>()!;
        Assert.Equal(1f, fade.color.a);
        List<float> alphas = [];
        for (int frame = 0; frame < 90 && fade.gameObject.activeSelf; frame++)
        {
            ui.Run(1);
            // A step may last several frames, so an alpha is stored only when it differs from the
            // last one. The list then holds steps, not frames.
            if (alphas.Count == 0 || alphas[^1] != fade.color.a)
            {
                alphas.Add(fade.color.a);
            }
        }

        Assert.Equal(20, alphas.Count);
        for (int i = 0; i < alphas.Count; i++)
        {
            // Index 0 expects 0.95 and index 19 expects 0. This check rounds to four decimals; the
            // one after the loop wants the last alpha to be exactly zero.
            Assert.Equal(1f - (0.05f * (i + 1)), alphas[i], 4);
        }
        Assert.Equal(0f, alphas[^1]);
        Assert.False(fade.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(6, true, "music/stage")]
    [InlineData(17, true, "music/boss")]
    [InlineData(6, false, null)]
    public void The_stage_plays_its_music_only_with_music_on_and_follows_the_switch(int stage, bool music, string? clip)
    {
        ui = new StageUi(stage: stage, music: music);
        RecordingAudioOutput audio = ui.Headless.Audio;
        Assert.Equal(clip == null ? [] : [clip], audio.Looping.Select(c => c.name));

        // Flipping the flag is not enough for this check: BGMCtrl is called to apply it at once,
        // without a frame. Music that was on leaves no looping clip, and music that was off leaves
        // one.
        ui.Value.IsBGM = !music;
        StageUi.Object("InGameBGM").GetComponent<InGameBGMCtrl>()!.BGMCtrl();

        Assert.Equal(music ? 0 : 1, audio.Looping.Count());
    }
}

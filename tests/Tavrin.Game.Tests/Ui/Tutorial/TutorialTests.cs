/*
 * Plays the tutorial scene headlessly and checks its lessons, exit, pause panel, texts and fonts.
 * Each test starts its own TutorialStage, usually waits with Ready until the lessons have begun,
 * then drives Tavrin through TutorialPlayer or puts him on a cell with Teleport. Results are read
 * back through the static Director and Player lookups, which search the running scene, and through
 * the ValueManager the stage exposes. Director.CheckCount is the thread through the lesson tests:
 * it is -1 before the first checkpoint and rises to 4 when the double-tap lesson is done. Nothing
 * advances unless the stage runs frames, so the frame counts are part of what is tested.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Tutorial;

public sealed class TutorialTests
{
    private static TutorialTileMapSetting Director => TutorialStage.Director;

    /// <summary>
    /// The index is the lesson's place in TextInfos. Alpha goes from 1 to 0 or below as a text
    /// fades, hence the `&lt;= 0f` comparisons.
    /// </summary>
    private static float Alpha(int text) => Director.TextInfos[text].color.a;

    /// <summary>Records the lesson step at the end of every frame's updates.</summary>
    private sealed class LessonLog : Behaviour
    {
        /// <summary>
        /// Holds changes only, so a step that lasts many frames appears once, and a step entered
        /// and left within a single frame does not appear.
        /// </summary>
        public readonly List<int> Steps = [];

        protected override void Update()
        {
            int step = Director.CheckCount;
            if (Steps.Count == 0 || Steps[^1] != step)
            {
                Steps.Add(step);
            }
        }
    }

    /// <summary>
    /// Walks the whole tutorial with one control. Teleporting would skip checkpoints, so each cell
    /// is reached by real steps, and the lesson log must show each step on its own.
    /// </summary>
    [Theory]
    [InlineData(Controls.Keyboard)]
    [InlineData(Controls.Mouse)]
    [InlineData(Controls.Joystick)]
    public void A_player_of_each_control_passes_every_lesson_in_order_and_leaves_through_the_gate(Controls controls)
    {
        using var stage = new TutorialStage(joystick: controls == Controls.Joystick);
        var play = new TutorialPlayer(stage, controls);
        LessonLog log = null!;
        // The behaviour is created inside Build, which fills `log` through the closure. This comes
        // before Ready, so that the log catches the -1 from before the first checkpoint.
        stage.Headless.Host.Build(() => log = new GameObject("LessonLog").AddComponent<LessonLog>());
        stage.Ready();

        // Column 4 already lies beyond the first checkpoint, so the step is 0 before any box is
        // made.
        play.WalkTo(4);
        Assert.Equal(0, Director.CheckCount);
        play.BoxAhead();
        Assert.Equal(1, TutorialStage.Player.m_LightBox.m_LightBoxs.Count(b => b.obj.activeSelf));
        stage.Seconds(5f);

        play.WalkTo(12);
        Assert.Equal(1, Director.CheckCount);
        play.BoxAhead();
        play.StepRight();
        // The box went into column 13, so the step to the right ends on top of it: same column,
        // one row up.
        Assert.Equal((13, 1), (TutorialStage.Column, TutorialStage.Row));
        Assert.False(Director.JumpGuideBox!.activeSelf);
        play.StepRight();
        Assert.Equal(2, Director.CheckCount);
        play.WalkTo(17);

        // The shadow stands in the way until a light box purifies it.
        play.StepRight();
        // StepRight returns even when the way is blocked. The joystick is let go after at most 60
        // frames without movement, so the column is still 17.
        Assert.Equal(17, TutorialStage.Column);
        play.BoxAhead();
        Assert.True(Director.Monster!.isDie);
        stage.Seconds(4.5f);

        play.WalkTo(24);
        Assert.Equal(3, Director.CheckCount);
        // Step 3 is left by a box where Tavrin stands, not by walking on; the count is 4 as soon
        // as BoxHere returns.
        play.BoxHere();
        Assert.Equal(4, Director.CheckCount);
        // Two more boxes under Tavrin lift him further in column 24, and from there the scene
        // changes to the game. The 400 frames leave room for the loading scene.
        play.BoxHere();
        play.BoxHere();
        Assert.True(stage.RunUntil(() => TutorialStage.ActiveScene == SceneNames.InGame, 400), TutorialStage.ActiveScene);

        // An exact list catches a skipped step, a repeated one and a wrong order, which the single
        // CheckCount assertions could miss.
        Assert.Equal([-1, 0, 1, 2, 3, 4], log.Steps);
        Assert.True(stage.Value.IsTutorialDone);
        Assert.Equal(3, stage.Value.MyGameStar);
    }

    /// <summary>
    /// Each row gives a cell and the step due there. Cells 19 and 23 both give 3, because position
    /// alone cannot reach step 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(9, 1)]
    [InlineData(15, 2)]
    [InlineData(19, 3)]
    [InlineData(23, 3)]
    public void Standing_beyond_checkpoints_when_the_lessons_begin_takes_every_step_to_there_in_one_frame_and_fades_each_text(int cell, int step)
    {
        using var stage = new TutorialStage();
        // The move must come before isStart is set; otherwise the checkpoints would be taken on
        // arrival and not in the first lesson frame.
        stage.Teleport(cell);
        Assert.True(stage.RunUntil(() => Director.isStart, 120));
        // The lessons have begun but no step is taken yet, so the single frame that follows
        // accounts for the whole jump, for example from -1 to 3 at cell 19.
        Assert.Equal(-1, Director.CheckCount);

        stage.Run(1);
        Assert.Equal(step, Director.CheckCount);

        stage.Seconds(2.5f);
        for (int text = 0; text <= 4; text++)
        {
            // Texts up to the current step are gone and later ones are untouched. At cell 9 the
            // step is 1, so texts 0 and 1 are at 0 or below while 2, 3 and 4 are still exactly 1.
            Assert.True(text <= step ? Alpha(text) <= 0f : Alpha(text) == 1f, $"text {text}: alpha {Alpha(text)}");
        }
        // The images do not follow the steps one to one: the third belongs to step 3. At cell 15,
        // step 2, the first two are done and the third is not.
        Assert.Equal(step >= 0, Director.InfoImage[0].GetComponent<InfoFadeOut>()!.IsDone);
        Assert.Equal(step >= 1, Director.InfoImage[1].GetComponent<FingerScaleCtrl>()!.IsDone);
        Assert.Equal(step >= 3, Director.InfoImage[2].GetComponent<FingerScaleCtrl>()!.IsDone);
        Assert.False(Director.TextInfos[5].gameObject.activeSelf);
    }

    /// <summary>
    /// Goes straight to the last lesson and separates its two box commands: the single one must
    /// leave the step at 3, the double one must raise it to 4.
    /// </summary>
    [Theory]
    [InlineData(Controls.Keyboard)]
    [InlineData(Controls.Mouse)]
    [InlineData(Controls.Joystick)]
    public void At_the_last_checkpoint_a_box_ahead_does_nothing_and_a_box_where_Tavrin_stands_ends_the_lesson(Controls controls)
    {
        using var stage = new TutorialStage(joystick: controls == Controls.Joystick);
        var play = new TutorialPlayer(stage, controls);
        stage.Ready();
        stage.Teleport(22);
        stage.Run(1);
        Assert.Equal(3, Director.CheckCount);

        play.BoxAhead();
        // Extra time beyond the wait in BoxAhead, so that a late reaction to the single command
        // would still be caught.
        stage.Seconds(0.5f);
        Assert.Equal(3, Director.CheckCount);
        Assert.True(Director.LastGuideBox!.activeSelf);

        play.BoxHere();
        Assert.Equal(4, Director.CheckCount);
        Assert.True(Director.isDTap);
        Assert.False(Director.LastGuideBox.activeSelf);
        Assert.True(Director.InfoImage[3].GetComponent<DubleTapGuidCtrl>()!.IsDone);

        // The text fades, the next shows in its place, then the arrow points to the gate under the closing text.
        Assert.True(stage.RunUntil(() => Director.TextInfos[5].gameObject.activeSelf, 200));
        // Text 5 may appear only after text 4 has faded out, as both use the same place.
        Assert.True(Alpha(4) <= 0f);
        Assert.False(Director.TextInfos[6].gameObject.activeSelf);
        stage.Seconds(0.8f);
        Assert.True(Director.TextInfos[6].gameObject.activeSelf);
        Assert.Equal(TutorialTileMapSetting.CellPosition(97), Director.ArrowGuide!.transform.position);
    }

    /// <summary>
    /// Guards against a remembered request: the double press at cell 20 must not be honoured later,
    /// when Tavrin reaches the last checkpoint at cell 22.
    /// </summary>
    [Fact]
    public void A_box_asked_for_where_Tavrin_stands_before_the_last_checkpoint_does_not_end_the_lesson()
    {
        using var stage = new TutorialStage();
        var play = new TutorialPlayer(stage, Controls.Keyboard);
        stage.Ready();
        stage.Teleport(20);
        play.BoxHere();
        // Lets the jump onto the new box finish, so that the teleport does not move Tavrin in
        // mid-air.
        play.Idle();
        stage.Teleport(22);
        stage.Seconds(0.5f);

        Assert.Equal(3, Director.CheckCount);
        Assert.False(Director.isDTap);
    }

    [Fact]
    public void A_second_tap_at_the_last_checkpoint_ends_the_lesson_even_while_Tavrin_is_jumping()
    {
        using var stage = new TutorialStage();
        stage.Ready();
        stage.Teleport(22);
        // The state is set by hand and the touch sent directly, since TutorialPlayer.BoxHere would
        // first wait for Tavrin to be idle. One Began with a tap count of 2 is enough, and Touch
        // runs the one frame that must handle it.
        TutorialStage.Player.m_State = PLAYER_STATE.RIGHT_JUMP;
        stage.Touch(TouchPhase.Began, TutorialStage.World, taps: 2);

        Assert.Equal(4, Director.CheckCount);
    }

    [Fact]
    public void The_budget_never_ends_a_frame_below_50_and_Tavrin_never_dies_of_it()
    {
        // Started on its own, as from the command line, the record's budget is 0.
        using var stage = new TutorialStage(boxSize: 0);
        // The scene has raised the budget from 0 within its first two frames, before any box is
        // made.
        Assert.Equal(TutorialTileMapSetting.LeastBoxSize, stage.Value.boxSize);
        var play = new TutorialPlayer(stage, Controls.Keyboard);
        stage.Ready();

        int made = 0;
        for (int box = 0; box < 5; box++)
        {
            play.Idle();
            stage.Key(KeyCode.Z);
            stage.Run(3);
            stage.Key(KeyCode.Z);
            for (int frame = 0; frame < 30; frame++)
            {
                // The budget is checked after each frame, because a check at the end of the jump
                // would miss a dip that was filled up again.
                stage.Run(1);
                Assert.True(stage.Value.boxSize >= TutorialTileMapSetting.LeastBoxSize, $"{stage.Value.boxSize}");
            }
            made = TutorialStage.Row;
        }
        // Proves that boxes were really made; without it the budget checks would also pass if the
        // key presses did nothing.
        Assert.True(made >= 3, $"Tavrin climbed to row {made}");
        Assert.False(stage.Value.IsUserDie);
    }

    [Fact]
    public void The_shadow_blocks_the_way_without_harm_and_a_light_box_purifies_it_into_three_stars()
    {
        using var stage = new TutorialStage();
        var play = new TutorialPlayer(stage, Controls.Keyboard);
        stage.Ready();
        TutorialMobCtrl mob = Director.Monster!;
        Assert.False(PlayerControl.IsDeadly(mob.gameObject.layer));
        // Cell 18 is where the shadow stands. Ten frames inside it show that contact does not
        // kill, besides the layer check above.
        stage.Teleport(18);
        stage.Run(10);
        Assert.False(stage.Value.IsUserDie);

        stage.Teleport(17);
        play.StepRight();
        Assert.Equal(17, TutorialStage.Column);
        play.BoxAhead();
        Assert.True(mob.isDie);
        Assert.False(mob.Block!.activeSelf);
        Assert.True(stage.RunUntil(() => !mob.gameObject.activeSelf, 120));
        Assert.False(Director.GuideBox!.gameObject.activeSelf);
        // Distinct matters: three entries that shared one star object would pass a plain count.
        Assert.Equal(3, mob.star.m_Stars.Select(s => s.obj).Distinct().Count());
        Assert.All(mob.star.m_Stars, s => Assert.True(s.isActive));
        Assert.True(stage.RunUntil(() => stage.Value.MyGameStar == 3, 600));

        play.StepRight();
        // The same step that was blocked at column 17 now succeeds, since the shadow's block is
        // inactive.
        Assert.True(TutorialStage.Column >= 18);
    }

    /// <summary>
    /// The first row gives 70 for skin 0 without upgrades. In the others the upgrades and 10 for
    /// the skin are added: 70 + 4 + 10 = 84 and 70 + 30 + 10 = 110. Only skin 14 brings the shield.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 70, false)]
    [InlineData(14, 4, 84, true)]
    [InlineData(13, 30, 110, false)]
    public void The_exit_gate_starts_stage_1_with_the_chosen_skins_budget_as_the_lobby_start_does(int skin, int upgrades, int budget, bool shield)
    {
        using var stage = new TutorialStage(setUp: value =>
        {
            value.PastChoiceSkineNum = skin;
            value.UpgradeBoxSize = upgrades;
            value.IsTutorialDone = false;
        });
        ItemManager items = ItemManager.GetInstance();
        // The magnet is switched on beforehand so that the exit can be seen to clear it.
        items.IsItemBuys[(int)ITEMKIND.MAGNET] = true;
        items.IsMAGNET = true;
        stage.Ready();

        // Teleport runs one frame, and that frame must already save the result, set the budget and
        // switch to the loading scene.
        stage.Teleport(99);

        Assert.Equal(SceneNames.Loading, TutorialStage.ActiveScene);
        Assert.Equal(SceneNames.InGame, LoadingSceneCtrl.nextScene);
        Assert.True(stage.Value.IsTutorialDone);
        Assert.Equal((Stages.First, budget), (stage.Value.CurStage, stage.Value.boxSize));
        Assert.False(items.IsMAGNET);
        Assert.Equal(shield, items.IsSHIELD);
        Assert.True(stage.RunUntil(() => TutorialStage.ActiveScene == SceneNames.InGame, 400));
    }

    [Fact]
    public void Escape_pauses_and_resumes_play_as_the_pause_and_continue_buttons_do()
    {
        using var stage = new TutorialStage();
        stage.Ready();
        GameObject panel = Director.Option!;

        stage.Key(KeyCode.Escape);
        Assert.Equal((0f, true, true), (Time.timeScale, panel.activeSelf, stage.Value.IsButtonDown));
        // Frames still run at time scale 0, so input is read during the pause and the second
        // Escape can end it.
        stage.Run(5);
        stage.Key(KeyCode.Escape);
        Assert.Equal((1f, false), (Time.timeScale, panel.activeSelf));

        stage.Press(TutorialStage.ButtonNamed("PauseButton"));
        Assert.Equal((0f, true), (Time.timeScale, panel.activeSelf));
        stage.Press(TutorialStage.ButtonNamed("ContinueButton"));
        Assert.Equal((1f, false), (Time.timeScale, panel.activeSelf));
        // IsButtonDown is checked 12 frames after play resumes, not in the frame of the press.
        stage.Seconds(0.2f);
        Assert.False(stage.Value.IsButtonDown);
    }

    [Fact]
    public void Leaving_through_the_pause_panel_restores_time_scale_1_and_goes_to_the_lobby()
    {
        using var stage = new TutorialStage();
        stage.Ready();
        stage.Key(KeyCode.Escape);
        Assert.Equal(0f, Time.timeScale);

        stage.Press(TutorialStage.ButtonNamed("ExitButton"));

        // The time scale is static and would carry the pause into the next scene if it stayed at
        // 0.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(SceneNames.Loading, TutorialStage.ActiveScene);
        Assert.Equal(SceneNames.Start, LoadingSceneCtrl.nextScene);
        Assert.True(stage.RunUntil(() => TutorialStage.ActiveScene == SceneNames.Start, 400));
    }

    /// <summary>
    /// On a desktop the joystick setting picks the line; on a phone the line is empty whatever the
    /// setting.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, false, "Keyboard: press Z / A.")]
    [InlineData(RuntimePlatform.WindowsEditor, true, "Joystick: press the light box button.")]
    [InlineData(RuntimePlatform.Android, false, "")]
    [InlineData(RuntimePlatform.IPhonePlayer, true, "")]
    public void The_touch_lessons_tell_a_desktop_player_the_matching_key_or_joystick_control(RuntimePlatform platform, bool joystick, string tapLine)
    {
        using var stage = new TutorialStage(joystick: joystick, platform: platform);

        Assert.Equal(tapLine, Director.KeyInfos[1]!.text);
        // Of the seven lessons only 0, 1 and 4 have a key line. The other slots are null, so code
        // that walks KeyInfos must allow for that.
        Assert.Equal([0, 1, 4], Enumerable.Range(0, 7).Where(i => Director.KeyInfos[i] != null));
        Assert.Equal(LanguageManager.GetInstance().TutorialSceneLanguage(), Director.TextInfos.Select(t => t.text));
    }

    [Theory]
    [InlineData(LANGUAGE.EG)]
    [InlineData(LANGUAGE.KR)]
    [InlineData(LANGUAGE.TEGUCK)]
    [InlineData(LANGUAGE.JAPN)]
    public void The_lessons_speak_the_current_language_and_Thai_takes_the_Thai_font(LANGUAGE language)
    {
        using var stage = new TutorialStage(language);
        LanguageManager texts = LanguageManager.GetInstance();

        Assert.Equal(texts.TutorialSceneLanguage(), Director.TextInfos.Select(t => t.text));
        // The key lines name the pad's button beside the key, in every language alike.
        Assert.Equal(KeyHints.WithPad(texts.TutorialSceneKeyLanguage()[2]), Director.KeyInfos[4]!.text);
        Assert.Contains(KeyHints.BoxAhead, Director.KeyInfos[4]!.text, StringComparison.Ordinal);
        Assert.Equal(texts.InGameSceneStopLanguage(), Director.OptionStopText!.text);
        // The last two show later; they take the font when they do.
        Director.TextInfos[5].gameObject.SetActive(true);
        Director.TextInfos[6].gameObject.SetActive(true);
        FontRole font = language == LANGUAGE.TEGUCK ? FontRole.Thai : FontRole.Default;
        Assert.All(Director.TextInfos, t => Assert.Equal(font, t.fontRole));
        Assert.Equal(font, Director.KeyInfos[0]!.fontRole);
    }

    [Fact]
    public void A_lesson_too_wide_for_its_place_is_drawn_smaller_and_one_that_fits_keeps_its_size()
    {
        using var stage = new TutorialStage(LANGUAGE.ETLY);
        float tap = Director.TextInfos[1].fontSize;
        // The wide text shrinks by at least 1 but not below 20, while lesson 2 in the same
        // language keeps the full size.
        Assert.InRange(tap, 20f, TutorialGuides.TextSize - 1f);
        Assert.Equal(TutorialGuides.TextSize, Director.TextInfos[2].fontSize);

        var text = new WorldText { text = "Tocca lo schermo per creare una scatola di luce", fontSize = tap };
        // Fitting a text that already has its reduced size must change nothing, so FitWidth can be
        // repeated without shrinking it further.
        TutorialMapTextCtrl.FitWidth(text);
        Assert.Equal(tap, text.fontSize);
    }
}

/*
 * Covers each way into and out of the pause: button, keys, loss of focus and a scene change. A
 * pause shows in three places that the tests check together: Time.timeScale at 0, the options
 * panel active, and IsButtonDown set so that touches do not steer. Frames still run at time scale
 * 0, which lets input be sent and read while play is stopped. The field starts a fresh stage for
 * each test, and Dispose restores the time scale.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

public sealed class PauseTests : IDisposable
{
    private readonly StageUi ui = new();

    public void Dispose()
    {
        // The time scale is static and outlives the host, so a test that ends paused would
        // otherwise leave the next one stopped.
        Time.timeScale = 1f;
        ui.Dispose();
    }

    private static Button PauseButton => StageUi.Pause.PauseButton!;

    private static Button ContinueButton => StageUi.Object("ContinueButton").GetComponent<Button>()!;

    /// <summary>
    /// Counts button sounds since the stage started. It separates a pause made by a press, which
    /// clicks, from one made by losing focus, which is silent.
    /// </summary>
    private int Clicks => ui.Headless.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    /// <summary>A continue panel as the death shows it.</summary>
    private GameObject DeathPanel()
    {
        var panel = new GameObject("InGameResultCanvas");
        panel.AddComponent<Canvas>();
        // The player and both pause components each keep their own reference to the panel, so all
        // three must get it. It is hidden last, so a test that finds it active knows the game
        // showed it.
        StageUi.Player.InGameResultCanvas = panel;
        Object<InGamePause>().ResultUI = panel;
        Object<InGameAppPauseCtrl>().ResultUI = panel;
        panel.SetActive(false);
        return panel;
    }

    private static T Object<T>() where T : class => StageUi.Object("InGamePause").GetComponent<T>()!;

    [Fact]
    public void The_pause_button_stops_play_under_the_options_panel_and_its_continue_button_resumes()
    {
        Assert.False(StageUi.Options.activeSelf);
        ui.Press(PauseButton);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(StageUi.Options.activeSelf);
        Assert.True(ui.Value.IsButtonDown);
        Assert.Equal(1, Clicks);

        ui.Press(ContinueButton);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(StageUi.Options.activeSelf);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void After_resume_touches_steer_again_six_frames_later()
    {
        StageUi.Pause.GameStop();
        // These ten paused frames do not count towards the six: the wait starts at the resume.
        // Frames 1 to 5 after GameStart still block touches, and frame 6 frees them.
        ui.Run(10);
        StageUi.Pause.GameStart();
        for (int frame = 1; frame <= 5; frame++)
        {
            ui.Run(1);
            Assert.True(ui.Value.IsButtonDown, $"frame {frame}");
        }
        ui.Run(1);
        Assert.False(ui.Value.IsButtonDown);
    }

    /// <summary>Escape (a pad's B or Back) and Enter (a pad's Start, on the panel's continue) both toggle the pause.</summary>
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    public void Escape_or_enter_twice_pauses_then_resumes(KeyCode key)
    {
        ui.Input.TapKey(key);
        ui.Run(1);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(StageUi.Options.activeSelf);

        ui.Run(5);
        ui.Input.TapKey(key);
        ui.Run(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(StageUi.Options.activeSelf);
    }

    [Fact]
    public void By_keyboard_escape_pauses_and_z_presses_continue()
    {
        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(2);
        Assert.True(StageUi.Options.activeSelf);

        // Z spends a box during play, but here it must reach the continue button. The two clicks
        // counted below are the Escape and this press.
        ui.Input.TapKey(KeyCode.Z);
        ui.Run(1);

        Assert.False(StageUi.Options.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void The_arrows_do_not_steer_tavrin_while_paused()
    {
        Vector3 at = StageUi.Player.transform.position;
        int budget = ui.Value.boxSize;
        StageUi.Pause.GameStop();
        ui.Run(1);
        // Keys are sent while paused, then play runs for 60 frames, so a direction remembered
        // during the pause would have time to move Tavrin or cost a box.
        foreach (KeyCode key in new[] { KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.RightArrow })
        {
            ui.Input.TapKey(key);
            ui.Run(2);
        }
        Assert.True(StageUi.Options.activeSelf);
        StageUi.Pause.GameStart();
        ui.Run(60);

        Assert.Equal(budget, ui.Value.boxSize);
        Assert.Equal(at, StageUi.Player.transform.position);
    }

    [Fact]
    public void While_tavrin_is_dead_neither_the_button_nor_escape_pauses()
    {
        // The panel has to be in place before the budget reaches zero, because the death is what
        // shows it.
        GameObject death = DeathPanel();
        ui.Value.boxSize = 0;
        ui.Run(2);
        Assert.True(ui.Value.IsUserDie);
        Assert.True(death.activeSelf);
        Assert.False(PauseButton.interactable);

        // Both attempts are made before the check, and a click count of zero shows that the press
        // was ignored as well.
        ui.Press(PauseButton);
        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(1);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(StageUi.Options.activeSelf);
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void Losing_focus_pauses_under_the_same_panel_without_a_click_and_coming_back_does_not_resume()
    {
        // The checks follow without a frame in between, so the pause has to happen inside the
        // notification itself.
        ui.Headless.Host.SendApplicationPause(true);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(StageUi.Options.activeSelf);
        Assert.True(ui.Value.IsButtonDown);

        // Regaining focus leaves the pause standing; only the Escape further down resumes play.
        ui.Headless.Host.SendApplicationPause(false);
        ui.Run(5);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(StageUi.Options.activeSelf);
        Assert.Equal(0, Clicks);

        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(1);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Losing_focus_during_the_death_countdown_opens_nothing()
    {
        DeathPanel();
        ui.Value.boxSize = 0;
        ui.Run(2);

        // The time scale must stay at 1 here, so the loss of focus does not stop the countdown
        // either.
        ui.Headless.Host.SendApplicationPause(true);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(StageUi.Options.activeSelf);
    }

    [Fact]
    public void A_scene_loaded_from_the_pause_starts_running()
    {
        StageUi.Pause.GameStop();
        LoadingSceneCtrl.LoadScene(SceneNames.Tutorial);

        // Loading has to get through although the pause left the time scale at 0, and the new
        // scene must begin at 1 with touches free.
        Assert.True(ui.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Tutorial, 600));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ui.Value.IsButtonDown);
    }

    [Theory]
    [InlineData(LANGUAGE.EG, "Pause", "Continue", FontRole.English)]
    [InlineData(LANGUAGE.KR, "일시정지", "계속하기", FontRole.Default)]
    [InlineData(LANGUAGE.TEGUCK, "หยุดชั่วคราว", "เล่นต่อ", FontRole.Thai)]
    public void The_panel_speaks_the_current_language_in_its_font(LANGUAGE language, string heading, string resume, FontRole font)
    {
        // The language must be set before a scene starts, so this test needs a second StageUi
        // beside the field's. It is disposed at the end of the method, before Dispose ends the
        // first.
        using var stage = new StageUi(language: language);
        StageUi.Pause.GameStop();
        Text[] texts = StageUi.Options.GetComponentsInChildren<Text>();

        Assert.Contains(texts, t => t.text == heading);
        Assert.Contains(texts, t => t.text == resume);
        Assert.All(texts, t => Assert.Equal(font, t.fontRole));
    }
}

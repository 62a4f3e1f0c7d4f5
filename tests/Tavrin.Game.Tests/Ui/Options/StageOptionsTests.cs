/*
 * Tests the options panel opened over a running stage: quitting, restarting, the music switch, the
 * control mode, the back key and play by keys. Every test starts from a fresh StageUi, opens the
 * panel by the pause button or Escape, and then looks at ValueManager, ItemManager, the audio log
 * or the scene. Time.timeScale tells whether play is paused: 0 while the panel is open, 1 once it
 * is closed or the stage is left.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.InGame;

namespace Tavrin.Game.Tests.Ui.Options;

public sealed class StageOptionsTests : IDisposable
{
    private readonly StageUi ui = new();

    public void Dispose()
    {
        // The time scale is static and outlives the host. A test that ends with the panel still
        // open would otherwise leave the next one paused.
        Time.timeScale = 1f;
        ui.Dispose();
    }

    private static Button Named(string name) => StageUi.Object(name).GetComponent<Button>()!;

    /// <summary>
    /// Reached from its parent canvas by transform.Find, since the tests also read it while it is
    /// hidden.
    /// </summary>
    private static GameObject JoyStick => StageUi.Object(PlayerSceneParts.ControlsCanvasName).transform.Find(PlayerSceneParts.JoyStickName)!.gameObject;

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    [Theory]
    [InlineData(30, 12, 18)]
    [InlineData(5, 12, 0)] // the stage's stars were already spent: never below 0
    [InlineData(0, 0, 0)]
    public void Quitting_a_stage_takes_back_the_stars_collected_in_it_and_clears_the_items(int wallet, int collected, int left)
    {
        // With 30 in the wallet and 12 collected, 18 are left; 5 less 12 would be -7 and is held
        // at 0. The 3 used stars are cleared but do not enter the sum, or the first row would not
        // come to 18.
        ui.Value.MyGameStar = wallet;
        ui.Value.InGameMyStar = collected;
        ui.Value.InGameMyUsedStar = 3;
        ItemManager items = ItemManager.GetInstance();
        items.IsSHIELD = true;
        items.IsItemBuys[2] = true;
        ui.Press(StageUi.Pause.PauseButton!);
        Assert.Equal(0f, Time.timeScale);

        ui.Press(Named("LobbyButton"));

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal((left, 0, 0), (ui.Value.MyGameStar, ui.Value.InGameMyStar, ui.Value.InGameMyUsedStar));
        Assert.False(items.IsSHIELD);
        // Slot 2 was set above, so this fails if quitting clears the item flags but forgets the
        // list of bought items.
        Assert.DoesNotContain(true, items.IsItemBuys);
        Assert.Equal((int)STAGE.STAGE_1, ui.Value.CurStage);
        Assert.True(ui.RunUntil(() => ActiveScene == SceneNames.Start, 300));
    }

    [Fact]
    public void Restarting_from_the_stage_options_begins_stage_1_with_the_items_held()
    {
        ui.Value.CurStage = 9;
        ui.Value.UpgradeBoxSize = 3;
        ItemManager items = ItemManager.GetInstance();
        items.IsPOWERLIGHT = true;
        items.IsItemBuys[3] = true;
        ui.Press(StageUi.Pause.PauseButton!);
        ui.Press(Named("RestartButton"));

        Assert.Equal(1f, Time.timeScale);
        // The stage goes from 9 back to 6, the value that stands for stage 1, and the box size
        // comes out at 73 for an UpgradeBoxSize of 3.
        Assert.Equal((6, 73, false), (ui.Value.CurStage, ui.Value.boxSize, ui.Value.IsButtonDown));
        Assert.True(items.IsPOWERLIGHT);
        // The loading scene is awaited first, because InGame is already the active scene before
        // the restart and the second wait alone would pass at once.
        Assert.True(ui.RunUntil(() => ActiveScene == SceneNames.Loading, 5));
        Assert.True(ui.RunUntil(() => ActiveScene == SceneNames.InGame, 300));
    }

    [Fact]
    public void The_music_switch_over_a_stage_stops_the_stage_music_at_once()
    {
        Assert.Contains(ui.Headless.Audio.Looping, c => c.name == InGameBGMCtrl.StageClipKey);
        ui.Press(StageUi.Pause.PauseButton!);
        ui.Press(Named("BgmButton"));
        Assert.Empty(ui.Headless.Audio.Looping);
        ui.Press(Named("BgmButton"));
        Assert.Contains(ui.Headless.Audio.Looping, c => c.name == InGameBGMCtrl.StageClipKey);
    }

    [Fact]
    public void Choosing_the_joystick_over_a_stage_draws_it_on_the_chosen_side_and_touch_hides_it()
    {
        ui.Value.IsJoystickOn = false;
        ui.Run(1);
        Assert.False(JoyStick.activeSelf);

        ui.Press(StageUi.Pause.PauseButton!);
        ui.Press(Named("ControllerButton"));
        ui.Press(Named("JoystickButton"));
        ui.Press(Named("JoystickRightButton"));
        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(1);
        // Escape has closed only the control panel. The options are still open beneath it, so
        // ContinueButton can be pressed next.
        Assert.True(StageUi.Options.activeSelf);
        ui.Press(Named("ContinueButton"));

        Assert.True(ui.Value.IsJoystickOn);
        Assert.True(JoyStick.activeSelf);
        RectTransform stick = JoyStick.transform.Find("JoyStick")!.GetComponent<RectTransform>()!;
        Assert.Equal(JoyStickOnOffCtrl.RightJoyStickPos, stick.anchoredPosition);
        JoyStickCtrl control = stick.GetComponent<JoyStickCtrl>()!;
        // The stick's resting point has to move with it to the new side, or the control would
        // still measure from the old place.
        Assert.Equal(stick.canvasPosition, new Vector2(control.StickFirstPos.X, control.StickFirstPos.Y));

        ui.Press(StageUi.Pause.PauseButton!);
        ui.Press(Named("ControllerButton"));
        ui.Press(Named("TouchButton"));
        Assert.False(JoyStick.activeSelf);
    }

    [Fact]
    public void Closing_the_stage_options_applies_the_control_mode_again()
    {
        ui.Value.IsJoystickOn = false;
        ui.Run(1);
        ui.Press(StageUi.Pause.PauseButton!);
        // However the mode changed while the panel was open, the stage follows it when play resumes.
        ui.Value.IsJoystickOn = true;
        ui.Value.IsJoyStickLeft = false;
        // Changing the values alone does not show the stick, so its appearance after
        // ContinueButton comes from closing the panel.
        Assert.False(JoyStick.activeSelf);
        ui.Press(Named("ContinueButton"));
        Assert.True(JoyStick.activeSelf);
        // With the stick on the right, the light box button takes the left side.
        Assert.Equal(JoyStickOnOffCtrl.LeftButtonPos, JoyStick.transform.Find("LightBoxButton")!.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void The_back_key_over_the_stage_options_closes_the_language_list_alone_and_play_stays_paused()
    {
        ui.Press(StageUi.Pause.PauseButton!);
        ui.Press(Named("LanguageButton"));
        GameObject language = StageUi.Options.GetComponent<OptionUICtrl>()!.LanguageUI!;
        Assert.True(language.activeSelf);

        // Each Escape closes one layer: the first takes the language list and leaves the time
        // scale at 0, the second closes the options and sets it back to 1.
        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(1);
        Assert.False(language.activeSelf);
        Assert.True(StageUi.Options.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(1);
        Assert.False(StageUi.Options.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_stage_options_play_by_keys_alone()
    {
        ui.Input.TapKey(KeyCode.Escape);
        ui.Run(2);
        Assert.Equal("ContinueButton", GameHost.Current.Ui.Focus.current?.gameObject.name);
        (KeyCode Key, string Focused)[] steps =
        [
            (KeyCode.DownArrow, "BgmButton"), (KeyCode.RightArrow, "EffectButton"), (KeyCode.DownArrow, "ControllerButton"),
            (KeyCode.LeftArrow, "LanguageButton"), (KeyCode.DownArrow, "RestartButton"), (KeyCode.RightArrow, "LobbyButton"),
            (KeyCode.UpArrow, "ControllerButton"), (KeyCode.DownArrow, "LobbyButton"),
        ];
        // The buttons act as rows of two. Going up from LobbyButton reaches ControllerButton, and
        // going down again must return to LobbyButton in the same column, not to RestartButton.
        foreach ((KeyCode key, string focused) in steps)
        {
            ui.Input.TapKey(key);
            ui.Run(1);
            Assert.Equal(focused, GameHost.Current.Ui.Focus.current?.gameObject.name);
        }
        // The walk ends on LobbyButton, so Z leaves the stage for the lobby.
        ui.Input.TapKey(KeyCode.Z);
        ui.Run(1);
        Assert.True(ui.RunUntil(() => ActiveScene == SceneNames.Start, 300));
    }
}

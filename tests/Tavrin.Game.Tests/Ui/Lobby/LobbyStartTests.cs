/*
 * Checks how the lobby is left and entered: the start and skin buttons with their fade, the detour
 * to the tutorial, the options panel, the values reset on arrival, and play by keyboard alone.
 * Each test case drives its own LobbyUi. Step and RunFor run frames and note each scene change in
 * visited, which is how a test sees the whole route and not only the last scene.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

public sealed class LobbyStartTests : IDisposable
{
    private readonly LobbyUi ui = new();
    private readonly List<string> visited = [];

    public void Dispose() => ui.Dispose();

    private void Step()
    {
        ui.Run(1);
        // Adds a name only when the scene differs from the last one noted, so a long stay gives
        // one entry and a later return would give another.
        if (visited.Count == 0 || visited[^1] != LobbyUi.ActiveScene)
        {
            visited.Add(LobbyUi.ActiveScene);
        }
    }

    private void RunFor(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    private static Image Fade => LobbyUi.Component<ChangeScene>("ChangeScene").FadeOutImage!;

    [Fact]
    public void Start_pressed_twice_during_the_fade_loads_the_next_scene_once()
    {
        ValueManager record = ui.Value;
        record.UpgradeBoxSize = 4;
        record.PastChoiceSkineNum = 13;
        // Noted by hand, because ui.Press does not go through Step and the list must begin with
        // the lobby.
        visited.Add(LobbyUi.ActiveScene);
        // Kept in a local, since the property searches the active scene and could not be used once
        // the lobby is gone.
        Image fade = Fade;

        ui.Press("StartButton");
        Assert.True(fade.gameObject.activeSelf);
        RunFor(20);
        // The fade covers the buttons now: these presses land on it.
        ui.Press("StartButton");
        ui.Tap(Canvas.CanvasToScreen(new Vector2(132f, 262f)));
        RunFor(300);

        Assert.Equal([SceneNames.Start, SceneNames.Loading, SceneNames.InGame], visited);
        // The two presses during the fade make no click, so only the first one is counted.
        Assert.Equal(1, ui.Clicks);
        // Stars picked up in the first frames of the stage raise both numbers, so the difference
        // is the budget the run began with: with two stars, 86 - 2 = 84.
        Assert.Equal(84, record.boxSize - record.InGameMyStar);
        Assert.Equal(6, record.CurStage);
    }

    [Fact]
    public void The_fade_reaches_full_black_after_twenty_steps_and_only_then_leaves()
    {
        Image fade = Fade;
        ui.Press("SkinButton");
        RunFor(50);
        Assert.True(fade.color.a < 1f);
        Assert.Equal(SceneNames.Start, LobbyUi.ActiveScene);

        // The scene may change only after the fade is complete, so the held image must read
        // exactly 1 at the first frame outside the lobby. That scene is the loading scene; the
        // skin scene follows later.
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene != SceneNames.Start, 30));
        Assert.Equal(1f, fade.color.a);
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene == SceneNames.SkineChange, 200));
    }

    [Fact]
    public void Before_the_tutorial_is_done_start_goes_to_the_tutorial()
    {
        ui.Value.IsTutorialDone = false;
        ui.Press("StartButton");
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene == SceneNames.Tutorial, 300));
    }

    [Fact]
    public void The_options_button_opens_the_hidden_options_panel_and_its_close_button_hides_it()
    {
        GameObject option = LobbyUi.Component<ChangeScene>("ChangeScene").Option!;
        Assert.False(option.activeSelf);
        ui.Press("OptionButton");
        Assert.True(option.activeSelf);
        ui.Press("CloseButton");
        Assert.False(option.activeSelf);
        Assert.Equal(2, ui.Clicks);
    }

    [Fact]
    public void Arriving_in_the_lobby_sets_a_fresh_budget_and_notices_a_finished_tutorial()
    {
        // The budget, the stage and both flags are set to values other than the expected ones, so
        // each must really be changed by the arrival.
        ValueManager record = ui.Value;
        record.MyGameStar = 3;
        record.IsTutorialDone = false;
        record.IsStarPlus = true;
        record.boxSize = 5;
        record.CurStage = 12;

        ui.ReturnToLobby();

        Assert.Equal((70, 6, false, true), (record.boxSize, record.CurStage, record.IsStarPlus, record.IsTutorialDone));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the stage then shows the light box button; it must not take the arrows
    public void The_lobby_plays_by_keyboard_alone_and_the_stage_after_it_keeps_the_arrows_for_tavrin(bool joystick)
    {
        ui.Value.IsJoystickOn = joystick;
        GameObject option = LobbyUi.Component<ChangeScene>("ChangeScene").Option!;
        Assert.Equal("StartButton", LobbyUi.Focused);
        Assert.True(GameHost.Current.Ui.Focus.ringVisible);

        // Down goes to the nearest button below; of two as near, the one drawn first.
        ui.Key(KeyCode.DownArrow);
        Assert.Equal("OptionButton", LobbyUi.Focused);
        ui.Key(KeyCode.LeftArrow);
        Assert.Equal("SkinButton", LobbyUi.Focused);
        ui.Key(KeyCode.RightArrow);
        Assert.Equal("OptionButton", LobbyUi.Focused);

        // The options panel holds the focus: nothing behind it is reachable.
        ui.Key(KeyCode.Z);
        Assert.True(option.activeSelf);
        // The focus enters the panel in the frame after it opens, and returns to the options
        // button in the frame after it closes.
        ui.Run(1);
        Assert.Equal("BgmButton", LobbyUi.Focused);
        for (int i = 0; i < 6; i++)
        {
            ui.Key(KeyCode.DownArrow);
        }
        Assert.Equal("TutorialButton", LobbyUi.Focused);
        ui.Key(KeyCode.UpArrow);
        Assert.Equal("LanguageButton", LobbyUi.Focused);
        ui.Key(KeyCode.RightArrow);
        ui.Key(KeyCode.UpArrow);
        Assert.Equal("EffectButton", LobbyUi.Focused);
        ui.Key(KeyCode.UpArrow);
        Assert.Equal("CloseButton", LobbyUi.Focused);
        ui.Key(KeyCode.Return);
        Assert.False(option.activeSelf);
        ui.Run(1);
        Assert.Equal("OptionButton", LobbyUi.Focused);
        // One click for opening and one for closing the panel; moving the focus with the arrows
        // makes none.
        Assert.Equal(2, ui.Clicks);

        ui.Key(KeyCode.UpArrow);
        Assert.Equal("StartButton", LobbyUi.Focused);
        ui.Key(KeyCode.Return);
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene == SceneNames.InGame, 300));
        ui.Run(5);

        PlayerControl tavrin = LobbyUi.Component<PlayerControl>(PlayerSceneParts.PlayerName);
        // With no button focused, the arrows are free to steer the player.
        Assert.Null(LobbyUi.Focused);
        Assert.False(GameHost.Current.Ui.Focus.isActive);
        // The state before the key is only a fair reference once the player has come to rest.
        Assert.True(ui.RunUntil(() => tavrin.IsIdle, 300));
        PLAYER_STATE before = tavrin.m_State;
        // Presses the arrow away from the side the player faces, so the state has to change:
        // LEFT_IDLE gets the right arrow, otherwise the left one is used.
        ui.Key(before == PLAYER_STATE.LEFT_IDLE ? KeyCode.RightArrow : KeyCode.LeftArrow);
        Assert.NotEqual(before, tavrin.m_State);
    }
}

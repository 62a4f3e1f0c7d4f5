/*
 * Drives the lobby directly through HeadlessHost, with raw touches and keys, and checks leaving by
 * the fade, the options panel, the reset on arrival and play by keyboard. The constructor starts a
 * fresh game for each test case and Dispose ends it. Tap, Key and RunFor all advance through Step,
 * which runs one frame and notes scene changes in visited. Tests that need only the final scene
 * wait with host.RunUntil, which leaves visited untouched.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui;

public sealed class LobbyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> visited = [];

    public LobbyTests()
    {
        GameSetup.Install(host.Host);
        host.Host.Start(SceneNames.StartIndex);
        // Lets the start scene come up before a test looks for its objects.
        host.Run(2);
    }

    public void Dispose() => host.Dispose();

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Press and release take a frame each, so the game sees two separate phases of one touch. A
    /// tap therefore costs two frames, which count toward a running fade.
    /// </summary>
    private void Tap(Vector2 at)
    {
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
        Step();
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
        Step();
    }

    private void Step()
    {
        host.Run(1);
        // The first step always adds the current scene, so the list starts with the lobby without
        // being filled by hand.
        if (visited.Count == 0 || visited[^1] != ActiveScene)
        {
            visited.Add(ActiveScene);
        }
    }

    private void RunFor(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Touch positions, handed to the input as they stand, without a conversion from the canvas;
    /// moving a button in the lobby layout means changing them too.
    /// </summary>
    private static readonly Vector2 StartButton = new(360f, 440f);
    private static readonly Vector2 SkinButton = new(230f, 250f);

    [Fact]
    public void Start_pressed_twice_during_the_fade_loads_the_next_scene_once()
    {
        ValueManager record = ValueManager.GetInstance();
        record.UpgradeBoxSize = 4;
        record.PastChoiceSkineNum = 13;
        // The image is fetched while the lobby is active, because Find would no longer give it
        // after the scene change.
        Image fade = GameObject.Find("ChangeScene")!.GetComponent<ChangeScene>()!.FadeOutImage!;

        Tap(StartButton);
        Assert.True(fade.gameObject.activeSelf);
        // The fade is still running after these frames, so both taps below come while the first
        // press is being carried out.
        RunFor(20);
        Tap(StartButton);
        Tap(SkinButton);
        RunFor(300);

        Assert.Equal([SceneNames.Start, SceneNames.Loading, SceneNames.InGame], visited);
        // Three taps but one button sound: the later two reached no button.
        Assert.Single(host.Audio.Played, p => p.Clip.name == ValueManager.ButtonClipKey);
        // The run starts with 84; a field star that rolls down to Tavrin in the stage's first frames adds one each.
        Assert.Equal(84, record.boxSize - record.InGameMyStar);
        Assert.Equal(6, record.CurStage);
    }

    [Fact]
    public void The_fade_reaches_full_black_after_twenty_steps_and_only_then_leaves()
    {
        Image fade = GameObject.Find("ChangeScene")!.GetComponent<ChangeScene>()!.FadeOutImage!;
        Tap(SkinButton);
        // The fade must take longer than these 50 frames and then end within the 30 allowed below.
        RunFor(50);
        Assert.True(fade.color.a < 1f);
        Assert.Equal(SceneNames.Start, ActiveScene);

        Assert.True(host.RunUntil(() => ActiveScene != SceneNames.Start, 30));
        // Read from the image kept above, in the first frame outside the lobby: leaving before
        // full black would show a smaller alpha.
        Assert.Equal(1f, fade.color.a);
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.SkineChange, 200));
    }

    [Fact]
    public void Before_the_tutorial_is_done_start_goes_to_the_tutorial()
    {
        // Set before the tap, as the start button chooses its target from this flag.
        ValueManager.GetInstance().IsTutorialDone = false;
        Tap(StartButton);
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Tutorial, 300));
    }

    [Fact]
    public void The_options_button_opens_the_hidden_options_panel()
    {
        GameObject option = GameObject.Find("ChangeScene")!.GetComponent<ChangeScene>()!.Option!;
        Assert.False(option.activeSelf);
        Tap(new Vector2(490f, 250f));
        Assert.True(option.activeSelf);
        Tap(new Vector2(600f, 980f));
        Assert.False(option.activeSelf);
    }

    [Fact]
    public void Arriving_in_the_lobby_sets_a_fresh_budget_and_notices_a_finished_tutorial()
    {
        // These values differ from the ones expected at the end: the budget goes from 5 to 70, the
        // stage from 12 to 6, and both flags flip.
        ValueManager record = ValueManager.GetInstance();
        record.MyGameStar = 3;
        record.IsTutorialDone = false;
        record.IsStarPlus = true;
        record.boxSize = 5;
        record.CurStage = 12;

        LoadingSceneCtrl.LoadScene(SceneNames.Start);
        // The lobby is already the active scene, so waiting for it straight away would succeed
        // before it was ever left. Seeing the loading scene first proves that the next wait ends
        // on a new arrival.
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Loading, 5));
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Start, 200));
        // Gives the new lobby one more frame to set up the record.
        host.Run(1);

        Assert.Equal((70, 6, false, true), (record.boxSize, record.CurStage, record.IsStarPlus, record.IsTutorialDone));
    }

    /// <summary>
    /// One frame per key, so an effect that needs a further frame, such as the focus moving into a
    /// panel, calls for an extra host.Run(1).
    /// </summary>
    private void Key(KeyCode key)
    {
        host.Input.TapKey(key);
        Step();
    }

    /// <summary>
    /// Gives null when nothing has the focus, which is what the stage part of the keyboard test
    /// expects.
    /// </summary>
    private static string? Focused => GameHost.Current.Ui.Focus.current?.gameObject.name;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the stage then shows the light box button; it must not take the arrows
    public void The_lobby_plays_by_keyboard_alone_and_the_stage_after_it_keeps_the_arrows_for_tavrin(bool joystick)
    {
        ValueManager.GetInstance().IsJoystickOn = joystick;
        GameObject option = GameObject.Find("ChangeScene")!.GetComponent<ChangeScene>()!.Option!;
        Assert.Equal("StartButton", Focused);
        Assert.True(GameHost.Current.Ui.Focus.ringVisible);

        Key(KeyCode.DownArrow);
        Assert.Equal("SkinButton", Focused);
        Key(KeyCode.RightArrow);
        Assert.Equal("OptionButton", Focused);

        // The options panel holds the focus: nothing behind it is reachable.
        Key(KeyCode.Z);
        Assert.True(option.activeSelf);
        host.Run(1);
        Assert.Equal("Close", Focused);
        Key(KeyCode.DownArrow);
        Key(KeyCode.LeftArrow);
        Assert.Equal("Close", Focused);
        Key(KeyCode.Return);
        Assert.False(option.activeSelf);
        host.Run(1);
        Assert.Equal("OptionButton", Focused);
        // Opening and closing the panel by key sound like button presses; the arrow keys in
        // between are silent.
        Assert.Equal(2, host.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey));

        Key(KeyCode.UpArrow);
        Assert.Equal("StartButton", Focused);
        Key(KeyCode.Return);
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.InGame, 300));
        host.Run(5);

        PlayerControl tavrin = GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;
        Assert.Null(Focused);
        Assert.False(GameHost.Current.Ui.Focus.isActive);
        // Waits for the player to settle, so that the change of state below comes from the key and
        // not from the entry into the stage.
        Assert.True(host.RunUntil(() => tavrin.IsIdle, 300));
        PLAYER_STATE before = tavrin.m_State;
        // The arrow is chosen against the side the player faces; a player in LEFT_IDLE gets the
        // right one, so the state must differ afterwards.
        Key(before == PLAYER_STATE.LEFT_IDLE ? KeyCode.RightArrow : KeyCode.LeftArrow);
        Assert.NotEqual(before, tavrin.m_State);
    }
}

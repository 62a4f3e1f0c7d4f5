/*
 * Checks when the opening can be skipped and that a skip reaches the lobby in the same state as
 * the opening left to run out. Each test installs and launches the game in its own headless host,
 * runs a number of frames, sends one kind of press through Skip and then reads the active scene.
 * The press must come after the first second, and on a phone platform neither a touch nor Escape
 * cuts the opening short.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Opening;

public sealed class OpeningSkipTests
{
    /// <summary>
    /// Counted in frames: the host is stepped at 60 frames to the second, the same factor that
    /// turns OpeningSeconds into a frame limit below.
    /// </summary>
    private const int OneSecond = 60;

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    // Mouse0: a click on the window's black bars, which is no touch of the game.
    public static TheoryData<string> Skips => ["Z", "Return", "Escape", "Space", "Mouse0", "touch"];

    private static void Skip(HeadlessHost host, string how)
    {
        // A touch needs a frame for Began and another for Ended, so this branch takes two frames
        // where a key takes one. The touches are then cleared so that no finger remains in later
        // frames.
        if (how == "touch")
        {
            Vector2 at = new(300f, 500f);
            host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = at, tapCount = 1 });
            host.Run(1);
            host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = at, tapCount = 1 });
            host.Run(1);
            host.Input.SetTouches([]);
            return;
        }
        // Every other entry must spell a KeyCode member exactly, since Enum.Parse throws on an
        // unknown name.
        host.Input.TapKey(Enum.Parse<KeyCode>(how));
        host.Run(1);
    }

    /// <summary>
    /// A skipped opening lands in the lobby as the whole one does: one arrival, its music,
    /// the first arrival's intro played to the end, every button faded in and live.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skips))]
    [InlineData("none")]
    public void A_key_or_click_after_the_first_second_goes_to_the_lobby_at_once_as_the_whole_opening_does(string how)
    {
        using HeadlessHost host = new(seed: 3);
        GameSetup.Install(host.Host);
        GameSetup.Launch(host.Host);
        host.Run(OneSecond + 5);
        Assert.Equal(SceneNames.Opening, ActiveScene);

        if (how == "none")
        {
            Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Start, (int)(ChangeStartScene.OpeningSeconds * 60f)));
        }
        else
        {
            Skip(host, how);
            host.Run(1);
            Assert.Equal(SceneNames.Start, ActiveScene);
        }
        GameObject lobby = GameObject.Find("LobyUIsMovement")!;
        LobyUIsMovement movement = lobby.GetComponent<LobyUIsMovement>()!;
        Assert.False(ValueManager.GetInstance().IsShowOpening);
        Assert.Single(host.Audio.Played, p => p.Clip.name == LobyBGMCtrl.ClipKey);

        // The rest of the opening's time and the whole intro: nothing loads the lobby again.
        host.Run(700);
        // Assert.Same compares the object itself, so a second load of the lobby fails here even
        // though the scene name would still match.
        Assert.Same(lobby, GameObject.Find("LobyUIsMovement"));
        Assert.Equal(SceneNames.Start, ActiveScene);
        Assert.Single(host.Audio.Played, p => p.Clip.name == LobyBGMCtrl.ClipKey);
        Assert.All(movement.AthorOptions, o => Assert.True(o.enabled && o.color.a == 1f));
        Assert.Equal(LobyUIsMovement.BackSpriteAlpha, movement.backSprite!.color.a, 3);
        Assert.True(GameObject.Find("StartButton")!.GetComponent<Button>()!.interactable);
    }

    [Theory]
    [MemberData(nameof(Skips))]
    public void A_press_in_the_first_second_does_not_skip(string how)
    {
        using HeadlessHost host = new(seed: 3);
        GameSetup.Install(host.Host);
        GameSetup.Launch(host.Host);
        // The press comes at frame 50. With its own one or two frames and the 20 after it the run
        // ends at frame 71 or 72, so a press remembered and acted on once the second is over would
        // fail too.
        host.Run(OneSecond - 10);

        Skip(host, how);
        host.Run(20);

        Assert.Equal(SceneNames.Opening, ActiveScene);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    public void On_a_phone_the_opening_plays_whole(RuntimePlatform phone)
    {
        using HeadlessHost host = new(seed: 3, platform: phone);
        GameSetup.Install(host.Host);
        GameSetup.Launch(host.Host);
        host.Run(2 * OneSecond);

        Skip(host, "touch");
        Skip(host, "Escape");
        host.Run(5);

        Assert.Equal(SceneNames.Opening, ActiveScene);
        Assert.True(host.RunUntil(() => ActiveScene == SceneNames.Start, (int)(ChangeStartScene.OpeningSeconds * 60f)));
    }
}

/*
 * Checks the title intro of the lobby, which belongs to the first arrival only, and the lobby
 * music. The first test follows the intro frame by frame: a short wait, the title and the light
 * rising, then the buttons fading in once the light passes IntroStopY. The second leaves and
 * returns within the same game and expects the finished picture at once. Logo and Effect are
 * looked up anew on each use, so after a return they give the objects of the new lobby.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

public sealed class LobbyIntroTests
{
    private static GameObject Logo => LobbyUi.Movement.LogoTile!;

    private static GameObject Effect => LobbyUi.Movement.StartEffect!;

    [Fact]
    public void The_first_arrival_shows_the_title_after_six_frames_and_fades_the_buttons_in_when_the_light_passes_its_height()
    {
        using var ui = new LobbyUi(intro: true);
        LobyUIsMovement lobby = LobbyUi.Movement;
        List<Graphic> options = lobby.AthorOptions;
        Assert.Equal(19, options.Count);
        Assert.All(options, o => Assert.False(o.enabled));
        Assert.False(LobbyUi.Component<Button>("StartButton").interactable);
        Assert.False(lobby.Times!.activeSelf);

        // The scene's first frame has run; the intro waits 0.1 s, six frames more.
        ui.Run(5);
        Assert.False(Logo.activeSelf);
        ui.Run(1);
        Assert.True(Logo.activeSelf);
        Assert.True(Effect.activeSelf);
        // The title has just begun to fade in, so its alpha is a single step of 0.01.
        Assert.Equal(0.01f, Logo.GetComponent<SpriteRenderer>()!.color.a, 3);

        // The title rises at 0.25 units a second and the light at 0.26, until the light passes 1.13.
        float logoFrom = Logo.transform.position.Y;
        float effectFrom = Effect.transform.position.Y;
        int frames = 0;
        // Runs until the first option appears. Each round starts with the light at or below the
        // stop height; if it were already above with the option still hidden, the fade would have
        // come late. The limit of 400 frames ends the test if the fade never starts.
        while (!options[0].enabled)
        {
            float before = Effect.transform.position.Y;
            Assert.True(before <= LobyUIsMovement.IntroStopY, $"frame {frames}: the fade did not start above {before}");
            ui.Run(1);
            frames++;
            Assert.True(frames < 400);
        }
        Assert.True(Effect.transform.position.Y > LobyUIsMovement.IntroStopY);
        // Compared to two decimals, as many small float steps add up: 120 frames, for example,
        // would make 0.52 units for the light and 0.50 for the title.
        Assert.Equal(frames * 0.26f / 60f, Effect.transform.position.Y - effectFrom, 2);
        Assert.Equal(frames * 0.25f / 60f, Logo.transform.position.Y - logoFrom, 2);
        Assert.True(LobbyUi.Component<Button>("StartButton").interactable);
        // Starts at 1 because option 0 has just ended the loop above; the others must still be
        // hidden in this frame.
        for (int i = 1; i < options.Count; i++)
        {
            Assert.False(options[i].enabled, $"option {i}");
        }

        // 0.01 s later the other eighteen, the reward's time and the background together.
        ui.Run(1);
        Assert.All(options, o => Assert.True(o.enabled));
        Assert.True(lobby.Times.activeSelf);
        Assert.True(lobby.BackStars[0].rendererEnabled);
        Assert.True(lobby.backSprite!.enabled);
        Assert.True(LobbyUi.Component<Button>("ExitButton").interactable);

        // Each fades by 0.01 a frame to full; the title stops where it is.
        float risen = Logo.transform.position.Y;
        // A hundred steps of 0.01 bring the alpha to 1, which must be reached exactly and not
        // overshot.
        ui.Run(100);
        Assert.All(options, o => Assert.Equal(1f, o.color.a));
        Assert.Equal(UiBuilder.DarkInk.WithAlpha(1f), LobbyUi.Component<Button>("StartButton").transform.Find("Label")!.GetComponent<Text>()!.color);
        Assert.Equal(risen, Logo.transform.position.Y);
        Assert.Equal(LobyUIsMovement.BackSpriteAlpha, lobby.backSprite.color.a, 3);
        Assert.Equal(LobyStarSecond.Alpha, lobby.BackStars[2].skeleton.Color.a);
    }

    [Fact]
    public void Every_later_arrival_shows_the_lobby_at_once_with_the_title_risen_and_still()
    {
        using var ui = new LobbyUi(intro: true);
        ui.ReturnToLobby();
        LobyUIsMovement lobby = LobbyUi.Movement;

        Assert.Equal(StartScene.LogoStart.Y + LobyUIsMovement.RisenBy, Logo.transform.position.Y, 4);
        Assert.False(lobby.StartEffect!.activeSelf);
        Assert.Equal(LobyUIsMovement.BackSpriteAlpha, lobby.backSprite!.color.a, 4);
        // Full alpha right on arrival means that no fade is running.
        Assert.All(lobby.AthorOptions, o => Assert.True(o.enabled && o.color.a == 1f));
        Assert.True(LobbyUi.Component<Button>("StartButton").interactable);
        Assert.Equal("StartButton", LobbyUi.Focused);

        // Ten seconds at 60 frames each: a title still rising at 0.25 units a second would be 2.5
        // units higher by the end.
        ui.Run(600);
        Assert.Equal(StartScene.LogoStart.Y + LobyUIsMovement.RisenBy, Logo.transform.position.Y, 4);
    }

    [Fact]
    public void The_lobby_music_plays_on_arrival_unless_music_is_off()
    {
        using var ui = new LobbyUi();
        Assert.Contains(ui.Headless.Audio.Looping, c => c.name == LobyBGMCtrl.ClipKey);

        // Switched off before the return, so that the new arrival meets the setting; the loop
        // started by the first arrival must be gone as well.
        ui.Value.IsBGM = false;
        ui.ReturnToLobby();
        Assert.DoesNotContain(ui.Headless.Audio.Looping, c => c.name == LobyBGMCtrl.ClipKey);
    }
}

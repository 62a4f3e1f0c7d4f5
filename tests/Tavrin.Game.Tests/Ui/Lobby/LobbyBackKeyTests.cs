/*
 * Checks what the back key does in the lobby: two quick presses ask whether to quit, while a press
 * with a panel open closes that panel and is not counted. Each test case gets its own LobbyUi,
 * which presses buttons by name, taps keys and runs frames. The static properties look their
 * objects up in the current scene on each use, so they are only good while the lobby is the active
 * scene.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

public sealed class LobbyBackKeyTests : IDisposable
{
    private readonly LobbyUi ui = new();

    public void Dispose() => ui.Dispose();

    private static GameObject Quit => LobbyUi.Movement.AppExitUI!;

    private static GameObject Options => LobbyUi.Component<ChangeScene>("ChangeScene").Option!;

    private static OptionUICtrl Settings => Options.GetComponent<OptionUICtrl>()!;

    [Theory]
    [InlineData(1, true)]
    [InlineData(89, true)]
    [InlineData(90, false)] // 1.5 s after the first press the count starts again
    [InlineData(200, false)]
    public void Two_back_presses_within_ninety_frames_ask_whether_to_quit(int gap, bool asks)
    {
        ui.Key(KeyCode.Escape);
        // With a gap of 89 this runs 88 frames between the presses and the question comes; with 90
        // it runs 89 and the first press no longer counts.
        ui.Run(gap - 1);
        Assert.False(Quit.activeSelf);
        ui.Key(KeyCode.Escape);
        ui.Run(1);
        Assert.Equal(asks, Quit.activeSelf);
    }

    [Fact]
    public void Presses_in_three_frames_running_still_ask_and_the_question_has_its_texts()
    {
        ui.Key(KeyCode.Escape);
        ui.Key(KeyCode.Escape);
        // The back key also answers no to an open question, so this third press must not close the
        // one that the first two have just raised.
        ui.Key(KeyCode.Escape);
        ui.Run(1);
        Assert.True(Quit.activeSelf);
        // The count is back at zero once the question is up, so no old press is left to pair with
        // a later one.
        Assert.Equal(0, LobbyUi.Movement.ClickCount);
        Assert.Equal(("Do you want to exit the game?", "YES", "NO"),
            (LobbyUi.Movement.AppExitText!.text, LobbyUi.Movement.YesText!.text, LobbyUi.Movement.NoText!.text));
        // The focus is read one frame later, when it has moved into the question.
        ui.Run(1);
        Assert.Equal("YesButton", LobbyUi.Focused);
    }

    [Fact]
    public void The_question_answers_no_to_the_back_key_and_its_yes_quits_the_application()
    {
        ui.Press("ExitButton");
        Assert.True(Quit.activeSelf);
        ui.Key(KeyCode.Escape);
        Assert.False(Quit.activeSelf);
        Assert.Equal(0, LobbyUi.Movement.ClickCount);

        ui.Press("ExitButton");
        ui.Press("NoButton");
        Assert.False(Quit.activeSelf);
        // Checked before yes is pressed, because the flag must still be clear after both ways of
        // saying no.
        Assert.False(GameHost.Current.Platform.quitRequested);

        ui.Press("ExitButton");
        ui.Press("YesButton");
        Assert.True(GameHost.Current.Platform.quitRequested);
    }

    [Fact]
    public void One_press_closes_only_the_topmost_panel_and_never_counts_toward_quitting()
    {
        ui.Press("OptionButton");
        ui.Press("LanguageButton");
        GameObject language = Settings.LanguageUI!;
        Assert.True(language.activeSelf);

        ui.Key(KeyCode.Escape);
        Assert.False(language.activeSelf);
        Assert.True(Options.activeSelf);

        ui.Key(KeyCode.Escape);
        Assert.False(Options.activeSelf);
        ui.Run(1);
        Assert.False(Quit.activeSelf);
        Assert.Equal(0, LobbyUi.Movement.ClickCount);
        // Two button presses and two closes by the back key: a close counts as a click as well.
        Assert.Equal(4, ui.Clicks);
    }

    [Theory]
    [InlineData("RewardButton", "RuleretCanvas_0")]
    [InlineData("ControllerButton", OptionRows.ControllerPanelName)]
    [InlineData("InfoButton", "LoadingInfo")]
    [InlineData("HelpButton", "GuideCanvas")]
    public void Every_panel_the_lobby_opens_closes_with_the_back_key(string button, string panelName)
    {
        ui.Press(button);
        GameObject panel = LobbyUi.Object(panelName);
        ui.Key(KeyCode.Escape);
        Assert.False(panel.activeSelf);
        // Had the press that closed the panel been counted, this one would be the second within
        // ninety frames and would raise the question.
        ui.Key(KeyCode.Escape);
        ui.Run(1);
        Assert.False(Quit.activeSelf);
    }

    [Fact]
    public void The_tutorial_prompt_closes_with_the_back_key_and_its_yes_goes_to_the_tutorial()
    {
        ui.Press("OptionButton");
        ui.Press("TutorialButton");
        GameObject prompt = Settings.TuTorialUI!;
        ui.Key(KeyCode.Escape);
        Assert.False(prompt.activeSelf);
        Assert.True(Options.activeSelf);

        ui.Press("TutorialButton");
        ui.Press("YesButton");
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene == SceneNames.Tutorial, 300));
    }

    [Fact]
    public void A_panel_lets_no_touch_through_to_the_start_button_under_it()
    {
        // The position is taken before the panel opens, and the tap is sent to the screen point
        // itself, so whatever lies on top there receives it.
        Vector2 start = Canvas.CanvasToScreen(LobbyUi.Button("StartButton").GetComponent<RectTransform>()!.canvasRect.center);
        ui.Press("OptionButton");
        ui.Tap(start);
        // Long enough for a press that got through to show: the fade behind the skin button leaves
        // the lobby within eighty frames.
        ui.Run(90);
        Assert.Equal(SceneNames.Start, LobbyUi.ActiveScene);
        Assert.False(LobbyUi.Component<ChangeScene>("ChangeScene").isStart);
    }
}

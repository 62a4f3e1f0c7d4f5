/*
 * Checks the help pages of the lobby: which page the marker shows, and how arrow buttons, keys and
 * drags turn the pages. The tests open the help with HelpButton and then read the scroll offset of
 * Guide_Content and the marked page from the guide component. Page turns are animated, so the
 * tests run 60 frames before they compare an offset with a multiple of YFactor.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Lobby;

public sealed class LobbyGuideTests : IDisposable
{
    private readonly LobbyUi ui = new();

    public void Dispose() => ui.Dispose();

    private static LobyGuideCtrl Guide => LobbyUi.Component<LobyGuideCtrl>("LobyGuideCtrl");

    /// <summary>
    /// The rows fit pages 1600 apart with the change halfway: 799 is nearer to page 0 and 801 to
    /// page 1, while 3100 / 1600 = 1.94 gives page 2. Offsets beyond either end are held at 0 and
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(-300f, 0)]
    [InlineData(0f, 0)]
    [InlineData(799f, 0)]
    [InlineData(801f, 1)]
    [InlineData(1600f, 1)]
    [InlineData(1700f, 1)] // scrolled back a little past page 1: still page 1, not 2
    [InlineData(3100f, 2)]
    [InlineData(12800f, 8)]
    [InlineData(99999f, 8)]
    public void The_marker_rests_on_the_nearest_page_clamped_to_the_nine(float scrolled, int page)
    {
        ui.Press("HelpButton");
        // Held where it is put: the pages would otherwise settle on a page.
        LobbyUi.Component<LobyGuideScrollCtrl>("Back").enabled = false;
        Guide.Guide_Content!.anchoredPosition = new Vector2(0f, scrolled);
        ui.Run(1);
        Assert.Equal(page, Guide.markedPage);
        Assert.Equal(Guide.Off_Image[page].anchoredPosition, Guide.On_Image!.anchoredPosition);
    }

    [Fact]
    public void The_arrow_buttons_turn_one_page_and_the_help_opens_on_the_first_page_again()
    {
        ui.Press("HelpButton");
        Assert.Equal("NextPage", LobbyUi.Focused);
        // The first key after a touch only shows the ring.
        ui.Key(KeyCode.Z);
        ui.Key(KeyCode.Z);
        ui.Key(KeyCode.Z);
        ui.Run(60);
        // Three key presses give two turns, since the first one only brought up the ring.
        Assert.Equal(2 * Guide.YFactor, Guide.Guide_Content!.anchoredPosition.Y);
        Assert.Equal(2, Guide.markedPage);
        ui.Press("PreviousPage");
        ui.Run(60);
        Assert.Equal(1, Guide.markedPage);

        // Closing resets the marker by the next frame; the offset is checked only after the help
        // has been opened again.
        ui.Key(KeyCode.Escape);
        ui.Run(1);
        Assert.Equal(0, Guide.markedPage);
        ui.Press("HelpButton");
        Assert.Equal(0f, Guide.Guide_Content.anchoredPosition.Y);
    }

    /// <summary>A pad or keyboard player paging with the arrows never lands on the close by going sideways.</summary>
    [Theory]
    [InlineData(KeyCode.RightArrow, "NextPage")]
    [InlineData(KeyCode.LeftArrow, "PreviousPage")]
    [InlineData(KeyCode.UpArrow, "GuideClose")]
    public void From_the_next_page_button_the_arrows_reach_the_page_buttons_and_only_up_the_close(KeyCode key, string focused)
    {
        ui.Press("HelpButton");
        Assert.Equal("NextPage", LobbyUi.Focused);
        // Spent on showing the ring after the touch, so the focus is still on the next page button
        // when the tested arrow arrives.
        ui.Key(KeyCode.DownArrow);

        ui.Key(key);

        Assert.Equal(focused, LobbyUi.Focused);
    }

    [Fact]
    public void A_drag_up_brings_the_next_page_and_a_short_one_falls_back()
    {
        ui.Press("HelpButton");
        Drag(from: 600f, to: 900f);
        ui.Run(60);
        Assert.Equal(Guide.YFactor, Guide.Guide_Content!.anchoredPosition.Y);

        // A drag of 60 units is too short to turn the page, where the one of 300 above was enough;
        // the page settles back where it was.
        Drag(from: 600f, to: 660f);
        ui.Run(60);
        Assert.Equal(Guide.YFactor, Guide.Guide_Content.anchoredPosition.Y);

        // Dragging down goes back a page, and even 600 units from the second page must end on the
        // first, at offset 0.
        Drag(from: 900f, to: 300f);
        ui.Run(60);
        Assert.Equal(0f, Guide.Guide_Content.anchoredPosition.Y);
    }

    /// <summary>
    /// Plays one finger over seven frames: down, five equal moves and up. From 600 to 900 the moves
    /// are at 660, 720, 780, 840 and 900. The finger id stays the same so that the frames form one
    /// touch, and it lifts where the last move ended, adding no distance. The heights are canvas
    /// units, and a larger one is further up.
    /// </summary>
    private void Drag(float from, float to)
    {
        Vector2 start = Canvas.CanvasToScreen(new Vector2(360f, from));
        ui.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Began, position = start, tapCount = 1 });
        ui.Run(1);
        for (int i = 1; i <= 5; i++)
        {
            Vector2 at = Canvas.CanvasToScreen(new Vector2(360f, from + ((to - from) * i / 5f)));
            ui.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Moved, position = at, tapCount = 1 });
            ui.Run(1);
        }
        ui.Input.SetTouch(new Touch { fingerId = 2, phase = TouchPhase.Ended, position = Canvas.CanvasToScreen(new Vector2(360f, to)), tapCount = 1 });
        ui.Run(1);
    }
}

using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.InGame;

public sealed class WhiteCoverTests
{
    /// <summary>
    /// The ending gate's white fade whitens the whole screen, bands and bar included, as it
    /// rises; the panels that can open during it stay over it.
    /// </summary>
    [Fact]
    public void The_white_fade_covers_the_whole_screen_over_the_bands_and_under_the_panels()
    {
        using StageUi stage = new(Stages.Last);
        PlayerControl player = StageUi.Player;
        GameObject canvas = GameObject.Find(WhiteCoverCtrl.CanvasName)!;
        Image cover = canvas.GetComponentInChildren<Image>(includeInactive: true)!;
        Assert.False(cover.enabled);

        List<float> alphas = [], given = [];
        SpriteRenderer white = player.WhiteSprite!;
        white.enabled = true;
        for (int step = 1; step <= 3; step++)
        {
            white.color = new Color(1f, 1f, 1f, step * 0.3f);
            given.Add(white.color.a);
            stage.Run(1);
            Assert.True(cover.enabled);
            alphas.Add(cover.color.a);
        }

        Assert.Equal(given, alphas);
        Assert.Equal(Canvas.canvasRect, cover.rectTransform.canvasRect);
        int order = canvas.GetComponent<Canvas>()!.sortingOrder;
        Assert.True(order > InGameInterface.CanvasOrder, "under the bar and the bands");
        Assert.True(order < InGameInterface.FadeOrder && order < ContinuePanel.SortingOrder && order < InGameInterface.OptionOrder, "over a panel");
    }
}

using Tavrin.Content;

namespace Tavrin.Desktop.Tests;

public sealed class FocusRingShapeTests
{
    private const float Gap = 6f;

    /// <summary>
    /// The ring keeps the widget's shape a gap out: a square card's rounded corners (not a
    /// circle), a wide card's the same, a pill button's round ends, a round button's circle.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, PanelArt.Size, PanelArt.Size, PanelArt.Border, PanelArt.Corner)] // a square controls-mode card
    [InlineData(560f, 96f, PanelArt.Size, PanelArt.Size, PanelArt.Border, PanelArt.Corner)] // a wide side card
    [InlineData(60f, 40f, PanelArt.Size, PanelArt.Size, PanelArt.Border, 20f * PanelArt.CornerShare)] // a card smaller than its slices
    [InlineData(300f, 100f, 192, 96, 46, 50f)] // a pill button
    [InlineData(120f, 120f, 112, 112, 0, 60f)] // a round button
    [InlineData(240f, 80f, 0, 0, 0, 40f)] // no picture
    public void The_ring_follows_the_shape_of_the_widget_it_marks(float width, float height, int pictureWidth, int pictureHeight, int border, float corner)
    {
        Assert.Equal(corner + Gap, FocusRingShape.LineRadius(width, height, pictureWidth, pictureHeight, border, Gap), 3);
    }
}

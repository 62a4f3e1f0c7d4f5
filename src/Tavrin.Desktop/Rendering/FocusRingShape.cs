using Tavrin.Content;

namespace Tavrin.Desktop;

/// <summary>
/// How round the focus ring is: it follows the widget it marks at a gap. A rounded panel or
/// card (a sliced picture whose corner slices do not meet) gets a rounded rectangle with its
/// corners; a pill, a round button or a widget without a picture gets a pill, its ends as
/// round as its short side allows (a circle round a round button).
/// </summary>
internal static class FocusRingShape
{
    // A pill's slices all but meet in the middle of its short side.
    private const int PillSlack = 8;

    /// <summary>The radius of the ring's line round a widget of the given size, drawn with a picture of the given size and slice.</summary>
    public static float LineRadius(float width, float height, int pictureWidth, int pictureHeight, int border, float gap)
    {
        float half = MathF.Min(width, height) / 2f;
        bool pill = border <= 0 || 2 * border >= Math.Min(pictureWidth, pictureHeight) - PillSlack;
        float corner = pill ? half : MathF.Min(border, half) * PanelArt.CornerShare;
        return corner + gap;
    }
}

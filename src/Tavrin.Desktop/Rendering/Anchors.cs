/*
 * Splits a text anchor into a horizontal and a vertical fraction, and derives the line alignment
 * from the horizontal one.
 */
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>Text anchors as fractions: across from the left, down from the top.</summary>
internal static class Anchors
{
    public static float Across(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    public static float Down(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    /// <summary>
    /// Exact float matches hold because Across returns only the constants 0, 1 and 0.5: LowerRight
    /// gives 1, hence Right.
    /// </summary>
    public static TextAlign Align(TextAnchor a) => Across(a) switch
    {
        0f => TextAlign.Left,
        1f => TextAlign.Right,
        _ => TextAlign.Center,
    };
}

namespace Tavrin.Content;

/// <summary>
/// The rounded panels and choice cards: sliced pictures whose corners curve over part of
/// their slice, so they stay rounded rectangles at any size. The desktop fits the focus
/// ring's corners to theirs.
/// </summary>
public static class PanelArt
{
    public const int Size = 96;
    public const int Border = 36;

    /// <summary>The corner's radius in the picture; drawn at its own size, in the view's units too.</summary>
    public const float Corner = 22f;

    /// <summary>How much of a slice a rounded panel's corner curve takes.</summary>
    public const float CornerShare = Corner / Border;
}

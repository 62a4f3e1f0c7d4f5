namespace Tavrin.Content;

/// <summary>
/// The keyboard focus ring's picture: a gold line round a pill inside a soft gold glow,
/// drawn in a square and sliced at its middle, so the desktop can fit it round a pill or a
/// circle of any size by scaling the corners. The desktop needs the line's place in the
/// picture to put it where it wants.
/// </summary>
public static class FocusRingArt
{
    public const string Key = "ui/focus/ring";
    public const int Size = 132;

    /// <summary>Corner slice in pixels; the 4 px between the slices are the straight middle.</summary>
    public const int Border = (Size / 2) - 2;

    /// <summary>How far the line lies in from the picture's edge (room for the glow).</summary>
    public const float LineInset = 20f;

    /// <summary>The line's corner radius: the border less the inset.</summary>
    public const float LineRadius = Border - LineInset;
}

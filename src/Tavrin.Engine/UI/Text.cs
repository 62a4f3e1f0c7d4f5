namespace Tavrin.Engine;

/// <summary>
/// A string drawn inside its rectangle at <see cref="fontSize"/> canvas units, placed by
/// <see cref="alignment"/>, wrapped at the rectangle's width. Texts catch no pointers
/// unless <see cref="Graphic.raycastTarget"/> is set, so labels never shield buttons.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text { get; set; } = "";

    public FontRole fontRole { get; set; }

    public float fontSize { get; set; } = 32f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1f;
}

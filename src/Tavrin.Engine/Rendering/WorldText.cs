namespace Tavrin.Engine;

/// <summary>
/// A line (or lines) of text in the world. <see cref="fontSize"/> is the em height in
/// pixels at 100 px per unit, so 32 is 0.32 world units tall before the transform's scale.
/// </summary>
public sealed class WorldText : Renderer
{
    public string text { get; set; } = "";

    public FontRole fontRole { get; set; }

    public float fontSize { get; set; } = 32f;

    public Color color { get; set; } = Color.white;

    /// <summary>Which point of the text block lies on the object's position.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
}

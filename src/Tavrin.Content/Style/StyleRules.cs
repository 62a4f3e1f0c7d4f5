namespace Tavrin.Content;

/// <summary>
/// The drawing rules every picture follows so that all of them look like one game:
/// rounded corners, an outline one step darker than the fill, a top-left highlight and a
/// bottom-right shade, and glows of the object's own colour for everything of the light.
/// </summary>
public static class StyleRules
{
    /// <summary>Outline stroke width in pixels at the 100 px per unit scale.</summary>
    public const float OutlineWidth = 5f;

    /// <summary>Thin outline for small pictures (icons, digits, details).</summary>
    public const float ThinOutline = 3f;

    /// <summary>How much darker the outline is than its fill.</summary>
    public const float OutlineStep = 0.38f;

    /// <summary>How much lighter the top-left end of a fill gradient is.</summary>
    public const float HighlightStep = 0.28f;

    /// <summary>How much darker the bottom-right end of a fill gradient is.</summary>
    public const float ShadeStep = 0.22f;

    /// <summary>Corner radius as a fraction of the short side.</summary>
    public const float CornerFraction = 0.12f;

    /// <summary>
    /// Width of the dark contour outside the outline of things of the light (Tavrin, light
    /// boxes, stars): on a light backdrop it keeps them apart from it, on a dark one it is
    /// not seen.
    /// </summary>
    public const float ContourWidth = 3f;

    /// <summary>Opacity of the outer glow of things of the light (30–50 %).</summary>
    public const float GlowAlpha = 0.42f;

    /// <summary>Glow blur as a fraction of the glowing shape's short side.</summary>
    public const float GlowBlurFraction = 0.12f;

    /// <summary>Transparent border kept around every sprite in the atlas.</summary>
    public const int AtlasPadding = 2;

    public static float CornerRadius(float width, float height) => MathF.Min(width, height) * CornerFraction;
}

namespace Tavrin.Content;

/// <summary>
/// Where a sprite lies in the atlas: its page and pixel rectangle (origin top-left of the
/// page, padding excluded), its pivot (0..1 from the lower left) and nine-slice border.
/// </summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height, Vector2 Pivot, int Border);

namespace Tavrin.Content;

/// <summary>The pixel density every picture is drawn at: 100 px per world unit, 128 px a cell.</summary>
public static class ContentInfo
{
    public const int PixelsPerUnit = 100;
    public const int CellPixels = 128;
}

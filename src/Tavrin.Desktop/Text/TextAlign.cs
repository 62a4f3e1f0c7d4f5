namespace Tavrin.Desktop;

/// <summary>Horizontal alignment of the lines of a text block.</summary>
internal enum TextAlign
{
    Left,
    Center,
    Right,
}

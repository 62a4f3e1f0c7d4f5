using SkiaSharp;

namespace Tavrin.Desktop;

/// <summary>
/// A string drawn white (with a soft dark shadow) into a premultiplied RGBA bitmap.
/// <see cref="Padding"/> pixels surround the text block on every side.
/// </summary>
internal sealed class RasterText(SKBitmap bitmap, int padding, float blockWidth, float blockHeight, int lines) : IDisposable
{
    public SKBitmap Bitmap { get; } = bitmap;

    public int Padding { get; } = padding;

    /// <summary>Width of the widest line in pixels.</summary>
    public float BlockWidth { get; } = blockWidth;

    /// <summary>Height of all lines in pixels.</summary>
    public float BlockHeight { get; } = blockHeight;

    public int Lines { get; } = lines;

    public void Dispose() => Bitmap.Dispose();
}

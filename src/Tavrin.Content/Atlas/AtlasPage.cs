using SkiaSharp;

namespace Tavrin.Content;

/// <summary>One atlas texture: premultiplied RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed class AtlasPage : IDisposable
{
    internal AtlasPage(int index, SKBitmap bitmap)
    {
        Index = index;
        Bitmap = bitmap;
    }

    public int Index { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public SKBitmap Bitmap { get; }

    /// <summary>The pixels, ready for a texture of the same size and RGBA byte order.</summary>
    public ReadOnlySpan<byte> Pixels => Bitmap.GetPixelSpan();

    public void Dispose() => Bitmap.Dispose();
}

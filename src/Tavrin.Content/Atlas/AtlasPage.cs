namespace Tavrin.Content;

/// <summary>
/// One atlas texture's place in the layout: its sheet and size. Its pixels (premultiplied
/// RGBA, 8 bits a channel, rows top to bottom) are drawn or read from the cache on demand.
/// </summary>
public sealed record AtlasPage(int Index, string Sheet, int Width, int Height)
{
    public int Stride => Width * 4;

    public int ByteCount => Stride * Height;
}

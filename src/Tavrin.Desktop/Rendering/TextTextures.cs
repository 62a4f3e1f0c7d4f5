using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop;

/// <summary>Strings rendered once and kept as textures while they are drawn.</summary>
internal sealed class TextTextures : IDisposable
{
    /// <summary>Largest pixel size a string is rendered at; bigger texts are scaled up.</summary>
    public const int MaxPixelSize = 200;

    private readonly TextCache<TextTexture> cache;

    public TextTextures(GraphicsDevice device, TextRasterizer rasterizer)
    {
        Rasterizer = rasterizer;
        cache = new TextCache<TextTexture>(
            request =>
            {
                using RasterText? raster = rasterizer.Render(request);
                return raster == null
                    ? null
                    : new TextTexture(GpuAtlas.Upload(device, raster.Bitmap), raster.Padding, raster.BlockWidth, raster.BlockHeight);
            },
            t => t.Texture.Dispose());
    }

    public TextRasterizer Rasterizer { get; }

    public int Renders => cache.Renders;

    public int Count => cache.Count;

    public TextTexture? Get(TextRequest request) => cache.Get(request);

    public void EndFrame() => cache.EndFrame();

    public void Dispose() => cache.Dispose();
}

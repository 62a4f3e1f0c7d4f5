using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop;

/// <summary>A picture on a texture: its page, its coordinates, its size in pixels and nine-slice border.</summary>
internal readonly record struct AtlasSprite(GpuPage Page, UvRect Uv, int Width, int Height, int Border)
{
    /// <summary>The page's texture, put on the card by this first use.</summary>
    public Texture2D Texture => Page.Texture;
}

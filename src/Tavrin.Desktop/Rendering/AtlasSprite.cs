using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop;

/// <summary>A picture on a texture: the texture, its coordinates, its size in pixels and nine-slice border.</summary>
internal readonly record struct AtlasSprite(Texture2D Texture, UvRect Uv, int Width, int Height, int Border);

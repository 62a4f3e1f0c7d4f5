using Microsoft.Xna.Framework.Graphics;

namespace Tavrin.Desktop;

/// <summary>A rendered string on the graphics card, with where its text block lies in it.</summary>
internal sealed class TextTexture(Texture2D texture, int padding, float blockWidth, float blockHeight)
{
    public Texture2D Texture { get; } = texture;

    public int Padding { get; } = padding;

    public float BlockWidth { get; } = blockWidth;

    public float BlockHeight { get; } = blockHeight;
}

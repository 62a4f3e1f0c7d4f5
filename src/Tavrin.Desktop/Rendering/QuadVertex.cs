using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop;

/// <summary>
/// A corner of a batched quad: 20 bytes instead of the 24 of VertexPositionColorTexture,
/// since everything is drawn flat (the shader reads z = 0, w = 1 for a two-part position).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct QuadVertex(XnaVector2 position, XnaColor color, XnaVector2 uv) : IVertexType
{
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    /// <summary>Bytes a corner takes in a vertex buffer.</summary>
    public const int Size = 20;

    public XnaVector2 Position = position;
    public XnaColor Color = color;
    public XnaVector2 Uv = uv;

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop;

/// <summary>
/// Collects textured, tinted quads (any four corners, so rotation, skew and mirroring are
/// free) and draws each run of one texture and one blend mode in a single call. Positions
/// are in render-target pixels, origin top-left. Colours are premultiplied.
/// Invariant: the pending quads all share <see cref="texture"/> and <see cref="blend"/>;
/// the vertex buffer's first <see cref="written"/> quads may still be read by the card.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    public const int MaxQuads = 4096;

    /// <summary>Additive light on premultiplied colours: dest += src.</summary>
    public static readonly BlendState Additive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    // MonoGame's own sprite shader: texture times vertex colour and nothing else.
    private readonly SpriteEffect effect;
    private readonly QuadVertex[] vertices = new QuadVertex[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly DynamicVertexBuffer vertexBuffer;
    private readonly IndexBuffer indexBuffer;
    private Texture2D? texture;
    private BlendState blend = BlendState.AlphaBlend;
    private int count;
    // Quads already in the vertex buffer since it was last discarded.
    private int written;
    private Rectangle clip;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        for (int q = 0, v = 0, i = 0; q < MaxQuads; q++, v += 4, i += 6)
        {
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        vertexBuffer = new DynamicVertexBuffer(device, QuadVertex.Declaration, MaxQuads * 4, BufferUsage.WriteOnly);
        indexBuffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        indexBuffer.SetData(indices);
    }

    /// <summary>Draw calls issued since the last <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    public int Quads { get; private set; }

    public void ResetCounters()
    {
        DrawCalls = 0;
        Quads = 0;
    }

    /// <summary>Starts drawing into the viewport set on the device (its pixels, origin top-left), clipped to <paramref name="clip"/>.</summary>
    public void Begin(Rectangle clip)
    {
        count = 0;
        texture = null;
        // The effect maps the viewport's pixels itself, as SpriteBatch does.
        effect.TransformMatrix = Matrix.Identity;
        this.clip = clip;
        device.ScissorRectangle = clip;
        device.RasterizerState = Scissored;
        device.DepthStencilState = DepthStencilState.None;
    }

    /// <summary>
    /// Changes the clip rectangle; what is pending is drawn first. The same rectangle again
    /// (the interface over a whole-view camera) keeps the run going, so both can share a call.
    /// </summary>
    public void SetClip(Rectangle clip)
    {
        if (clip == this.clip)
        {
            return;
        }
        Flush();
        this.clip = clip;
        device.ScissorRectangle = clip;
    }

    /// <summary>
    /// One quad: corners a (top-left of the picture), b (top-right), c (bottom-right),
    /// d (bottom-left), with texture coordinates <paramref name="uv"/> (left, top, right, bottom).
    /// </summary>
    public void Draw(Texture2D tex, BlendState mode, System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c, System.Numerics.Vector2 d, UvRect uv, XnaColor color)
    {
        if (!ReferenceEquals(tex, texture) || !ReferenceEquals(mode, blend) || count == MaxQuads)
        {
            Flush();
            texture = tex;
            blend = mode;
        }
        int v = count * 4;
        vertices[v] = new QuadVertex(new XnaVector2(a.X, a.Y), color, new XnaVector2(uv.Left, uv.Top));
        vertices[v + 1] = new QuadVertex(new XnaVector2(b.X, b.Y), color, new XnaVector2(uv.Right, uv.Top));
        vertices[v + 2] = new QuadVertex(new XnaVector2(c.X, c.Y), color, new XnaVector2(uv.Right, uv.Bottom));
        vertices[v + 3] = new QuadVertex(new XnaVector2(d.X, d.Y), color, new XnaVector2(uv.Left, uv.Bottom));
        count++;
    }

    /// <summary>
    /// A quad from local corners (left, top, right, bottom) through <paramref name="m"/>;
    /// false, and nothing drawn, when it lies wholly outside the clip rectangle.
    /// </summary>
    public bool DrawClipped(Texture2D tex, BlendState mode, System.Numerics.Matrix3x2 m, float xl, float yt, float xr, float yb, UvRect uv, XnaColor color)
    {
        System.Numerics.Vector2 a = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(xl, yt), m);
        System.Numerics.Vector2 b = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(xr, yt), m);
        System.Numerics.Vector2 c = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(xr, yb), m);
        System.Numerics.Vector2 d = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(xl, yb), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (maxX < clip.Left || minX > clip.Right || maxY < clip.Top || minY > clip.Bottom)
        {
            return false;
        }
        Draw(tex, mode, a, b, c, d, uv, color);
        return true;
    }

    /// <summary>A triangle, drawn as a quad whose last corner repeats the third.</summary>
    public void DrawTriangle(Texture2D tex, BlendState mode, System.Numerics.Vector2 a, System.Numerics.Vector2 b, System.Numerics.Vector2 c,
        XnaVector2 uvA, XnaVector2 uvB, XnaVector2 uvC, XnaColor color)
    {
        if (!ReferenceEquals(tex, texture) || !ReferenceEquals(mode, blend) || count == MaxQuads)
        {
            Flush();
            texture = tex;
            blend = mode;
        }
        int v = count * 4;
        vertices[v] = new QuadVertex(new XnaVector2(a.X, a.Y), color, uvA);
        vertices[v + 1] = new QuadVertex(new XnaVector2(b.X, b.Y), color, uvB);
        vertices[v + 2] = new QuadVertex(new XnaVector2(c.X, c.Y), color, uvC);
        vertices[v + 3] = vertices[v + 2];
        count++;
    }

    public void Flush()
    {
        if (count == 0 || texture == null)
        {
            count = 0;
            return;
        }
        device.BlendState = blend;
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        // Each run is appended after the last one and the buffer is given back only when full:
        // discarding on every run makes the driver find a whole new buffer each time (about
        // 36 µs of a 45 µs texture change on llvmpipe). Drawing from an index offset rather
        // than a base vertex keeps MonoGame from setting the vertex layout again per call.
        SetDataOptions write = SetDataOptions.NoOverwrite;
        if (written + count > MaxQuads)
        {
            written = 0;
            write = SetDataOptions.Discard;
        }
        vertexBuffer.SetData(written * 4 * QuadVertex.Size, vertices, 0, count * 4, QuadVertex.Size, write);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, written * 6, count * 2);
        written += count;
        DrawCalls++;
        Quads += count;
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        vertexBuffer.Dispose();
        indexBuffer.Dispose();
    }
}

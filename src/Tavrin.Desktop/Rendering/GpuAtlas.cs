using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The content atlas on the graphics card: one texture per page, and every sprite's page
/// and texture coordinates. A sprite the atlas lacks draws nothing. Also holds the two
/// soft round pictures of lights and particles.
/// </summary>
internal sealed class GpuAtlas : IDisposable
{
    private readonly Texture2D[] pages;
    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, AtlasSprite?> bySprite = new(ReferenceEqualityComparer.Instance);

    public GpuAtlas(GraphicsDevice device, SpriteAtlas atlas)
    {
        pages = new Texture2D[atlas.Pages.Count];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = Upload(device, atlas.Pages[i].Bitmap);
        }
        foreach (KeyValuePair<string, AtlasRegion> pair in atlas.Regions)
        {
            AtlasRegion r = pair.Value;
            Texture2D tex = pages[r.Page];
            UvRect uv = new(r.X / (float)tex.Width, r.Y / (float)tex.Height, (r.X + r.Width) / (float)tex.Width, (r.Y + r.Height) / (float)tex.Height);
            sprites[pair.Key] = new AtlasSprite(tex, uv, r.Width, r.Height, r.Border);
        }
        White = sprites.TryGetValue("ui/white", out AtlasSprite white) ? white : new AtlasSprite(MakeWhite(device), UvRect.Full, 8, 8, 0);
        Glow = new AtlasSprite(MakeRound(device, 128, hard: false), UvRect.Full, 128, 128, 0);
        Dot = new AtlasSprite(MakeRound(device, 32, hard: true), UvRect.Full, 32, 32, 0);
    }

    /// <summary>A white square (images without a sprite, backgrounds, bars).</summary>
    public AtlasSprite White { get; }

    /// <summary>A soft radial falloff for point lights.</summary>
    public AtlasSprite Glow { get; }

    /// <summary>A soft-edged dot for particles.</summary>
    public AtlasSprite Dot { get; }

    public int PageCount => pages.Length;

    public bool TryGet(Sprite? sprite, out AtlasSprite found)
    {
        if (sprite == null)
        {
            found = default;
            return false;
        }
        // Sprites are one object per key for the whole process, so they can be looked up by reference.
        if (!bySprite.TryGetValue(sprite, out AtlasSprite? known))
        {
            known = sprites.TryGetValue(sprite.key, out AtlasSprite s) ? s : null;
            bySprite[sprite] = known;
        }
        found = known ?? default;
        return known != null;
    }

    public bool TryGet(string? key, out AtlasSprite found)
    {
        if (key == null)
        {
            found = default;
            return false;
        }
        return sprites.TryGetValue(key, out found);
    }

    /// <summary>Uploads a premultiplied RGBA bitmap as a texture.</summary>
    public static Texture2D Upload(GraphicsDevice device, SKBitmap bitmap)
    {
        Texture2D tex = new(device, bitmap.Width, bitmap.Height, false, SurfaceFormat.Color);
        tex.SetData(bitmap.GetPixelSpan().ToArray());
        return tex;
    }

    public void Dispose()
    {
        foreach (Texture2D t in pages)
        {
            t.Dispose();
        }
        Glow.Texture.Dispose();
        Dot.Texture.Dispose();
    }

    private static Texture2D MakeWhite(GraphicsDevice device)
    {
        Texture2D tex = new(device, 4, 4, false, SurfaceFormat.Color);
        byte[] data = new byte[4 * 4 * 4];
        Array.Fill(data, (byte)255);
        tex.SetData(data);
        return tex;
    }

    private static Texture2D MakeRound(GraphicsDevice device, int size, bool hard)
    {
        using SKBitmap bitmap = new(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (SKCanvas canvas = new(bitmap))
        {
            float r = size / 2f;
            SKColor[] colors = hard
                ? [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)]
                : [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(35), SKColors.White.WithAlpha(0)];
            float[] stops = hard ? [0f, 0.55f, 1f] : [0f, 0.25f, 0.6f, 1f];
            using SKPaint paint = new()
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, colors, stops, SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(r, r, r, paint);
        }
        return Upload(device, bitmap);
    }
}

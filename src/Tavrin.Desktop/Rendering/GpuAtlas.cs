using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The content atlas on the graphics card: every sprite's page and texture coordinates, and
/// each page's texture made the first time something on it is drawn (from the disk cache
/// or drawn then), uploaded a strip of rows at a time so that no whole copy of a page is
/// ever held in memory. A page unused for <see cref="ReleaseAfterFrames"/> frames is given
/// back to the card when the cache can give it again. A sprite the atlas lacks draws
/// nothing. Also holds the two soft round pictures of lights and particles. The table is
/// made without a graphics device (on a worker while the window opens); the device is
/// attached before the first draw.
/// </summary>
internal sealed class GpuAtlas : IDisposable
{
    /// <summary>Ten seconds: a screen left behind (the opening, a stage's tiles, a loading tip) gives its pages back.</summary>
    public const int ReleaseAfterFrames = 600;

    private const int StripBytes = 256 * 1024;

    private readonly AtlasPageSource source;
    private GraphicsDevice? device;
    private readonly GpuPage[] pages;
    private readonly bool[] reloadable;
    private readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<Sprite, AtlasSprite?> bySprite = new(ReferenceEqualityComparer.Instance);
    private byte[]? strip;
    private int failuresReported;

    public GpuAtlas(AtlasPageSource source)
    {
        this.source = source;
        SpriteAtlas atlas = source.Atlas;
        pages = new GpuPage[atlas.Pages.Count];
        reloadable = new bool[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = new GpuPage(this, i);
        }
        foreach (KeyValuePair<string, AtlasRegion> pair in atlas.Regions)
        {
            AtlasRegion r = pair.Value;
            AtlasPage page = atlas.Pages[r.Page];
            UvRect uv = new(r.X / (float)page.Width, r.Y / (float)page.Height, (r.X + r.Width) / (float)page.Width, (r.Y + r.Height) / (float)page.Height);
            sprites[pair.Key] = new AtlasSprite(pages[r.Page], uv, r.Width, r.Height, r.Border);
        }
        White = sprites.TryGetValue("ui/white", out AtlasSprite white) ? white : new AtlasSprite(new GpuPage(() => MakeWhite(Device)), UvRect.Full, 8, 8, 0);
        // Drawn here, off the window's thread; only the upload waits for the first light or particle.
        byte[] glow = Round(128, hard: false), dot = Round(32, hard: true);
        Glow = new AtlasSprite(new GpuPage(() => Upload(Device, 128, glow)), UvRect.Full, 128, 128, 0);
        Dot = new AtlasSprite(new GpuPage(() => Upload(Device, 32, dot)), UvRect.Full, 32, 32, 0);
    }

    private GraphicsDevice Device => device ?? throw new InvalidOperationException("The atlas has no graphics device yet.");

    /// <summary>The graphics device the pages go to; before the first draw.</summary>
    public void Attach(GraphicsDevice graphics) => device = graphics;

    /// <summary>A white square (images without a sprite, backgrounds, bars).</summary>
    public AtlasSprite White { get; }

    /// <summary>A soft radial falloff for point lights.</summary>
    public AtlasSprite Glow { get; }

    /// <summary>A soft-edged dot for particles.</summary>
    public AtlasSprite Dot { get; }

    public int PageCount => pages.Length;

    /// <summary>Pages on the card now.</summary>
    public int LoadedPages
    {
        get
        {
            int n = 0;
            foreach (GpuPage page in pages)
            {
                n += page.IsLoaded ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Frames drawn so far; pages remember the last one they were used in.</summary>
    public long Frame { get; private set; }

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

    /// <summary>Ends a frame: pages left unused long enough, and that the cache can give again, go back.</summary>
    public void EndFrame()
    {
        Frame++;
        for (int i = 0; i < pages.Length; i++)
        {
            GpuPage page = pages[i];
            if (reloadable[i] && page.IsLoaded && Frame - page.LastUsed > ReleaseAfterFrames)
            {
                page.Release();
            }
        }
    }

    /// <summary>Makes page <paramref name="index"/>'s texture (called by the page on its first use).</summary>
    internal Texture2D Load(int index)
    {
        AtlasPage page = source.Atlas.Pages[index];
        strip ??= new byte[Math.Max(StripBytes, page.Stride)];
        if (strip.Length < page.Stride)
        {
            strip = new byte[page.Stride];
        }
        Texture2D tex = new(Device, page.Width, page.Height, false, SurfaceFormat.Color);
        PageOrigin origin = source.Copy(index, strip, (y, rows, buffer) =>
            tex.SetData(0, new Rectangle(0, y, page.Width, rows), buffer, 0, rows * page.Stride));
        reloadable[index] = origin != PageOrigin.Drawn;
        ReportFailures();
        return tex;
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
        foreach (GpuPage page in pages)
        {
            page.Dispose();
        }
        if (White.Page.Index < 0)
        {
            White.Page.Dispose();
        }
        Glow.Page.Dispose();
        Dot.Page.Dispose();
    }

    private void ReportFailures()
    {
        IReadOnlyList<string> failures = source.Atlas.Failures;
        for (int i = failuresReported; i < failures.Count; i++)
        {
            Console.Error.WriteLine($"tavrin: a picture could not be drawn and stays empty: {failures[i]}");
        }
        failuresReported = failures.Count;
    }

    private static Texture2D MakeWhite(GraphicsDevice device)
    {
        Texture2D tex = new(device, 4, 4, false, SurfaceFormat.Color);
        byte[] data = new byte[4 * 4 * 4];
        Array.Fill(data, (byte)255);
        tex.SetData(data);
        return tex;
    }

    private static Texture2D Upload(GraphicsDevice device, int size, byte[] pixels)
    {
        Texture2D tex = new(device, size, size, false, SurfaceFormat.Color);
        tex.SetData(pixels);
        return tex;
    }

    /// <summary>A white round picture, premultiplied RGBA: a soft falloff, or a dot with a soft edge.</summary>
    private static byte[] Round(int size, bool hard)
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
        return bitmap.GetPixelSpan().ToArray();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Tavrin.Engine;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tavrin.Desktop;

/// <summary>
/// Draws a frame: the game's 9:16 view (cameras, then canvases, then desktop notices) into
/// a render target of the view's size, then that target into the window between black
/// bars. Captures read the render target, so a saved picture is the game's view, the
/// right way up on every driver.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly GpuAtlas atlas;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private RenderTarget2D? target;

    public FrameRenderer(GraphicsDevice device, GpuAtlas atlas, TextTextures texts, Func<string> language)
    {
        this.device = device;
        this.atlas = atlas;
        Texts = texts;
        batch = new QuadBatch(device);
        world = new WorldRenderer(batch, atlas, texts, language);
        ui = new UiRenderer(batch, atlas, texts, language);
    }

    public TextTextures Texts { get; }

    /// <summary>Draw calls of the last frame (world, interface and the copy to the window).</summary>
    public int DrawCalls { get; private set; }

    public int WorldQuads => world.DrawnLastFrame;

    /// <summary>A line shown at the bottom of the view (a saved screenshot's path), with its end time.</summary>
    public string? Notice { get; set; }

    /// <summary>Draws the host's frame into the view target and then into the window.</summary>
    public void Draw(GameHost host, int windowWidth, int windowHeight)
    {
        (int vx, int vy, int vw, int vh) = ViewportMath.Pixels(windowWidth, windowHeight);
        DrawView(host, vw, vh);
        device.SetRenderTarget(null);
        device.Viewport = new Viewport(0, 0, windowWidth, windowHeight);
        device.Clear(XnaColor.Black);
        batch.Begin(new Rectangle(0, 0, windowWidth, windowHeight));
        batch.Draw(target!, BlendState.Opaque, new NVector2(vx, vy), new NVector2(vx + vw, vy), new NVector2(vx + vw, vy + vh), new NVector2(vx, vy + vh), UvRect.Full, XnaColor.White);
        batch.Flush();
        DrawCalls = batch.DrawCalls;
    }

    /// <summary>Draws the game's view into the render target only (benchmarks, captures without a window).</summary>
    public void DrawView(GameHost host, int width, int height)
    {
        EnsureTarget(width, height);
        batch.ResetCounters();
        device.SetRenderTarget(target);
        device.Viewport = new Viewport(0, 0, width, height);
        Engine.Color? background = world.WholeViewBackground(host);
        device.Clear(background is Engine.Color bg ? new XnaColor(bg.r, bg.g, bg.b, 1f) : XnaColor.Black);
        batch.Begin(new Rectangle(0, 0, width, height));
        world.Draw(host, width, height, background != null);
        ui.Draw(host, width, height);
        DrawNotice(width, height);
        batch.Flush();
        Texts.EndFrame();
        atlas.EndFrame();
        DrawCalls = batch.DrawCalls;
    }

    /// <summary>
    /// Writes the last drawn view as a PNG (RGB, no transparency); false when it cannot be
    /// written. The file is replaced whole or not at all, and no temporary file is left.
    /// </summary>
    public bool SaveView(string path, out string? error)
    {
        error = null;
        if (target == null)
        {
            error = "nothing has been drawn yet";
            return false;
        }
        byte[] pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        for (int i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
        using SKBitmap bitmap = new(new SKImageInfo(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using SKData? png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (png == null)
        {
            error = "PNG encoding failed";
            return false;
        }
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = e.Message;
            return false;
        }
        if (!string.IsNullOrEmpty(folder) && !FileStore.CreateDirectory(folder, out error))
        {
            return false;
        }
        return FileStore.WriteAllBytes(path, png.ToArray(), out error);
    }

    public void Dispose()
    {
        target?.Dispose();
        batch.Dispose();
    }

    private void DrawNotice(int width, int height)
    {
        if (string.IsNullOrEmpty(Notice))
        {
            return;
        }
        int size = Math.Max(10, height / 60);
        TextTexture? tex = Texts.Get(new TextRequest(Notice, FontRole.Default, size, "en", width - (size * 2), TextAlign.Center));
        if (tex == null)
        {
            return;
        }
        float x = (width - tex.Texture.Width) / 2f, y = height - tex.Texture.Height - (size * 2);
        AtlasSprite white = atlas.White;
        batch.Draw(white.Texture, BlendState.AlphaBlend, new NVector2(0, y - size / 2f), new NVector2(width, y - size / 2f),
            new NVector2(width, y + tex.Texture.Height + (size / 2f)), new NVector2(0, y + tex.Texture.Height + (size / 2f)),
            white.Uv.Sub(0.25f, 0.25f, 0.75f, 0.75f), new XnaColor(0, 0, 0, 170));
        batch.Draw(tex.Texture, BlendState.AlphaBlend, new NVector2(x, y), new NVector2(x + tex.Texture.Width, y),
            new NVector2(x + tex.Texture.Width, y + tex.Texture.Height), new NVector2(x, y + tex.Texture.Height), UvRect.Full, XnaColor.White);
    }

    private void EnsureTarget(int width, int height)
    {
        if (target != null && target.Width == width && target.Height == height)
        {
            return;
        }
        target?.Dispose();
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
    }
}

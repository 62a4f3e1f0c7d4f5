using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Content;
using Tavrin.Engine;
using NVector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// 2,000 sprites from one atlas page in a grid over the whole 720 × 1280 view, turning every frame:
/// draw calls per frame, the median time to draw a frame until the card has finished it (a
/// pixel is read back), and the part of it spent on the processor submitting the frame.
/// Every other frame the same sprites, read from the same scene, go through MonoGame's own
/// SpriteBatch (sorted by texture) into a target of the same size, timed the same way.
/// Needs a display; without one the figures are skipped with a note.
/// </summary>
internal sealed class RenderBenchmark : IBenchmark
{
    public const int Sprites = 2000;

    public void Run(BenchReport report)
    {
        if (!HasDisplay())
        {
            report.Note("render.* skipped: no display (run under Xvfb, e.g. xvfb-run)");
            return;
        }
        try
        {
            using RenderBenchGame game = new();
            game.Run();
            if (game.Result is (int calls, double ms, double cpu) && game.PeerResult is (double peerMs, double peerCpu))
            {
                report.Figure("render.draw_calls_2000", calls, "calls");
                report.Figure("render.frame_ms_2000", ms, "ms");
                report.Figure("render.frame_fraction_2000", ms / BenchReport.FrameMilliseconds, "of a frame");
                report.Figure("render.cpu_ms_2000", cpu, "ms");
                report.Figure("render.spritebatch.frame_ms_2000", peerMs, "ms");
                report.Figure("render.spritebatch.cpu_ms_2000", peerCpu, "ms");
                report.Figure("render.ratio_vs_spritebatch", ms / peerMs, "x");
                report.Note("renderer: " + game.Renderer);
            }
            else
            {
                report.Note("render.* skipped: " + game.Failure);
            }
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or InvalidOperationException or TypeInitializationException or DllNotFoundException)
        {
            report.Note("render.* skipped: cannot open a window: " + e.Message);
        }
    }

    /// <summary>False on a Linux machine without a display server to open a window on.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private sealed class RenderBenchGame : Microsoft.Xna.Framework.Game
    {
        private const int WarmUp = 30;
        private const int Measured = 240;

        private readonly List<Transform> movers = [];
        private readonly List<SpriteRenderer> pictures = [];
        private HeadlessHost? headless;
        private FrameRenderer? renderer;
        private GpuAtlas? atlas;
        private FontCatalog? fonts;
        private RenderTarget2D? probe;
        private RenderTarget2D? peerTarget;
        private SpriteBatch? peer;
        private int frame;
        private readonly double[] times = new double[Measured];
        private readonly double[] cpu = new double[Measured];
        private readonly double[] peerTimes = new double[Measured];
        private readonly double[] peerCpu = new double[Measured];
        private readonly byte[] pixel = new byte[4];

        public RenderBenchGame()
        {
            // The manager registers itself with the game; nothing reads it afterwards.
            _ = new GraphicsDeviceManager(this)
            {
                PreferredBackBufferWidth = 360,
                PreferredBackBufferHeight = 640,
                SynchronizeWithVerticalRetrace = false,
                GraphicsProfile = GraphicsProfile.HiDef,
            };
            IsFixedTimeStep = false;
        }

        public (int Calls, double Milliseconds, double CpuMilliseconds)? Result { get; private set; }

        public (double Milliseconds, double CpuMilliseconds)? PeerResult { get; private set; }

        public string Failure { get; private set; } = "did not run";

        public string Renderer { get; private set; } = "";

        protected override void LoadContent()
        {
            headless = new HeadlessHost();
            GameHost host = headless.Host;
            host.Platform.screenWidth = 720;
            host.Platform.screenHeight = 1280;
            ContentLoader.Install(host);
            string[] keys = ["ui/icon/star", "ui/icon/box", "ui/button/round", "ui/button/round_gold", "ui/joystick/knob", "ui/digit/gold/7"];
            host.Build(() =>
            {
                GameObject cam = new("Main Camera") { tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>().orthographicSize = 6.4f;
                for (int i = 0; i < Sprites; i++)
                {
                    GameObject go = new("s" + i);
                    // A 40 × 50 grid over the whole view: every sprite visible, the screen covered about once.
                    go.transform.position = new NVector3(((i % 40) + 0.5f) * 0.18f - 3.6f, ((i / 40) + 0.5f) * 0.256f - 6.4f, 0f);
                    go.transform.localScale = new NVector3(0.25f, 0.25f, 1f);
                    SpriteRenderer r = go.AddComponent<SpriteRenderer>();
                    r.sprite = Sprite.Get(keys[i % keys.Length]);
                    r.sortingOrder = i % 3;
                    movers.Add(go.transform);
                    pictures.Add(r);
                }
            });
            atlas = new GpuAtlas(new AtlasPageSource(ContentLoader.Atlas, null));
            atlas.Attach(GraphicsDevice);
            fonts = new FontCatalog();
            renderer = new FrameRenderer(GraphicsDevice, atlas, new TextTextures(GraphicsDevice, new TextRasterizer(fonts)), () => "en");
            probe = new RenderTarget2D(GraphicsDevice, 1, 1);
            peerTarget = new RenderTarget2D(GraphicsDevice, 720, 1280, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            peer = new SpriteBatch(GraphicsDevice);
            Renderer = GraphicsAdapter.DefaultAdapter.Description;
        }

        protected override void Update(GameTime gameTime)
        {
            headless!.Host.Step();
            float t = frame * 0.05f;
            for (int i = 0; i < movers.Count; i++)
            {
                Transform m = movers[i];
                m.localAngleZ = (t * 40f) + i;
            }
        }

        protected override void Draw(GameTime gameTime)
        {
            // Our batch and SpriteBatch take turns, frame by frame, so that both see the same machine.
            bool ours = frame % 2 == 0;
            int measured = (frame / 2) - WarmUp;
            long before = Stopwatch.GetTimestamp();
            if (ours)
            {
                renderer!.DrawView(headless!.Host, 720, 1280);
            }
            else
            {
                DrawThroughSpriteBatch();
            }
            double submit = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            Sync();
            double whole = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            if (measured >= 0)
            {
                (ours ? times : peerTimes)[measured] = whole;
                (ours ? cpu : peerCpu)[measured] = submit;
            }
            frame++;
            if (frame == 2 * (WarmUp + Measured))
            {
                Result = (renderer!.DrawCalls, Median(times), Median(cpu));
                PeerResult = (Median(peerTimes), Median(peerCpu));
                Exit();
            }
        }

        /// <summary>
        /// The scene's sprites as SpriteBatch draws them: each transform's place, turn and
        /// scale read every frame and mapped to the target as the game's camera maps them
        /// (100 pixels a unit, y down), the picture's pivot as its origin.
        /// </summary>
        private void DrawThroughSpriteBatch()
        {
            GraphicsDevice.SetRenderTarget(peerTarget);
            GraphicsDevice.Viewport = new Viewport(0, 0, 720, 1280);
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            peer!.Begin(SpriteSortMode.Texture, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            const float pixelsPerUnit = 1280f / (2f * 6.4f);
            for (int i = 0; i < pictures.Count; i++)
            {
                SpriteRenderer r = pictures[i];
                if (!atlas!.TryGet(r.sprite, out AtlasSprite pic))
                {
                    continue;
                }
                Transform t = r.transform;
                NVector3 p = t.position;
                NVector3 scale = t.lossyScale;
                Texture2D tex = pic.Texture;
                Rectangle source = new((int)MathF.Round(pic.Uv.Left * tex.Width), (int)MathF.Round(pic.Uv.Top * tex.Height), pic.Width, pic.Height);
                System.Numerics.Vector2 pivot = r.sprite!.pivot;
                XnaVector2 origin = new(pivot.X * pic.Width, (1f - pivot.Y) * pic.Height);
                XnaVector2 at = new(360f + (p.X * pixelsPerUnit), 640f - (p.Y * pixelsPerUnit));
                XnaVector2 size = new(scale.X * pixelsPerUnit / Sprite.DefaultPixelsPerUnit, scale.Y * pixelsPerUnit / Sprite.DefaultPixelsPerUnit);
                peer.Draw(tex, at, source, Microsoft.Xna.Framework.Color.White, -t.angleZ * Mathf.Deg2Rad, origin, size, SpriteEffects.None, 0f);
            }
            peer.End();
        }

        private static double Median(double[] values)
        {
            double[] sorted = [.. values];
            Array.Sort(sorted);
            return sorted[sorted.Length / 2];
        }

        /// <summary>Waits until the card has finished every frame so far, by reading a pixel back.</summary>
        private void Sync()
        {
            GraphicsDevice.SetRenderTarget(probe);
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            GraphicsDevice.SetRenderTarget(null);
            probe!.GetData(pixel);
        }

        protected override void UnloadContent()
        {
            renderer?.Texts.Dispose();
            renderer?.Dispose();
            atlas?.Dispose();
            fonts?.Dispose();
            probe?.Dispose();
            peerTarget?.Dispose();
            peer?.Dispose();
            headless?.Dispose();
        }
    }
}

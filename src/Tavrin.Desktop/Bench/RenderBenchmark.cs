using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Content;
using Tavrin.Engine;
using NVector3 = System.Numerics.Vector3;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// 2,000 sprites from one atlas page in a grid over the whole 720 × 1280 view, turning every frame:
/// draw calls per frame, the median time to draw a frame until the card has finished it (a
/// pixel is read back), and the part of it spent on the processor submitting the frame.
/// Needs a display; without one the figures are skipped with a note.
/// </summary>
internal sealed class RenderBenchmark : IBenchmark
{
    public const int Sprites = 2000;

    public void Run(BenchReport report)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            report.Note("render.* skipped: no display (run under Xvfb, e.g. xvfb-run)");
            return;
        }
        try
        {
            using RenderBenchGame game = new();
            game.Run();
            if (game.Result is (int calls, double ms, double cpu))
            {
                report.Figure("render.draw_calls_2000", calls, "calls");
                report.Figure("render.frame_ms_2000", ms, "ms");
                report.Figure("render.frame_fraction_2000", ms / BenchReport.FrameMilliseconds, "of a frame");
                report.Figure("render.cpu_ms_2000", cpu, "ms");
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

    private sealed class RenderBenchGame : Microsoft.Xna.Framework.Game
    {
        private const int WarmUp = 30;
        private const int Measured = 240;

        private readonly List<Transform> movers = [];
        private HeadlessHost? headless;
        private FrameRenderer? renderer;
        private GpuAtlas? atlas;
        private FontCatalog? fonts;
        private RenderTarget2D? probe;
        private int frame;
        private readonly double[] times = new double[Measured];
        private readonly double[] cpu = new double[Measured];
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
                }
            });
            atlas = new GpuAtlas(GraphicsDevice, ContentLoader.Atlas);
            fonts = new FontCatalog();
            renderer = new FrameRenderer(GraphicsDevice, atlas, new TextTextures(GraphicsDevice, new TextRasterizer(fonts)), () => "en");
            probe = new RenderTarget2D(GraphicsDevice, 1, 1);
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
            long before = Stopwatch.GetTimestamp();
            renderer!.DrawView(headless!.Host, 720, 1280);
            double submit = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            Sync();
            double whole = Stopwatch.GetElapsedTime(before).TotalMilliseconds;
            if (frame >= WarmUp)
            {
                times[frame - WarmUp] = whole;
                cpu[frame - WarmUp] = submit;
            }
            frame++;
            if (frame == WarmUp + Measured)
            {
                Result = (renderer.DrawCalls, Median(times), Median(cpu));
                Exit();
            }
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
            headless?.Dispose();
        }
    }
}

using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tavrin.Content;
using Tavrin.Engine;
using NVector3 = System.Numerics.Vector3;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop.Bench;

/// <summary>
/// 2,000 sprites in a grid over the whole 720 × 1280 view, turning every frame: draw calls
/// per frame, the median time to draw a frame until the card has finished it (a pixel is
/// read back), and the part of it spent on the processor submitting the frame. First the
/// sprites show six pictures of one atlas page (the pictures chosen by asking the atlas
/// where they are, so that it stays one page when pictures move); then six pictures of six
/// different pages, so that every sprite changes texture (the "_mixed" figures). Every
/// other frame the same sprites, in the order the game draws them, go through MonoGame's
/// own SpriteBatch (deferred, so in that order too) into a target of the same size, timed
/// the same way. Needs a display; without one the figures are skipped with a note.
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
            if (game.Results[0] is Pass one && game.Results[1] is Pass mixed)
            {
                Report(report, one, "");
                Report(report, mixed, "_mixed");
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

    private static void Report(BenchReport report, Pass pass, string suffix)
    {
        report.Note($"sprites{suffix}: {pass.Pictures}");
        report.Figure("render.draw_calls_2000" + suffix, pass.Calls, "calls");
        report.Figure("render.frame_ms_2000" + suffix, pass.Milliseconds, "ms");
        report.Figure("render.frame_fraction_2000" + suffix, pass.Milliseconds / BenchReport.FrameMilliseconds, "of a frame");
        report.Figure("render.cpu_ms_2000" + suffix, pass.CpuMilliseconds, "ms");
        report.Figure("render.spritebatch.draw_calls_2000" + suffix, pass.PeerCalls, "calls");
        report.Figure("render.spritebatch.frame_ms_2000" + suffix, pass.PeerMilliseconds, "ms");
        report.Figure("render.spritebatch.cpu_ms_2000" + suffix, pass.PeerCpuMilliseconds, "ms");
        report.Figure("render.ratio_vs_spritebatch" + suffix, pass.Milliseconds / pass.PeerMilliseconds, "x");
    }

    /// <summary>One pass's medians, ours and SpriteBatch's, and the pictures it drew.</summary>
    private readonly record struct Pass(string Pictures, int Calls, double Milliseconds, double CpuMilliseconds,
        int PeerCalls, double PeerMilliseconds, double PeerCpuMilliseconds);

    /// <summary>False on a Linux machine without a display server to open a window on.</summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private sealed class RenderBenchGame : Microsoft.Xna.Framework.Game
    {
        private const int WarmUp = 30;
        private const int Measured = 240;

        /// <summary>Pictures the bench prefers, where the atlas has them on the page it needs.</summary>
        private static readonly string[] Preferred = ["ui/icon/star", "ui/icon/box", "ui/button/round", "ui/button/round_gold", "ui/joystick/knob", "ui/digit/gold/7"];

        /// <summary>The largest side of a picture the bench draws, so that both passes fill about as many pixels.</summary>
        private const int LargestSide = 160;

        private readonly List<Transform> movers = [];
        // The sprites in the order the game draws them: by sorting order, then by creation.
        private readonly List<SpriteRenderer> pictures = [];
        private readonly string[][] passKeys = new string[2][];
        private HeadlessHost? headless;
        private FrameRenderer? renderer;
        private GpuAtlas? atlas;
        private FontCatalog? fonts;
        private RenderTarget2D? probe;
        private RenderTarget2D? peerTarget;
        private SpriteBatch? peer;
        private int frame;
        private int peerCalls;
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

        public Pass?[] Results { get; } = new Pass?[2];

        public string Failure { get; private set; } = "did not run";

        public string Renderer { get; private set; } = "";

        protected override void LoadContent()
        {
            headless = new HeadlessHost();
            GameHost host = headless.Host;
            host.Platform.screenWidth = 720;
            host.Platform.screenHeight = 1280;
            ContentLoader.Install(host);
            atlas = new GpuAtlas(new AtlasPageSource(ContentLoader.Atlas, null));
            atlas.Attach(GraphicsDevice);
            passKeys[0] = OnePage(ContentLoader.Atlas);
            passKeys[1] = SixPages(ContentLoader.Atlas);
            string[] keys = passKeys[0];
            SpriteRenderer[] made = new SpriteRenderer[Sprites];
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
                    made[i] = r;
                }
            });
            for (int order = 0; order < 3; order++)
            {
                for (int i = order; i < Sprites; i += 3)
                {
                    pictures.Add(made[i]);
                }
            }
            fonts = new FontCatalog();
            renderer = new FrameRenderer(GraphicsDevice, atlas, new TextTextures(GraphicsDevice, new TextRasterizer(fonts)), () => "en");
            probe = new RenderTarget2D(GraphicsDevice, 1, 1);
            peerTarget = new RenderTarget2D(GraphicsDevice, 720, 1280, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            peer = new SpriteBatch(GraphicsDevice);
            Renderer = GraphicsAdapter.DefaultAdapter.Description;
        }

        /// <summary>The page of the first preferred picture: the preferred ones on it, then others of it in key order, six in all.</summary>
        private static string[] OnePage(SpriteAtlas content)
        {
            int page = -1;
            List<string> keys = [];
            foreach (string key in Preferred)
            {
                if (content.TryGet(key, out AtlasRegion r) && (page < 0 || r.Page == page))
                {
                    page = r.Page;
                    keys.Add(key);
                }
            }
            foreach (string key in SortedKeys(content))
            {
                if (keys.Count == 6)
                {
                    break;
                }
                AtlasRegion r = content.Regions[key];
                if ((page < 0 || r.Page == page) && Small(r) && !keys.Contains(key))
                {
                    page = r.Page;
                    keys.Add(key);
                }
            }
            return [.. keys];
        }

        /// <summary>Six small pictures, each on a page of its own among them: the preferred ones first, then others in key order.</summary>
        private static string[] SixPages(SpriteAtlas content)
        {
            List<string> keys = [];
            List<int> used = [];
            foreach (string key in (IEnumerable<string>)[.. Preferred, .. SortedKeys(content)])
            {
                if (keys.Count < 6 && content.TryGet(key, out AtlasRegion r) && Small(r) && !used.Contains(r.Page))
                {
                    used.Add(r.Page);
                    keys.Add(key);
                }
            }
            return [.. keys];
        }

        private static List<string> SortedKeys(SpriteAtlas content)
        {
            List<string> keys = [.. content.Keys];
            keys.Sort(StringComparer.Ordinal);
            return keys;
        }

        private static bool Small(AtlasRegion r) => r.Width <= LargestSide && r.Height <= LargestSide;

        private string Describe(string[] keys)
        {
            List<string> parts = [];
            foreach (string key in keys)
            {
                parts.Add(atlas!.TryGet(key, out AtlasSprite pic) ? $"{key} (page {pic.Page.Index})" : key + " (missing)");
            }
            return string.Join(", ", parts);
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
            const int passFrames = 2 * (WarmUp + Measured);
            int pass = frame / passFrames, inPass = frame % passFrames;
            bool ours = inPass % 2 == 0;
            int measured = (inPass / 2) - WarmUp;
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
            if (frame % passFrames == 0)
            {
                Results[pass] = new Pass(Describe(passKeys[pass]), renderer!.DrawCalls, Median(times), Median(cpu), peerCalls, Median(peerTimes), Median(peerCpu));
                if (pass + 1 == Results.Length)
                {
                    Exit();
                    return;
                }
                string[] keys = passKeys[pass + 1];
                for (int i = 0; i < movers.Count; i++)
                {
                    movers[i].GetComponent<SpriteRenderer>()!.sprite = Sprite.Get(keys[i % keys.Length]);
                }
            }
        }

        /// <summary>
        /// The scene's sprites as SpriteBatch draws them: each transform's place, turn and
        /// scale read every frame and mapped to the target as the game's camera maps them
        /// (100 pixels a unit, y down), the picture's pivot as its origin, in the game's order.
        /// </summary>
        private void DrawThroughSpriteBatch()
        {
            long before = GraphicsDevice.Metrics.DrawCount;
            GraphicsDevice.SetRenderTarget(peerTarget);
            GraphicsDevice.Viewport = new Viewport(0, 0, 720, 1280);
            GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
            peer!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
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
            peerCalls = (int)(GraphicsDevice.Metrics.DrawCount - before);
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

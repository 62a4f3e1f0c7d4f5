using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The window: runs the host in fixed 1/60 s steps (at most five before a draw), draws
/// each frame, maps the devices to the game's input, keeps the 9:16 view between black
/// bars whatever the window's shape (the shape it really has, see <see cref="ViewFit"/>),
/// toggles borderless fullscreen (F11, Alt+Enter), saves screenshots (F12), the keys or a
/// script's, and tells the game when the window loses and regains focus.
/// With --frames it runs exactly one step per draw and quits after the last; scripted runs
/// do not sleep while the window has no focus. The window's place, size and fullscreen
/// state are remembered between runs (<see cref="WindowPlacementFile"/>), except by
/// --frames runs, which are tests.
/// </summary>
internal sealed class TavrinGame : Microsoft.Xna.Framework.Game
{
    private const double NoticeSeconds = 4.0;

    private readonly GraphicsDeviceManager graphics;
    private readonly LaunchOptions options;
    private readonly DesktopStart start;
    private DeviceAudioOutput? device;
    private CancellationTokenSource? cacheFill;
    private Task? cacheFilling;
    private readonly FrameClock clock = new();
    private readonly DeviceInput devices = new();
    private readonly DesktopScreenCapture capture = new();
    private readonly FocusTracker focus = new();
    private readonly ViewFit fit = new();
    private readonly List<Touch> touches = [];
    private FrameRenderer? renderer;
    private GpuAtlas? atlas;
    private FontCatalog? fonts;
    private KeyboardState lastKeys;
    private int framesRun;
    private bool quitAfterDraw;
    private double noticeUntil;
    private string languageTag = "en";
    private (int Width, int Height) windowedSize;
    private (int X, int Y)? windowedPosition;
    private readonly string? placementPath;
    private readonly ScriptedFinger scriptFinger = new();
    private readonly ScriptedPad scriptPad = new();
    private SdlPointer? sdlPointer;
    private WindowPixels? windowPixels;
    private ScreenCover? screenCover;
    private Touch? cancelledFinger;

    public TavrinGame(LaunchOptions options, DesktopStart start)
    {
        this.options = options;
        this.start = start;
        graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.Frames == null,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        DisplayMode screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        placementPath = options.Frames == null ? WindowPlacementFile.DefaultPath() : null;
        // --fullscreen still keeps the remembered window for F11 to go back to.
        WindowPlacement? remembered = options.WindowWidth == null
            ? WindowPlacementFile.Load(placementPath)?.OnScreen(screen.Width, screen.Height)
            : null;
        (int w, int h) = options.WindowWidth is int ww && options.WindowHeight is int wh
            ? (ww, wh)
            : remembered is WindowPlacement r ? (r.Width, r.Height) : ViewportMath.DefaultWindow(screen.Width, screen.Height);
        windowedSize = (w, h);
        windowedPosition = remembered is WindowPlacement at ? (at.X, at.Y) : null;
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        graphics.IsFullScreen = options.Fullscreen || remembered is { Fullscreen: true };
        IsFixedTimeStep = false;
        InactiveSleepTime = InactiveSleep(options) ?? InactiveSleepTime;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Tavrin";
        Activated += (_, _) => FocusChanged(true);
        Deactivated += (_, _) => FocusChanged(false);
    }

    /// <summary>The game on its host (made before the window opens).</summary>
    private GameSession Session => start.Session;

    /// <summary>
    /// How long a frame sleeps while the window has no focus: MonoGame's default (which
    /// spares the machine) for play, none for a scripted run (--frames, --input), which
    /// would otherwise run several times slower in a window nobody has clicked.
    /// </summary>
    public static TimeSpan? InactiveSleep(LaunchOptions options) =>
        options.Frames != null || options.Input != null ? TimeSpan.Zero : null;

    /// <summary>
    /// A tool's part in each step (the autoplayer drives the real window through it): called
    /// after the devices and the script, it may press keys and add touches for the step.
    /// </summary>
    internal Action<GameHost, List<Touch>>? BeforeStep { get; set; }

    /// <summary>Text textures the renderer holds now.</summary>
    internal int TextTextureCount => renderer?.Texts.Count ?? 0;

    /// <summary>Atlas pages on the graphics card now.</summary>
    internal int AtlasPagesLoaded => atlas?.LoadedPages ?? 0;

    /// <summary>The exit code: 0, or 1 when the requested screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        // The game was made and its first scene built on a worker while the window opened.
        device = start.Device;
        start.WaitStarted();
        base.Initialize();
        if (windowedPosition is (int x, int y) && !graphics.IsFullScreen)
        {
            Window.Position = new Point(x, y);
        }
        WindowIcon.Apply(Window.Handle);
        sdlPointer = SdlPointer.TryOpen(Window.Handle);
        windowPixels = WindowPixels.TryOpen(Window.Handle);
        screenCover = ScreenCover.TryOpen(Window.Handle);
        CoverScreen();
        Window.ClientSizeChanged += (_, _) => FollowBackBuffer();
        FollowBackBuffer();
        GameHost host = Session.Host;
        host.MakeCurrent();
        host.ScreenCapture = capture;
        host.Share = new DesktopShareSheet();
    }

    protected override void LoadContent()
    {
        atlas = start.Atlas;
        atlas.Attach(GraphicsDevice);
        fonts = start.Fonts;
        TextTextures texts = new(GraphicsDevice, new TextRasterizer(fonts));
        renderer = new FrameRenderer(GraphicsDevice, atlas, texts, () => languageTag);
    }

    protected override void UnloadContent()
    {
        cacheFill?.Cancel();
        // A page being drawn for the cache finishes its file or leaves a temporary one; neither is waited for long.
        cacheFilling?.Wait(TimeSpan.FromSeconds(2));
        sdlPointer?.Dispose();
        renderer?.Texts.Dispose();
        renderer?.Dispose();
        atlas?.Dispose();
        fonts?.Dispose();
        device?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        GameHost host = Session.Host;
        KeyboardState keys = IsActive ? Keyboard.GetState() : default;
        bool toggle = DeviceInput.AltEnterPressed(keys, lastKeys), screenshot = false;
        lastKeys = keys;
        FollowBackBuffer();

        int steps = options.Frames != null ? 1 : clock.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        PointerState pointer = PointerState.Of(Mouse.GetState());
        if (sdlPointer != null && steps > 0)
        {
            bool held = devices.Finger.IsDown;
            if (pointer.LeftDown || held)
            {
                pointer = PointerState.Combine(pointer, sdlPointer.Read(), held);
            }
            if (sdlPointer.TakeMissedPress(pointer.LeftDown || held) is PointerState missed)
            {
                // Down for this step; the next poll finds it up and ends the touch.
                pointer = missed;
            }
        }
        (int vx, int vy, int vw, int vh) = fit.View;
        for (int i = 0; i < steps && !quitAfterDraw; i++)
        {
            framesRun++;
            touches.Clear();
            Touch? finger = devices.Mouse(pointer, IsActive, vx, vy, vw, vh, gameTime.TotalGameTime.TotalSeconds + (i * FrameClock.Step));
            if (finger is Touch f)
            {
                touches.Add(f);
            }
            else if (cancelledFinger is Touch c)
            {
                touches.Add(c);
            }
            cancelledFinger = null;
            ApplyScript(host, touches);
            devices.PollKeys(host.Input, IsActive, scriptPad.State);
            BeforeStep?.Invoke(host, touches);
            host.Input.SetTouches(touches);
            host.Step();
            toggle |= DeviceInput.WantsFullscreenToggle(host.Input);
            screenshot |= DeviceInput.WantsScreenshot(host.Input);
            if (host.Platform.quitRequested || (options.Frames is int n && framesRun >= n))
            {
                quitAfterDraw = true;
            }
        }
        if (toggle)
        {
            ToggleFullscreen();
        }
        if (screenshot)
        {
            string path = Path.Combine(host.Platform.temporaryCachePath, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            capture.CaptureNextFrame(path, ok => Notify(ok ? "Saved: " + path : "Could not save the screenshot"));
        }
        device?.Update();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null)
        {
            return;
        }
        languageTag = GameSession.LanguageTag();
        // One notice at a time at the bottom: a share's newer notice takes the place of ours.
        if (renderer.Notice != null && (Environment.TickCount64 / 1000.0 > noticeUntil || Game.ShareCtrl.NoticeShowing))
        {
            renderer.Notice = null;
        }
        renderer.Draw(Session.Host, fit.BackBufferWidth, fit.BackBufferHeight);
        capture.Fulfil(renderer);
        base.Draw(gameTime);
        if (quitAfterDraw)
        {
            if (options.Screenshot != null && !renderer.SaveView(options.Screenshot, out string? error))
            {
                Console.Error.WriteLine($"Could not save {options.Screenshot}: {error}");
                ExitCode = 1;
            }
            Session.Host.SendApplicationQuit();
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (cacheFill == null)
        {
            StartupFigures.FramePresented();
            // Once the first frame is up, pages the cache lacks are drawn for later screens, two at a time.
            cacheFill = new CancellationTokenSource();
            CancellationToken stop = cacheFill.Token;
            AtlasPageSource pages = start.Pages;
            cacheFilling = Task.Run(() => pages.FillCache(2, stop));
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!quitAfterDraw)
        {
            Session.Host.SendApplicationQuit();
        }
        if (placementPath != null)
        {
            WindowPlacementFile.Save(placementPath, Placement());
        }
        base.OnExiting(sender, args);
    }

    private void ApplyScript(GameHost host, List<Touch> into)
    {
        if (options.Input == null)
        {
            return;
        }
        IReadOnlyList<ScriptAction> actions = options.Input.At(framesRun);
        ScriptedInput.PressKeys(actions, host.Input);
        scriptPad.Play(actions);
        for (int i = 0; i < actions.Count; i++)
        {
            ScriptAction a = actions[i];
            switch (a.Kind)
            {
                case ScriptActionKind.Pause:
                    host.SendApplicationPause(true);
                    break;
                case ScriptActionKind.Resume:
                    host.SendApplicationPause(false);
                    break;
                case ScriptActionKind.Screenshot:
                    capture.CaptureNextFrame(a.File!);
                    break;
                case ScriptActionKind.Quit:
                    quitAfterDraw = true;
                    break;
            }
        }
        float sx = host.Platform.screenWidth / Canvas.ReferenceWidth, sy = host.Platform.screenHeight / Canvas.ReferenceHeight;
        if (scriptFinger.Play(framesRun, actions, sx, sy) is Touch t)
        {
            into.Add(t);
        }
    }

    private void FocusChanged(bool focused)
    {
        if (focus.Changed(focused) is bool paused)
        {
            if (paused)
            {
                // A finger held when focus goes never gets its release.
                cancelledFinger = devices.Finger.Cancel();
            }
            device?.SetPaused(paused);
            Session.Host.SendApplicationPause(paused);
        }
    }

    /// <summary>The window as it is now; in fullscreen, the window it goes back to.</summary>
    private WindowPlacement Placement()
    {
        if (graphics.IsFullScreen)
        {
            (int x, int y) = windowedPosition ?? (Window.Position.X, Window.Position.Y);
            return new WindowPlacement(x, y, windowedSize.Width, windowedSize.Height, true);
        }
        return new WindowPlacement(Window.Position.X, Window.Position.Y, fit.BackBufferWidth, fit.BackBufferHeight, false);
    }

    private void ToggleFullscreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedSize = (fit.BackBufferWidth, fit.BackBufferHeight);
            windowedPosition = (Window.Position.X, Window.Position.Y);
            DisplayMode screen = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = screen.Width;
            graphics.PreferredBackBufferHeight = screen.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.Width;
            graphics.PreferredBackBufferHeight = windowedSize.Height;
        }
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen && windowedPosition is (int x, int y))
        {
            Window.Position = new Point(x, y);
        }
        CoverScreen();
        FollowBackBuffer();
    }

    /// <summary>In fullscreen, makes the window cover its display where no window manager did.</summary>
    private void CoverScreen()
    {
        if (graphics.IsFullScreen && windowPixels?.Read() is (int w, int h))
        {
            screenCover?.Cover(w, h);
        }
    }

    /// <summary>
    /// Lays the view out for the size the window really has, and sets MonoGame's back buffer
    /// to it when the window system did not grant the size asked for. Every frame, so a
    /// resize or a mode change that comes late is followed too.
    /// </summary>
    private void FollowBackBuffer()
    {
        (int w, int h) = windowPixels?.Read() ?? (Window.ClientBounds.Width, Window.ClientBounds.Height);
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        if (fit.Fit(w, h, pp.BackBufferWidth, pp.BackBufferHeight, Session.Host.Platform))
        {
            graphics.PreferredBackBufferWidth = fit.BackBufferWidth;
            graphics.PreferredBackBufferHeight = fit.BackBufferHeight;
            graphics.ApplyChanges();
        }
    }

    private void Notify(string text)
    {
        if (renderer != null)
        {
            renderer.Notice = text;
        }
        Game.ShareCtrl.HideShownNotice();
        noticeUntil = (Environment.TickCount64 / 1000.0) + NoticeSeconds;
        Console.WriteLine(text);
    }
}

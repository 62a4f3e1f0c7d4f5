namespace Tavrin.Engine;

/// <summary>
/// Runs the game one fixed step at a time. The desktop calls <see cref="Step"/> at 60 Hz and
/// draws after it; tests call it directly. One host is current on each thread: the static
/// facades (Time, Input, SceneManager, …) speak to it, so hosts on different threads (tests
/// run in parallel) never see each other. A host becomes current when it is made, when it
/// steps and when <see cref="MakeCurrent"/> is called.
/// </summary>
public sealed class GameHost
{
    [ThreadStatic]
    private static GameHost? current;
    private int objectIds;

    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        current = this;
        Time = new TimeState();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceRunner(Time);
        Scenes = new SceneRunner(this);
        Resources = new ResourceRegistry();
        Physics = new PhysicsWorld();
        Input = new InputState();
        Globals = new HostGlobals();
        Rendering = new RenderWorld();
        Ui = new UiSystem(this);
        Rigs = new RigLibrary();
        Audio = new AudioSystem(options.AudioOutput ?? new SilentAudioOutput());
        Random = new RandomSource(options.Seed);
        Clock = options.Clock ?? new SystemClock();
        Platform = new PlatformState
        {
            platform = options.Platform ?? PlatformState.DesktopPlatform(),
            persistentDataPath = options.DataDirectory ?? StoragePaths.DefaultDataDirectory() ?? "",
            temporaryCachePath = options.CacheDirectory ?? StoragePaths.DefaultCacheDirectory(),
            errorLog = options.ErrorLog ?? TextWriter.Null,
        };
    }

    /// <summary>The host that the static facades on this thread speak to.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game host has been created on this thread.");

    public TimeState Time { get; }

    public SceneRunner Scenes { get; }

    public ResourceRegistry Resources { get; }

    public PhysicsWorld Physics { get; }

    public InputState Input { get; }

    /// <summary>The game's own host-wide state (singletons, launch settings), one object per type.</summary>
    public HostGlobals Globals { get; }

    /// <summary>Cameras and world drawables, for the desktop to draw.</summary>
    public RenderWorld Rendering { get; }

    /// <summary>Canvases and pointer routing.</summary>
    public UiSystem Ui { get; }

    /// <summary>Rigs by key; the content project fills it at start-up.</summary>
    public RigLibrary Rigs { get; }

    /// <summary>Screen capture of the platform; the default captures nothing.</summary>
    public IScreenCapture ScreenCapture { get; set; } = new NoScreenCapture();

    /// <summary>Share sheet of the platform; the default shares nothing.</summary>
    public IShareSheet Share { get; set; } = new NoShareSheet();

    public AudioSystem Audio { get; }

    public RandomSource Random { get; }

    public IClock Clock { get; }

    public PlatformState Platform { get; }

    /// <summary>Behaviours alive in every scene, for diagnostics and tests.</summary>
    public int BehaviourCount => Lifecycle.BehaviourCount;

    public int SequenceCount => Sequences.Count;

    internal Lifecycle Lifecycle { get; }

    internal SequenceRunner Sequences { get; }

    /// <summary>Makes this host the one the static facades on this thread speak to.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Loads the scene at this position of the build list now (the first scene).</summary>
    public void Start(int sceneIndex) => Scenes.SwitchNow(sceneIndex);

    /// <summary>One frame, in the documented order.</summary>
    public void Step()
    {
        current = this;
        Time.BeginFrame();
        Input.BeginFrame();
        Ui.ProcessPointers();
        Ui.Focus.ProcessKeys();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Physics.Step(Time.deltaTime);
        Sequences.Resume();
        Lifecycle.RunLateUpdates();
        Lifecycle.EndOfFrame(Time.deltaTime);
        Scenes.EndOfFrame();
        Rendering.EndOfFrame();
        Ui.Focus.Refresh();
        Audio.EndOfFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Sends the application-pause notification (focus lost: true; back: false).</summary>
    public void SendApplicationPause(bool paused)
    {
        current = this;
        Platform.isFocused = !paused;
        Lifecycle.SendApplicationPause(paused);
    }

    public void SendApplicationQuit()
    {
        current = this;
        Lifecycle.SendApplicationQuit();
    }

    /// <summary>
    /// Builds an object graph that stays asleep, whatever its active flags: no Awake,
    /// OnEnable, physics or drawing until <see cref="SleepingBuild.Wake"/>, which wakes it as
    /// the end of an ordinary build would. For work done ahead of the frame that needs it.
    /// </summary>
    public SleepingBuild BuildAsleep(Action build)
    {
        if (Lifecycle.IsBuilding)
        {
            throw new InvalidOperationException("A sleeping build cannot be made inside another build.");
        }
        Lifecycle.BeginBuild();
        GameObject[] made;
        try
        {
            build();
        }
        finally
        {
            made = Lifecycle.EndBuildAsleep();
        }
        return new SleepingBuild(Lifecycle, made);
    }

    /// <summary>Builds an object graph outside a template; Awake runs when the block ends.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    internal int NextObjectId() => ++objectIds;
}

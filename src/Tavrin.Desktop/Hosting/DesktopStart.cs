using System.Diagnostics;
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Everything the game needs that needs no window, made on worker threads while the window
/// opens: the sound device, the fonts, the atlas layout and the clips (from the cache
/// folder when it holds them), then the game on its host and its first scene. The window
/// waits for <see cref="WaitStarted"/> before its first frame. (The command line, the
/// scene name included, is checked before this begins.)
/// </summary>
internal sealed class DesktopStart
{
    private readonly Task<IAudioOutput> audio;
    private readonly Task<FontCatalog> fonts;
    private readonly Task<AtlasPageSource> pages;
    private readonly Task<GpuAtlas> atlas;
    private readonly Task<GameSession> created;
    private readonly Task started;

    private DesktopStart(LaunchOptions options, string cacheFolder)
    {
        CacheFolder = cacheFolder;
        Stopwatch wall = Stopwatch.StartNew();
        audio = Task.Run(() => OpenAudio(options, wall));
        fonts = Task.Run(WarmFonts);
        Task clips = Task.Run(() => ContentLoader.ClipsFrom(cacheFolder));
        pages = Task.Run(() =>
        {
            ContentLoader.DefineSprites();
            return new AtlasPageSource(ContentLoader.Atlas, new AtlasCache(cacheFolder, ContentVersion.Key));
        });
        atlas = pages.ContinueWith(t => new GpuAtlas(t.Result), TaskScheduler.Default);
        created = Task.WhenAll(audio, clips, pages).ContinueWith(_ => GameSession.Create(options, audio.Result, cacheFolder), TaskScheduler.Default);
        started = created.ContinueWith(t => t.Result.Start(), TaskScheduler.Default);
    }

    public string CacheFolder { get; }

    /// <summary>Where the atlas pages come from.</summary>
    public AtlasPageSource Pages => pages.Result;

    /// <summary>The sprite table of the atlas, without a graphics device yet.</summary>
    public GpuAtlas Atlas => atlas.Result;

    /// <summary>The sound device, or null when playing silently.</summary>
    public DeviceAudioOutput? Device => audio.IsCompletedSuccessfully ? audio.Result as DeviceAudioOutput : null;

    public FontCatalog Fonts => fonts.Result;

    public GameSession Session => created.Result;

    public static DesktopStart Begin(LaunchOptions options) => new(options, StoragePaths.DefaultCacheDirectory());

    /// <summary>Waits until the first scene is built.</summary>
    public void WaitStarted() => started.GetAwaiter().GetResult();

    /// <summary>Gives back what was made when the game never ran.</summary>
    public void Abandon()
    {
        try
        {
            Task.WaitAll(audio, fonts);
        }
        catch (AggregateException)
        {
            // Nothing to give back from what failed.
        }
        Device?.Dispose();
        if (fonts.IsCompletedSuccessfully)
        {
            fonts.Result.Dispose();
        }
    }

    /// <summary>
    /// The fonts, with one line drawn in each role: the faces' files are opened and the text
    /// code is compiled here rather than in the first frame. The catalogue is handed to the
    /// window only once this is done, so it is never used by two threads at once.
    /// </summary>
    private static FontCatalog WarmFonts()
    {
        FontCatalog catalog = new();
        TextRasterizer rasterizer = new(catalog);
        foreach (FontRole role in Enum.GetValues<FontRole>())
        {
            rasterizer.Render(new TextRequest("Tavrin 0", role, 24, "en", 0, TextAlign.Center))?.Dispose();
        }
        return catalog;
    }

    private static IAudioOutput OpenAudio(LaunchOptions options, Stopwatch wall)
    {
        if (!options.Mute)
        {
            AlsaQuiet.Install();
            DeviceAudioOutput? device = DeviceAudioOutput.TryCreate(out string? reason);
            if (device != null)
            {
                return device;
            }
            Console.Error.WriteLine($"tavrin: no sound device ({reason?.Replace(", see console output for details", "", StringComparison.Ordinal)}); playing without sound.");
        }
        return new TimedSilentOutput(() => wall.Elapsed.TotalSeconds);
    }
}

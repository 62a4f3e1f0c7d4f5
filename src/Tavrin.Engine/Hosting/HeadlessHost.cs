namespace Tavrin.Engine;

/// <summary>
/// A host for tests: a fixed seed, a fixed clock, a recording sound output, a kept error
/// log and a fresh temporary data folder that is deleted on dispose. Nothing needs a
/// window or a device.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int seed = 1, DateTime? now = null, RuntimePlatform platform = RuntimePlatform.LinuxEditor, string? dataDirectory = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "tavrin-test-" + Guid.NewGuid().ToString("N"));
        DataDirectory = dataDirectory ?? Path.Combine(Root, "data");
        CacheDirectory = Path.Combine(Root, "cache");
        Directory.CreateDirectory(CacheDirectory);
        Clock = new FixedClock(now ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        Audio = new RecordingAudioOutput();
        Host = new GameHost(new HostOptions
        {
            DataDirectory = DataDirectory,
            CacheDirectory = CacheDirectory,
            Seed = seed,
            Clock = Clock,
            Platform = platform,
            AudioOutput = Audio,
            ErrorLog = Errors,
        });
    }

    public GameHost Host { get; }

    public FixedClock Clock { get; }

    public RecordingAudioOutput Audio { get; }

    /// <summary>Every diagnostic line the game wrote.</summary>
    public StringWriter Errors { get; } = new();

    public string Root { get; }

    public string DataDirectory { get; }

    public string CacheDirectory { get; }

    public InputState Input => Host.Input;

    public void Run(int frames) => Host.Run(frames);

    /// <summary>Steps until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Host.Step();
        }
        return condition();
    }

    public void Dispose()
    {
        try
        {
            if (Directory.Exists(Root))
            {
                Directory.Delete(Root, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}

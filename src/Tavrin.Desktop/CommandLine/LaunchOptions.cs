namespace Tavrin.Desktop;

/// <summary>What the program was started with; every field is optional.</summary>
internal sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>The language code as given (a BCP 47 tag or a language name).</summary>
    public string? Language { get; init; }

    public int? Seed { get; init; }

    /// <summary>A registered scene name, or "Gallery".</summary>
    public string? Scene { get; init; }

    /// <summary>Start a run at this stage value (6–17).</summary>
    public int? Stage { get; init; }

    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>With <see cref="Frames"/>: save the last frame as PNG here.</summary>
    public string? Screenshot { get; init; }

    public ScriptedInput? Input { get; init; }

    public string? InputFile { get; init; }

    public bool Bench { get; init; }

    /// <summary>Print the start-up figures (first frame, peak memory) at exit.</summary>
    public bool StartupFigures { get; init; }

    /// <summary>Run the bare window that start-up is compared with, instead of the game.</summary>
    public bool BareWindow { get; init; }

    /// <summary>Put the game in the Linux application menu and quit.</summary>
    public bool DesktopEntry { get; init; }

    public bool Help { get; init; }
}

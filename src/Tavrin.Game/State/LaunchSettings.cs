namespace Tavrin.Game;

/// <summary>
/// What the program was started with that the game itself reads: a stage to start a run
/// at (6–17) and a language code. Both are null when not given; the desktop sets them
/// before the first scene loads.
/// </summary>
public static class LaunchSettings
{
    /// <summary>Start a run in the in-game scene at this stage value, skipping the lobby.</summary>
    public static int? Stage { get; set; }

    /// <summary>The language to use instead of the saved or system one ("ko", "th", "en", …).</summary>
    public static string? Language { get; set; }

    /// <summary>Back to "nothing given" (tests).</summary>
    public static void Reset()
    {
        Stage = null;
        Language = null;
    }
}

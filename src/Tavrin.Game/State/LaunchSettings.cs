namespace Tavrin.Game;

/// <summary>
/// What the program was started with that the game itself reads: a stage to start a run
/// at (6–17) and a language code. Both are null when not given; the desktop sets them on
/// its host before the first scene loads. Each host has its own settings.
/// </summary>
public sealed class LaunchSettings
{
    private int? stage;
    private string? language;

    /// <summary>Start a run in the in-game scene at this stage value, skipping the lobby.</summary>
    public static int? Stage
    {
        get => Current.stage;
        set => Current.stage = value;
    }

    /// <summary>The language to use instead of the saved or system one ("ko", "th", "en", …).</summary>
    public static string? Language
    {
        get => Current.language;
        set => Current.language = value;
    }

    /// <summary>
    /// For a scene started on its own (from the command line), which shows a run: a new run
    /// at the stage given at launch or the first, at most <paramref name="highest"/>. Nothing
    /// when the game-state record already lives (the scene was reached by playing).
    /// </summary>
    public static void StartRunIfNone(int highest)
    {
        if (ValueManager.Instance != null)
        {
            return;
        }
        ValueManager record = ValueManager.GetInstance();
        record.SetUpNewRun();
        record.CurStage = Math.Clamp(Stage ?? Stages.First, Stages.First, highest);
    }

    private static LaunchSettings Current => GameHost.Current.Globals.Get<LaunchSettings>();
}

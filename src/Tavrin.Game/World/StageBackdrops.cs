namespace Tavrin.Game;

/// <summary>The backdrop of each stage: its colour, its pattern column and the pattern's tint.</summary>
public static class StageBackdrops
{
    /// <summary>Backdrop colour by stage value, 6 to 17.</summary>
    private static readonly string[] Colours =
        ["#6b3baf", "#f4b059", "#f06641", "#6f58ff", "#C68821", "#917D00", "#136A55", "#0D4198", "#175971", "#631553", "#0B2933", "#EA1000"];

    /// <summary>Pattern piece colour and opacity by stage value, 6 to 17.</summary>
    private static readonly (string Colour, float Opacity)[] PatternTints =
    [
        ("#6c6274", 0.5f), ("#685248", 0.5f), ("#7b6d81", 0.25f), ("#8f5f69", 0.35f), ("#896d73", 0.3f), ("#805A24", 0.5f),
        ("#829275", 0.3f), ("#0F0A19", 0.22f), ("#762551", 0.22f), ("#5F2082", 0.22f), ("#B9879F", 0.3f), ("#ad56b5", 0.3f),
    ];

    /// <summary>Pieces in the column and the pattern set (1 to 5) by stage value, 6 to 17.</summary>
    private static readonly (int Pieces, int Set)[] Columns =
    [
        (5, 1), (5, 1), (5, 2), (5, 2), (6, 2), (6, 2), (6, 3), (7, 3), (7, 3), (8, 4), (8, 4), (12, 5),
    ];

    /// <summary>The stage's backdrop colour string, or null outside 6 to 17.</summary>
    public static string? Colour(int stage) => InRange(stage) ? Colours[stage - Stages.First] : null;

    /// <summary>The stage's pattern tint string and opacity, or null outside 6 to 17.</summary>
    public static (string Colour, float Opacity)? PatternTint(int stage) => InRange(stage) ? PatternTints[stage - Stages.First] : null;

    /// <summary>The stage's pattern column: pieces, set (1–5) and x; null outside 6 to 17.</summary>
    public static (int Pieces, int Set, float X)? Column(int stage)
    {
        if (!InRange(stage))
        {
            return null;
        }
        (int pieces, int set) = Columns[stage - Stages.First];
        // The column stands over the middle of the map; the last stage's map is six columns wide.
        float x = stage == Stages.Last ? 1.28f : 0.64f * (stage - 4);
        return (pieces, set, x);
    }

    private static bool InRange(int stage) => stage is >= Stages.First and <= Stages.Last;
}

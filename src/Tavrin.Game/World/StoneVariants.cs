namespace Tavrin.Game;

/// <summary>
/// The base folder's stone variants: 0–4 plain shapes, 5 moss, 6 a fossil (never chosen by
/// the map), 7–8 roots, 9–10 frost, 11–12 embers. Stage groups mix plain stone with a pair.
/// </summary>
public static class StoneVariants
{
    public const int Count = 13;

    /// <summary>Variants 0 to 4: plain stone shapes.</summary>
    public const int PlainShapes = 5;

    /// <summary>The plain shapes that stand beside a stage group's pair: 0 to 3.</summary>
    public const int PlainBesidePair = 4;

    public const int Moss = 5;
    public const int Roots = 7;
    public const int Frost = 9;
    public const int Embers = 11;

    /// <summary>Each stage group's decorated variants come as a pair.</summary>
    public const int PairSize = 2;
}

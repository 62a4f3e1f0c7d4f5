using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// One stage's colours. <see cref="Backdrop"/> and <see cref="Pattern"/> are the colours the
/// game tints the backdrop and its pattern pieces with; the rest are derived for tiles:
/// stone is 70 % grey and 30 % the stage colour, with a darker and a lighter step.
/// </summary>
public readonly record struct StagePalette(
    int Stage,
    SKColor Backdrop,
    SKColor Dark,
    SKColor Light,
    SKColor Stone,
    SKColor StoneDark,
    SKColor StoneLight,
    SKColor Pattern,
    float PatternOpacity);

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// The game's colours: the per-stage table (backdrop and pattern colours as the game sets
/// them, with the tile variants derived from them) and the fixed colours of light, shadow
/// and interface.
/// </summary>
public static class Palette
{
    public const int FirstStage = 6;
    public const int LastStage = 17;

    // Light: Tavrin, light boxes, stars, gates.
    public static readonly SKColor LightGold = Colors.Hex("#FFE7A0");
    public static readonly SKColor Gold = Colors.Hex("#FFC83D");
    public static readonly SKColor DeepGold = Colors.Hex("#E09A1A");
    public static readonly SKColor WhiteGold = Colors.Hex("#FFF6DA");
    public static readonly SKColor Cyan = Colors.Hex("#7FE6FF");
    public static readonly SKColor DeepCyan = Colors.Hex("#2FA8D8");

    /// <summary>The night ink of the contour around things of the light.</summary>
    public static readonly SKColor Contour = Colors.Hex("#170F2C").WithAlpha(235);

    // Shadow: enemies and the black hole.
    public static readonly SKColor Shadow = Colors.Hex("#2A1F3D");
    public static readonly SKColor ShadowDeep = Colors.Hex("#140E22");
    // Bright enough to show a dark creature on the darkest skies.
    public static readonly SKColor ShadowRim = Colors.Hex("#B49CFF");
    public static readonly SKColor EyeGlow = Colors.Hex("#FFE45C");
    public static readonly SKColor Violet = Colors.Hex("#A66BFF");

    // Materials.
    public static readonly SKColor StoneGrey = Colors.Hex("#8C8A96");
    public static readonly SKColor Wood = Colors.Hex("#A8703C");
    public static readonly SKColor Leaf = Colors.Hex("#4FA35A");
    public static readonly SKColor Water = Colors.Hex("#4DB3FF");
    public static readonly SKColor Ember = Colors.Hex("#FF7A3A");
    public static readonly SKColor Frost = Colors.Hex("#CDEBFF");

    // Interface.
    public static readonly SKColor PanelNavy = Colors.Hex("#131A3C").WithAlpha(217);
    public static readonly SKColor PanelRim = Colors.Hex("#E8C25A");
    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor Heading = Colors.Hex("#FFD166");
    public static readonly SKColor ButtonBlue = Colors.Hex("#3C5BD6");
    public static readonly SKColor ButtonGold = Colors.Hex("#F2B33D");
    public static readonly SKColor ButtonGrey = Colors.Hex("#6B6F86");
    public static readonly SKColor Danger = Colors.Hex("#E5484D");
    public static readonly SKColor Good = Colors.Hex("#4CC38A");

    private static readonly StagePalette[] Stages = BuildStages();

    /// <summary>Every stage value from 6 to 17 in order.</summary>
    public static IReadOnlyList<StagePalette> AllStages => Stages;

    /// <summary>The palette of a stage value (6–17); other values give stage 6's.</summary>
    public static StagePalette ForStage(int stage) =>
        stage is >= FirstStage and <= LastStage ? Stages[stage - FirstStage] : Stages[0];

    private static StagePalette[] BuildStages()
    {
        // Backdrop colour, pattern colour and pattern opacity of each stage, as the game's backdrop sets them.
        (string Backdrop, string Pattern, float Opacity)[] table =
        [
            ("#6b3baf", "#6c6274", 0.5f),
            ("#f4b059", "#685248", 0.5f),
            ("#f06641", "#7b6d81", 0.25f),
            ("#6f58ff", "#8f5f69", 0.35f),
            ("#C68821", "#896d73", 0.3f),
            ("#917D00", "#805A24", 0.5f),
            ("#136A55", "#829275", 0.3f),
            ("#0D4198", "#0F0A19", 0.22f),
            ("#175971", "#762551", 0.22f),
            ("#631553", "#5F2082", 0.22f),
            ("#0B2933", "#B9879F", 0.3f),
            ("#EA1000", "#ad56b5", 0.3f),
        ];
        var stages = new StagePalette[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            SKColor backdrop = Colors.Hex(table[i].Backdrop);
            SKColor stone = Colors.Mix(StoneGrey, backdrop, 0.3f);
            stages[i] = new StagePalette(
                FirstStage + i,
                backdrop,
                Colors.Mix(backdrop, Colors.Hex("#0A0818"), 0.45f),
                Colors.Lighter(backdrop, 0.35f),
                stone,
                Colors.Darker(stone, 0.35f),
                Colors.Lighter(stone, 0.3f),
                Colors.Hex(table[i].Pattern),
                table[i].Opacity);
        }
        return stages;
    }
}

using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// Picture keys of the world (drawn by the content project). Stone, brick, walls and floor
/// are drawn in every stage's palette; a tile built for a stage takes that stage's picture.
/// </summary>
public static class WorldArt
{
    public const int PatternSets = 5;
    public const int PiecesPerSet = 3;
    public const int SkinLights = 16;

    public const string SmokeStart = "tile/smoke_start";
    public const string SmokeEnd = "tile/smoke_end";
    public const string Box = "tile/box";
    public const string Bush = "tile/bush";
    public const string ItemBush = "tile/item_bush";
    public const string Stalactite = "tile/stalactite";
    public const string Stalactite2 = "tile/stalactite2";
    public const string StalactiteBroken = "tile/stalactite_broken";
    public const string WarningOn = "tile/warning_on";
    public const string WarningOff = "tile/warning_off";
    public const string Crystal = "tile/crystal";
    public const string WaterDrop = "tile/water_drop";
    public const string Splash = "tile/splash";
    public const string SmokePuff = "tile/smoke_puff";
    public const string CrystalBeam = "tile/crystal_beam";
    public const string StarTile = "tile/star_tile";
    public const string StarGlow = "tile/star_glow";
    public const string BackdropBase = "bg/base";

    public const string BigStarCount = "tile/big_star_count";
    public const string PipeRig = "world/pipe";
    public const string WaterDropRig = "world/water_drop";
    public const string BigStarRig = "world/big_star";
    public const string BlackHoleRig = "world/black_hole";
    public const string GateRig = "world/gate";
    public const string EndingGateRig = "world/ending_gate";

    public const string DripClip = "sfx/world/drip";
    public const string SmokeClip = "sfx/world/smoke_end";
    public const string StalactiteFallClip = "sfx/world/stalactite_fall";
    public const string StalactiteShatterClip = "sfx/world/stalactite_shatter";
    public const string StalactiteCrackClip = "sfx/world/stalactite_crack";
    public const string CrystalBeamClip = "sfx/world/crystal_beam";
    public const string BigStarHitClip = "sfx/world/big_star_hit";
    public const string BlackHoleHumClip = "sfx/world/black_hole_hum";
    public const string BlackHoleBreakClip = "sfx/world/black_hole_break";
    public const string GateOpenClip = "sfx/world/gate_open";
    public const string GateLoopClip = "sfx/world/gate_loop";

    /// <summary>The stage the world is being built for: the record's, or the first stage.</summary>
    public static int CurrentStage()
    {
        int stage = ValueManager.Instance?.CurStage ?? Stages.First;
        return stage is >= Stages.First and <= Stages.Last ? stage : Stages.First;
    }

    public static string Stone(int stage, int variant) => StageKey(stage, "stone" + Num(variant));

    public static string Brick(int stage, int variant) => StageKey(stage, "brick" + Num(variant));

    public static string Wall(int stage) => StageKey(stage, "wall");

    public static string Floor(int stage) => StageKey(stage, "floor");

    /// <summary>Piece <paramref name="piece"/> of pattern set 1 to 5.</summary>
    public static string Pattern(int set, int piece) => "bg/patern" + Num(set) + "_" + Num(piece);

    /// <summary>The light picture of skin 0 to 15.</summary>
    public static string SkinLight(int skin) => "bg/light" + skin.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The big star's counter with <paramref name="left"/> hits to go (0 to 2).</summary>
    public static string BigStarCountKey(int left) => BigStarCount + Num(left);

    private static string StageKey(int stage, string name) => "tile/s" + Num(stage) + "/" + name;

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}

/*
 * Holds template folder paths whose last part is also the templates' name: TileKind turns
 * "Tile/BaseTile" and variant 3 into "Tile/BaseTile/BaseTile3". TileKinds spells the same paths as
 * its own literals, so a changed folder has to be changed in both places.
 */
namespace Tavrin.Game;

/// <summary>Resource folders of the stage map's templates.</summary>
public static class TileFolders
{
    public const string BaseTile = "Tile/BaseTile";
    public const string TimingSmokeStart = "Tile/TimingSmokeStart";
    public const string TimingSmokeEnd = "Tile/TimingSmokeEnd";
    public const string BreakBoxTile = "Tile/BreakBoxTile";
    public const string BreakBushTile = "Tile/BreakBushTile";
    public const string BreakBrickTile = "Tile/BreakBrickTile";
    public const string TimingStalactite = "Tile/TimingStalactite";
    public const string WarningTile = "Tile/WarningTile";
    public const string TimingWaterTile = "Tile/TimingWaterTile";
    public const string CrystalTile = "Tile/CrystalTile";
    public const string NoneTile = "Tile/NoneTile";
    public const string BlackHoleTile = "Tile/BlackHoleTile";
    public const string BreakBushItemTile = "Tile/BreakBushItemTile";
}

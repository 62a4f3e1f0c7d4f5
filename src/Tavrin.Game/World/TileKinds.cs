namespace Tavrin.Game;

/// <summary>
/// The tile-kind table, read by the stage map (folders, pools, lists), the pools (variant
/// counts) and the templates (one per variant under each folder). The kinds the map pools
/// come first, in the order of its pools; the templates register in table order too.
/// </summary>
public static class TileKinds
{
    public static readonly TileKind Base = new(TILE_TYPE.BASE, "Tile/BaseTile", StoneVariants.Count, TemplateChoice.ByStage,
        HalfTheCells, underChunks: true, onLastStage: true, list: m => m.m_BaseTiles, blackHoleList: m => m.m_BlackHoleBaseTiles);

    public static readonly TileKind SmokeStart = new(TILE_TYPE.TIMING_SMOKE_START, "Tile/TimingSmokeStart",
        poolSize: TwoPerColumn, list: m => m.m_TimingSmokeStartTiles, blackHoleList: m => m.m_BlackHoleSmokeStartTiles);

    public static readonly TileKind SmokeEnd = new(TILE_TYPE.TIMING_SMOKE_END, "Tile/TimingSmokeEnd",
        poolSize: TwoPerColumn, list: m => m.m_TimingSmokeEndTiles, blackHoleList: m => m.m_BlackHoleSmokeEndTiles);

    public static readonly TileKind Box = new(TILE_TYPE.BREAK_BOX, "Tile/BreakBoxTile",
        poolSize: TwoSquares, underChunks: true, list: m => m.m_BreakBoxTiles, blackHoleList: m => m.m_BlackHoleBoxTiles);

    public static readonly TileKind Bush = new(TILE_TYPE.BREAK_BUSH, "Tile/BreakBushTile",
        poolSize: TwoSquares, underChunks: true, list: m => m.m_BreakBushTiles, blackHoleList: m => m.m_BlackHoleBushTiles);

    public static readonly TileKind Brick = new(TILE_TYPE.BREAK_BRICK, "Tile/BreakBrickTile", 7, TemplateChoice.AnyVariant,
        TwoSquares, underChunks: true, list: m => m.m_BreakBrickTiles, blackHoleList: m => m.m_BlackHoleBrickTiles);

    public static readonly TileKind Stalactite = new(TILE_TYPE.TIMING_STALACTITE, "Tile/TimingStalactite",
        poolSize: TwoSquares, list: m => m.m_StalacctiteTiles, blackHoleList: m => m.m_BlackHoleStalacTiles);

    public static readonly TileKind Warning = new(TILE_TYPE.TIMING_WARNING, "Tile/WarningTile",
        poolSize: TwoSquares, list: m => m.m_WarningTiles, blackHoleList: m => m.m_BlackHoleWarningTiles);

    public static readonly TileKind Waterfall = new(TILE_TYPE.TIMING_WATERFUL, "Tile/TimingWaterTile",
        poolSize: TwoPerColumn, list: m => m.m_TimingWaterfulTiles, blackHoleList: m => m.m_BlackHoleWaterfulTiles);

    public static readonly TileKind Crystal = new(TILE_TYPE.CRYSTAL, "Tile/CrystalTile",
        poolSize: (_, _) => 4, list: m => m.m_CrystalTiles, blackHoleList: m => m.m_BlackHoleCrystalTiles);

    public static readonly TileKind None = new(TILE_TYPE.NONE, "Tile/NoneTile");

    public static readonly TileKind BlackHole = new(TILE_TYPE.BLACKHOLE, "Tile/BlackHoleTile");

    public static readonly TileKind ItemBush = new(TILE_TYPE.BREAK_ITEMBUSH, "Tile/BreakBushItemTile",
        blackHoleList: m => m.m_BlackHoleItemBushTiles);

    /// <summary>The star tile: no map places it.</summary>
    public static readonly TileKind Star = new(TILE_TYPE.STAR, "Tile/StarTile");

    /// <summary>Every row, pooled kinds first in pool order.</summary>
    public static readonly TileKind[] All =
        [Base, SmokeStart, SmokeEnd, Box, Bush, Brick, Stalactite, Warning, Waterfall, Crystal, None, BlackHole, ItemBush, Star];

    private static readonly TileKind?[] ByType = Index();

    /// <summary>Slots of an array indexed by <see cref="TILE_TYPE"/>.</summary>
    public static int TypeCount => ByType.Length;

    /// <summary>The row of a kind.</summary>
    public static TileKind Of(TILE_TYPE type) =>
        (int)type >= 0 && (int)type < ByType.Length && ByType[(int)type] is { } kind
            ? kind
            : throw new ArgumentOutOfRangeException(nameof(type), type, "No row of the tile-kind table.");

    /// <summary>One base tile per cell of the tile rows: half the cells.</summary>
    private static int HalfTheCells(int columns, int rows) => rows / 2 * columns;

    private static int TwoPerColumn(int columns, int rows) => 2 * columns;

    private static int TwoSquares(int columns, int rows) => 2 * columns * columns;

    private static TileKind?[] Index()
    {
        int size = 0;
        foreach (TILE_TYPE type in Enum.GetValues<TILE_TYPE>())
        {
            size = Math.Max(size, (int)type + 1);
        }
        var byType = new TileKind?[size];
        foreach (TileKind kind in All)
        {
            byType[(int)kind.Type] = kind;
        }
        return byType;
    }
}

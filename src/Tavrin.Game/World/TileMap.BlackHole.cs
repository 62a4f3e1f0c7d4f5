namespace Tavrin.Game;

/// <summary>The fixed black-hole area above the ceiling of an ordinary stage.</summary>
public sealed partial class TileMap
{
    public readonly List<MemoryPool> m_BlackHoleTilePools = [];
    public readonly MemoryPool m_BHPool = new();
    public Tile? m_BlackHoleTile;

    public readonly List<Tile> m_BlackHoleBaseTiles = [];
    public readonly List<Tile> m_BlackHoleBoxTiles = [];
    public readonly List<Tile> m_BlackHoleBushTiles = [];
    public readonly List<Tile> m_BlackHoleBrickTiles = [];
    public readonly List<Tile> m_BlackHoleSmokeStartTiles = [];
    public readonly List<Tile> m_BlackHoleSmokeEndTiles = [];
    public readonly List<Tile> m_BlackHoleWaterfulTiles = [];
    public readonly List<Tile> m_BlackHoleStalacTiles = [];
    public readonly List<Tile> m_BlackHoleCrystalTiles = [];
    public readonly List<Tile> m_BlackHoleWarningTiles = [];
    public readonly List<Tile> m_BlackHoleItemBushTiles = [];

    /// <summary>The black-hole spawn list: positions of the cells enemies come out of, in order.</summary>
    public readonly List<Vector3> m_BlackHoleGrids = [];

    /// <summary>Builds the stage's black-hole area on the black-hole markers (stages 6 to 16).</summary>
    public void BlackHoleTileMap(int curStage)
    {
        BlackHoleLayout? layout = BlackHoleLayouts.For(curStage);
        if (layout == null)
        {
            return;
        }

        m_BHPool.InitPool(blackHoleTemplates[0], 1, completeBlackHoleTileMap);
        GameObject hole = m_BHPool.PushObject()!;
        hole.transform.position = BlackHoleCell(layout.BlackHole);
        m_BlackHoleTile = new Tile();
        m_BlackHoleTile.Init(TILE_TYPE.BLACKHOLE, hole);
        m_BlackHoleTile.SetGridIndex(layout.BlackHole);

        for (int k = 0; k < layout.Kinds.Length; k++)
        {
            TILE_TYPE kind = layout.Kinds[k];
            int[] cells = layout.Cells[k];
            MemoryPool pool = new();
            switch (kind)
            {
                case TILE_TYPE.BASE:
                    pool.InitPoolForBaseTile(baseTemplates, cells.Length, curStage, completeBlackHoleTileMap);
                    break;
                case TILE_TYPE.BREAK_BRICK:
                    pool.InitPoolForBrickTile(brickTemplates, cells.Length, completeBlackHoleTileMap);
                    break;
                default:
                    pool.InitPool(BlackHoleTemplateOf(kind), cells.Length, completeBlackHoleTileMap);
                    break;
            }
            m_BlackHoleTilePools.Add(pool);
            List<Tile> tiles = BlackHoleListOf(kind);
            for (int i = 0; i < cells.Length; i++)
            {
                GameObject go = pool.PushObject()!;
                Tile tile = new();
                tile.Init(kind, go);
                tile.SetPosition(BlackHoleCell(cells[i]));
                tile.SetGridIndex(cells[i]);
                tiles.Add(tile);
            }
        }

        for (int i = 0; i < layout.Spawns.Length; i++)
        {
            m_BlackHoleGrids.Add(BlackHoleCell(layout.Spawns[i]));
        }
        NextStageTilePos = BlackHoleCell(layout.Gate);
        BlackHolePos = hole.transform.position;
    }

    private Template BlackHoleTemplateOf(TILE_TYPE kind) => kind switch
    {
        TILE_TYPE.BREAK_BUSH => bushTemplates[0],
        TILE_TYPE.BREAK_BOX => boxTemplates[0],
        TILE_TYPE.BREAK_ITEMBUSH => itemBushTemplates[0],
        TILE_TYPE.CRYSTAL => crystalTemplates[0],
        TILE_TYPE.TIMING_WATERFUL => waterTemplates[0],
        TILE_TYPE.TIMING_STALACTITE => stalactiteTemplates[0],
        TILE_TYPE.TIMING_WARNING => warningTemplates[0],
        TILE_TYPE.TIMING_SMOKE_START => smokeStartTemplates[0],
        TILE_TYPE.TIMING_SMOKE_END => smokeEndTemplates[0],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of the black-hole area."),
    };

    private List<Tile> BlackHoleListOf(TILE_TYPE kind) => kind switch
    {
        TILE_TYPE.BASE => m_BlackHoleBaseTiles,
        TILE_TYPE.BREAK_BOX => m_BlackHoleBoxTiles,
        TILE_TYPE.BREAK_BUSH => m_BlackHoleBushTiles,
        TILE_TYPE.BREAK_BRICK => m_BlackHoleBrickTiles,
        TILE_TYPE.TIMING_SMOKE_START => m_BlackHoleSmokeStartTiles,
        TILE_TYPE.TIMING_SMOKE_END => m_BlackHoleSmokeEndTiles,
        TILE_TYPE.TIMING_WATERFUL => m_BlackHoleWaterfulTiles,
        TILE_TYPE.TIMING_STALACTITE => m_BlackHoleStalacTiles,
        TILE_TYPE.CRYSTAL => m_BlackHoleCrystalTiles,
        TILE_TYPE.TIMING_WARNING => m_BlackHoleWarningTiles,
        TILE_TYPE.BREAK_ITEMBUSH => m_BlackHoleItemBushTiles,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of the black-hole area."),
    };
}

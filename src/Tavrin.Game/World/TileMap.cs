namespace Tavrin.Game;

/// <summary>
/// Builds one stage: the grid of cells, the pools of every tile kind, the placement of the
/// tiles kind by kind, the empty-cell markers, the ceiling line and the black-hole area,
/// and the positions the rest of the game reads. Built once per in-game scene start.
/// </summary>
public sealed partial class TileMap
{
    public const float c_TileScale = 1.28f;

    /// <summary>Stages whose ceiling opening (and black-hole point) is not at column 0: its column.</summary>
    private static readonly Dictionary<int, int> CeilingOpening = new() { [7] = 3, [9] = 8, [10] = 4, [16] = 5 };

    /// <summary>Rows per chunk: 4, or 16 on the last stage.</summary>
    public int c_ChunkCol;

    public readonly List<GameObject> m_Chunks = [];
    public readonly List<Vector3> m_Grids = [];

    public readonly List<Tile> m_BaseTiles = [];
    public readonly List<Tile> m_TimingSmokeStartTiles = [];
    public readonly List<Tile> m_TimingSmokeEndTiles = [];
    public readonly List<Tile> m_BreakBoxTiles = [];
    public readonly List<Tile> m_BreakBushTiles = [];
    public readonly List<Tile> m_BreakBrickTiles = [];
    public readonly List<Tile> m_StalacctiteTiles = [];
    public readonly List<Tile> m_WarningTiles = [];
    public readonly List<Tile> m_TimingWaterfulTiles = [];
    public readonly List<Tile> m_CrystalTiles = [];
    public readonly List<Tile> m_NoneTiles = [];
    public readonly List<Tile> m_InLineTiles = [];
    public readonly List<Tile> m_BlackHoleNoneTiles = [];

    /// <summary>The pools of the ten tile kinds in table order (only the base pool on the last stage).</summary>
    public readonly List<MemoryPool> m_MemoryPools = [];
    public readonly MemoryPool m_NonePool = new();
    public readonly MemoryPool m_InlinePool = new();
    public readonly MemoryPool m_BlackHoleNonePool = new();
    private readonly Dictionary<TILE_TYPE, MemoryPool> poolByType = [];

    // Positions this map publishes.
    public Vector3 startPos;
    public Vector3 floorPos;
    public Vector3 rightWallStartPos;
    public Vector3 BlackHoleStartPos;
    public Vector3 NextStageTilePos;
    public Vector3 BlackHolePos;
    public float LeftX;
    public float RightX;
    public float CurrentStageMinY;
    public float CurrentStageMaxY;
    public float BlackHoleTopY;

    private Template[] baseTemplates = [];
    private Template[] smokeStartTemplates = [];
    private Template[] smokeEndTemplates = [];
    private Template[] boxTemplates = [];
    private Template[] bushTemplates = [];
    private Template[] brickTemplates = [];
    private Template[] stalactiteTemplates = [];
    private Template[] warningTemplates = [];
    private Template[] waterTemplates = [];
    private Template[] crystalTemplates = [];
    private Template[] noneTemplates = [];
    private Template[] blackHoleTemplates = [];
    private Template[] itemBushTemplates = [];

    private Transform completeStageTileMap = null!;
    private Transform dynamicTiles = null!;
    private Transform noneTilesAndFloor = null!;
    private Transform completeBlackHoleTileMap = null!;

    /// <summary>Grid width (columns) of the stage being built.</summary>
    private int s;

    public TileMap(int chunkCol = 4) => c_ChunkCol = chunkCol;

    /// <summary>Number of grid rows.</summary>
    public int Rows => s * c_ChunkCol;

    /// <summary>Number of grid columns.</summary>
    public int Columns => s;

    public bool IsLastStage { get; private set; }

    /// <summary>The occupied marker of the grid list.</summary>
    public static bool IsZero(Vector3 entry) => entry == Vector3.Zero;

    /// <summary>The reserved marker of the grid list.</summary>
    public static bool IsUp(Vector3 entry) => entry == Vector3.UnitY;

    /// <summary>An entry that holds the position of an empty cell.</summary>
    public static bool IsFree(Vector3 entry) => !IsZero(entry) && !IsUp(entry);

    /// <summary>Builds the whole stage for a stage value 6 to 17.</summary>
    public void StageMap(int curStage)
    {
        if (curStage is < Stages.First or > Stages.Last)
        {
            curStage = 6;
        }
        ResourcesLoad();
        FindHolders();
        IsLastStage = curStage == Stages.Last;
        if (IsLastStage)
        {
            c_ChunkCol = 16;
            s = 6;
        }
        else
        {
            s = curStage;
        }

        for (int chunk = 0; chunk < s; chunk++)
        {
            Chunks(chunk);
        }

        int tileRowCells = Rows / 2 * s;
        Tiles(baseTemplates, curStage, TILE_TYPE.BASE, tileRowCells);
        if (!IsLastStage)
        {
            int many = 2 * s * s;
            Tiles(smokeStartTemplates, curStage, TILE_TYPE.TIMING_SMOKE_START, 2 * s);
            Tiles(smokeEndTemplates, curStage, TILE_TYPE.TIMING_SMOKE_END, 2 * s);
            Tiles(boxTemplates, curStage, TILE_TYPE.BREAK_BOX, many);
            Tiles(bushTemplates, curStage, TILE_TYPE.BREAK_BUSH, many);
            Tiles(brickTemplates, curStage, TILE_TYPE.BREAK_BRICK, many);
            Tiles(stalactiteTemplates, curStage, TILE_TYPE.TIMING_STALACTITE, many);
            Tiles(warningTemplates, curStage, TILE_TYPE.TIMING_WARNING, many);
            Tiles(waterTemplates, curStage, TILE_TYPE.TIMING_WATERFUL, 2 * s);
            Tiles(crystalTemplates, curStage, TILE_TYPE.CRYSTAL, 4);
        }

        // Chunk 0 lies at the world origin, so these are the same on every stage.
        Vector3 chunk0 = m_Chunks[0].transform.position;
        floorPos = chunk0 + new Vector3(5.12f, -8.96f, 0f);
        startPos = chunk0 + new Vector3(-1.92f, -7.68f, 0f);
        rightWallStartPos = m_Grids[s - 1];

        BaseAndSmokeTile(curStage);
        if (!IsLastStage)
        {
            Boxtile();
            BushTile();
            BrickTile();
            StalactiteTile();
            WaterfulTile();
            CryStalTile();
        }
        NoneTile(curStage);
        BlackHoleNoneTile(curStage);
        if (!IsLastStage)
        {
            BlackHoleTileMap(curStage);
        }
    }

    /// <summary>Loads every tile folder the map and its black-hole area use.</summary>
    public void ResourcesLoad()
    {
        baseTemplates = Folder(TileFolders.BaseTile, 13);
        smokeStartTemplates = Folder(TileFolders.TimingSmokeStart);
        smokeEndTemplates = Folder(TileFolders.TimingSmokeEnd);
        boxTemplates = Folder(TileFolders.BreakBoxTile);
        bushTemplates = Folder(TileFolders.BreakBushTile);
        brickTemplates = Folder(TileFolders.BreakBrickTile, 7);
        stalactiteTemplates = Folder(TileFolders.TimingStalactite);
        warningTemplates = Folder(TileFolders.WarningTile);
        waterTemplates = Folder(TileFolders.TimingWaterTile);
        crystalTemplates = Folder(TileFolders.CrystalTile);
        noneTemplates = Folder(TileFolders.NoneTile);
        blackHoleTemplates = Folder(TileFolders.BlackHoleTile);
        itemBushTemplates = Folder(TileFolders.BreakBushItemTile);
    }

    /// <summary>Creates chunk <paramref name="curChunk"/> and appends the cells of its rows to the grid.</summary>
    public void Chunks(int curChunk)
    {
        var chunk = new GameObject("Chuck " + curChunk);
        chunk.transform.SetParent(completeStageTileMap, false);
        m_Chunks.Add(chunk);
        for (int row = 0; row < c_ChunkCol; row++)
        {
            for (int col = 0; col < s; col++)
            {
                float x = ((col + 2) * c_TileScale) - 4.48f;
                float y = (c_ChunkCol * c_TileScale * curChunk) + (((row + 1) * c_TileScale) - 7.68f);
                m_Grids.Add(new Vector3(x, y, 0f));
            }
        }
    }

    /// <summary>Fills one pool of a kind, takes every object from it and wraps each in a tile.</summary>
    public void Tiles(Template[] templates, int curStage, TILE_TYPE type, int size)
    {
        MemoryPool pool = new();
        Transform parent = HangsUnderChunks(type) ? completeStageTileMap : dynamicTiles;
        switch (type)
        {
            case TILE_TYPE.BASE:
                pool.InitPoolForBaseTile(templates, size, curStage, parent);
                break;
            case TILE_TYPE.BREAK_BRICK:
                pool.InitPoolForBrickTile(templates, size, parent);
                break;
            default:
                pool.InitPool(templates[0], size, parent);
                break;
        }
        m_MemoryPools.Add(pool);
        poolByType[type] = pool;
        List<Tile> tiles = ListOf(type);
        for (int i = 0; i < size; i++)
        {
            GameObject? go = pool.PushObject();
            if (go == null)
            {
                break;
            }
            Tile tile = new();
            tile.Init(type, go);
            tiles.Add(tile);
        }
    }

    /// <summary>Hangs a list under the chunks: 2s tiles (one chunk's tile rows) per chunk, in list order.</summary>
    public void TilesParent(List<Tile> tiles)
    {
        int perChunk = s * c_ChunkCol / 2;
        for (int i = 0; i < tiles.Count; i++)
        {
            int chunk = Math.Min(i / perChunk, m_Chunks.Count - 1);
            tiles[i].gameObject.transform.SetParent(m_Chunks[chunk].transform, true);
        }
    }

    /// <summary>Tears the map down: the marker pool and the tile pools.</summary>
    public void Delete()
    {
        m_NonePool.Dispose();
        for (int i = 0; i < m_MemoryPools.Count; i++)
        {
            m_MemoryPools[i].Dispose();
        }
    }

    private static bool HangsUnderChunks(TILE_TYPE type) =>
        type is TILE_TYPE.BASE or TILE_TYPE.BREAK_BOX or TILE_TYPE.BREAK_BUSH or TILE_TYPE.BREAK_BRICK;

    private static Template[] Folder(string folder, int needed = 1)
    {
        Template[] found = Resources.LoadAll(folder);
        if (found.Length < needed)
        {
            throw new InvalidOperationException($"The folder '{folder}' holds {found.Length} templates; the stage map needs {needed}.");
        }
        return found;
    }

    private static Transform Holder(string name)
    {
        GameObject go = GameObject.Find(name) ?? new GameObject(name);
        return go.transform;
    }

    private void FindHolders()
    {
        completeStageTileMap = Holder(WorldNames.CompleteStageTileMap);
        dynamicTiles = Holder(WorldNames.DynamicTiles);
        noneTilesAndFloor = Holder(WorldNames.NoneTilesAndFloor);
        completeBlackHoleTileMap = Holder(WorldNames.CompleteBlackHoleTileMap);
    }

    private List<Tile> ListOf(TILE_TYPE type) => type switch
    {
        TILE_TYPE.BASE => m_BaseTiles,
        TILE_TYPE.TIMING_SMOKE_START => m_TimingSmokeStartTiles,
        TILE_TYPE.TIMING_SMOKE_END => m_TimingSmokeEndTiles,
        TILE_TYPE.BREAK_BOX => m_BreakBoxTiles,
        TILE_TYPE.BREAK_BUSH => m_BreakBushTiles,
        TILE_TYPE.BREAK_BRICK => m_BreakBrickTiles,
        TILE_TYPE.TIMING_STALACTITE => m_StalacctiteTiles,
        TILE_TYPE.TIMING_WARNING => m_WarningTiles,
        TILE_TYPE.TIMING_WATERFUL => m_TimingWaterfulTiles,
        TILE_TYPE.CRYSTAL => m_CrystalTiles,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a kind the stage map pools."),
    };

    /// <summary>Destroys the objects of a kind's pool that placement left inactive.</summary>
    private void DestroyUnused(TILE_TYPE type) => poolByType[type].UnusedDestroy();

    /// <summary>Moves a tile onto a cell's grid entry and remembers the cell.</summary>
    private void Place(Tile tile, int cell)
    {
        tile.SetPosition(m_Grids[cell]);
        tile.SetGridIndex(cell);
    }

    private static bool Chance(int oneIn) => GameRandom.Range(0, oneIn) == 0;
}

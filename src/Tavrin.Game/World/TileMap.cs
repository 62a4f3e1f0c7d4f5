namespace Tavrin.Game;

/// <summary>
/// Builds one stage: the grid of cells, the pools of every tile kind, the placement of the
/// tiles kind by kind, the empty-cell markers, the ceiling line and the black-hole area,
/// and the positions the rest of the game reads. Built once per in-game scene start.
/// </summary>
public sealed partial class TileMap
{
    public const float c_TileScale = 1.28f;

    /// <summary>The last stage is as wide as the first, with taller chunks.</summary>
    public const int LastStageColumns = Stages.First;
    public const int LastStageChunkRows = 16;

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
    private readonly MemoryPool?[] poolByType = new MemoryPool?[TileKinds.TypeCount];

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

    /// <summary>The loaded templates of every kind, by <see cref="TILE_TYPE"/>.</summary>
    private readonly Template[][] templates = new Template[TileKinds.TypeCount][];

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
            curStage = Stages.First;
        }
        ResourcesLoad();
        FindHolders();
        IsLastStage = curStage == Stages.Last;
        if (IsLastStage)
        {
            c_ChunkCol = LastStageChunkRows;
            s = LastStageColumns;
        }
        else
        {
            s = curStage;
        }

        for (int chunk = 0; chunk < s; chunk++)
        {
            Chunks(chunk);
        }

        foreach (TileKind kind in TileKinds.All)
        {
            if (kind.PoolSize != null && (kind.OnLastStage || !IsLastStage))
            {
                Tiles(templates[(int)kind.Type], curStage, kind.Type, kind.PoolSize(s, Rows));
            }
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
        foreach (TileKind kind in TileKinds.All)
        {
            templates[(int)kind.Type] = Folder(kind.Folder, kind.Variants);
        }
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
    public void Tiles(Template[] kindTemplates, int curStage, TILE_TYPE type, int size)
    {
        TileKind kind = TileKinds.Of(type);
        MemoryPool pool = new();
        FillPool(pool, kind, kindTemplates, size, curStage, kind.UnderChunks ? completeStageTileMap : dynamicTiles);
        m_MemoryPools.Add(pool);
        poolByType[(int)type] = pool;
        List<Tile> tiles = kind.List!(this);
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

    /// <summary>Fills a pool of a kind by its template choice.</summary>
    private static void FillPool(MemoryPool pool, TileKind kind, Template[] kindTemplates, int size, int curStage, Transform parent)
    {
        switch (kind.Choice)
        {
            case TemplateChoice.ByStage:
                pool.InitPoolForBaseTile(kindTemplates, size, curStage, parent);
                break;
            case TemplateChoice.AnyVariant:
                pool.InitPoolForBrickTile(kindTemplates, size, parent);
                break;
            default:
                pool.InitPool(kindTemplates[0], size, parent);
                break;
        }
    }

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

    /// <summary>Destroys the objects of a kind's pool that placement left inactive.</summary>
    private void DestroyUnused(TILE_TYPE type) => poolByType[(int)type]?.UnusedDestroy();

    /// <summary>Moves a tile onto a cell's grid entry and remembers the cell.</summary>
    private void Place(Tile tile, int cell)
    {
        tile.SetPosition(m_Grids[cell]);
        tile.SetGridIndex(cell);
    }

    private static bool Chance(int oneIn) => GameRandom.Range(0, oneIn) == 0;
}

/*
 * Checks the tile maps built for the stages: their sizes, where objects may stand, the opening in
 * the ceiling, the positions published on the record and what Delete removes. The map tests ask
 * the host for a stage and a seed, then read the tile lists and grid of the resulting TileMap. The
 * placement test runs five rule helpers over a range of seeds. They work from grid indexes, which
 * count cells row by row from the bottom left, and CellPosition turns these into positions. A grid
 * entry can be free, zero (blocked) or up (reserved), and the helpers hold the placed tiles to
 * that state.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

public sealed class StageMapTests : IDisposable
{
    /// <summary>
    /// Seeds 1 to 12 are built for a stage. An object kind that none of them places fails the test,
    /// so a lower count can break it even while the rules hold.
    /// </summary>
    private const int Seeds = 12;
    private const float Eps = 1e-3f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so builds share this host only
    /// within one case.
    /// </summary>
    private readonly MapHost map = new();

    public void Dispose() => map.Dispose();

    /// <summary>
    /// Both ends are included, hence the + 1. StageLookTests draws its stages from here too, so a
    /// change reaches both classes.
    /// </summary>
    public static TheoryData<int> AllStages => [.. Enumerable.Range(Stages.First, Stages.Last - Stages.First + 1)];

    [Theory]
    [InlineData(6, 144, 72)]
    [InlineData(11, 484, 242)]
    [InlineData(16, 1024, 512)]
    [InlineData(17, 576, 288)]
    public void Cells_pools_and_markers_have_the_stage_sizes(int stage, int cells, int baseTiles)
    {
        TileMap tiles = map.Build(stage, seed: 3).m_TileMap!;
        // Stage 17 has six columns, giving 576 / 6 = 96 rows. The other stages have as many
        // columns as their number and four times as many rows: stage 6 gives 144 / 6 = 24.
        int s = stage == 17 ? 6 : stage;
        int rows = cells / s;

        Assert.Equal(cells, tiles.m_Grids.Count);
        Assert.Equal(s, tiles.m_Chunks.Count);
        Assert.Equal(baseTiles, tiles.m_BaseTiles.Count);
        Assert.Equal(s * (rows + 2), tiles.m_NoneTiles.Count);
        Assert.Equal(17 * s, tiles.m_BlackHoleNoneTiles.Count);
        if (stage == 17)
        {
            // Stage 17 has a single pool and no ceiling tiles, so the pool table below does not
            // apply to it.
            Assert.Single(tiles.m_MemoryPools);
            Assert.Empty(tiles.m_InLineTiles);
            return;
        }
        int many = 2 * s * s;
        // The order counts, as the sequences are compared pool by pool. Stage 6 expects 72, 12,
        // 12, then 72 five times, 12 and 4.
        int[] sizes = [many, 2 * s, 2 * s, many, many, many, many, many, 2 * s, 4];
        Assert.Equal(sizes, tiles.m_MemoryPools.Select(p => p.Count));
        // One ceiling tile per column, less the column left open.
        Assert.Equal(s - 1, tiles.m_InLineTiles.Count);
    }

    [Fact]
    public void Every_tile_kind_has_one_row_whose_folder_holds_its_variants()
    {
        // Comparing the two sorted sequences catches a missing row as well as a doubled one.
        Assert.Equal(Enum.GetValues<TILE_TYPE>().Order(), TileKinds.All.Select(k => k.Type).Order());
        foreach (TileKind kind in TileKinds.All)
        {
            Assert.Same(kind, TileKinds.Of(kind.Type));
            Assert.Equal(kind.Variants, Resources.LoadAll(kind.Folder).Length);
            // The count alone would let a wrongly numbered template through, so each variant from
            // 0 up is also loaded by its path.
            Assert.All(Enumerable.Range(0, kind.Variants), v => Assert.NotNull(Resources.Load(kind.TemplatePath(v))));
            // A kind has both a pool size and a list, or neither.
            Assert.Equal(kind.PoolSize != null, kind.List != null);
        }
        Assert.Equal(13, TileKinds.Base.Variants);
        Assert.Equal(7, TileKinds.Brick.Variants);
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void Every_placement_rule_holds_over_many_seeds(int stage)
    {
        // Summed over the seeds, because a single seed may place none of a kind.
        int smoke = 0, boxes = 0, stalactites = 0, crystals = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            TileMap tiles = map.Build(stage, seed).m_TileMap!;
            string at = $"stage {stage}, seed {seed}";
            NoTileRowIsFull(tiles, at);
            SmokePairsSpanFreeRunsClosedByATile(tiles, at);
            BoxesStandOnBlockedCells(tiles, at);
            CrystalsKeepApart(tiles, at);
            FreeEntriesHoldNothing(tiles, at);
            smoke += tiles.m_TimingSmokeStartTiles.Count(t => t.IsActive);
            boxes += tiles.m_BreakBoxTiles.Count(t => t.IsActive);
            stalactites += tiles.m_StalacctiteTiles.Count(t => t.IsActive);
            crystals += tiles.m_CrystalTiles.Count(t => t.IsActive);
        }
        // The rules above must have had something to check.
        int[] placed = [smoke, boxes, stalactites, crystals];
        Assert.All(placed, n => Assert.True(stage == 17 ? n == 0 : n > 0));
    }

    [Fact]
    public void Only_placed_objects_remain_once_the_frame_ends()
    {
        TileMap tiles = map.Build(16, seed: 5).m_TileMap!;
        // The check waits for one frame to run, since objects put away during the build are only
        // gone once it ends.
        map.Host.Run(1);

        // Pools 1 to 9; the base pool keeps the tiles that gaps and pipes put away.
        foreach (MemoryPool pool in tiles.m_MemoryPools.Skip(1))
        {
            Assert.All(pool.m_PoolList, go => Assert.True(go.IsDestroyed || go.activeSelf));
        }
        // Without these two, a map whose objects had all been destroyed would pass.
        Assert.Contains(tiles.m_BreakBushTiles, t => t.IsActive);
        Assert.Contains(tiles.m_BreakBrickTiles, t => t.IsActive);
    }

    /// <summary>
    /// The openings belong to seed 2: a change in how the build draws its random numbers can move
    /// them without breaking the ceiling. Stage 17 is left out because it has no ceiling tiles.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 3)]
    [InlineData(8, 0)]
    [InlineData(9, 8)]
    [InlineData(10, 4)]
    [InlineData(11, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 5)]
    public void The_ceiling_opens_under_the_black_hole_point(int stage, int opening)
    {
        TileMap tiles = map.Build(stage, seed: 2).m_TileMap!;
        ValueManager record = map.Record;
        int rows = 4 * stage;

        // Ceiling tiles stand on the markers' top row (grid row `rows` once the floor is laid).
        float ceilingY = ((rows + 2) * 1.28f) + 1.28f - 1.28f;
        // Turns each local x back into a column: -7.04 is column 0, and -3.2 gives 3.84 / 1.28 =
        // 3. Rounding absorbs the float error, and sorting makes the order of the list irrelevant.
        int[] columns = tiles.m_InLineTiles
            .Select(t => t.gameObject.transform.localPosition)
            .Select(p => { Assert.Equal(ceilingY, p.Y, Eps); return (int)MathF.Round((p.X + 7.04f) / 1.28f); })
            .Order().ToArray();
        Assert.Equal(Enumerable.Range(0, stage).Where(c => c != opening), columns);

        // The point lies in the open column, in world space, where column 0 is at -1.92. Stage 7
        // with opening 3 has 28 rows, so x is 3.84 - 1.92 = 1.92 and y is 29 * 1.28 - 6.4 = 30.72.
        Vector3 expected = new((opening * 1.28f) - 1.92f, ((rows + 1) * 1.28f) - 6.4f, 0f);
        Assert.Equal(expected.X, record.BlackHoleStartPos.X, Eps);
        Assert.Equal(expected.Y, record.BlackHoleStartPos.Y, Eps);
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void Published_positions_follow_the_grid(int stage)
    {
        TileMap tiles = map.Build(stage, seed: 4).m_TileMap!;
        ValueManager record = map.Record;
        int s = stage == 17 ? 6 : stage;
        int rows = stage == 17 ? 96 : 4 * s;

        Assert.Equal(new Vector3(-1.92f, -7.68f, 0f), record.startPos);
        Assert.Equal(new Vector3(5.12f, -8.96f, 0f), record.floorPos);
        // This is the centre of the last column: with six columns, 7 * 1.28 - 4.48 = 4.48.
        Assert.Equal(((s + 1) * 1.28f) - 4.48f, record.rightWallStartPos.X, Eps);
        // LeftX and RightX each lie 1.92, or one and a half cells, inside the centre of the outer
        // column. With six columns these centres are -1.92 and 4.48, which gives 0 and 2.56.
        Assert.Equal(0f, record.LeftX, Eps);
        Assert.Equal(((s - 2) * 1.28f) - 1.92f - 0.64f, record.RightX, Eps);
        // Stage 6 has 24 rows, so its top is 41 * 1.28 - 6.4 = 46.08. The record and the tile map
        // must agree on it.
        float top = ((rows + 17) * 1.28f) - 6.4f;
        Assert.Equal(top, record.CurrentStageMaxY, Eps);
        Assert.Equal(top, tiles.BlackHoleTopY, Eps);
        Assert.Equal(1.28f, tiles.CurrentStageMinY, Eps);
        if (stage == 17)
        {
            Assert.Equal(new Vector3(-1.92f, ((rows + 1) * 1.28f) - 6.4f, 0f), record.BlackHoleStartPos);
            // Dividing the index by the six columns gives the row, and only even rows may hold
            // active base tiles.
            Assert.All(tiles.m_BaseTiles.Where(t => t.IsActive), t => Assert.Equal(0, t.GetGridIndex() / 6 % 2));
        }
    }

    [Fact]
    public void The_right_wall_and_the_top_move_to_fit_the_stage()
    {
        map.Build(9, seed: 1);
        GameObject wall = GameObject.Find(WorldNames.RightWall)!;
        GameObject top = GameObject.Find(WorldNames.MapTop)!;

        // The wall stands one cell right of the last column: 9.6 against 8.32 for stage 9. The
        // record's rightWallStartPos is the last column itself.
        Assert.Equal((9 * 1.28f) - 1.92f, wall.transform.position.X, Eps);
        Assert.Equal(150f, wall.transform.position.Y);
        Assert.Equal(map.Record.CurrentStageMaxY + 1.28f, top.transform.position.Y, Eps);
        Assert.Equal(8f, top.transform.position.X);
    }

    [Fact]
    public void Delete_destroys_the_markers_and_the_tile_pools_but_not_the_black_hole_area()
    {
        StageManager manager = map.Build(6, seed: 1);
        TileMap tiles = manager.m_TileMap!;
        manager.Delete();
        // Runs a frame so that the destruction asked for by Delete has taken effect before it is
        // checked.
        map.Host.Run(1);

        Assert.All(tiles.m_NoneTiles, t => Assert.True(t.gameObject.IsDestroyed));
        Assert.All(tiles.m_BaseTiles, t => Assert.True(t.gameObject.IsDestroyed));
        Assert.All(tiles.m_BlackHoleBaseTiles, t => Assert.False(t.gameObject.IsDestroyed));
        Assert.False(tiles.m_BlackHoleTile!.gameObject.IsDestroyed);
    }

    /// <summary>
    /// Tiles belong on even rows, and each of those must keep at least one cell open; odd rows must
    /// hold no active base tile. Waterfall tiles count as solid here, since they close a gap just
    /// as base tiles do.
    /// </summary>
    private static void NoTileRowIsFull(TileMap tiles, string at)
    {
        int s = tiles.Columns;
        for (int row = 0; row < tiles.Rows; row += 2)
        {
            int solid = tiles.m_BaseTiles.Concat(tiles.m_TimingWaterfulTiles)
                .Count(t => t.IsActive && t.GetGridIndex() / s == row);
            Assert.True(solid < s, $"{at}: row {row} is full");
        }
        for (int row = 1; row < tiles.Rows; row += 2)
        {
            Assert.DoesNotContain(tiles.m_BaseTiles, t => t.IsActive && t.GetGridIndex() / s == row);
        }
    }

    private static void SmokePairsSpanFreeRunsClosedByATile(TileMap tiles, string at)
    {
        int s = tiles.Columns;
        for (int k = 0; k < tiles.m_TimingSmokeStartTiles.Count; k++)
        {
            // Start and end tiles are paired by their index in the two lists, so both must be
            // active or neither.
            Tile start = tiles.m_TimingSmokeStartTiles[k];
            Tile end = tiles.m_TimingSmokeEndTiles[k];
            Assert.Equal(start.IsActive, end.IsActive);
            if (!start.IsActive)
            {
                continue;
            }
            int a = start.GetGridIndex();
            int b = end.GetGridIndex();
            Assert.True(a / s == b / s && (a / s) % 2 == 0, $"{at}: smoke {k} not in one tile row");
            Assert.True(b - a >= 3, $"{at}: smoke {k} too short");
            Assert.Equal(CellPosition(tiles, a), start.GetPosition());
            Assert.Equal(CellPosition(tiles, b), end.GetPosition());
            // The end cell is left out because SolidAt counts the smoke's own end tile as solid.
            for (int c = a; c < b; c++)
            {
                Assert.True(TileMap.IsUp(tiles.m_Grids[c]), $"{at}: smoke {k} span cell {c} not reserved");
                Assert.False(SolidAt(tiles, c), $"{at}: smoke {k} span cell {c} holds a tile");
            }
            Assert.True(TileMap.IsZero(tiles.m_Grids[b]));
            // On the last column, b + 1 would be the first cell of the next row: with six columns,
            // cell 5 is followed by cell 6 in row 1.
            Assert.True(b % s < s - 1, $"{at}: smoke {k} ends on the last column");
            Assert.True(SolidAt(tiles, b + 1), $"{at}: nothing solid right of smoke end {k}");
        }
    }

    private static void BoxesStandOnBlockedCells(TileMap tiles, string at)
    {
        foreach (Tile box in tiles.m_BreakBoxTiles.Where(t => t.IsActive))
        {
            int cell = box.GetGridIndex();
            Assert.Equal(CellPosition(tiles, cell), box.GetPosition());
            // One row down is one full set of columns back in the index. A box on the bottom row
            // would give a negative index and fail too.
            Assert.True(TileMap.IsZero(tiles.m_Grids[cell - tiles.Columns]), $"{at}: box on {cell} has no blocked cell below");
        }
    }

    private static void CrystalsKeepApart(TileMap tiles, string at)
    {
        Tile[] shown = [.. tiles.m_CrystalTiles.Where(t => t.IsActive)];
        for (int i = 0; i < shown.Length; i++)
        {
            Assert.True(TileMap.IsUp(tiles.m_Grids[shown[i].GetGridIndex()]));
            for (int j = i + 1; j < shown.Length; j++)
            {
                // Cells lie 1.28 apart, so for crystals at cell centres this forbids direct
                // neighbours but allows diagonal ones, about 1.81 apart.
                Assert.True(Vector3.Distance(shown[i].GetPosition(), shown[j].GetPosition()) >= 1.5f, $"{at}: crystals {i} and {j} too close");
            }
        }
    }

    /// <summary>A consumer may put things on a free entry: nothing may stand there but a warning sign.</summary>
    private static void FreeEntriesHoldNothing(TileMap tiles, string at)
    {
        // Lookups here rely on Vector3 equality, not on the tolerance of SamePlace.
        HashSet<Vector3> taken = [];
        foreach (List<Tile> list in new[]
        {
            tiles.m_BaseTiles, tiles.m_TimingSmokeStartTiles, tiles.m_TimingSmokeEndTiles, tiles.m_BreakBoxTiles,
            tiles.m_BreakBushTiles, tiles.m_BreakBrickTiles, tiles.m_StalacctiteTiles, tiles.m_TimingWaterfulTiles, tiles.m_CrystalTiles,
        })
        {
            foreach (Tile t in list)
            {
                if (t.IsActive)
                {
                    taken.Add(t.GetPosition());
                }
            }
        }
        for (int c = 0; c < tiles.m_Grids.Count; c++)
        {
            Vector3 entry = tiles.m_Grids[c];
            if (!TileMap.IsFree(entry))
            {
                continue;
            }
            // A free entry stores the position of its own cell, so a consumer can use the value as
            // it is.
            Assert.Equal(CellPosition(tiles, c), entry);
            Assert.False(taken.Contains(entry), $"{at}: free cell {c} holds a tile");
            for (int k = 0; k < tiles.m_TimingSmokeStartTiles.Count; k++)
            {
                if (tiles.m_TimingSmokeStartTiles[k].IsActive)
                {
                    int a = tiles.m_TimingSmokeStartTiles[k].GetGridIndex();
                    int b = tiles.m_TimingSmokeEndTiles[k].GetGridIndex();
                    // The end cell is included here, unlike in the span check, because the end
                    // tile stands on it.
                    Assert.False(c >= a && c <= b, $"{at}: free cell {c} lies under smoke {k}");
                }
            }
        }
    }

    private static bool SolidAt(TileMap tiles, int cell)
    {
        Vector3 p = CellPosition(tiles, cell);
        return tiles.m_BaseTiles.Concat(tiles.m_TimingWaterfulTiles).Concat(tiles.m_TimingSmokeEndTiles)
            .Any(t => t.IsActive && SamePlace(t.GetPosition(), p));
    }

    /// <summary>
    /// Rebuilds a cell's position from its index alone, as a check on what the map stores. With six
    /// columns and four rows to a chunk, cell 26 is row 4, column 2, so chunk 1, row 0 within it: x
    /// is 4 * 1.28 - 4.48 = 0.64 and y is 5.12 + 1.28 - 7.68 = -1.28.
    /// </summary>
    private static Vector3 CellPosition(TileMap tiles, int cell)
    {
        int s = tiles.Columns;
        int chunkRows = tiles.c_ChunkCol;
        int row = cell / s;
        int col = cell % s;
        int chunk = row / chunkRows;
        int inChunk = row % chunkRows;
        return new Vector3(((col + 2) * 1.28f) - 4.48f, (chunkRows * 1.28f * chunk) + (((inChunk + 1) * 1.28f) - 7.68f), 0f);
    }

    private static bool SamePlace(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-6f;
}

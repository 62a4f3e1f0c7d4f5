/*
 * Builds whole stages through MapHost and checks the area laid around the black hole above the
 * ordinary map. Expected cells are kept as single indices, which AreaCell turns into world
 * positions for comparison with the tiles, the hole, the gate and the spawn grids. The gate
 * position is read from map.Record, which follows the latest build, so it has to be read before
 * another stage is built.
 */
namespace Tavrin.Game.Tests.World;

public sealed class BlackHoleAreaTests : IDisposable
{
    private readonly MapHost map = new();

    public void Dispose() => map.Dispose();

    /// <summary>Tiles per kind of every stage's area: base, bush, brick, box, item bush, crystal, waterfall, stalactite, warning, smoke start, smoke end.</summary>
    public static TheoryData<int, int[], int, int, int> Areas => new()
    {
        { 6, [14, 5, 3, 1, 1, 2, 0, 0, 0, 0, 0], 95, 95, 2 },
        { 7, [19, 2, 7, 3, 3, 1, 0, 0, 0, 1, 1], 108, 111, 2 },
        { 8, [31, 4, 4, 2, 2, 1, 0, 2, 2, 0, 0], 114, 127, 2 },
        { 9, [16, 5, 0, 0, 6, 1, 2, 0, 0, 0, 0], 119, 125, 3 },
        { 10, [53, 21, 0, 2, 3, 0, 1, 0, 0, 1, 1], 67, 89, 4 },
        { 11, [61, 2, 3, 1, 2, 2, 1, 2, 2, 1, 1], 158, 175, 3 },
        { 12, [48, 7, 0, 0, 0, 1, 0, 10, 10, 3, 3], 145, 144, 3 },
        { 13, [28, 0, 2, 4, 2, 1, 5, 0, 0, 2, 2], 193, 194, 4 },
        { 14, [14, 0, 0, 0, 0, 5, 10, 4, 4, 0, 0], 210, 126, 3 },
        { 15, [144, 10, 10, 6, 2, 1, 0, 0, 0, 0, 0], 23, 74, 6 },
        { 16, [49, 8, 4, 9, 3, 1, 7, 0, 0, 0, 0], 136, 170, 3 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Each_stage_lays_its_fixed_area_on_the_black_hole_markers(int stage, int[] counts, int hole, int gate, int spawns)
    {
        TileMap tiles = map.Build(stage, seed: 7).m_TileMap!;
        // The order of these lists must match the order of the counts in Areas, because the two
        // are compared position by position.
        List<Tile>[] lists =
        [
            tiles.m_BlackHoleBaseTiles, tiles.m_BlackHoleBushTiles, tiles.m_BlackHoleBrickTiles, tiles.m_BlackHoleBoxTiles,
            tiles.m_BlackHoleItemBushTiles, tiles.m_BlackHoleCrystalTiles, tiles.m_BlackHoleWaterfulTiles, tiles.m_BlackHoleStalacTiles,
            tiles.m_BlackHoleWarningTiles, tiles.m_BlackHoleSmokeStartTiles, tiles.m_BlackHoleSmokeEndTiles,
        ];

        Assert.Equal(counts, lists.Select(l => l.Count(t => t.IsActive)));
        // The hole's cell is taken from the start, so a tile on the hole fails just like two tiles
        // sharing a cell. The gate is left out, as stage 6 puts it on the hole's own cell, 95.
        HashSet<int> used = [hole];
        foreach (Tile tile in lists.SelectMany(l => l))
        {
            Near(AreaCell(stage, tile.GetGridIndex()), tile.GetPosition());
            Assert.True(used.Add(tile.GetGridIndex()), $"two tiles on cell {tile.GetGridIndex()}");
        }
        // For stage 6, cell 95 is column 5 and row 15, which gives x = 5 * 1.28 - 1.92 = 4.48 and
        // y = 40 * 1.28 - 6.4 = 44.8.
        Near(AreaCell(stage, hole), tiles.m_BlackHoleTile!.GetPosition());
        Near(AreaCell(stage, gate), map.Record.NextStageTilePos);
        Assert.Equal(spawns, tiles.m_BlackHoleGrids.Count);
        // A second build with another seed must give the same spawn grids: the area is fixed per
        // stage, not random.
        Assert.Equal(tiles.m_BlackHoleGrids, map.Build(stage, seed: 8).GetHoleGrid());
        Assert.All(tiles.m_BlackHoleTilePools, p => Assert.All(p.m_PoolList, go => Assert.True(go.activeSelf)));
    }

    [Fact]
    public void Stage_6_opens_its_gate_on_the_black_hole_and_stage_12_right_beside_it()
    {
        TileMap six = map.Build(6, seed: 1).m_TileMap!;
        Assert.Equal(six.BlackHolePos, map.Record.NextStageTilePos);
        Assert.Equal(2, six.m_BlackHoleGrids.Count);
        Near(AreaCell(6, 18), six.m_BlackHoleGrids[0]);
        Near(AreaCell(6, 76), six.m_BlackHoleGrids[1]);

        TileMap twelve = map.Build(12, seed: 1).m_TileMap!;
        Vector3 gate = map.Record.NextStageTilePos;
        Assert.Equal(twelve.BlackHolePos.Y, gate.Y);
        // Cells 145 and 144 are columns 1 and 0 of the same row at 12 columns, hence one cell of
        // 1.28 to the left.
        Assert.Equal(twelve.BlackHolePos.X - 1.28f, gate.X, 1e-3f);
    }

    [Fact]
    public void Stage_10_fills_its_top_five_rows_with_stone_and_the_last_stage_has_no_area()
    {
        TileMap ten = map.Build(10, seed: 1).m_TileMap!;
        // With 10 columns, cells 120 to 169 are rows 12 to 16. The comparison also requires them
        // in ascending order without a gap.
        Assert.Equal(Enumerable.Range(120, 50), ten.m_BlackHoleBaseTiles.Select(t => t.GetGridIndex()).Where(c => c >= 120));

        StageManager last = map.Build(17, seed: 1);
        Assert.Null(last.m_TileMap!.m_BlackHoleTile);
        Assert.Empty(last.GetHoleGrid());
        Assert.Empty(last.m_TileMap.m_BlackHoleTilePools);
    }

    /// <summary>Cell i of the area: column i mod s, rows counted up from the one above the ceiling.</summary>
    private static Vector3 AreaCell(int s, int i) =>
        new((i % s * 1.28f) - 1.92f, ((4 * s) + (i / s) + 1) * 1.28f - 6.4f, 0f);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}

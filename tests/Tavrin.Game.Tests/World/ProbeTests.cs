/*
 * Builds stage maps with fixed seeds and casts the player's down, right and up rays from each cell
 * without a solid tile. A dictionary of active tiles by grid index tells what each ray should
 * meet, and the expected marker position is worked out from the cell's own centre. Edge cells have
 * their own expectations: a marker row below the grid, the right wall beside it and the ceiling
 * above it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>
/// The player's three probes, cast as the player casts them from the centre of a cell, must
/// report the object of the neighbouring cell: a tile where there is one, else its marker.
/// </summary>
public sealed class ProbeTests : IDisposable
{
    private readonly MapHost map = new();

    public void Dispose() => map.Dispose();

    [Theory]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(16, 3)]
    [InlineData(17, 4)]
    public void Probes_find_the_tile_or_the_marker_of_the_next_cell(int stage, int seed)
    {
        TileMap tiles = map.Build(stage, seed).m_TileMap!;
        // The map is built without the scene that would lay the floor, so the test moves it to its
        // recorded position. The markers are its children and come along; the frame run next comes
        // before any ray is cast.
        GameObject.Find(WorldNames.NoneTilesAndFloor)!.transform.position = map.Record.floorPos;
        map.Host.Run(1);
        int s = tiles.Columns;
        Dictionary<int, GameObject> solid = SolidByCell(tiles);
        int walkMask = LayerMask.GetMask("FloorOrTile", "NoneTile", "LightTile");
        int upMask = LayerMask.GetMask("FloorOrTile");

        for (int cell = 0; cell < tiles.m_Grids.Count; cell++)
        {
            if (solid.ContainsKey(cell))
            {
                continue;
            }
            Vector2 p = Cell(tiles, cell);
            string at = $"stage {stage} cell {cell}";

            // Starts inside the cell, 0.36 below its centre, and ends 1.12 below it. The cell edge
            // is at 0.64, so the ray reaches 0.48 into the cell beneath.
            RaycastHit2D down = Physics2D.Raycast(p + new Vector2(0f, -0.36f), new Vector2(0f, -1f), 0.76f, walkMask);
            // Below the bottom row there is no grid cell to look up, so null asks for the marker
            // under it.
            Expect(down, cell < s ? null : solid.GetValueOrDefault(cell - s), p - new Vector2(0f, 1.28f), at + " down");

            // Starts on the cell's right edge and ends 1.38 from its centre, just beyond the
            // centre of the next cell at 1.28.
            RaycastHit2D ahead = Physics2D.Raycast(p + new Vector2(0.64f, 0f), new Vector2(1f, 0f), 0.74f, walkMask);
            if (cell % s == s - 1)
            {
                Assert.True(ahead && ahead.collider!.gameObject.name == WorldNames.RightWall, at + " right: no wall");
            }
            else
            {
                Expect(ahead, solid.GetValueOrDefault(cell + 1), p + new Vector2(1.28f, 0f), at + " right");
            }

            // Reaches 0.81 above the centre, only 0.17 into the next cell. The mask leaves out
            // markers and light tiles, so an empty cell above must give no hit at all.
            RaycastHit2D up = Physics2D.Raycast(p + new Vector2(0f, 0.4f), new Vector2(0f, 1f), 0.41f, upMask);
            if (cell + s < tiles.m_Grids.Count)
            {
                GameObject? above = solid.GetValueOrDefault(cell + s);
                Assert.True(above == null ? !up : up && up.collider!.gameObject == above, at + " up");
            }
            else
            {
                // Under the ceiling: closed but for its opening, open everywhere on the last stage.
                bool opening = stage == 17 || Math.Abs(ToVector2(map.Record.BlackHoleStartPos).X - p.X) < 0.01f;
                Assert.True(opening ? !up : up && tiles.m_InLineTiles.Exists(t => t.gameObject == up.collider!.gameObject), at + " ceiling");
            }
        }

        RaycastHit2D start = Physics2D.Raycast(ToVector2(map.Record.startPos) + new Vector2(0f, -0.36f), new Vector2(0f, -1f), 0.76f, walkMask);
        Assert.Equal("Floor", start.collider!.gameObject.name);
    }

    /// <summary>
    /// A null tile means the neighbour is empty. The hit must then be a marker, and its position is
    /// compared too, because a marker of another cell would carry the same tag.
    /// </summary>
    private static void Expect(RaycastHit2D hit, GameObject? tile, Vector2 markerAt, string at)
    {
        Assert.True(hit, at + ": nothing hit");
        GameObject got = hit.collider!.gameObject;
        if (tile != null)
        {
            Assert.True(got == tile, $"{at}: hit {got.name} instead of {tile.name}");
            return;
        }
        Assert.True(got.CompareTag("NoneTile"), $"{at}: hit {got.name} instead of a marker");
        Vector3 m = got.transform.position;
        Assert.True(Vector2.Distance(new Vector2(m.X, m.Y), markerAt) < 1e-3f, $"{at}: marker of the wrong cell");
    }

    /// <summary>The standing objects on the solid layer, by grid cell.</summary>
    private static Dictionary<int, GameObject> SolidByCell(TileMap tiles)
    {
        Dictionary<int, GameObject> byCell = [];
        foreach (List<Tile> list in new[]
        {
            tiles.m_BaseTiles, tiles.m_TimingWaterfulTiles, tiles.m_TimingSmokeEndTiles,
            tiles.m_BreakBoxTiles, tiles.m_BreakBushTiles, tiles.m_BreakBrickTiles,
        })
        {
            foreach (Tile t in list)
            {
                if (t.IsActive)
                {
                    byCell[t.GetGridIndex()] = t.gameObject;
                }
            }
        }
        return byCell;
    }

    /// <summary>
    /// Cells run left to right and then upwards, 1.28 apart, with cell 0 at (-1.92, -6.4). With 6
    /// columns, cell 8 is column 2, row 1, so (0.64, -5.12). The row relies on integer division.
    /// </summary>
    private static Vector2 Cell(TileMap tiles, int cell)
    {
        int s = tiles.Columns;
        return new Vector2(((cell % s) * 1.28f) - 1.92f, ((cell / s) * 1.28f) - 6.4f);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}

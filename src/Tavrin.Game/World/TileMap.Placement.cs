namespace Tavrin.Game;

/// <summary>The placement steps of the ordinary grid, run in this order.</summary>
public sealed partial class TileMap
{
    private const int SmokeMinRun = 3;
    private const int StalactiteMinDrop = 4;
    private const int WaterfallMinDrop = 5;
    private const int CrystalMinDrop = 6;
    private const int CrystalCount = 4;
    private const float CrystalMinDistance = 1.5f;

    /// <summary>
    /// Base tiles on every second row with chance 1/2 per cell; a full row loses one tile
    /// again (and the cell above its first cell is blocked). Ordinary stages also lay at most
    /// one smoke pair per tile row over a run of at least four free cells.
    /// </summary>
    public void BaseAndSmokeTile(int curStage)
    {
        int next = 0;
        int pair = 0;
        for (int row = 0; row < Rows; row += 2)
        {
            int rowStart = row * s;
            int firstTile = next;
            int taken = 0;
            for (int col = 0; col < s; col++)
            {
                int cell = rowStart + col;
                Tile tile = m_BaseTiles[next++];
                if (Chance(2))
                {
                    Place(tile, cell);
                    m_Grids[cell] = Vector3.Zero;
                    taken++;
                }
                else
                {
                    tile.SetActive(false);
                }
            }
            if (taken == s)
            {
                // The gap stays marked, so nothing else is put into it.
                m_BaseTiles[firstTile + GameRandom.Range(0, s)].SetActive(false);
                m_Grids[rowStart + s] = Vector3.Zero;
            }
            if (curStage != Stages.Last)
            {
                SmokeForRow(rowStart, pair);
            }
            pair++;
        }
        TilesParent(m_BaseTiles);
        DestroyUnused(TILE_TYPE.BASE);
        if (curStage != Stages.Last)
        {
            DestroyUnused(TILE_TYPE.TIMING_SMOKE_START);
            DestroyUnused(TILE_TYPE.TIMING_SMOKE_END);
        }
    }

    /// <summary>Boxes in the open rows, each with chance 1/20 where the cell below is blocked.</summary>
    public void Boxtile()
    {
        int next = 0;
        for (int row = 1; row < Rows; row += 2)
        {
            for (int col = 0; col < s; col++)
            {
                if (next >= m_BreakBoxTiles.Count)
                {
                    break;
                }
                int cell = (row * s) + col;
                Tile box = m_BreakBoxTiles[next++];
                box.SetPosition(m_Grids[cell]);
                if (IsZero(m_Grids[cell - s]) && Chance(20))
                {
                    box.SetGridIndex(cell);
                    m_Grids[cell] = Vector3.Zero;
                }
                else
                {
                    box.SetActive(false);
                }
            }
        }
        // A box moved onto a cell that was already blocked landed on the zero vector.
        for (int i = 0; i < m_BreakBoxTiles.Count; i++)
        {
            Tile box = m_BreakBoxTiles[i];
            if (box.IsActive && IsZero(box.GetPosition()))
            {
                box.SetActive(false);
            }
        }
        TilesParent(m_BreakBoxTiles);
        DestroyUnused(TILE_TYPE.BREAK_BOX);
    }

    /// <summary>Bushes on free cells, one in nineteen, bottom to top until the bushes run out.</summary>
    public void BushTile()
    {
        Scatter(m_BreakBushTiles);
        TilesParent(m_BreakBushTiles);
        DestroyUnused(TILE_TYPE.BREAK_BUSH);
    }

    /// <summary>Bricks, by the bushes' rule, on the cells the bushes left free.</summary>
    public void BrickTile()
    {
        Scatter(m_BreakBrickTiles);
        TilesParent(m_BreakBrickTiles);
        DestroyUnused(TILE_TYPE.BREAK_BRICK);
    }

    /// <summary>
    /// A stalactite under a base tile with at least four free cells below it (no smoke span
    /// in the way), chance 1/2, and its warning on the floor of that column.
    /// </summary>
    public void StalactiteTile()
    {
        int k = 0;
        for (int i = 0; i < m_BaseTiles.Count && k < m_StalacctiteTiles.Count; i++)
        {
            Tile baseTile = m_BaseTiles[i];
            if (!baseTile.IsActive)
            {
                continue;
            }
            int b = baseTile.GetGridIndex() - s;
            if (b <= 0)
            {
                continue;
            }
            int free = 0;
            int floor = -1;
            bool blocked = false;
            for (int c = b; c >= 0; c -= s)
            {
                Vector3 entry = m_Grids[c];
                if (IsZero(entry))
                {
                    floor = c;
                    break;
                }
                if (IsUp(entry))
                {
                    blocked = true;
                    break;
                }
                free++;
            }
            if (blocked || floor < 0 || free < StalactiteMinDrop || !Chance(2))
            {
                continue;
            }
            Place(m_StalacctiteTiles[k], b);
            Place(m_WarningTiles[k], floor + s);
            m_Grids[b] = Vector3.Zero;
            k++;
        }
        for (int i = 0; i < m_StalacctiteTiles.Count; i++)
        {
            if (IsZero(m_StalacctiteTiles[i].GetPosition()))
            {
                m_StalacctiteTiles[i].SetActive(false);
                m_WarningTiles[i].SetActive(false);
            }
        }
        DestroyUnused(TILE_TYPE.TIMING_STALACTITE);
        DestroyUnused(TILE_TYPE.TIMING_WARNING);
    }

    /// <summary>
    /// From the top down, a base tile with at least five cells of drop below it becomes a
    /// waterfall pipe with chance 1/5; the pipe takes the tile's place.
    /// </summary>
    public void WaterfulTile()
    {
        int k = 0;
        for (int i = m_BaseTiles.Count - 1; i >= 0 && k < m_TimingWaterfulTiles.Count; i--)
        {
            Tile baseTile = m_BaseTiles[i];
            if (!baseTile.IsActive)
            {
                continue;
            }
            int drop = DropBelow(baseTile.GetGridIndex(), out int floor);
            if (floor < 0 || drop < WaterfallMinDrop || !Chance(5))
            {
                continue;
            }
            Tile pipe = m_TimingWaterfulTiles[k++];
            pipe.SetPosition(baseTile.GetPosition());
            pipe.SetGridIndex(baseTile.GetGridIndex());
            baseTile.SetActive(false);
        }
        DeactivateAtZero(m_TimingWaterfulTiles, alsoUp: false);
        DestroyUnused(TILE_TYPE.TIMING_WATERFUL);
    }

    /// <summary>
    /// Up to four crystals on the floor under high base tiles (six or more cells of drop),
    /// searched from the top, a third of the map lower after each find; none closer than 1.5.
    /// </summary>
    public void CryStalTile()
    {
        int n = m_BaseTiles.Count;
        int third = n / 3;
        int limit = 2 * third;
        int p = n - 1;
        int k = 0;
        while (k < CrystalCount && k < m_CrystalTiles.Count && p > 0)
        {
            p--;
            Tile baseTile = m_BaseTiles[p];
            if (!baseTile.IsActive)
            {
                continue;
            }
            int drop = DropBelow(baseTile.GetGridIndex(), out int floor);
            if (floor < 0 || drop < CrystalMinDrop)
            {
                continue;
            }
            int cell = floor + s;
            Tile crystal = m_CrystalTiles[k++];
            crystal.SetPosition(m_Grids[cell]);
            crystal.SetGridIndex(cell);
            m_Grids[cell] = Vector3.UnitY;
            if (p > limit)
            {
                p -= third;
                limit -= third;
            }
        }
        DeactivateAtZero(m_CrystalTiles, alsoUp: true);
        for (int i = 0; i < m_CrystalTiles.Count; i++)
        {
            if (!m_CrystalTiles[i].IsActive)
            {
                continue;
            }
            for (int j = i + 1; j < m_CrystalTiles.Count; j++)
            {
                Tile other = m_CrystalTiles[j];
                if (other.IsActive && Vector3.Distance(m_CrystalTiles[i].GetPosition(), other.GetPosition()) < CrystalMinDistance)
                {
                    other.SetActive(false);
                }
            }
        }
        DestroyUnused(TILE_TYPE.CRYSTAL);
    }

    /// <summary>
    /// One smoke pair over the first run of four or more free cells that a base tile closes
    /// on the right, with chance 1/2. The end blocks its cell; the span before it is reserved.
    /// </summary>
    private void SmokeForRow(int rowStart, int pair)
    {
        Tile start = m_TimingSmokeStartTiles[pair];
        Tile end = m_TimingSmokeEndTiles[pair];
        bool placed = false;
        int runStart = rowStart;
        int last = -1;
        for (int c = rowStart; c < rowStart + s; c++)
        {
            if (!IsZero(m_Grids[c]))
            {
                last = c;
                continue;
            }
            if (last >= 0 && last - runStart >= SmokeMinRun)
            {
                if (Chance(2))
                {
                    Place(start, runStart);
                    Place(end, last);
                    m_Grids[last] = Vector3.Zero;
                    for (int r = runStart; r < last; r++)
                    {
                        m_Grids[r] = Vector3.UnitY;
                    }
                    placed = true;
                }
                break;
            }
            runStart = c + 1;
            last = -1;
        }
        if (!placed)
        {
            start.SetActive(false);
            end.SetActive(false);
        }
    }

    /// <summary>The bush and brick rule: every usable cell in index order takes the next object.</summary>
    private void Scatter(List<Tile> tiles)
    {
        int next = 0;
        for (int cell = 0; cell < m_Grids.Count && next < tiles.Count; cell++)
        {
            if (!IsFree(m_Grids[cell]))
            {
                continue;
            }
            Tile tile = tiles[next++];
            if (GameRandom.Range(1, 20) == 4)
            {
                Place(tile, cell);
                m_Grids[cell] = Vector3.Zero;
            }
            else
            {
                tile.SetActive(false);
            }
        }
        // Objects left over when the free cells ran out are put away like the unlucky ones.
        for (; next < tiles.Count; next++)
        {
            tiles[next].SetActive(false);
        }
    }

    /// <summary>
    /// Cells between a tile and the first blocked cell below it (reserved cells count);
    /// <paramref name="floor"/> is that blocked cell, or −1 when the column runs out.
    /// </summary>
    private int DropBelow(int tileCell, out int floor)
    {
        int count = 0;
        for (int c = tileCell - s; c >= 0; c -= s)
        {
            if (IsZero(m_Grids[c]))
            {
                floor = c;
                return count;
            }
            count++;
        }
        floor = -1;
        return count;
    }

    private static void DeactivateAtZero(List<Tile> tiles, bool alsoUp)
    {
        for (int i = 0; i < tiles.Count; i++)
        {
            Vector3 at = tiles[i].GetPosition();
            if (IsZero(at) || (alsoUp && IsUp(at)))
            {
                tiles[i].SetActive(false);
            }
        }
    }
}

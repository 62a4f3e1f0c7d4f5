namespace Tavrin.Game;

/// <summary>
/// Where the placement scans put enemies on the grid list. The list runs row by row from the
/// bottom, w cells a row: idx − w is the cell below idx, idx − 1 the cell to its left, and a
/// multiple of w is the leftmost cell of a row. An entry is a free cell's position, the
/// occupied marker (zero) or the reserved marker (0, 1, 0). Nothing here changes the list.
/// </summary>
public static class EnemyPlacement
{
    /// <summary>The marker of a cell that a smoke run or a crystal keeps empty.</summary>
    public static readonly Vector3 Reserved = new(0f, 1f, 0f);

    /// <summary>How a kind chooses its cell.</summary>
    public enum CellTest
    {
        /// <summary>A run of free cells on a floor of as many tiles; the enemy at its right end.</summary>
        Ground,

        /// <summary>Six free cells stacked, the enemy at the top.</summary>
        Column,

        /// <summary>Six free cells side by side, the enemy at the right end.</summary>
        Row,
    }

    public static bool IsFree(Vector3 entry) => entry != Vector3.Zero;

    public static bool IsFreeAndOpen(Vector3 entry) => entry != Vector3.Zero && entry != Reserved;

    /// <summary>
    /// Scans idx = start, start − 1, … for the first cell that passes the test; −1 as soon as
    /// the guard fails before a candidate (the group then stops placing).
    /// </summary>
    public static int Scan(List<Vector3> grid, int width, int start, CellTest test, int run)
    {
        for (int idx = start; ; idx--)
        {
            if (!Guard(width, idx, test, run))
            {
                return -1;
            }
            if (Passes(grid, width, idx, test, run))
            {
                return idx;
            }
        }
    }

    private static bool Guard(int width, int idx, CellTest test, int run) => test switch
    {
        CellTest.Ground => idx - width - (run - 1) > 0,
        _ => idx - (5 * width) > 0,
    };

    private static bool Passes(List<Vector3> grid, int width, int idx, CellTest test, int run) => test switch
    {
        CellTest.Ground => GroundTest(grid, width, idx, run),
        CellTest.Column => ColumnTest(grid, width, idx),
        _ => RowTest(grid, width, idx),
    };

    /// <summary>k free cells ending at idx, k tiles under them, none in the leftmost column.</summary>
    public static bool GroundTest(List<Vector3> grid, int width, int idx, int run)
    {
        if (!IsFreeAndOpen(grid[idx]))
        {
            return false;
        }
        for (int j = 1; j < run; j++)
        {
            if (!IsFree(grid[idx - j]))
            {
                return false;
            }
        }
        for (int j = 0; j < run; j++)
        {
            if (IsFree(grid[idx - width - j]))
            {
                return false;
            }
        }
        for (int j = 0; j < run; j++)
        {
            if ((idx - j) % width == 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>idx open and the five cells below it free.</summary>
    public static bool ColumnTest(List<Vector3> grid, int width, int idx)
    {
        if (!IsFreeAndOpen(grid[idx]))
        {
            return false;
        }
        for (int j = 1; j <= 5; j++)
        {
            if (!IsFree(grid[idx - (j * width)]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>idx and the five cells to its left open, none in the leftmost column.</summary>
    public static bool RowTest(List<Vector3> grid, int width, int idx)
    {
        for (int j = 0; j <= 5; j++)
        {
            if (!IsFreeAndOpen(grid[idx - j]) || (idx - j) % width == 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A uniformly drawn index in [low, high) whose entry is neither occupied nor reserved.
    /// The map always leaves such a cell; should a damaged list not, the range is searched
    /// once in order and −1 means there is none.
    /// </summary>
    public static int RandomOpenCell(List<Vector3> grid, int low, int high)
    {
        if (low < 0 || high > grid.Count || high <= low)
        {
            return -1;
        }
        for (int tries = 0; tries < 10000; tries++)
        {
            int idx = GameRandom.Range(low, high);
            if (IsFreeAndOpen(grid[idx]))
            {
                return idx;
            }
        }
        for (int idx = low; idx < high; idx++)
        {
            if (IsFreeAndOpen(grid[idx]))
            {
                return idx;
            }
        }
        return -1;
    }

    /// <summary>How many <c>FourType</c> enemies a grid of this size gets.</summary>
    public static int FourTypeCount(int size) => size switch
    {
        6 or 7 => 1,
        8 or 9 => 2,
        >= 10 and <= 13 => 3,
        14 or 15 => 4,
        16 or 17 => 5,
        _ => 0,
    };

    /// <summary>Enemies of each kind in the black-hole set of a stage.</summary>
    public static int BlackHoleCount(int stage) => stage switch
    {
        >= 6 and <= 9 => 1,
        >= 10 and <= 13 => 2,
        >= 14 and <= 16 => 3,
        _ => 0,
    };
}

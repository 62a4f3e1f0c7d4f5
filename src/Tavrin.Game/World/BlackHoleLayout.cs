using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The fixed content of one stage's black-hole area: 17 rows of s cells above the ceiling,
/// cell i at column i mod s and row i div s (row 0 right above the ceiling line).
/// </summary>
public sealed class BlackHoleLayout
{
    public BlackHoleLayout(int stage, int blackHole, int gate, int[] spawns, params (TILE_TYPE Kind, string Cells)[] tiles)
    {
        Stage = stage;
        BlackHole = blackHole;
        Gate = gate;
        Spawns = spawns;
        Kinds = new TILE_TYPE[tiles.Length];
        Cells = new int[tiles.Length][];
        for (int i = 0; i < tiles.Length; i++)
        {
            Kinds[i] = tiles[i].Kind;
            Cells[i] = Parse(tiles[i].Cells);
        }
    }

    public int Stage { get; }

    /// <summary>The cell of the black hole.</summary>
    public int BlackHole { get; }

    /// <summary>The cell where the next-stage gate is shown.</summary>
    public int Gate { get; }

    /// <summary>Cells out of which black-hole enemies come, in spawn-list order.</summary>
    public int[] Spawns { get; }

    /// <summary>The tile kinds of the area, in building order.</summary>
    public TILE_TYPE[] Kinds { get; }

    /// <summary>The cells of each kind of <see cref="Kinds"/>.</summary>
    public int[][] Cells { get; }

    /// <summary>Reads "12, 13, 88-90": single cells and inclusive ranges.</summary>
    private static int[] Parse(string text)
    {
        List<int> cells = [];
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int dash = part.IndexOf('-', StringComparison.Ordinal);
            if (dash < 0)
            {
                cells.Add(int.Parse(part, CultureInfo.InvariantCulture));
                continue;
            }
            int from = int.Parse(part[..dash], CultureInfo.InvariantCulture);
            int to = int.Parse(part[(dash + 1)..], CultureInfo.InvariantCulture);
            for (int c = from; c <= to; c++)
            {
                cells.Add(c);
            }
        }
        return [.. cells];
    }
}

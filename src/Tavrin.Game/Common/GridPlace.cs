namespace Tavrin.Game;

/// <summary>
/// Whether two things stand in the same grid cell. The positions of one cell come out of
/// different sums (the start point, a marker laid row by row, a box put on a tile), so they
/// agree only to the last bits of a float and are never compared with ==. Anything in a
/// cell's place is within a hair of its centre, and two cells are 1.28 apart.
/// </summary>
public static class GridPlace
{
    /// <summary>How far apart, in the plane, two things may be and still share a place.</summary>
    public const float Reach = 0.1f;

    /// <summary>Half a cell: anything closer than this to a cell's centre, on both axes, lies in that cell.</summary>
    public const float HalfCell = 0.64f;

    public static bool IsSame(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return (dx * dx) + (dy * dy) < Reach * Reach;
    }

    /// <summary>
    /// Whether <paramref name="thing"/> lies in the cell centred at <paramref name="cell"/>:
    /// for things put down off the grid, such as the light boom's boxes when it is pressed
    /// mid-walk, which stand where Tavrin was rather than on a cell's centre.
    /// </summary>
    public static bool IsInCell(Vector3 cell, Vector3 thing) =>
        MathF.Abs(thing.X - cell.X) < HalfCell && MathF.Abs(thing.Y - cell.Y) < HalfCell;
}

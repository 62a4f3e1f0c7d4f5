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

    public static bool IsSame(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dy = a.Y - b.Y;
        return (dx * dx) + (dy * dy) < Reach * Reach;
    }
}

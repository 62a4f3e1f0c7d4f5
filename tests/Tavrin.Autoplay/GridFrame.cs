namespace Tavrin.Autoplay;

/// <summary>
/// The cells of a scene: column 0 and row 0 are Tavrin's start cell, one cell is 1.28 wide
/// and high. Columns run from 0 to <see cref="Columns"/> − 1 between the side walls.
/// </summary>
public readonly record struct GridFrame(Vector2 Origin, int Columns, int Rows)
{
    public const float Cell = 1.28f;

    public int Column(float x) => (int)MathF.Round((x - Origin.X) / Cell);

    public int Row(float y) => (int)MathF.Round((y - Origin.Y) / Cell);

    public (int Column, int Row) CellOf(Vector3 p) => (Column(p.X), Row(p.Y));

    public Vector2 Centre(int column, int row) => new(Origin.X + (column * Cell), Origin.Y + (row * Cell));

    public bool Inside(int column, int row) => column >= 0 && column < Columns && row >= 0 && row < Rows;
}

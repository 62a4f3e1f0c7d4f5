namespace Tavrin.Engine;

/// <summary>
/// Static colliders by 1.28 cell. Cells are offset by half a cell, so that a tile centred
/// on the grid fills exactly one. Invariant: while a static is in the grid (InGrid), it is
/// listed in every cell that its shape, shrunk by half the touch margin on each side,
/// covers — or, when that would be more than <see cref="LargeCellLimit"/> cells, in the
/// short <see cref="Large"/> list instead. The occupied cell range only grows while
/// statics remain and bounds every walk through the grid.
/// </summary>
internal sealed class StaticGrid
{
    public const float HalfTouch = PhysicsWorld.Touch / 2f;

    /// <summary>A static covering more cells than this is kept in the short list.</summary>
    public const long LargeCellLimit = 1024;

    private const int CellMix = unchecked((int)0x9E3779B1);

    private readonly Dictionary<long, List<Collider2D>> cells = [];
    private readonly Stack<List<Collider2D>> spareCells = new();
    private int gridded;
    private int x0;
    private int y0;
    private int x1 = -1;
    private int y1 = -1;

    /// <summary>Every static in the world, gridded or large.</summary>
    public int Count { get; private set; }

    /// <summary>Statics too big for the grid; tested one by one.</summary>
    public List<Collider2D> Large { get; } = [];

    public static int CellOf(float v) => (int)MathF.Floor((v * (1f / PhysicsWorld.CellSize)) + 0.5f);

    /// <summary>The statics listed in a cell, or null.</summary>
    public List<Collider2D>? At(int cx, int cy) => cells.GetValueOrDefault(Key(cx, cy));

    /// <summary>The cells of the box within the occupied range; false when none is.</summary>
    public bool Range(Vector2 min, Vector2 max, out int cx0, out int cy0, out int cx1, out int cy1)
    {
        cx0 = Math.Max(CellOf(min.X), x0);
        cy0 = Math.Max(CellOf(min.Y), y0);
        cx1 = Math.Min(CellOf(max.X), x1);
        cy1 = Math.Min(CellOf(max.Y), y1);
        return gridded > 0 && cx0 <= cx1 && cy0 <= cy1;
    }

    public void Insert(Collider2D c)
    {
        c.EnsureShape();
        int cx0 = CellOf(c.Min.X + HalfTouch);
        int cy0 = CellOf(c.Min.Y + HalfTouch);
        int cx1 = Math.Max(cx0, CellOf(c.Max.X - HalfTouch));
        int cy1 = Math.Max(cy0, CellOf(c.Max.Y - HalfTouch));
        c.InGrid = true;
        Count++;
        if (((long)cx1 - cx0 + 1) * ((long)cy1 - cy0 + 1) > LargeCellLimit)
        {
            c.IsLarge = true;
            Large.Add(c);
            return;
        }
        c.CellX0 = cx0;
        c.CellY0 = cy0;
        c.CellX1 = cx1;
        c.CellY1 = cy1;
        for (int cx = cx0; cx <= cx1; cx++)
        {
            for (int cy = cy0; cy <= cy1; cy++)
            {
                long key = Key(cx, cy);
                if (!cells.TryGetValue(key, out List<Collider2D>? list))
                {
                    list = spareCells.Count > 0 ? spareCells.Pop() : [];
                    cells.Add(key, list);
                }
                list.Add(c);
            }
        }
        if (gridded++ == 0)
        {
            (x0, y0, x1, y1) = (cx0, cy0, cx1, cy1);
        }
        else
        {
            x0 = Math.Min(x0, cx0);
            y0 = Math.Min(y0, cy0);
            x1 = Math.Max(x1, cx1);
            y1 = Math.Max(y1, cy1);
        }
    }

    public void Remove(Collider2D c)
    {
        c.InGrid = false;
        Count--;
        if (c.IsLarge)
        {
            c.IsLarge = false;
            Large.RemoveFromEnd(c);
            return;
        }
        for (int cx = c.CellX0; cx <= c.CellX1; cx++)
        {
            for (int cy = c.CellY0; cy <= c.CellY1; cy++)
            {
                long key = Key(cx, cy);
                if (cells.TryGetValue(key, out List<Collider2D>? list))
                {
                    list.RemoveFromEnd(c);
                    if (list.Count == 0)
                    {
                        cells.Remove(key);
                        spareCells.Push(list);
                    }
                }
            }
        }
        if (--gridded == 0)
        {
            (x0, y0, x1, y1) = (0, 0, -1, -1);
        }
    }

    /// <summary>
    /// A unique key per cell. The x half is mixed with y so that the default hash of a long
    /// (its halves xor-ed) spreads neighbouring cells over the buckets; plain packing put
    /// every cell of a stage into a few dozen buckets.
    /// </summary>
    private static long Key(int cx, int cy) => ((long)unchecked((uint)(cx + (cy * CellMix))) << 32) | (uint)cy;
}

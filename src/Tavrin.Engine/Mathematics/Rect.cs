/*
 * Stores a corner and a size in mutable fields and derives the far edges and centre on each read,
 * so changing x moves the rectangle and keeps its width.
 */
namespace Tavrin.Engine;

/// <summary>An axis-aligned rectangle: x, y is the lower-left corner.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + (width / 2f), y + (height / 2f));

    /// <summary>
    /// Left and lower edges are inside, right and upper ones outside: with x 0 and width 10, 0 is
    /// in and 10 is out.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    public static bool operator ==(Rect p, Rect q) => p.Equals(q);

    public static bool operator !=(Rect p, Rect q) => !p.Equals(q);

    /// <summary>
    /// Compares exactly, without the tolerance of Mathf.Approximately.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => $"Rect({x}, {y}, {width}, {height})";
}

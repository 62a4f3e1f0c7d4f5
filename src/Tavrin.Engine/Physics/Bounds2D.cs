/*
 * Keeps two corners as given, without sorting them, and derives centre and size.
 */
namespace Tavrin.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly struct Bounds2D
{
    public Bounds2D(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    public Vector2 min { get; }

    public Vector2 max { get; }

    public Vector2 center => (min + max) * 0.5f;

    public Vector2 size => max - min;

    /// <summary>
    /// Edges count as inside at both ends, unlike in Rect.Contains.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
}

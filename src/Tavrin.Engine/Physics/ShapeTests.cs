namespace Tavrin.Engine;

/// <summary>
/// Overlap and ray tests on the cached world shapes. Overlaps are strict by
/// <see cref="PhysicsWorld.Touch"/>: shapes that only touch do not overlap. Rays are
/// inclusive: a ray that grazes an edge hits it.
/// </summary>
internal static class ShapeTests
{
    private const float Touch = PhysicsWorld.Touch;

    /// <summary>True when the shapes overlap by more than the touch margin.</summary>
    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a.Max.X - b.Min.X <= Touch || b.Max.X - a.Min.X <= Touch
            || a.Max.Y - b.Min.Y <= Touch || b.Max.Y - a.Min.Y <= Touch)
        {
            return false;
        }
        if (a.Kind == ShapeKind.Box)
        {
            return b.Kind == ShapeKind.Box || CircleBox(b, a);
        }
        if (b.Kind == ShapeKind.Box)
        {
            return CircleBox(a, b);
        }
        float r = a.Radius + b.Radius - Touch;
        return r > 0f && Vector2.DistanceSquared(a.Center, b.Center) < r * r;
    }

    /// <summary>Entry distance along the unit direction, or −1 when the ray misses within the length.</summary>
    public static float Ray(Collider2D c, Vector2 origin, Vector2 dir, float length) =>
        c.Kind == ShapeKind.Box ? RayBox(c.Min, c.Max, origin, dir, length) : RayCircle(c.Center, c.Radius, origin, dir, length);

    private static bool CircleBox(Collider2D circle, Collider2D box)
    {
        Vector2 nearest = Vector2.Clamp(circle.Center, box.Min, box.Max);
        float r = circle.Radius - Touch;
        return r > 0f && Vector2.DistanceSquared(circle.Center, nearest) < r * r;
    }

    private static float RayBox(Vector2 min, Vector2 max, Vector2 origin, Vector2 dir, float length)
    {
        float enter = 0f;
        float exit = length;
        if (!Slab(origin.X, dir.X, min.X, max.X, ref enter, ref exit)
            || !Slab(origin.Y, dir.Y, min.Y, max.Y, ref enter, ref exit))
        {
            return -1f;
        }
        return enter;
    }

    private static bool Slab(float origin, float dir, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(dir) < 1e-9f)
        {
            return origin >= min && origin <= max;
        }
        float inverse = 1f / dir;
        float t1 = (min - origin) * inverse;
        float t2 = (max - origin) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    private static float RayCircle(Vector2 center, float radius, Vector2 origin, Vector2 dir, float length)
    {
        Vector2 toOrigin = origin - center;
        float c = toOrigin.LengthSquared() - (radius * radius);
        if (c <= 0f)
        {
            return 0f;
        }
        float b = Vector2.Dot(toOrigin, dir);
        if (b > 0f)
        {
            return -1f;
        }
        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return -1f;
        }
        float t = -b - MathF.Sqrt(discriminant);
        return t <= length ? t : -1f;
    }
}

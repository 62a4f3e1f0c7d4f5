namespace Tavrin.Engine;

/// <summary>An axis-aligned box trigger of <see cref="size"/> around the offset point.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 boxSize = Vector2.One;

    public Vector2 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            OnShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        ComputeBounds(out Vector2 min, out Vector2 max);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    internal override void ComputeBounds(out Vector2 min, out Vector2 max)
    {
        Vector2 center = WorldCenter;
        Vector3 scale = transform.lossyScale;
        Vector2 half = new(MathF.Abs(boxSize.X * scale.X) * 0.5f, MathF.Abs(boxSize.Y * scale.Y) * 0.5f);
        min = center - half;
        max = center + half;
    }

    internal override float Raycast(Vector2 origin, Vector2 direction, float length)
    {
        ComputeBounds(out Vector2 min, out Vector2 max);
        float enter = 0f;
        float exit = length;
        if (!Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit)
            || !Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit))
        {
            return -1f;
        }
        return enter;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-9f)
        {
            return origin >= min && origin <= max;
        }
        float t1 = (min - origin) / direction;
        float t2 = (max - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }
}

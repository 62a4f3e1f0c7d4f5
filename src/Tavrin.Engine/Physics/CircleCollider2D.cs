namespace Tavrin.Engine;

/// <summary>A circle trigger; its radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float circleRadius = 0.5f;

    public float radius
    {
        get => circleRadius;
        set
        {
            circleRadius = value;
            OnShapeChanged();
        }
    }

    internal float WorldRadius
    {
        get
        {
            Vector3 scale = transform.lossyScale;
            return circleRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(point, WorldCenter) <= r * r;
    }

    internal override void ComputeBounds(out Vector2 min, out Vector2 max)
    {
        Vector2 center = WorldCenter;
        float r = WorldRadius;
        min = new Vector2(center.X - r, center.Y - r);
        max = new Vector2(center.X + r, center.Y + r);
    }

    internal override float Raycast(Vector2 origin, Vector2 direction, float length)
    {
        Vector2 center = WorldCenter;
        float r = WorldRadius;
        Vector2 toOrigin = origin - center;
        float c = toOrigin.LengthSquared() - (r * r);
        if (c <= 0f)
        {
            return 0f;
        }
        float b = Vector2.Dot(toOrigin, direction);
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

namespace Tavrin.Engine;

/// <summary>A circle trigger; its radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float circleRadius = 0.5f;

    public CircleCollider2D()
        : base(ShapeKind.Circle)
    {
    }

    public float radius
    {
        get => circleRadius;
        set
        {
            circleRadius = value;
            OnShapeChanged();
        }
    }

    private protected override Vector2 HalfExtents(Vector3 scale)
    {
        float r = MathF.Abs(circleRadius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return new Vector2(r, r);
    }
}

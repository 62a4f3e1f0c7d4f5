namespace Tavrin.Engine;

/// <summary>An axis-aligned box trigger of <see cref="size"/> around the offset point.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 boxSize = Vector2.One;

    public BoxCollider2D()
        : base(ShapeKind.Box)
    {
    }

    public Vector2 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            OnShapeChanged();
        }
    }

    private protected override Vector2 HalfExtents(Vector3 scale) =>
        new(MathF.Abs(boxSize.X * scale.X) * 0.5f, MathF.Abs(boxSize.Y * scale.Y) * 0.5f);
}

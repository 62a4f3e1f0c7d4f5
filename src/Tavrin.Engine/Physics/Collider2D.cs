namespace Tavrin.Engine;

/// <summary>
/// A trigger shape. Every collider in this game is a trigger: it reports contacts and is
/// hit by ray casts, but nothing pushes anything. Shapes stay axis-aligned (rotation is
/// ignored) and follow the lossy scale of their transform.
/// </summary>
public abstract class Collider2D : Component
{
    private bool enabledSelf = true;
    private Vector2 shapeOffset;

    protected Collider2D() => Id = ++lastId;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }
            enabledSelf = value;
            Refresh();
        }
    }

    /// <summary>Always true; kept so that game code reads naturally.</summary>
    public bool isTrigger => true;

    public Vector2 offset
    {
        get => shapeOffset;
        set
        {
            shapeOffset = value;
            OnShapeChanged();
        }
    }

    /// <summary>The body this collider moves with: the nearest on this object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody { get; internal set; }

    /// <summary>The world-space bounding box of the shape.</summary>
    public Bounds2D bounds
    {
        get
        {
            ComputeBounds(out Vector2 min, out Vector2 max);
            return new Bounds2D(min, max);
        }
    }

    internal int Id { get; }

    internal bool IsRegistered { get; set; }

    /// <summary>Marks the query that last visited this collider, so a query tests it once.</summary>
    internal int QueryStamp { get; set; }

    internal bool IsStatic => attachedRigidbody == null;

    internal PhysicsWorld World => gameObject.Host.Physics;

    /// <summary>True when the point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    internal Vector2 WorldCenter
    {
        get
        {
            Vector3 p = transform.TransformPoint(new Vector3(shapeOffset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal abstract void ComputeBounds(out Vector2 min, out Vector2 max);

    /// <summary>Ray entry distance, or a negative value when the ray misses within the length.</summary>
    internal abstract float Raycast(Vector2 origin, Vector2 direction, float length);

    internal override void OnOwnerActivated() => Refresh();

    internal override void OnOwnerDeactivated() => Refresh();

    internal override void OnOwnerDestroyed() => Refresh();

    internal override void OnTransformChanged()
    {
        if (IsRegistered)
        {
            World.OnColliderMoved(this);
        }
    }

    protected void OnShapeChanged() => OnTransformChanged();

    private void Refresh()
    {
        GameObject owner = gameObject;
        bool shouldBeIn = enabledSelf && owner.activeInHierarchy && !owner.IsDestroyed;
        if (shouldBeIn && !IsRegistered)
        {
            attachedRigidbody = owner.GetComponentInParent<Rigidbody2D>();
            World.Add(this);
        }
        else if (!shouldBeIn && IsRegistered)
        {
            World.Remove(this);
        }
    }

    private static int lastId;
}

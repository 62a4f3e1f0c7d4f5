namespace Tavrin.Engine;

/// <summary>
/// A trigger shape. Every collider in this game is a trigger: it reports contacts and is
/// hit by ray casts, but nothing pushes anything. Shapes stay axis-aligned (rotation is
/// ignored) and follow the lossy scale of their transform.
/// Invariant: a collider is registered in the world exactly while it is enabled, its
/// object is active in the hierarchy and not destroyed. Its world shape is cached and
/// recomputed only after its transform (or a parent's), offset or size changed.
/// </summary>
public abstract class Collider2D : Component
{
    private static int lastId;
    private bool enabledSelf = true;
    private Vector2 shapeOffset;

    private protected Collider2D(ShapeKind kind)
    {
        Kind = kind;
        // Unique in the process: hosts on other threads make colliders at the same time.
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>A disabled collider is neither hit by rays nor in contacts; disabling ends its contacts.</summary>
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

    /// <summary>The body this collider moves with: the nearest active one on this object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody { get; internal set; }

    /// <summary>The world-space bounding box of the shape.</summary>
    public Bounds2D bounds
    {
        get
        {
            EnsureShape();
            return new Bounds2D(Min, Max);
        }
    }

    internal ShapeKind Kind { get; }

    internal int Id { get; }

    internal bool IsRegistered { get; set; }

    internal bool IsStatic => attachedRigidbody == null;

    // World shape cache, valid while ShapeDirty is false. Circles use Center and Radius too.
    internal Vector2 Min;
    internal Vector2 Max;
    internal Vector2 Center;
    internal float Radius;
    internal bool ShapeDirty = true;

    // Grid cells of a static collider (inclusive), valid while InGrid and not IsLarge.
    internal int CellX0;
    internal int CellY0;
    internal int CellX1;
    internal int CellY1;
    internal bool InGrid;
    internal bool IsLarge;
    internal bool ReinsertQueued;

    /// <summary>The bit of the owner's layer, kept current for mask tests.</summary>
    internal int LayerBit;

    /// <summary>Marks the query that last visited this collider, so a query tests it once.</summary>
    internal int QueryStamp;

    /// <summary>Contacts this collider is part of; removal skips the contact scan at 0.</summary>
    internal int ContactCount;

    internal PhysicsWorld World => gameObject.Host.Physics;

    /// <summary>True when the point lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        EnsureShape();
        if (Kind == ShapeKind.Circle)
        {
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius;
        }
        return point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
    }

    /// <summary>Recomputes the cached world shape when something moved it.</summary>
    internal void EnsureShape()
    {
        if (!ShapeDirty)
        {
            return;
        }
        ShapeDirty = false;
        Transform t = transform;
        Vector3 c = t.TransformPoint(new Vector3(shapeOffset, 0f));
        Center = new Vector2(c.X, c.Y);
        Vector2 half = HalfExtents(t.lossyScale);
        Min = Center - half;
        Max = Center + half;
        Radius = half.X;
    }

    /// <summary>Half the world size of the bounding box for this lossy scale.</summary>
    private protected abstract Vector2 HalfExtents(Vector3 scale);

    internal override void OnOwnerActivated() => Refresh();

    internal override void OnOwnerDeactivated() => Refresh();

    internal override void OnOwnerDestroyed() => Refresh();

    internal override void OnTransformChanged()
    {
        ShapeDirty = true;
        if (IsRegistered && IsStatic)
        {
            World.QueueReinsert(this);
        }
    }

    internal override void OnLayerChanged()
    {
        LayerBit = 1 << gameObject.layer;
        if (IsRegistered)
        {
            World.OnLayerChanged();
        }
    }

    internal override void OnParentChanged()
    {
        if (IsRegistered)
        {
            World.Rebind(this);
        }
    }

    private protected void OnShapeChanged() => OnTransformChanged();

    private void Refresh()
    {
        GameObject owner = gameObject;
        bool shouldBeIn = enabledSelf && owner.activeInHierarchy && !owner.IsDestroyed;
        if (shouldBeIn && !IsRegistered)
        {
            World.Add(this);
        }
        else if (!shouldBeIn && IsRegistered)
        {
            World.Remove(this);
        }
    }
}

internal enum ShapeKind
{
    Box,
    Circle,
}

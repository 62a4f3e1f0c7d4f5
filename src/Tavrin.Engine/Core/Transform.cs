/*
 * Holds an object's place in a tree and converts between local and world values. Only
 * parent-relative values are stored: world reads recurse through parentTransform to the root, and
 * world writes are converted back before storing. parentTransform and the parent's children list
 * mirror each other, so code that alters one must alter the other. Value setters end in Changed,
 * which tells this object's components and then the whole subtree, because a move here also moves
 * everything below; Collider2D uses that call to mark its cached shape stale.
 */
namespace Tavrin.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees) and scale, relative to the parent.
/// World values are derived from the parent chain on read; depth is small in this game.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 local;
    private float localAngle;
    private Vector3 scale = Vector3.One;
    private Transform? parentTransform;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform root => parentTransform == null ? this : parentTransform.root;

    public Vector3 localPosition
    {
        get => local;
        set
        {
            local = value;
            Changed();
        }
    }

    public Vector3 position
    {
        get => parentTransform == null ? local : parentTransform.TransformPoint(local);
        set
        {
            // Stored relative to the parent: under an unrotated parent at x 4 with scale 2, world
            // x 10 becomes local (10 - 4) / 2 = 3.
            local = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
            Changed();
        }
    }

    /// <summary>Rotation about the view axis in degrees, relative to the parent.</summary>
    public float localAngleZ
    {
        get => localAngle;
        set
        {
            localAngle = value;
            Changed();
        }
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float angleZ
    {
        // Angles add up along the chain and are not wrapped: 350 under a parent at 20 reads 370.
        get => parentTransform == null ? localAngle : parentTransform.angleZ + localAngle;
        set
        {
            localAngle = parentTransform == null ? value : value - parentTransform.angleZ;
            Changed();
        }
    }

    public Vector3 localEulerAngles
    {
        get => new(0f, 0f, localAngle);
        // X and Y are dropped, since rotation is about the view axis alone.
        set => localAngleZ = value.Z;
    }

    public Vector3 eulerAngles
    {
        get => new(0f, 0f, angleZ);
        set => angleZ = value.Z;
    }

    public Vector3 localScale
    {
        get => scale;
        set
        {
            scale = value;
            Changed();
        }
    }

    /// <summary>The product of the scales up the chain (rotation does not skew it here).</summary>
    public Vector3 lossyScale => parentTransform == null ? scale : parentTransform.lossyScale * scale;

    public Vector3 right
    {
        get
        {
            float radians = angleZ * Mathf.Deg2Rad;
            return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        }
    }

    public Vector3 up
    {
        get
        {
            float radians = angleZ * Mathf.Deg2Rad;
            return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The direct child with this name, active or not; a path "a/b" descends.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        ReadOnlySpan<char> rest = path;
        // For "a/b" the first pass looks up "a" and leaves "b"; the second finds no slash and
        // returns its lookup, null or not. A miss before the last part ends the loop.
        while (current != null)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            current = current.ChildNamed(part);
            if (slash < 0)
            {
                return current;
            }
            rest = rest[(slash + 1)..];
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent relies on that
    /// to refuse a transform as its own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.parentTransform)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z = 0f) => position += new Vector3(x, y, z);

    public void Rotate(float degreesZ) => localAngleZ = localAngle + degreesZ;

    public Vector3 TransformPoint(Vector3 point)
    {
        // Scale first, then rotate, then shift; InverseTransformPoint undoes these in reverse.
        // With position (10, 0), angle 90 and scale 2, the point (1, 0) becomes (2, 0), then (0,
        // 2), then (10, 2).
        Vector3 s = lossyScale;
        Vector3 scaled = new(point.X * s.X, point.Y * s.Y, point.Z * s.Z);
        return position + RotateZ(scaled, angleZ);
    }

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Vector3 offset = RotateZ(point - position, -angleZ);
        Vector3 s = lossyScale;
        // An axis with zero scale has no inverse; it yields 0 so that no infinity or NaN gets into
        // stored positions.
        return new Vector3(
            s.X == 0f ? 0f : offset.X / s.X,
            s.Y == 0f ? 0f : offset.Y / s.Y,
            s.Z == 0f ? 0f : offset.Z / s.Z);
    }

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world position is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        if (newParent != null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
        }
        // Read before parentTransform changes, because both values are derived from the old chain.
        Vector3 world = position;
        float worldAngle = angleZ;
        parentTransform?.children.RemoveFromEnd(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        // Position and angle are re-expressed under the new parent, but localScale is left alone,
        // so the world size can change. When false, the local values stay and the object moves
        // with its new frame.
        if (worldPositionStays)
        {
            local = newParent == null ? world : newParent.InverseTransformPoint(world);
            localAngle = newParent == null ? worldAngle : worldAngle - newParent.angleZ;
        }
        gameObject.OnParentChanged();
        Changed();
    }

    /// <summary>
    /// Only the list order changes, which GetChild and Find depend on; no world value does, so
    /// Changed is not called.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (parentTransform != null)
        {
            parentTransform.children.Remove(this);
            parentTransform.children.Add(this);
        }
    }

    public void SetAsFirstSibling()
    {
        if (parentTransform != null)
        {
            parentTransform.children.Remove(this);
            parentTransform.children.Insert(0, this);
        }
    }

    internal List<Transform> Children => children;

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (name.SequenceEqual(children[i].gameObject.name))
            {
                return children[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Unlike SetParent, this notifies no component; afterwards world reads return the local
    /// values.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.RemoveFromEnd(this);
        parentTransform = null;
    }

    private void Changed()
    {
        List<Component> components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnTransformChanged();
        }
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Changed();
        }
    }

    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        // Returns v exactly, without trigonometry or rounding. Otherwise positive degrees turn
        // counter-clockwise: (1, 0) by 90 gives about (0, 1).
        if (degrees == 0f)
        {
            return v;
        }
        float radians = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }
}

namespace Tavrin.Engine;

/// <summary>
/// One bone of a rig and its set-up pose, relative to its parent: offset in world units,
/// rotation in degrees anticlockwise, scale. Bones are listed parents first.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, int parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>Index of the parent bone; −1 for a root.</summary>
    public int Parent { get; }

    public Vector2 Offset { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;
}

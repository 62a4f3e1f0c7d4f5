namespace Tavrin.Engine;

/// <summary>
/// A picture attached to a bone, with its placement relative to the bone. Parts are listed
/// back to front: that is their drawing order. <see cref="Picture"/> is used when the
/// current skin does not name one for this part; null draws nothing.
/// </summary>
public sealed class PartData
{
    internal PartData(int index, string name, int bone, string? picture)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Picture = picture;
    }

    public int Index { get; }

    public string Name { get; }

    public int Bone { get; }

    public string? Picture { get; set; }

    public Vector2 Offset { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public Color Tint { get; set; } = Color.white;

    /// <summary>Additive parts glow: the desktop draws them with additive blending.</summary>
    public bool Additive { get; set; }
}

namespace Tavrin.Engine;

/// <summary>A bone's current pose and its transform in the skeleton's space.</summary>
public sealed class SkeletonBone
{
    internal SkeletonBone(BoneData data)
    {
        Data = data;
        Reset();
    }

    public BoneData Data { get; }

    public Vector2 Offset { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>Bone space to skeleton space (row vectors: p × World).</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    internal void Reset()
    {
        Offset = Data.Offset;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }
}

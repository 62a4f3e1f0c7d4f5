namespace Tavrin.Engine;

/// <summary>
/// A part as it is drawn now: the picture from the skin (or the part's own), the colour
/// (skin tint × animated tint, alpha × animated alpha; the skeleton's colour multiplies it
/// once more when drawn) and its transform in the skeleton's space.
/// </summary>
public sealed class SkeletonPart
{
    internal SkeletonPart(PartData data)
    {
        Data = data;
        Picture = data.Picture;
        SkinTint = data.Tint;
    }

    public PartData Data { get; }

    /// <summary>The picture key drawn; null draws nothing.</summary>
    public string? Picture { get; internal set; }

    public Color SkinTint { get; internal set; }

    public Color AnimatedTint { get; internal set; } = Color.white;

    public float AnimatedAlpha { get; internal set; } = 1f;

    public Color Color
    {
        get
        {
            Color c = SkinTint * AnimatedTint;
            c.a *= AnimatedAlpha;
            return c;
        }
    }

    /// <summary>Picture space (world units, centred on the picture's pivot) to skeleton space.</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    internal void ResetAnimated()
    {
        AnimatedTint = Color.white;
        AnimatedAlpha = 1f;
    }
}

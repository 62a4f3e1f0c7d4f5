namespace Tavrin.Desktop;

/// <summary>Texture coordinates of a picture: left, top, right, bottom in 0..1.</summary>
internal readonly record struct UvRect(float Left, float Top, float Right, float Bottom)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The part from <paramref name="fx0"/> to <paramref name="fx1"/> across and <paramref name="fy0"/> to <paramref name="fy1"/> down.</summary>
    public UvRect Sub(float fx0, float fy0, float fx1, float fy1) => new(
        Left + ((Right - Left) * fx0),
        Top + ((Bottom - Top) * fy0),
        Left + ((Right - Left) * fx1),
        Top + ((Bottom - Top) * fy1));
}

using SkiaSharp;

namespace Tavrin.Content;

/// <summary>
/// Collects pictures to draw: a key, a size in pixels, a pivot (0..1, from the lower left)
/// and a drawing routine on a canvas of exactly that size (origin top-left, y down).
/// </summary>
public sealed class PictureBook
{
    private readonly List<PictureRequest> requests = [];
    private readonly HashSet<string> keys = new(StringComparer.Ordinal);

    public IReadOnlyList<PictureRequest> Requests => requests;

    public void Add(string key, int width, int height, Action<SKCanvas> draw) =>
        Add(key, width, height, new Vector2(0.5f, 0.5f), draw);

    public void Add(string key, int width, int height, Vector2 pivot, Action<SKCanvas> draw) =>
        Add(new PictureRequest(key, width, height, pivot, draw));

    /// <summary>
    /// A picture that stretches by its middle: the outer <paramref name="border"/> pixels on
    /// every side keep their size when it is drawn larger (panels, pill buttons, bars).
    /// </summary>
    public void AddSliced(string key, int width, int height, int border, Action<SKCanvas> draw) =>
        Add(new PictureRequest(key, width, height, new Vector2(0.5f, 0.5f), draw) { Border = border });

    private void Add(PictureRequest request)
    {
        if (request.Width <= 0 || request.Height <= 0)
        {
            throw new ArgumentException($"The picture '{request.Key}' has no area.", nameof(request));
        }
        if (!keys.Add(request.Key))
        {
            throw new InvalidOperationException($"The picture '{request.Key}' is drawn twice.");
        }
        requests.Add(request);
    }
}

/// <summary>One picture to draw; <see cref="Border"/> is its nine-slice border in pixels (0: not sliced).</summary>
public sealed record PictureRequest(string Key, int Width, int Height, Vector2 Pivot, Action<SKCanvas> Draw)
{
    public int Border { get; init; }
}

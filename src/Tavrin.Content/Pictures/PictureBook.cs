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

    public void Add(string key, int width, int height, Vector2 pivot, Action<SKCanvas> draw)
    {
        if (!keys.Add(key))
        {
            throw new InvalidOperationException($"The picture '{key}' is drawn twice.");
        }
        requests.Add(new PictureRequest(key, width, height, pivot, draw));
    }
}

public sealed record PictureRequest(string Key, int Width, int Height, Vector2 Pivot, Action<SKCanvas> Draw);

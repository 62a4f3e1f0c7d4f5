namespace Tavrin.Engine;

/// <summary>Draws one sprite at its object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Drawn size in world units; null draws the sprite at its own size.</summary>
    public Vector2? size { get; set; }

    /// <summary>The size it is drawn at, in world units, before the transform's scale.</summary>
    public Vector2 drawSize => size ?? sprite?.size ?? Vector2.Zero;
}

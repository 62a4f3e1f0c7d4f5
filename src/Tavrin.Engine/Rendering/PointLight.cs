namespace Tavrin.Engine;

/// <summary>
/// A soft additive glow around its object: radius <see cref="range"/> world units, strength
/// <see cref="intensity"/> (0 is off, 1 is a full glow; more brightens the centre further).
/// </summary>
public sealed class PointLight : Renderer
{
    public PointLight() => sortingLayerName = SortingLayers.Effect;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public float range { get; set; } = 1.5f;
}

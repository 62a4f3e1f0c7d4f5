/*
 * Hands a layer name and sorting order to the object's renderer once, in Start, using the renderer
 * Awake looked up, so later field changes are not passed on.
 */
namespace Tavrin.Game;

/// <summary>Puts a price tag's text into its drawing layer.</summary>
public sealed class PriceTextFontCtrl : Behaviour
{
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public Renderer? meshRenderer;

    /// <summary>
    /// Replaces any renderer assigned beforehand; Start does nothing when the lookup gives null.
    /// </summary>
    protected override void Awake() => meshRenderer = GetComponent<Renderer>();

    protected override void Start()
    {
        if (meshRenderer != null)
        {
            meshRenderer.sortingLayerName = sortingLayerName;
            meshRenderer.sortingOrder = sortingOrder;
        }
    }
}

namespace Tavrin.Game;

/// <summary>
/// A text drawn in the world: switches it to the Thai font when the game is in Thai (any
/// other language keeps the font it has) and puts it into its drawing layer.
/// </summary>
public sealed class TextLayerCtrl : Behaviour
{
    public string sortingLayerName = SortingLayers.Default;
    public int sortingOrder;
    public WorldText? textMesh;
    public Renderer? meshRenderer;

    /// <summary>The Thai font; its role carries the glyph material as well.</summary>
    public FontRole ThaiFont = FontRole.Thai;

    protected override void Awake()
    {
        textMesh = GetComponent<WorldText>();
        meshRenderer = GetComponent<Renderer>();
        ApplyThaiFont();
    }

    protected override void OnEnable() => ApplyThaiFont();

    protected override void Start()
    {
        if (meshRenderer != null)
        {
            meshRenderer.sortingLayerName = sortingLayerName;
            meshRenderer.sortingOrder = sortingOrder;
        }
    }

    private void ApplyThaiFont()
    {
        if (textMesh != null && LanguageManager.GetInstance().GameLanguage == LANGUAGE.TEGUCK)
        {
            textMesh.fontRole = ThaiFont;
        }
    }
}

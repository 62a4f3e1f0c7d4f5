namespace Tavrin.Game;

/// <summary>Resource folders of the pass map's item templates; each holds one template per item kind or a single one.</summary>
public static class ItemFolders
{
    public const string Item = "Tile/AItemTile";
    public const string PriceTag = "Tile/AItemPriceTag";
    public const string ChoiceBox = "Tile/AItemChoiceBox";
    public const string InfoText = "Tile/AItemInfoText";
    public const string BrokenEffect = "Tile/AItemBrokenEffect";
}

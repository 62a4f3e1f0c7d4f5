namespace Tavrin.Game;

/// <summary>
/// Resource folders of the items' templates: the pass map's (one template per item kind or a
/// single one) and the light boom's box.
/// </summary>
public static class ItemFolders
{
    public const string Item = "Tile/AItemTile";
    public const string PriceTag = "Tile/AItemPriceTag";
    public const string ChoiceBox = "Tile/AItemChoiceBox";
    public const string InfoText = "Tile/AItemInfoText";
    public const string BrokenEffect = "Tile/AItemBrokenEffect";
    public const string LightBoom = "Item/LightBoomItem";
}

/*
 * Registers a builder under a resource path for each object of the item shop, and holds the rule
 * that turns an item kind into its picture name. Register is the entry point: it only stores the
 * builders, and each call of one assembles a new object from scratch. Items and price tags are
 * numbered by kind, so ItemManager's kind count and price table must agree with the picture rule
 * here.
 */
namespace Tavrin.Game;

/// <summary>The pass map's items, their price tags, the highlight, the two texts and the purchase burst.</summary>
public static class ItemTemplates
{
    /// <summary>
    /// Side of the square contact box; centred in a 1.28 cell it leaves 0.09 free on each side.
    /// </summary>
    public const float ItemSize = 1.1f;

    /// <summary>Picture names per kind 0 to 5; the lanterns 6 and 7 show the lantern's.</summary>
    public static readonly string[] PictureNames = ["magnet", "lantern", "shield", "powerlight", "potion", "lightboom"];

    public static void Register(ResourceRegistry resources)
    {
        for (int k = 0; k < ItemManager.KindCount; k++)
        {
            // The lambda runs after the loop has moved on and would see the shared k at its final
            // value, KindCount; the copy keeps each builder's own kind. The path is built at once,
            // so it can use k directly.
            int kind = k;
            resources.Register(ItemFolders.Item + "/Item" + k, () => BuildItem(kind));
        }
        for (int k = 0; k < ItemManager.KindCount; k++)
        {
            // Read at registration, so a price table shorter than KindCount fails here, and later
            // changes to the table do not reach the tags.
            int price = ItemManager.Prices[k];
            resources.Register(ItemFolders.PriceTag + "/PriceTag" + k, () => BuildPriceTag(price));
        }
        resources.Register(ItemFolders.ChoiceBox + "/ChoiceBox", BuildChoiceBox);
        resources.Register(ItemFolders.InfoText + "/InfoText", () => BuildText("InfoText", 22f, new Color(1f, 1f, 1f, 1f)));
        resources.Register(ItemFolders.InfoText + "/NameText", () => BuildText("NameText", 34f, new Color(1f, 0.85f, 0.35f, 1f)));
        resources.Register(ItemFolders.BrokenEffect + "/BrokenEffect", BuildBrokenEffect);
    }

    public static string OnPicture(int kind) => "item/" + PictureNames[PictureIndex(kind)];

    /// <summary>
    /// Lanterns share this too: kind 7 gives "item/lantern_off".
    /// </summary>
    public static string OffPicture(int kind) => OnPicture(kind) + "_off";

    /// <summary>
    /// Kinds past LIGHTBOOM fall back to the lantern's entry, so kind 6 gives "item/lantern". A
    /// negative kind passes through unchanged and fails on the array lookup in OnPicture.
    /// </summary>
    public static int PictureIndex(int kind) => kind <= (int)ITEMKIND.LIGHTBOOM ? kind : (int)ITEMKIND.LANTURN;

    /// <summary>
    /// The kind reaches only the object's name and picture; the buy collider gets no value here.
    /// </summary>
    private static GameObject BuildItem(int kind)
    {
        var item = new GameObject("Item" + kind);
        SpriteRenderer picture = item.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(OnPicture(kind));
        picture.sortingLayerName = SortingLayers.Item;
        item.AddComponent<BoxCollider2D>().size = new Vector2(ItemSize, ItemSize);
        item.AddComponent<ItemBuyCollider>();
        PointLight glow = item.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 1.2f;
        glow.intensity = 0.5f;
        return item;
    }

    /// <summary>
    /// The tag itself is an empty holder: star icon to the left of its origin, number to the right,
    /// so moving the tag moves both.
    /// </summary>
    private static GameObject BuildPriceTag(int price)
    {
        var tag = new GameObject("PriceTag");
        var star = new GameObject("Star");
        star.transform.SetParent(tag.transform, false);
        star.transform.localPosition = new Vector3(-0.32f, 0f, 0f);
        SpriteRenderer icon = star.AddComponent<SpriteRenderer>();
        icon.sprite = Sprite.Get("item/pricestar");
        icon.sortingLayerName = SortingLayers.Item;
        var label = new GameObject("Price");
        label.transform.SetParent(tag.transform, false);
        label.transform.localPosition = new Vector3(0.2f, 0f, 0f);
        WorldText text = label.AddComponent<WorldText>();
        text.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.fontRole = FontRole.English;
        text.fontSize = 30f;
        text.color = new Color(1f, 0.88f, 0.4f, 1f);
        label.AddComponent<PriceTextFontCtrl>().sortingLayerName = SortingLayers.Front;
        return tag;
    }

    private static GameObject BuildChoiceBox()
    {
        var choice = new GameObject("ChoiceBox");
        SpriteRenderer frame = choice.AddComponent<SpriteRenderer>();
        frame.sprite = Sprite.Get("item/choicebox");
        frame.sortingLayerName = SortingLayers.Item;
        // Items are on the same sorting layer with their order left unset, so this lifts the frame
        // above their pictures.
        frame.sortingOrder = 1;
        return choice;
    }

    private static GameObject BuildText(string name, float size, Color colour)
    {
        var holder = new GameObject(name);
        WorldText text = holder.AddComponent<WorldText>();
        text.text = " ";
        text.fontSize = size;
        text.color = colour;
        // The item's name and description take the Thai font in Thai.
        holder.AddComponent<TextLayerCtrl>().sortingLayerName = SortingLayers.Front;
        return holder;
    }

    /// <summary>
    /// Size is not set, so the sparks take ParticleBurst's own default.
    /// </summary>
    private static GameObject BuildBrokenEffect()
    {
        var effect = new GameObject("BrokenEffect");
        ParticleBurst burst = effect.AddComponent<ParticleBurst>();
        burst.color = new Color(1f, 0.85f, 0.4f, 1f);
        burst.count = 24;
        burst.speed = 2.2f;
        burst.lifetime = 0.8f;
        return effect;
    }
}

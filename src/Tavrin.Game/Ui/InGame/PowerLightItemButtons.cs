namespace Tavrin.Game;

/// <summary>
/// The power light's and the light boom's buttons on the stage's interface (placed from the
/// middle of the canvas, as their controller places them), the power light's area of light
/// in the world and the controller that runs both items.
/// </summary>
public static class PowerLightItemButtons
{
    public const string HolderName = "ItemButtons";
    public const string AreaName = "PowerLightCollider";
    public const float ButtonSize = 124f;
    public const string KeyPlateName = "KeyPlate";
    private const float KeyPlateWidth = ButtonSize;
    private const float KeyPlateHeight = 34f;

    /// <summary>How far the power light reaches from where it was lit: two and a half cells.</summary>
    public const float AreaRadius = 3.2f;

    public const string PowerLightPicture = "ui/item/powerlight_button";
    public const string AreaPicture = "item/powerlight_area";
    public const string PowerLightClipKey = "sfx/item/powerlight";
    public const string LightBoomClipKey = "sfx/item/lightboom";

    /// <summary>The light boom button's picture for <paramref name="usesLeftIndex"/> (0, 1, 2: one, two, three uses left).</summary>
    public static string LightBoomPicture(int usesLeftIndex) =>
        "ui/item/lightboom_button_" + usesLeftIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Adds the buttons to the stage interface's canvas and the area to the world; Tavrin's light is the one swelled.</summary>
    public static PowerLightItemCtrl Build()
    {
        GameObject canvas = GameObject.Find(InGameInterface.CanvasName) ?? UiBuilder.Canvas(InGameInterface.CanvasName, InGameInterface.CanvasOrder);
        GameObject holder = UiBuilder.Stretched(canvas, HolderName);
        PowerLightItemCtrl ctrl = holder.AddComponent<PowerLightItemCtrl>();
        holder.AddComponent<AudioSource>();
        ctrl.PowerLightClip = AudioClips.Get(PowerLightClipKey);
        ctrl.LightBoomClip = AudioClips.Get(LightBoomClipKey);
        ctrl.PlayerLight = GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<PlayerControl>()?.m_Light;

        Button power = Button(holder, "PowerLightItemButton", PowerLightPicture, KeyHints.PowerLight, ctrl.PowerLightEffect);
        ctrl.PowerLightItemButton = power.gameObject;
        ctrl.PowerLightRectTransform = power.gameObject.GetComponent<RectTransform>();

        Button boom = Button(holder, "LightBoomItemButton", LightBoomPicture(ItemManager.StartLightBoomUses), KeyHints.LightBoom, ctrl.LightBoomEffect);
        ctrl.LightBoomItemButton = boom.gameObject;
        ctrl.LightBoomRectTransform = boom.gameObject.GetComponent<RectTransform>();
        ctrl.LightBoomButtonImage = boom.gameObject.GetComponent<Image>();
        ctrl.ButtonImages = new Sprite[ItemManager.StartLightBoomUses + 1];
        for (int i = 0; i < ctrl.ButtonImages.Length; i++)
        {
            ctrl.ButtonImages[i] = Sprite.Get(LightBoomPicture(i));
        }

        var area = new GameObject(AreaName) { layer = GameLayers.PowerLight };
        Rigidbody2D body = area.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        area.AddComponent<CircleCollider2D>().radius = AreaRadius;
        SpriteRenderer picture = area.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(AreaPicture);
        picture.size = new Vector2(AreaRadius * 2f, AreaRadius * 2f);
        picture.sortingLayerName = SortingLayers.Effect;
        picture.color = new Color(1f, 1f, 1f, 0f);
        ctrl.PowerLightCollider = area;
        ctrl.PowerLightPicture = picture;
        return ctrl;
    }

    // Anchored at the canvas's middle: the controller moves it by the control mode. Off the
    // phones its key stands on a small plate under it, so a keyboard or pad player learns it.
    private static Button Button(GameObject holder, string name, string picture, string keys, Action onClick)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder.transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(ButtonSize, ButtonSize);
        go.AddComponent<Image>().sprite = Sprite.Get(picture);
        Button button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (KeyHints.Shown)
        {
            Vector2 under = new(ButtonSize / 2f, 8f - (KeyPlateHeight / 2f));
            Image plate = UiBuilder.Picture(go, KeyPlateName, UiArt.Panel, under, new Vector2(KeyPlateWidth, KeyPlateHeight));
            UiBuilder.Label(plate.gameObject, "Keys", keys, new Vector2(KeyPlateWidth, KeyPlateHeight) / 2f, new Vector2(KeyPlateWidth, KeyPlateHeight), 22f, UiBuilder.Heading);
        }
        return button;
    }
}

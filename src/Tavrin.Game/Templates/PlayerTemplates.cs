namespace Tavrin.Game;

/// <summary>
/// Tavrin and the light box. The shapes work with the grid's: a tile fills its 1.28 cell,
/// an empty-cell marker is a small 0.5 square at the cell's centre. The player's 1.0 × 0.6
/// box enters the marker of every cell it moves into and, standing, touches nothing around
/// it; it is wide so that a sideways crystal flight, which stops 0.74 short of the cell by
/// the wall, has already entered that cell's marker, and low so that a jump's top (0.4
/// above the cell it lands in) stays clear of a tile two cells up;
/// the light box (1.2) overlaps whatever fills its own cell but never a neighbour, so the
/// player's probes find a box or tile before the marker of the same cell. The side sensors
/// sit two cells out, over the cell beyond an adjacent box.
///
/// What hurts Tavrin is what touches him as drawn: a hurt shape of its own over the whole
/// star (the top point 0.35 above the cell's centre, the feet 0.59 below, outline and the
/// breathing and squashes of its animations), short of every neighbouring cell's contents.
/// </summary>
public static class PlayerTemplates
{
    public const string PlayerPath = "Player/Tavrin";
    public static readonly Vector2 PlayerSize = new(1.0f, 0.6f);
    public static readonly Vector2 HurtSize = new(1.0f, 1.04f);
    public static readonly Vector2 HurtOffset = new(0f, -0.1f);
    public const float LightBoxSize = 1.2f;
    public const float SensorSize = 0.5f;
    public const float SensorReach = 2f * PlayerControl.m_Movefactor;
    public const string BoxRigKey = "box/lightbox";
    public const string ItemLightBoxPath = ItemFolders.LightBoom + "/LightBoomItem";

    /// <summary>Tavrin's light at rest; its swells are read relative to it.</summary>
    public const float LightIntensity = 1f;

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(PlayerPath, BuildPlayer);
        resources.Register(LightBox.TemplatePath, () => BuildLightBox("LightBox", WorldTags.LightBox));
        // The light boom's boxes: light boxes of their own tag, outside the light box set.
        resources.Register(ItemLightBoxPath, () => BuildLightBox("LightBoomItem", WorldTags.ItemLightBox));
    }

    private static GameObject BuildPlayer()
    {
        var player = new GameObject("Tavrin") { layer = GameLayers.Player, tag = WorldTags.Player };
        Rigidbody2D body = player.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        player.AddComponent<BoxCollider2D>().size = PlayerSize;
        player.AddComponent<AudioSource>();

        var figure = new GameObject("Skeleton");
        figure.transform.SetParent(player.transform, false);
        SkeletonAnimation skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.rigKey = TavrinAnimations.RigKey;
        skeleton.sortingLayerName = SortingLayers.Player;
        skeleton.AnimationName = TavrinAnimations.Names[(int)ANIMATION_STATE.IDLE];

        var light = new GameObject("Light");
        light.transform.SetParent(player.transform, false);
        PointLight glow = light.AddComponent<PointLight>();
        glow.range = 2.6f;
        glow.intensity = LightIntensity;

        var shield = new GameObject("Shield");
        shield.transform.SetParent(player.transform, false);
        SpriteRenderer shieldPicture = shield.AddComponent<SpriteRenderer>();
        shieldPicture.sprite = Sprite.Get("player/shield");
        shieldPicture.sortingLayerName = SortingLayers.Effect;
        var shieldBreak = new GameObject("ShieldBreak");
        shieldBreak.transform.SetParent(player.transform, false);
        ParticleBurst burst = shieldBreak.AddComponent<ParticleBurst>();
        burst.color = new Color(0.6f, 0.9f, 1f, 1f);
        burst.count = 18;
        ItemEquipCtrl equip = figure.AddComponent<ItemEquipCtrl>();
        equip.Shield = shield;
        equip.ShieldDestroyEffect = shieldBreak;
        equip.skeletonAnimation = skeleton;

        AddSensor<LeftColl>(player, "LeftColl", -SensorReach);
        AddSensor<RightColl>(player, "RightColl", SensorReach);

        PlayerControl control = player.AddComponent<PlayerControl>();
        AddHurtShape(player, control);
        control.m_Light = glow;
        for (int i = 0; i < TavrinSounds.ClipKeys.Length; i++)
        {
            control.m_Clips[i] = AudioClips.Get(TavrinSounds.ClipKeys[i]);
        }
        return player;
    }

    // Each sensor is a body of its own, so its contacts reach only the sensor.
    private static void AddSensor<T>(GameObject player, string name, float x) where T : SideColl, new()
    {
        var sensor = new GameObject(name);
        sensor.transform.SetParent(player.transform, false);
        sensor.transform.localPosition = new Vector3(x, 0f, 0f);
        Rigidbody2D body = sensor.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        sensor.AddComponent<BoxCollider2D>().size = new Vector2(SensorSize, SensorSize);
        sensor.AddComponent<T>();
    }

    private static void AddHurtShape(GameObject player, PlayerControl control)
    {
        var hurt = new GameObject("HurtShape") { layer = GameLayers.PlayerHurt };
        hurt.transform.SetParent(player.transform, false);
        Rigidbody2D body = hurt.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D shape = hurt.AddComponent<BoxCollider2D>();
        shape.size = HurtSize;
        shape.offset = HurtOffset;
        hurt.AddComponent<HurtShapeCtrl>().player = control;
    }

    private static GameObject BuildLightBox(string name, string tag)
    {
        var box = new GameObject(name) { layer = GameLayers.LightTile, tag = tag };
        Rigidbody2D body = box.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        box.AddComponent<BoxCollider2D>().size = new Vector2(LightBoxSize, LightBoxSize);
        box.AddComponent<AudioSource>();
        SkeletonAnimation skeleton = box.AddComponent<SkeletonAnimation>();
        skeleton.rigKey = BoxRigKey;
        skeleton.sortingLayerName = SortingLayers.Item;
        PointLight glow = box.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 1.4f;
        glow.intensity = 0.35f;
        box.AddComponent<FadeOut>();
        return box;
    }
}

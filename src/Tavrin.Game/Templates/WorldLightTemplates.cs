/*
 * Builds four light-reactive stage objects as trees of components and hands each behaviour the
 * child objects it will drive. WorldTileTemplates calls the crystal, star tile and black hole
 * builders by tile kind, while the big star is registered here under its own path. Each builder
 * adds the collider and picture or rig first, then the behaviour, then the effects stored in its
 * fields. None adds a Rigidbody2D, so contact with a light box relies on the kinematic body in the
 * light box's own template.
 */
using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The tiles that answer a light box with light: the crystal and its beam, the star tile,
/// the big star of the last stage, and the black hole a light box destroys. Every one sits
/// on a layer a light box fades on at once (15 the crystal, 16 the black hole, 18 the
/// stars), so that each box counts once.
/// </summary>
public static class WorldLightTemplates
{
    public const string BigStarPath = "World/BigStar";
    public const string LaserName = "Laser";
    public const int StarLayer = 18;

    /// <summary>The beam reaches four cells from the crystal's top.</summary>
    public const float BeamLength = 4f * WorldTileTemplates.Cell;
    /// <summary>
    /// Half of this is 0.5, while a light box (1.2) centred one cell away begins at 1.28 - 0.6 =
    /// 0.68, which leaves a gap of 0.18.
    /// </summary>
    public const float CrystalSize = 1f;
    public const float StarRadius = 0.5f;
    /// <summary>
    /// Wider than a cell: a light box centred 1.28 away starts at 0.68 and so already overlaps this
    /// circle.
    /// </summary>
    public const float BigStarRadius = 1f;

    private static readonly Color Cyan = new(0.45f, 0.95f, 1f, 1f);
    private static readonly Color Gold = new(1f, 0.84f, 0.35f, 1f);
    private static readonly Color Violet = new(0.62f, 0.36f, 0.95f, 1f);
    private static readonly Color Lilac = new(0.94f, 0.85f, 1f, 1f);

    /// <summary>
    /// Passes the method itself as the factory, so the registry decides when a big star is built.
    /// </summary>
    public static void RegisterAll(ResourceRegistry resources) => resources.Register(BigStarPath, BigStar);

    public static GameObject Crystal()
    {
        var go = new GameObject("CrystalTile") { layer = GameLayers.Crystal };
        go.AddComponent<BoxCollider2D>().size = new Vector2(CrystalSize);
        Picture(go, WorldArt.Crystal, SortingLayers.Tile, 2);
        go.AddComponent<AudioSource>();
        CrystalCtrl crystal = go.AddComponent<CrystalCtrl>();
        crystal.audioClips = [AudioClips.Get(WorldArt.CrystalBeamClip)];

        // The child sits at the beam's middle: 0.3 + 5.12 / 2 = 2.86 up, so the beam spans 0.3 to
        // 5.42 above the crystal's centre. The half length keeps the lower end at 0.3 if
        // BeamLength changes.
        GameObject laser = Child(go, LaserName, new Vector3(0f, 0.3f + (BeamLength / 2f), 0f));
        SpriteRenderer beam = Picture(laser, WorldArt.CrystalBeam, SortingLayers.Effect, 0);
        beam.size = new Vector2(0.64f, BeamLength);
        PointLight glow = laser.AddComponent<PointLight>();
        glow.color = Cyan;
        glow.intensity = 0.7f;
        glow.range = 2.4f;
        crystal.laser = laser;
        return go;
    }

    public static GameObject StarTile()
    {
        var go = new GameObject("StarTile") { layer = StarLayer };
        go.AddComponent<CircleCollider2D>().radius = StarRadius;
        StarTileCtrl star = go.AddComponent<StarTileCtrl>();
        // Order 2 keeps the star in front of its glow, which Glow draws at order 1 on the same
        // sorting layer.
        star.spriteRenderer = Picture(go, WorldArt.StarTile, SortingLayers.Item, 2);
        star.BackEffect = Glow(go, 1f);
        return go;
    }

    public static GameObject BlackHole()
    {
        var go = new GameObject("BlackHoleTile") { layer = WorldTileTemplates.BlackHoleLayer };
        // Reaches 0.6 from the centre, short of the 0.68 where a light box in the next cell
        // begins.
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f);
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = WorldArt.BlackHoleRig;
        figure.sortingLayerName = SortingLayers.Tile;
        figure.sortingOrder = 2;
        figure.AnimationName = BlackHoleTile.Idle;
        go.AddComponent<AudioSource>();
        BlackHoleTile hole = go.AddComponent<BlackHoleTile>();
        hole.audioClips = [AudioClips.Get(WorldArt.BlackHoleHumClip), AudioClips.Get(WorldArt.BlackHoleBreakClip)];

        GameObject charge = WorldBreakableTemplates.Effect(go, "EnergyCharg", Violet, 18, 0.7f, 0.9f, 0.14f, seed: 3);
        // Only the charge is set to loop here; the hole and boom bursts keep the component's own
        // setting.
        charge.GetComponent<ParticleBurst>()!.loop = true;
        hole.EnergyCharg = charge;
        hole.HoleEffect = WorldBreakableTemplates.Effect(go, "HoleEffect", Lilac, 20, 2.4f, 0.7f, 0.16f, seed: 29);
        GameObject boom = WorldBreakableTemplates.Effect(go, "BoomEffect", Violet, 36, 3.6f, 1.1f, 0.22f, seed: 71);
        // Parented to the boom rather than the hole, so the single BoomEffect reference covers
        // both bursts.
        WorldBreakableTemplates.Effect(boom, "Light", Gold, 24, 2.4f, 1.3f, 0.18f, seed: 13);
        hole.BoomEffect = boom;
        return go;
    }

    /// <summary>The big star, made for every stage and put away by itself outside the last.</summary>
    private static GameObject BigStar()
    {
        var go = new GameObject("BigStar") { layer = StarLayer };
        go.AddComponent<CircleCollider2D>().radius = BigStarRadius;
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = WorldArt.BigStarRig;
        figure.AnimationName = BigStarCtrl.Idle;
        figure.sortingLayerName = SortingLayers.Item;
        figure.sortingOrder = 2;
        go.AddComponent<AudioSource>();
        BigStarCtrl star = go.AddComponent<BigStarCtrl>();
        star.audioClips = [AudioClips.Get(WorldArt.BigStarHitClip)];
        star.BackEffect = Glow(go, 2.6f);

        // Hangs 1.45 below the centre, clear of the collider's radius of 1, and stays hidden until
        // its renderer is enabled.
        SpriteRenderer count = Picture(Child(go, "Count", new Vector3(0f, -1.45f, 0f)), WorldArt.BigStarCountKey(2), SortingLayers.Item, 3);
        count.enabled = false;
        star.countNum = count;
        // Index and key number match, so counts[2] is the picture the renderer starts with; keep
        // them in step.
        star.counts = [Sprite.Get(WorldArt.BigStarCountKey(0)), Sprite.Get(WorldArt.BigStarCountKey(1)), Sprite.Get(WorldArt.BigStarCountKey(2))];
        GameObject boom = WorldBreakableTemplates.Effect(go, "BoomEffect", Gold, 40, 4f, 1.2f, 0.26f, seed: 11);
        WorldBreakableTemplates.Effect(boom, "Sparks", Color.white, 24, 2.6f, 0.9f, 0.14f, seed: 37);
        star.BoomEffect = boom;
        return go;
    }

    /// <summary>
    /// Both stars share these light values; only the child's scale differs, 1 for the tile and 2.6
    /// for the big star.
    /// </summary>
    private static GameObject Glow(GameObject star, float scale)
    {
        GameObject glow = Child(star, "BackEffect", Vector3.Zero);
        glow.transform.localScale = new Vector3(scale, scale, 1f);
        Picture(glow, WorldArt.StarGlow, SortingLayers.Item, 1);
        PointLight light = glow.AddComponent<PointLight>();
        light.color = Gold;
        light.intensity = 0.6f;
        light.range = 1.8f;
        return glow;
    }
}

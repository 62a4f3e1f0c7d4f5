using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The bush, the bush with stars and the bricks: solid full-cell tiles (tag "BreakTile", so
/// a light box made on one fades at once) with a break sound and a burst. The bushes draw
/// their picture on a child, the part that shakes.
/// </summary>
public static class WorldBreakableTemplates
{
    public const string BushClip = "sfx/world/bush_break";
    public const string ItemBushClip = "sfx/world/item_bush_break";
    public const string BrickClip = "sfx/world/brick_break";
    public const string PictureName = "Picture";

    private static readonly Color Leaf = new(0.42f, 0.78f, 0.32f, 1f);
    private static readonly Color DarkLeaf = new(0.2f, 0.46f, 0.2f, 0.8f);
    private static readonly Color Berry = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Color Chip = new(0.78f, 0.42f, 0.28f, 1f);
    private static readonly Color StoneDust = new(0.75f, 0.68f, 0.62f, 0.45f);

    public static GameObject Bush()
    {
        GameObject go = Bushy("BreakBushTile", WorldArt.Bush);
        Setup(go.AddComponent<BushCtrl>(), go, BushClip, Leaves(go, withBerries: false));
        return go;
    }

    public static GameObject ItemBush()
    {
        GameObject go = Bushy("BreakBushItemTile", WorldArt.ItemBush);
        Setup(go.AddComponent<ItemBushCtrl>(), go, ItemBushClip, Leaves(go, withBerries: true));
        return go;
    }

    public static GameObject Brick(int variant)
    {
        GameObject go = Solid("BreakBrickTile" + variant.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Picture(go, WorldArt.Brick(WorldArt.CurrentStage(), variant), SortingLayers.Tile);
        GameObject burst = Effect(go, "BrokenEffect", Chip, 12, 2.6f, 0.8f, 0.2f, gravity: 8f, seed: 41);
        Effect(burst, "Dust", StoneDust, 8, 0.8f, 0.7f, 0.42f, seed: 5);
        Setup(go.AddComponent<FadeOutTile>(), go, BrickClip, burst);
        return go;
    }

    /// <summary>The parts every breakable shares, set on its behaviour.</summary>
    private static void Setup(BreakableTile tile, GameObject go, string clip, GameObject burst)
    {
        tile.spriteRenderer = go.transform.Find(PictureName)?.GetComponent<SpriteRenderer>() ?? go.GetComponent<SpriteRenderer>();
        tile.audioClips = [AudioClips.Get(clip)];
        tile.BrokenEffect = burst;
    }

    private static GameObject Bushy(string name, string picture)
    {
        GameObject go = Solid(name);
        Picture(Child(go, PictureName, Vector3.Zero), picture, SortingLayers.Tile);
        return go;
    }

    private static GameObject Solid(string name)
    {
        var go = new GameObject(name) { layer = GameLayers.FloorOrTile, tag = WorldTags.BreakTile };
        go.AddComponent<BoxCollider2D>().size = new Vector2(WorldTileTemplates.Cell);
        go.AddComponent<AudioSource>();
        return go;
    }

    /// <summary>Leaves thrown out and drifting down; the star bush adds golden sparks.</summary>
    private static GameObject Leaves(GameObject bush, bool withBerries)
    {
        GameObject burst = Effect(bush, "BrokenEffect", Leaf, 16, 2.4f, 0.9f, 0.22f, gravity: 3f, seed: 23);
        Effect(burst, "Leaves", DarkLeaf, 10, 1.4f, 1f, 0.3f, seed: 61);
        if (withBerries)
        {
            Effect(burst, "Berries", Berry, 10, 2.8f, 0.8f, 0.16f, seed: 77);
        }
        return burst;
    }

    /// <summary>A burst child; falling pieces have a gravity.</summary>
    public static GameObject Effect(GameObject parent, string name, Color color, int count, float speed, float lifetime, float size, float gravity = 0f, int seed = 17)
    {
        GameObject effect = Child(parent, name, Vector3.Zero);
        ParticleBurst burst = Burst(effect, color, count, speed, lifetime, size);
        burst.gravity = gravity;
        burst.seed = seed;
        return effect;
    }
}

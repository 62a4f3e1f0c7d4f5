namespace Tavrin.Game;

/// <summary>
/// The wooden box: a solid tile with a kinematic body (it moves, and its contacts with the
/// markers it passes tell it where to stop), its sounds and the burst of splinters it
/// breaks into.
/// </summary>
public static class WorldBoxTemplate
{
    public const string PushClip = "sfx/world/box_push";
    public const string BreakClip = "sfx/world/box_break";
    public const string BrokenEffectName = "BrokenEffect";

    private static readonly Color Splinter = new(0.85f, 0.5f, 0.18f, 1f);
    private static readonly Color Dust = new(0.8f, 0.62f, 0.4f, 0.45f);

    public static GameObject Build()
    {
        var go = new GameObject("BreakBoxTile") { layer = GameLayers.FloorOrTile, tag = WorldTags.BreakBoxTile };
        go.AddComponent<BoxCollider2D>().size = new Vector2(WorldTileTemplates.BoxSize);
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(WorldArt.Box);
        renderer.sortingLayerName = SortingLayers.Tile;
        go.AddComponent<AudioSource>();
        BoxCtrl box = go.AddComponent<BoxCtrl>();
        box.audioClips = [AudioClips.Get(PushClip), AudioClips.Get(BreakClip)];
        box.BrokenEffect = BrokenEffect(go.transform);
        return go;
    }

    /// <summary>Splinters thrown out and falling, over a puff of sawdust.</summary>
    private static GameObject BrokenEffect(Transform box)
    {
        var effect = new GameObject(BrokenEffectName);
        effect.transform.SetParent(box, false);
        ParticleBurst splinters = effect.AddComponent<ParticleBurst>();
        splinters.color = Splinter;
        splinters.count = 14;
        splinters.speed = 3f;
        splinters.lifetime = 0.8f;
        splinters.size = 0.18f;
        splinters.gravity = 7f;
        splinters.seed = 31;

        var dust = new GameObject("Dust");
        dust.transform.SetParent(effect.transform, false);
        ParticleBurst puff = dust.AddComponent<ParticleBurst>();
        puff.color = Dust;
        puff.count = 10;
        puff.speed = 0.9f;
        puff.lifetime = 0.7f;
        puff.size = 0.4f;
        puff.seed = 7;
        return effect;
    }
}

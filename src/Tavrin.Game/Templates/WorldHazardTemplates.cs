namespace Tavrin.Game;

/// <summary>
/// The timed hazards: the waterfall pipe with its drop, the smoke start with its puff, the
/// stalactite and its warning marker. The moving parts (drop, puff, stalactite) carry a
/// kinematic body, so that they meet the static tiles, and sit on deadly layers: the drop
/// and the puff on 24, the stalactite on 13, which also breaks wooden boxes.
///
/// Sizes: the drop (0.4 × 0.5) hangs clear below its pipe's mouth, so that it never starts
/// inside the pipe; the puff is 0.7; the stalactite 0.8 × 1.0 hangs clear of the tile above.
/// </summary>
public static class WorldHazardTemplates
{
    public const string WaterName = "Water";
    public const string SmokeName = "Smoke";

    /// <summary>Where the drop hangs: its top 0.05 below the pipe's bottom edge.</summary>
    public const float DropStartY = -0.94f;
    public static readonly Vector2 DropSize = new(0.4f, 0.5f);
    public const float PuffSize = 0.7f;
    public static readonly Vector2 StalactiteSize = new(0.8f, 1f);
    public const float WarningSize = 1f;

    private static readonly Color Spray = new(0.8f, 0.93f, 1f, 1f);
    private static readonly Color Ice = new(0.78f, 0.93f, 1f, 1f);

    /// <summary>The pipe is solid stone to Tavrin; its behaviour is added before the drop's, so it runs first each frame.</summary>
    public static GameObject Pipe()
    {
        var go = new GameObject("TimingWaterTile") { layer = GameLayers.FloorOrTile, tag = WorldTags.BaseTile };
        go.AddComponent<BoxCollider2D>().size = new Vector2(WorldTileTemplates.Cell);
        Figure(go, WorldArt.PipeRig, SortingLayers.Tile, 1);
        WaterfullCtrl pipe = go.AddComponent<WaterfullCtrl>();

        GameObject water = EnemyTemplateParts.Child(go, WaterName, new Vector3(0f, DropStartY, 0f));
        water.layer = GameLayers.DeadlyHazard;
        Figure(water, WorldArt.WaterDropRig, SortingLayers.Effect, 0);
        BoxCollider2D trigger = water.AddComponent<BoxCollider2D>();
        trigger.size = DropSize;
        water.AddComponent<Rigidbody2D>().isKinematic = true;
        water.AddComponent<AudioSource>();
        WaterfullCtrl drop = water.AddComponent<WaterfullCtrl>();
        drop.collider2D = trigger;
        drop.audioClips = [AudioClips.Get(WorldArt.DripClip)];

        GameObject splash = WorldBreakableTemplates.Effect(water, "Splash", Spray, 14, 2.2f, 0.6f, 0.12f, gravity: 9f, seed: 19);
        splash.transform.localPosition = new Vector3(0f, -0.15f, 0f);
        splash.GetComponent<ParticleBurst>()!.direction = 90f;
        splash.GetComponent<ParticleBurst>()!.spreadAngle = 150f;
        EnemyTemplateParts.Picture(splash, WorldArt.Splash, SortingLayers.Effect, 1);
        drop.Effect = splash;
        pipe.Water = water;
        return go;
    }

    public static GameObject SmokeStart()
    {
        var go = new GameObject("TimingSmokeStart");
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.64f);
        EnemyTemplateParts.Picture(go, WorldArt.SmokeStart, SortingLayers.Tile, 1);

        GameObject puff = EnemyTemplateParts.Child(go, SmokeName, Vector3.Zero);
        puff.layer = GameLayers.DeadlyHazard;
        EnemyTemplateParts.Picture(puff, WorldArt.SmokePuff, SortingLayers.Effect);
        puff.AddComponent<BoxCollider2D>().size = new Vector2(PuffSize);
        puff.AddComponent<Rigidbody2D>().isKinematic = true;
        puff.AddComponent<AudioSource>();
        puff.AddComponent<SmokeCtrl>().audioClips = [AudioClips.Get(WorldArt.SmokeClip)];
        return go;
    }

    public static GameObject Stalactite()
    {
        var go = new GameObject("TimingStalactite") { layer = GameLayers.DeadlyBoxBreaker, tag = WorldTags.StalactiteTile };
        go.AddComponent<BoxCollider2D>().size = StalactiteSize;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        EnemyTemplateParts.Picture(go, WorldArt.Stalactite, SortingLayers.Tile, 1);
        go.AddComponent<AudioSource>();
        StalactiteCtrl ctrl = go.AddComponent<StalactiteCtrl>();
        ctrl.StalactieSprite = [Sprite.Get(WorldArt.Stalactite), Sprite.Get(WorldArt.Stalactite2)];
        ctrl.audioClips =
        [
            AudioClips.Get(WorldArt.StalactiteFallClip),
            AudioClips.Get(WorldArt.StalactiteShatterClip),
            AudioClips.Get(WorldArt.StalactiteCrackClip),
        ];
        GameObject shards = WorldBreakableTemplates.Effect(go, "BrokenEffect", Ice, 16, 2.6f, 0.7f, 0.16f, gravity: 7f, seed: 53);
        EnemyTemplateParts.Picture(shards, WorldArt.StalactiteBroken, SortingLayers.Tile, 1);
        ctrl.BrokenEffect = shards;
        return go;
    }

    public static GameObject Warning()
    {
        var go = new GameObject("WarningTile") { layer = GameLayers.WarnningTile };
        go.AddComponent<BoxCollider2D>().size = new Vector2(WarningSize);
        SpriteRenderer picture = EnemyTemplateParts.Picture(go, WorldArt.WarningOn, SortingLayers.Tile, 1);
        WarningOnOff ctrl = go.AddComponent<WarningOnOff>();
        ctrl.spriteOn = Sprite.Get(WorldArt.WarningOn);
        ctrl.spriteOff = Sprite.Get(WorldArt.WarningOff);
        ctrl.spriteRenderer = picture;
        return go;
    }

    private static void Figure(GameObject go, string rig, string sortingLayer, int order)
    {
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = rig;
        figure.sortingLayerName = sortingLayer;
        figure.sortingOrder = order;
    }
}

using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The collectable star, the enemy bullet, the star tiles' bullet and the black hole's spawn
/// effect. Pooled templates are made inactive, so that filling a
/// pool neither pops a star nor sounds a shot; taking one from its pool starts it.
///
/// Layers: stars sit on 23 (Tavrin's touch plays its star sound, and its light burst in the
/// last stage); enemy bullets on 14, deadly to Tavrin; star bullets on 22, the layer that
/// destroys the boss.
/// </summary>
public static class EnemyStarTemplates
{
    public const string HoleSpawnEffectPath = "Effect/HoleSpawnEffect";
    public const int StarLayer = GameLayers.PlayerSound;
    public const int StarBulletLayer = GameLayers.BossKiller;

    public static void RegisterAll(ResourceRegistry resources)
    {
        resources.Register(StarHP.TemplatePath, Star);
        resources.Register(EnemyStarBullet.Folder + "/MonsterBullet", Bullet);
        resources.Register(StarBullet.Folder + "/StarTileBullet", TileBullet);
        resources.Register(HoleSpawnEffectPath, HoleSpawnEffect);
    }

    private static GameObject Star()
    {
        var go = new GameObject("StarHP") { layer = StarLayer };
        SpriteRenderer picture = Picture(go, EnemyArt.Star, SortingLayers.Item, 2);
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        go.AddComponent<Rigidbody2D>();
        StarHpCtrl ctrl = go.AddComponent<StarHpCtrl>();

        GameObject glow = Child(go, "IdleEffect", Vector3.Zero);
        Picture(glow, EnemyArt.StarGlow, SortingLayers.Item, 1);
        ctrl.IdleEffect = glow;

        SpriteRenderer passPicture = Picture(Child(go, "PassStar", Vector3.Zero), EnemyArt.PassStar, SortingLayers.Item, 3);
        passPicture.enabled = false;
        ctrl.passStarSprite = passPicture;

        ctrl.AddEffect = Sparks(go, "AddEffect", EnemyColors.Spark, 14, 1.8f, 0.6f, 0.14f);
        ctrl.rigidbody2D = go.GetComponent<Rigidbody2D>();
        ctrl.spriteRenderer = picture;
        go.SetActive(false);
        return go;
    }

    private static GameObject Bullet()
    {
        var go = new GameObject("MonsterBullet") { layer = GameLayers.DeadlyBullet };
        Picture(go, EnemyArt.Bullet, SortingLayers.Effect);
        go.AddComponent<CircleCollider2D>().radius = 0.14f;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        go.AddComponent<AudioSource>();
        EnemyBulletCollider ctrl = go.AddComponent<EnemyBulletCollider>();
        ctrl.audioClips = [AudioClips.Get(EnemyArt.Shot), AudioClips.Get(EnemyArt.BulletHit)];
        // The first child is both the flash hidden at launch and the burst shown on a hit.
        GameObject boom = Sparks(go, "Boom", EnemyColors.Violet, 12, 1.6f, 0.5f, 0.14f);
        boom.SetActive(false);
        ctrl.BoomEffect = boom;
        go.SetActive(false);
        return go;
    }

    private static GameObject TileBullet()
    {
        var go = new GameObject("StarTileBullet") { layer = StarBulletLayer };
        Picture(go, EnemyArt.TileBullet, SortingLayers.Effect);
        go.AddComponent<CircleCollider2D>().radius = 0.14f;
        go.AddComponent<Rigidbody2D>();
        TileStarBulletCollider ctrl = go.AddComponent<TileStarBulletCollider>();
        ctrl.BoomEffect = Sparks(go, "Boom", EnemyColors.Spark, 12, 1.6f, 0.5f, 0.14f);
        go.SetActive(false);
        return go;
    }

    private static GameObject HoleSpawnEffect()
    {
        var go = new GameObject("HoleSpawnEffect");
        Picture(go, EnemyArt.HoleRing, SortingLayers.Effect);
        go.AddComponent<HoleRingCtrl>();
        Burst(go, EnemyColors.HoleViolet, 24, 2f, 0.8f, 0.18f);
        return go;
    }
}

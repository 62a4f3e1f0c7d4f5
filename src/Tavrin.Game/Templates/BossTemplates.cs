using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The boss and its bullet. The boss's origin is the base of its maw, the point kept seven
/// units below Tavrin. Its body is a circle rising 3.4 above the base and reaching the
/// outer columns of the map at the base, so no column is a way past it.
///
/// Layers: the body on 25 and the bullets on 14, deadly to Tavrin; the child "StarStop"
/// on 20, where star bullets stop (and burst): a band in the maw from wall to wall, so a
/// star bullet falling anywhere in the map comes down on it. Its contacts come to the
/// boss's object, which has the body. Both are no larger than that: every tile and marker
/// they overlap is a contact each frame.
/// </summary>
public static class BossTemplates
{
    public const string BossPath = "Boss/Boss";
    public const string BulletPath = BossBlackHoleBullet.Folder + "/BossBullet";
    public const string StarStopName = "StarStop";
    public const float BodyRadius = 3.3f;

    public const float BulletRadius = 0.25f;

    public static readonly Vector2 BodyCentre = new(0f, 0.1f);
    public static readonly Vector2 StarStopCentre = new(0f, 1.8f);
    public static readonly Vector2 StarStopSize = new(8.4f, 1.2f);

    /// <summary>The mouth and the muzzle, above the base.</summary>
    public static readonly Vector3 MouthAt = new(0f, 1.2f, 0f);

    private static readonly Color Pink = Color.FromBytes(255, 95, 200);

    public static void RegisterAll(ResourceRegistry resources)
    {
        resources.Register(BossPath, Boss);
        resources.Register(BulletPath, Bullet);
    }

    private static GameObject Boss()
    {
        var go = new GameObject("Boss") { layer = GameLayers.DeadlyBoss };
        SkeletonAnimation body = Figure(go, BossArt.BodyRig, 10);
        CircleCollider2D circle = go.AddComponent<CircleCollider2D>();
        circle.radius = BodyRadius;
        circle.offset = BodyCentre;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        go.AddComponent<AudioSource>();

        GameObject mouth = Child(go, "Mouth", MouthAt);
        SkeletonAnimation mouthFigure = Figure(mouth, BossArt.MouthRig, 11);
        GameObject muzzle = Child(go, "FirePos", MouthAt);

        GameObject stop = Child(go, StarStopName, Vector3.Zero);
        stop.layer = GameLayers.StarBulletStop;
        BoxCollider2D stopShape = stop.AddComponent<BoxCollider2D>();
        stopShape.size = StarStopSize;
        stopShape.offset = StarStopCentre;

        // The charge: sparks of the throat's light swirling, and its glow over the jaws.
        GameObject charge = Child(go, "AttackIdleEffect", MouthAt);
        ParticleBurst swirl = Burst(charge, Pink, 26, 1.6f, 0.7f, 0.2f);
        swirl.loop = true;
        PointLight chargeLight = charge.AddComponent<PointLight>();
        chargeLight.color = Pink;
        chargeLight.intensity = 1.4f;
        chargeLight.range = 2.6f;
        GameObject flash = Sparks(go, "FireEffect", Pink, 30, 4.5f, 0.55f, 0.24f);
        flash.transform.localPosition = MouthAt;

        BossEnemy boss = go.AddComponent<BossEnemy>();
        boss.animation = body;
        boss.MouthinAni = mouthFigure;
        boss.FirePos = muzzle.transform;
        boss.AttackIdleEffect = charge;
        boss.FireEffect = flash;
        boss.circleCollider = circle;
        foreach (string clip in BossArt.Clips)
        {
            boss.audioClips.Add(AudioClips.Get(clip));
        }
        return go;
    }

    private static SkeletonAnimation Figure(GameObject go, string rig, int order)
    {
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = rig;
        figure.sortingLayerName = SortingLayers.Enemy;
        figure.sortingOrder = order;
        // Asleep, it breathes.
        figure.AnimationName = BossEnemy.Idle01;
        return figure;
    }

    private static GameObject Bullet()
    {
        var go = new GameObject("BossBullet") { layer = GameLayers.DeadlyBullet };
        Picture(go, BossArt.Bullet, SortingLayers.Effect, 2);
        go.AddComponent<CircleCollider2D>().radius = BulletRadius;
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        go.AddComponent<AudioSource>();
        BlackHoleBulletCollider ctrl = go.AddComponent<BlackHoleBulletCollider>();
        ctrl.hitClip = AudioClips.Get(BossArt.BulletHit);
        ctrl.BoomEffect = Sparks(go, "Boom", Pink, 18, 2.2f, 0.6f, 0.18f);
        go.SetActive(false);
        return go;
    }
}

using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The enemies' templates: the seven kinds of "MonsterPrefab" in the order the enemy manager
/// takes them (0 hitter, 1 fleer, 2 charger, 3 column flyer, 4 patroller, 5 four-winged eye,
/// 6 row flyer), then the stars, bullets and effects they use.
///
/// Sizes (a cell is 1.28): an enemy's contact box is 0.9, so it touches the empty-cell
/// marker (0.5) of the cell it stands in, but not a solid or a resting box in the next cell.
///
/// Layers: every kind sits on the deadly enemy layer except the fleer, which Tavrin catches
/// by touching it (it dies of that touch and gives its purse of five); on a deadly layer the
/// same touch would kill Tavrin too, so it sits on the default layer, harmless.
/// </summary>
public static class EnemyTemplates
{
    public const float BodySize = 0.9f;
    public const int CatchableLayer = 0;

    public static void RegisterAll(ResourceRegistry resources)
    {
        resources.Register(EnemyManager.Folder + "/HitMonster", () => Enemy("HitMonster", EnemyArt.HitRig, "One", 0.3f, -0.33f));
        resources.Register(EnemyManager.Folder + "/ItemMonster", () => Enemy("ItemMonster", EnemyArt.ItemRig, "More", 0.3f, -0.35f, CatchableLayer));
        resources.Register(EnemyManager.Folder + "/RushMonster", () => Enemy("RushMonster", EnemyArt.RushRig, "One", 0.25f, -0.32f));
        resources.Register(EnemyManager.Folder + "/RowFlyMonster", () => Enemy("RowFlyMonster", EnemyArt.RowFlyRig, "None", 0.35f, 0.2f));
        resources.Register(EnemyManager.Folder + "/PatrolMonster", () => Enemy("PatrolMonster", EnemyArt.PatrolRig, "More", 0.35f, -0.33f));
        resources.Register(EnemyManager.Folder + "/FourMonster", () => Enemy("FourMonster", EnemyArt.FourRig, "None", 0.4f, -0.42f));
        resources.Register(EnemyManager.Folder + "/ColFlyMonster", () => Enemy("ColFlyMonster", EnemyArt.ColFlyRig, "None", 0.35f, -0.17f));
        EnemyStarTemplates.RegisterAll(resources);
        BossTemplates.RegisterAll(resources);
    }

    /// <summary>
    /// One enemy: a shadow figure on the deadly enemy layer with its contact box, a body moved
    /// to a target each step, a sound source and the contact behaviour with its effects.
    /// </summary>
    private static GameObject Enemy(string name, string rig, string deathTag, float headHeight, float starHeight, int layer = GameLayers.DeadlyEnemy)
    {
        var go = new GameObject(name) { layer = layer, tag = deathTag };
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = rig;
        figure.sortingLayerName = SortingLayers.Enemy;
        go.AddComponent<BoxCollider2D>().size = new Vector2(BodySize, BodySize);
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        go.AddComponent<AudioSource>();
        EnemyBodyCollider body = go.AddComponent<EnemyBodyCollider>();
        body.audioClips =
        [
            AudioClips.Get(EnemyArt.DieMore),
            AudioClips.Get(EnemyArt.DieNone),
            AudioClips.Get(EnemyArt.DieOne),
            AudioClips.Get(EnemyArt.DieOne),
            AudioClips.Get(EnemyArt.Notice),
        ];

        GameObject star = Child(go, "BodyStar", new Vector3(0f, starHeight, 0f));
        Picture(star, EnemyArt.BodyStar, SortingLayers.Enemy, 5);
        body.BodyStar = star;

        body.DieParticle_0 = Sparks(go, "DieParticle_0", EnemyColors.Violet, 22, 2.4f, 0.7f, 0.16f);
        body.DieParticle_1 = Sparks(go, "DieParticle_1", EnemyColors.Lilac, 10, 1.1f, 0.9f, 0.28f);

        GameObject find = Child(go, "FindParticle", new Vector3(0f, headHeight + 0.3f, 0f));
        Picture(find, EnemyArt.Discovery, SortingLayers.Effect);
        find.AddComponent<DiscoveryMarkCtrl>();
        Burst(find, EnemyColors.Spark, 8, 1.2f, 0.4f, 0.1f);
        body.FindParticle = find;
        return go;
    }
}

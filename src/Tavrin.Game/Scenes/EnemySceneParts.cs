namespace Tavrin.Game;

/// <summary>
/// The enemies' objects of the in-game scene: the holders of enemies, stars, bullets and
/// field stars, the stage driver that builds and advances the stage, and the boss (it stays
/// only on the last stage).
/// </summary>
public static class EnemySceneParts
{
    public const string Enemys = "Enemys";
    public const string Stars = "Stars";
    public const string EnemyBullets = "EnemyBullets";
    public const string FieldStars = "FieldStars";
    public const string BossName = "Boss";

    /// <summary>Where the boss sleeps: under the middle of the map, seven units below Tavrin's start.</summary>
    public static readonly Vector3 BossSleepPlace = new(1.28f, -14.68f, 0f);

    public static GameManager Build()
    {
        _ = new GameObject(Enemys);
        _ = new GameObject(Stars);
        _ = new GameObject(EnemyBullets);
        _ = new GameObject(FieldStars);
        GameManager driver = new GameObject("GameManager").AddComponent<GameManager>();
        driver.HoleSpawnEffect = Resources.Load(EnemyStarTemplates.HoleSpawnEffectPath);
        driver.PassTilePrefab = Resources.Load(WorldGateTemplates.NextStageTilePath);
        return driver;
    }

    /// <summary>The boss, which shows <paramref name="endingGate"/> when it is destroyed.</summary>
    public static BossEnemy BuildBoss(GameObject? endingGate)
    {
        GameObject go = GameObject.Instantiate(Resources.Load(BossTemplates.BossPath)!, BossSleepPlace);
        go.name = BossName;
        BossEnemy boss = go.GetComponent<BossEnemy>()!;
        boss.EndingGate = endingGate;
        return boss;
    }
}

namespace Tavrin.Game;

/// <summary>
/// The enemies' objects of the in-game scene: the holders of enemies, stars, bullets and
/// field stars, and the stage driver that builds and advances the stage.
/// </summary>
public static class EnemySceneParts
{
    public const string Enemys = "Enemys";
    public const string Stars = "Stars";
    public const string EnemyBullets = "EnemyBullets";
    public const string FieldStars = "FieldStars";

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
}

/*
 * Runs the in-game scene headless for several stage numbers and checks what the driver has built
 * after thirty frames. The stage and box budget go into the shared ValueManager before the scene
 * starts, so that set-up sees them. Loading the same scene once more ends the first one and shows
 * that a driver comes up again.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>The stage driver on the real in-game scene, from its start to the scene's end.</summary>
public sealed class StageSetUpTests : IDisposable
{
    private readonly HeadlessHost host = new(seed: 7);

    public StageSetUpTests() => GameSetup.Install(host.Host);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(16, 3)]
    [InlineData(17, 0)]
    public void A_stage_starts_with_its_enemies_field_stars_and_hidden_gate(int stage, int perKind)
    {
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = stage;
        value.boxSize = 70;
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(30);

        GameManager driver = GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
        EnemyManager enemies = driver.m_EnemyManager!;
        Assert.NotNull(enemies.m_HitTypeEnemy!.m_Attributes);
        Assert.Equal(stage >= 14, enemies.m_FourTypeEnemy!.m_Attributes != null);
        // Seven kinds times perKind: stage 11 gives 7 * 2 = 14, and stage 17 gives 0 because it
        // has no black-hole set.
        Assert.Equal(7 * perKind, enemies.BlackHoleEnemySize);
        Assert.Equal(stage == 17, enemies.b_HitTypeEnemy == null);
        // Two stars per stage number, so stage 6 has 12.
        Assert.Equal(2 * stage, GameObject.Find(EnemySceneParts.FieldStars)!.transform.childCount);
        Assert.False(driver.NextStageTile!.activeSelf);
        if (stage != 17)
        {
            Assert.Equal(value.NextStageTilePos, driver.NextStageTile.transform.position);
        }

        host.Host.Scenes.Load(SceneNames.InGameIndex);
        host.Run(2);
        Assert.NotNull(GameObject.Find("GameManager"));
    }
}

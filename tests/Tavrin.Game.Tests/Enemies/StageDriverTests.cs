/*
 * Checks single calls of the driver's EnemyUpdate, with a GameManager put together by hand instead
 * of by a scene. The constructor first builds an enemy manager holding the black-hole set, then
 * the driver with its hidden gate, and joins the two. Each test sets flags and positions on the
 * shared field, makes one call, and reads the result from the field's Value, the driver or an
 * enemy.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>The stage driver's frame step, on a driver whose stage is set up by hand.</summary>
public sealed class StageDriverTests : IDisposable
{
    private readonly EnemyField field = new(8);
    private readonly GameManager driver;
    private readonly EnemyManager enemies = new();

    public StageDriverTests()
    {
        field.Host.Build(() => enemies.InitBlackHole(8));
        // A readonly field can't be assigned inside a lambda, so the built driver passes through
        // this local.
        GameManager made = null!;
        field.Host.Build(() =>
        {
            made = new GameObject("GameManager").AddComponent<GameManager>();
            made.NextStageTile = new GameObject("Gate");
            made.NextStageTile.SetActive(false);
        });
        driver = made;
        driver.m_EnemyManager = enemies;
        field.Value.BlackHoleStartPos = new Vector3(1f, 40f, 0f);
    }

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(2f, false)]
    [InlineData(1.99f, true)]
    public void The_black_hole_phase_starts_closer_than_two_units(float distance, bool near)
    {
        // The player stands straight below the hole, so the gap is purely vertical: 2 puts him at
        // y 38 and is still too far, 1.99 puts him at 38.01 and counts as near.
        field.Player = new Vector3(1f, 40f - distance, 0f);

        driver.EnemyUpdate();

        Assert.Equal(near, field.Value.isNeerUser);
    }

    [Fact]
    public void The_last_stage_never_starts_the_black_hole_phase()
    {
        field.Value.CurStage = 17;
        // At distance zero, only the stage number can keep the flag down.
        field.Player = field.Value.BlackHoleStartPos;

        driver.EnemyUpdate();

        Assert.False(field.Value.isNeerUser);
    }

    [Fact]
    public void Near_the_black_hole_the_field_set_freezes()
    {
        // The constructor's manager got only a black-hole set, so this test swaps in one whose
        // field enemies were made by Init.
        EnemyManager withField = new();
        List<Vector3> grid = EnemyField.FloorsGrid(8, 32);
        field.Host.Build(() => withField.Init(grid, 8));
        driver.m_EnemyManager = withField;
        Attributes hit = withField.m_HitTypeEnemy!.m_Attributes![0];
        field.Player = hit.Obj.transform.position + new Vector3(6f, 6f, 0f);
        field.Value.isNeerUser = true;

        driver.EnemyUpdate();

        Assert.True(hit.IsChangeAni);
    }

    [Fact]
    public void A_broken_black_hole_opens_the_gate_and_kills_every_enemy_in_the_same_frame()
    {
        field.Value.isNeerUser = true;
        field.Value.IsBlackHoleBreak = true;

        driver.EnemyUpdate();

        Assert.True(driver.NextStageTile!.activeSelf);
        Assert.False(field.Value.IsBlackHoleBreak);
        Assert.True(enemies.b_PatrolTypeEnemy!.m_Attributes![0].bodyCollider!.IsDieCollision);
    }

    [Fact]
    public void A_spawn_request_near_the_black_hole_lets_an_enemy_out_and_moves_the_effect_there()
    {
        field.Value.isNeerUser = true;
        field.Value.IsHoleEnemySpawn = true;
        // The constructor leaves HoleWorld unset, and this branch of the update moves and shows
        // it.
        field.Host.Build(() => driver.HoleWorld = new GameObject("HoleWorld"));
        driver.m_StageManager = new StageManager();

        driver.EnemyUpdate();

        Assert.False(field.Value.IsHoleEnemySpawn);
        Assert.Equal(field.Value.EnemyHoleSpawnPos, driver.HoleWorld!.transform.position);
        Assert.True(driver.HoleWorld.activeSelf);
    }
}

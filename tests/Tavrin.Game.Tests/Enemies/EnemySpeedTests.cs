/*
 * Checks the walking speed that EnemyManager.SpeedSet gives for a stage and kind, and the rush
 * speed that an enemy derives from it. In the table each kind's speed is the stage times a fixed
 * step: the hitter's 0.07 gives 0.42 at stage 6 and 1.12 at stage 16.
 */
namespace Tavrin.Game.Tests.Enemies;

public sealed class EnemySpeedTests
{
    /// <summary>Walking speeds to two places: hitter, fleer, charger, column flyer, patroller, eye, row flyer.</summary>
    [Theory]
    [InlineData(6, 0.42, 0.54, 0.24, 0.54, 0.18, 0.42, 0.54)]
    [InlineData(7, 0.49, 0.63, 0.28, 0.63, 0.21, 0.49, 0.63)]
    [InlineData(8, 0.56, 0.72, 0.32, 0.72, 0.24, 0.56, 0.72)]
    [InlineData(9, 0.63, 0.81, 0.36, 0.81, 0.27, 0.63, 0.81)]
    [InlineData(10, 0.70, 0.90, 0.40, 0.90, 0.30, 0.70, 0.90)]
    [InlineData(11, 0.77, 0.99, 0.44, 0.99, 0.33, 0.77, 0.99)]
    [InlineData(12, 0.84, 1.08, 0.48, 1.08, 0.36, 0.84, 1.08)]
    [InlineData(13, 0.91, 1.17, 0.52, 1.17, 0.39, 0.91, 1.17)]
    [InlineData(14, 0.98, 1.26, 0.56, 1.26, 0.42, 0.98, 1.26)]
    [InlineData(15, 1.05, 1.35, 0.60, 1.35, 0.45, 1.05, 1.35)]
    [InlineData(16, 1.12, 1.44, 0.64, 1.44, 0.48, 1.12, 1.44)]
    public void Speeds_grow_with_the_stage(int stage, double hit, double item, double rush, double rowFly, double patrol, double four, double colFly)
    {
        // Comparing to two decimals absorbs the error of a float widened to double.
        Assert.Equal(hit, EnemyManager.SpeedSet(stage, E_TYPE.HIT), 2);
        Assert.Equal(item, EnemyManager.SpeedSet(stage, E_TYPE.ITEM), 2);
        Assert.Equal(rush, EnemyManager.SpeedSet(stage, E_TYPE.RUSH), 2);
        Assert.Equal(rowFly, EnemyManager.SpeedSet(stage, E_TYPE.ROWFLY), 2);
        Assert.Equal(patrol, EnemyManager.SpeedSet(stage, E_TYPE.PATROL), 2);
        Assert.Equal(four, EnemyManager.SpeedSet(stage, E_TYPE.FOUR), 2);
        Assert.Equal(colFly, EnemyManager.SpeedSet(stage, E_TYPE.COLFLY), 2);
        // A kind that is no walker or flyer gets exactly zero.
        Assert.Equal(0f, EnemyManager.SpeedSet(stage, E_TYPE.WALL));
    }

    [Theory]
    [InlineData(E_TYPE.RUSH, 4f)]
    [InlineData(E_TYPE.HIT, 2f)]
    [InlineData(E_TYPE.PATROL, 2f)]
    [InlineData(E_TYPE.FOUR, 2f)]
    public void Chargers_charge_at_four_times_their_speed_the_others_at_twice(E_TYPE kind, float factor)
    {
        using EnemyField field = new(12);
        // Every kind is spawned in the hitter's group class, so the factor must come from the
        // E_TYPE passed in and not from the class.
        Attributes a = field.Spawn<HitType>(kind, Vector3.Zero).m_Attributes![0];

        // At stage 12 the charger goes from 0.48 to 1.92, the hitter from 0.84 to 1.68.
        Assert.Equal(a.OriginSpeed * factor, a.RushSpeed, 5);
        Assert.Equal(EnemyManager.SpeedSet(12, kind), a.OriginSpeed);
    }
}

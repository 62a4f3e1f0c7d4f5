/*
 * Checks the set of enemies that a black hole holds back and lets out one by one. InitBlackHole
 * fills seven groups, one per kind, with dormant enemies parked at DormantPosition; RandomSpawn
 * answers a request by waking one at a drawn cell. The field's Value carries the request flag and
 * the chosen position between the manager and the tests. An enemy counts as released once
 * IsBlackHoleSpawn is false.
 */
namespace Tavrin.Game.Tests.Enemies;

public sealed class BlackHoleSetTests : IDisposable
{
    private readonly EnemyField field = new(6);
    private readonly List<Vector3> cells = [new(1f, 50f, 0f), new(3f, 52f, 0f)];

    public void Dispose() => field.Dispose();

    /// <summary>
    /// The stages sit on both sides of each change: n goes from 1 to 2 between 9 and 10, and from 2
    /// to 3 between 13 and 14.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(13, 2)]
    [InlineData(14, 3)]
    [InlineData(16, 3)]
    public void The_black_hole_set_holds_n_dormant_enemies_of_each_kind(int stage, int n)
    {
        field.Value.CurStage = stage;
        EnemyManager manager = new();
        field.Host.Build(() => manager.InitBlackHole(stage));

        // Seven kinds with n each, so stage 13 holds 14 enemies.
        Assert.Equal(7 * n, manager.BlackHoleEnemySize);
        Game.Enemy?[] groups = [manager.b_HitTypeEnemy, manager.b_ItemTypeEnemy, manager.b_RushTypeEnemy, manager.b_PatrolTypeEnemy,
            manager.b_RowFlyTypeEnemy, manager.b_ColFlyTypeEnemy, manager.b_FourTypeEnemy];
        foreach (Game.Enemy? group in groups)
        {
            Assert.Equal(n, group!.m_Attributes!.Count);
            foreach (Attributes a in group.m_Attributes)
            {
                Assert.True(a.IsBlackHoleSpawn);
                Assert.Equal(Game.Enemy.DormantPosition, a.Obj.transform.position);
            }
        }
        Assert.True(manager.b_ItemTypeEnemy!.m_Attributes![0].bodyCollider!.IsItemEnemy);
        Assert.Equal(5, manager.b_ItemTypeEnemy.m_Attributes[0].Star!.m_Stars.Count);
        Assert.Equal(10, manager.b_RowFlyTypeEnemy!.m_Attributes![0].StarBullet!.m_Bullets.Count);
        Assert.Equal(4, manager.b_FourTypeEnemy!.m_Attributes![0].StarBullet!.m_Bullets.Count);
    }

    [Fact]
    public void A_release_lets_one_enemy_out_at_the_drawn_cell()
    {
        EnemyManager manager = new();
        field.Host.Build(() => manager.InitBlackHole(6));
        field.Value.IsHoleEnemySpawn = true;

        manager.RandomSpawn(cells);

        List<Attributes> awake = Awake(manager);
        Assert.Single(awake);
        Assert.Equal(field.Value.EnemyHoleSpawnPos, awake[0].Obj.transform.position);
        Assert.Contains(field.Value.EnemyHoleSpawnPos, cells);
        Assert.True(awake[0].IsChangeAni);
        Assert.False(field.Value.IsHoleEnemySpawn);
        // CurrentEnemySize counts tries, not enemies out, so it may exceed 1 after a single
        // release.
        Assert.InRange(manager.CurrentEnemySize, 1, 7);
    }

    [Fact]
    public void Once_every_dormant_enemy_is_out_a_request_makes_one_try_and_releases_nothing()
    {
        EnemyManager manager = new();
        field.Host.Build(() => manager.InitBlackHole(6));
        // The draw is random, so it is repeated until all seven are out, with a limit of 100
        // rounds so that a failure can't loop for ever. The try counter is reset before each
        // round.
        for (int tries = 0; tries < 100 && Awake(manager).Count < 7; tries++)
        {
            manager.CurrentEnemySize = 0;
            manager.RandomSpawn(cells);
        }
        Assert.Equal(7, Awake(manager).Count);
        manager.CurrentEnemySize = manager.BlackHoleEnemySize;
        field.Value.IsHoleEnemySpawn = true;
        // Zero is not one of the cells, so finding a cell here afterwards proves that a position
        // was drawn even though no enemy was left to release.
        field.Value.EnemyHoleSpawnPos = Vector3.Zero;

        manager.RandomSpawn(cells);

        // Starting from the full count, just one more try is made before the request is dropped.
        Assert.Equal(manager.BlackHoleEnemySize + 1, manager.CurrentEnemySize);
        Assert.Equal(7, Awake(manager).Count);
        Assert.False(field.Value.IsHoleEnemySpawn);
        Assert.Contains(field.Value.EnemyHoleSpawnPos, cells);
    }

    [Fact]
    public void Dormant_enemies_are_never_advanced_and_die_with_the_rest()
    {
        EnemyManager manager = new();
        field.Host.Build(() => manager.InitBlackHole(6));
        // The player stands right where the dormant enemies are parked, yet HoleUpdate must leave
        // IsChangeAni as it was.
        field.Player = Game.Enemy.DormantPosition;
        Attributes hit = manager.b_HitTypeEnemy!.m_Attributes![0];

        manager.HoleUpdate();
        Assert.True(hit.IsChangeAni);

        manager.AllDieEnemy();
        Assert.True(hit.bodyCollider!.IsDieCollision);
        // Death is marked at once, but the object is expected to be inactive, with its stars gone,
        // only after these frames.
        field.Headless.Run(70);
        Assert.False(hit.Obj.activeSelf);
        Assert.DoesNotContain(hit.Star!.m_Stars, s => s.isActive);
    }

    /// <summary>
    /// Gathers the released enemies across the seven groups. A group or list that is null counts as
    /// empty.
    /// </summary>
    private static List<Attributes> Awake(EnemyManager manager)
    {
        List<Attributes> awake = [];
        Game.Enemy?[] groups = [manager.b_HitTypeEnemy, manager.b_ItemTypeEnemy, manager.b_RushTypeEnemy, manager.b_PatrolTypeEnemy,
            manager.b_RowFlyTypeEnemy, manager.b_ColFlyTypeEnemy, manager.b_FourTypeEnemy];
        foreach (Game.Enemy? group in groups)
        {
            foreach (Attributes a in group?.m_Attributes ?? [])
            {
                if (!a.IsBlackHoleSpawn)
                {
                    awake.Add(a);
                }
            }
        }
        return awake;
    }
}

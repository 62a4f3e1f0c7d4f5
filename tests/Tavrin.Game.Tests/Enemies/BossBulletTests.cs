/*
 * Checks the flight, burst and reuse of the boss's pooled bullets, and how star bullets behave at
 * walls and on the boss. A headless host is advanced frame by frame, sixty to the second, so waits
 * given in seconds are exact frame counts. xUnit makes a new instance for every case, so each one
 * starts with its own arena, a full pool and a sleeping boss. Small helpers put obstacles, boss
 * bullets and star bullets into that arena, and the tests then read the colliders' flags and
 * velocities.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>The boss's bullets, and the star bullets that end it.</summary>
public sealed class BossBulletTests : IDisposable
{
    private readonly BossField arena = new();

    public void Dispose() => arena.Dispose();

    private GameObject Block(string name, int layer, Vector3 at, Vector2 size)
    {
        GameObject made = null!;
        arena.Host.Build(() =>
        {
            made = new GameObject(name) { layer = layer };
            made.transform.position = at;
            made.AddComponent<BoxCollider2D>().size = size;
        });
        return made;
    }

    /// <summary>
    /// Returns the first active bullet in pool order, which is the one just spawned only if no
    /// other is out. Callers that use the result therefore fire into an empty pool; the loop that
    /// empties the pool ignores it. First throws if nothing is active.
    /// </summary>
    private HoleBulletATT Fire(Vector3 from, Vector2 direction)
    {
        arena.Boss.Bullet.Spawn(from, direction);
        return arena.Boss.Bullet.m_Bullets.First(b => b.Obj.activeSelf);
    }

    [Theory]
    [InlineData("LeftWall", 0)]
    [InlineData("RightWall", 0)]
    [InlineData("MapTop", 0)]
    [InlineData("HurtShape", GameLayers.PlayerHurt)]
    public void A_boss_bullet_bursts_on_a_side_wall_the_map_top_or_tavrin_and_is_back_in_its_pool_two_seconds_later(string name, int layer)
    {
        Vector3 from = new(0f, 50f, 0f);
        // A tile in the way does not stop it.
        Block("Tile", GameLayers.FloorOrTile, from + new Vector3(1.5f, 0f, 0f), new Vector2(1.28f, 1.28f));
        // The tile covers x 0.86 to 2.14 and this block's near face is at 3.36. A stop between
        // 3.05 and 3.2 thus shows that the bullet passed the tile and burst with its edge, not its
        // centre, on the block.
        Block(name, layer, from + new Vector3(4f, 0f, 0f), new Vector2(1.28f, 1.28f));
        HoleBulletATT bullet = Fire(from, new Vector2(1f, 0f));
        BlackHoleBulletCollider ctrl = bullet.Obj.GetComponent<BlackHoleBulletCollider>()!;
        float angle = ctrl.RotZ;

        Assert.True(arena.RunUntil(() => ctrl.isCol, 120));
        Assert.InRange(bullet.Obj.transform.position.X - from.X, 3.05f, 3.2f);
        // RotZ is a running total that is not wrapped at 360, or it could not grow by more than
        // 500 in one flight.
        Assert.True(ctrl.RotZ > angle + 500f);
        Assert.False(ctrl.spriteRenderer!.enabled);
        Assert.False(ctrl.circleCollider!.enabled);
        Assert.True(ctrl.BoomEffect!.activeSelf);
        Assert.Equal(Vector2.Zero, bullet.Rigidbody2D!.velocity);
        Assert.Contains(arena.Headless.Audio.Played, p => p.Clip.name == BossArt.BulletHit);

        // Counted from the frame of the burst, 1.9 s is 114 frames and the next 0.2 s makes 126,
        // so the return at 120 frames is caught from both sides.
        arena.Seconds(1.9f);
        Assert.True(bullet.Obj.activeSelf);
        arena.Seconds(0.2f);
        Assert.False(bullet.Obj.activeSelf);
        Assert.Equal(0, arena.Boss.Bullet.ActiveCount());
    }

    [Fact]
    public void A_boss_bullet_that_meets_nothing_bursts_when_its_flight_time_is_over_so_misses_never_empty_the_pool()
    {
        for (int i = 0; i < BossEnemy.BulletCount; i++)
        {
            // Three units apart and all flying straight up, the bullets have nothing to hit, so
            // time alone can end them.
            Fire(new Vector3(i * 3f, 50f, 0f), new Vector2(0f, 1f));
        }
        arena.Seconds(9.9f);
        Assert.Equal(BossEnemy.BulletCount, arena.Boss.Bullet.ActiveCount());
        Assert.All(arena.Boss.Bullet.m_Bullets, b => Assert.False(b.Obj.GetComponent<BlackHoleBulletCollider>()!.isCol));

        // At 9.9 s all are still whole and at 12.1 s all are back, which fits about ten seconds of
        // flight followed by the two seconds of the burst.
        arena.Seconds(2.2f);
        Assert.Equal(0, arena.Boss.Bullet.ActiveCount());

        // Fired again, each one starts whole: picture, trigger and a new flight.
        HoleBulletATT again = Fire(new Vector3(0f, 50f, 0f), new Vector2(0f, 1f));
        BlackHoleBulletCollider ctrl = again.Obj.GetComponent<BlackHoleBulletCollider>()!;
        arena.Run(1);
        Assert.False(ctrl.isCol);
        Assert.True(ctrl.spriteRenderer!.enabled);
        Assert.True(ctrl.circleCollider!.enabled);
        Assert.False(ctrl.BoomEffect!.activeSelf);
        Assert.Equal(new Vector2(0f, BossEnemy.BulletSpeed), again.Rigidbody2D!.velocity);
    }

    /// <summary>
    /// Copies the first template in the star bullet folder and places it before switching it on.
    /// The velocity is left to the caller.
    /// </summary>
    private TileStarBulletCollider Throw(Vector3 at)
    {
        GameObject made = null!;
        arena.Host.Build(() => made = GameObject.Instantiate(Resources.LoadAll(StarBullet.Folder)[0]));
        made.transform.position = at;
        made.SetActive(true);
        return made.GetComponent<TileStarBulletCollider>()!;
    }

    [Theory]
    [InlineData("LeftWall", 1f)]
    [InlineData("RightWall", -1f)]
    public void A_star_bullet_turns_back_into_the_map_at_a_side_wall(string wall, float inward)
    {
        TileStarBulletCollider star = Throw(new Vector3(0f, 60f, 0f));
        star.rigidbody2D!.velocity = new Vector2(-inward * 3f, 5f);
        // For the left wall inward is 1: the star flies at (-3, 5) towards a face at x -0.86,
        // reaches it in under a third of a second and must then move at +3. The wall is 400 tall
        // so that the star, which also moves vertically, cannot pass its ends.
        Block(wall, GameLayers.FloorOrTile, new Vector3(-inward * 1.5f, 60f, 0f), new Vector2(1.28f, 400f));
        arena.Seconds(1f);
        Assert.Equal(inward * 3f, star.rigidbody2D.velocity.X, 1);
        Assert.False(star.isCol);
    }

    [Fact]
    public void A_star_bullet_springs_off_a_staggered_boss_and_ends_it_when_it_comes_down_again()
    {
        arena.Wake();
        BossEnemy boss = arena.Boss;
        arena.CollectStar();
        arena.Run(1);
        Assert.True(boss.isHit);

        Vector3 dome = boss.transform.position + new Vector3(0f, 4.2f, 0f);
        TileStarBulletCollider star = Throw(dome);
        star.rigidbody2D!.velocity = new Vector2(0f, -3f);
        Assert.True(arena.RunUntil(() => star.rigidbody2D.velocity.Y > 0f, 60));
        Assert.False(boss.isDeath);
        Assert.False(star.isCol);
        Assert.True(star.gameObject.activeSelf);

        // Up and down again a few times while the stagger is renewed; then it lands for good.
        for (int bounce = 0; bounce < 3 && boss.isHit; bounce++)
        {
            // A stagger lasts only about 104 frames, less than a bounce may take, so it is renewed
            // before each one. Were it to run out in the air, the next landing would end the boss,
            // and the loop condition then stops the bouncing.
            arena.CollectStar();
            Assert.True(arena.RunUntil(() => star.rigidbody2D.velocity.Y < 0f, 120));
            // The burst flag also ends the wait, so a star that lands for good does not use up all
            // 240 frames.
            Assert.True(arena.RunUntil(() => star.rigidbody2D.velocity.Y > 0f || star.isCol, 240));
        }
        // No star is collected any more, so the stagger runs out and the next touch is the deadly
        // one.
        Assert.True(arena.RunUntil(() => boss.isDeath, 400));
        Assert.True(arena.Value.IsBossDie);
        // It falls on into the maw and bursts there.
        Assert.True(arena.RunUntil(() => star.isCol, 60));
    }
}

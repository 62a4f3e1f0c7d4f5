/*
 * Checks when a patroller charges and shoots, and how the enemies' bullet pool hands out, bursts
 * and takes back its bullets. The patroller is advanced by calling Movement directly, one call to
 * a step, so the counts are exact and no frames pass. The pool is also used on its own, with Init
 * run inside the host's Build before any Spawn. Only the test of a bullet hitting a tile runs
 * frames, since it needs contacts and time.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

public sealed class EnemyAttackTests : IDisposable
{
    private readonly EnemyField field = new(16);

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_chasing_patroller_attacks_after_101_steps_and_fires_20_steps_after_the_attack_began()
    {
        Game.Enemy patrol = field.SpawnKind(E_TYPE.PATROL, Vector3.Zero);
        Attributes a = patrol.m_Attributes![0];
        field.Player = new Vector3(-2f, 0f, 0f);
        // This step only finds Tavrin and is not counted, so the chase counts from the next call.
        patrol.Movement();
        Assert.True(a.IsFindUser);

        int chasing = 0;
        while (!a.IsFire)
        {
            patrol.Movement();
            chasing++;
            // Ends the loop with a failure if the attack never comes.
            Assert.True(chasing <= 200);
        }
        Assert.Equal(101, chasing);
        Assert.Equal(0f, a.Speed);
        Assert.Equal(EnemyAnimations.Attack, a.Animation!.state.GetCurrent(0)!.AnimationName);

        // ReadyCheck stays true while the bullets are idle, so these 19 steps show that nothing
        // leaves early; the twentieth fires.
        for (int step = 1; step < 20; step++)
        {
            patrol.Movement();
            Assert.True(a.StarBullet!.ReadyCheck());
        }
        patrol.Movement();

        StarBulletATT shot = a.StarBullet!.m_Bullets[0];
        Assert.True(shot.Obj.activeSelf);
        Assert.False(a.IsFire);
        // No frame has run since the shot, so the bullet is still exactly where it was placed, on
        // the side where Tavrin stands.
        Assert.Equal(new Vector3(-0.3f, 0.1f, 0f), shot.Obj.transform.position);
        Assert.Equal(new Vector2(-1f, 0f), shot.Rigidbody2D!.velocity);
        Assert.False(a.StarBullet.m_Bullets[1].Obj.activeSelf);
    }

    [Fact]
    public void A_patroller_charges_once_more_than_50_chasing_steps_have_passed()
    {
        Game.Enemy patrol = field.SpawnKind(E_TYPE.PATROL, Vector3.Zero);
        Attributes a = patrol.m_Attributes![0];
        field.Player = new Vector3(3f, 0f, 0f);
        patrol.Movement();

        // For the first 50 steps the patroller stands still; step 51 is the first at rush speed.
        // By step 101, when it attacks, the speed is zero again.
        for (int step = 1; step <= 50; step++)
        {
            patrol.Movement();
            Assert.Equal(0f, a.Speed);
        }
        patrol.Movement();

        Assert.Equal(a.RushSpeed, a.Speed);
    }

    [Fact]
    public void The_four_way_burst_throws_bullets_0_to_3_diagonally_and_only_wakes_the_rest()
    {
        EnemyStarBullet pool = new();
        field.Host.Build(() => pool.Init(6, 1f));
        // Moves a bullet beyond the first four to a place of its own, so that the burst can be
        // seen to switch it on without moving it.
        pool.m_Bullets[4].Obj.transform.position = new Vector3(9f, 9f, 0f);

        pool.Spawn(new Vector3(1f, 2f, 0f));

        (Vector3 At, Vector2 Velocity)[] expected =
        [
            (new Vector3(0.8f, 2.2f, 0f), new Vector2(-1f, 1f)),
            (new Vector3(1.2f, 2.2f, 0f), new Vector2(1f, 1f)),
            (new Vector3(1.2f, 1.8f, 0f), new Vector2(1f, -1f)),
            (new Vector3(0.8f, 1.8f, 0f), new Vector2(-1f, -1f)),
        ];
        for (int i = 0; i < 4; i++)
        {
            StarBulletATT bullet = pool.m_Bullets[i];
            Assert.True(bullet.Obj.activeSelf);
            Assert.Equal(expected[i].At.X, bullet.Obj.transform.position.X, 4);
            Assert.Equal(expected[i].At.Y, bullet.Obj.transform.position.Y, 4);
            Assert.Equal(expected[i].Velocity, bullet.Rigidbody2D!.velocity);
            Assert.False(bullet.BoomParticle!.activeSelf);
        }
        Assert.True(pool.m_Bullets[4].Obj.activeSelf);
        Assert.Equal(new Vector3(9f, 9f, 0f), pool.m_Bullets[4].Obj.transform.position);
        Assert.Equal(Vector2.Zero, pool.m_Bullets[4].Rigidbody2D!.velocity);
        Assert.False(pool.ReadyCheck());
    }

    [Fact]
    public void A_single_shot_takes_the_first_idle_bullet_and_none_when_all_are_out()
    {
        EnemyStarBullet pool = new();
        field.Host.Build(() => pool.Init(2, 1f));

        pool.Spawn(Vector3.Zero, new Vector2(1f, 0f));
        pool.Spawn(Vector3.Zero, new Vector2(0f, 1f));
        // With both bullets out, this call must change nothing. Its different place and direction
        // would show up in a bullet that was taken again.
        pool.Spawn(Vector3.One, new Vector2(-1f, 0f));

        Assert.Equal(new Vector2(1f, 0f), pool.m_Bullets[0].Rigidbody2D!.velocity);
        Assert.Equal(new Vector2(0f, 1f), pool.m_Bullets[1].Rigidbody2D!.velocity);
        Assert.Equal(Vector3.Zero, pool.m_Bullets[1].Obj.transform.position);
    }

    [Fact]
    public void A_bullet_bursts_on_a_tile_and_returns_to_its_pool_two_seconds_later()
    {
        EnemyStarBullet pool = new();
        field.Host.Build(() => pool.Init(1, 1f));
        field.Host.Build(() =>
        {
            var tile = new GameObject("Tile") { layer = GameLayers.FloorOrTile };
            // The tile's near face is at x 0.64. At one unit a second the bullet gets there in
            // under 39 frames, within the 60 allowed.
            tile.transform.position = new Vector3(1.28f, 0f, 0f);
            tile.AddComponent<BoxCollider2D>().size = new Vector2(1.28f, 1.28f);
        });

        pool.Spawn(Vector3.Zero, new Vector2(1f, 0f));
        EnemyBulletCollider bullet = pool.m_Bullets[0].Obj.GetComponent<EnemyBulletCollider>()!;
        field.Headless.RunUntil(() => bullet.isColl, 60);
        Assert.True(bullet.isColl);
        Assert.True(bullet.BoomEffect!.activeSelf);
        Assert.Equal(Vector2.Zero, pool.m_Bullets[0].Rigidbody2D!.velocity);

        // The return is due 120 frames after the burst: at 110 the bullet is still out, at 125 it
        // is back.
        field.Headless.Run(110);
        Assert.True(pool.m_Bullets[0].Obj.activeSelf);
        field.Headless.Run(15);
        Assert.False(pool.m_Bullets[0].Obj.activeSelf);
        Assert.True(pool.ReadyCheck());
    }
}

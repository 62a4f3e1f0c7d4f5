/*
 * Follows a star from an enemy's purse to the player's wallet. Enemy tests drive Movement by hand
 * or run frames until a death lets the purse out; star tests make a purse alone with MakePurse,
 * call Spawn and let the headless host move the stars. Wallet, run count, box budget and player
 * position are shared through the field, so each test sets the ones it compares before any star is
 * let out.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

public sealed class StarPurseTests : IDisposable
{
    private readonly EnemyField field = new(12);

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_dead_enemy_lets_its_purse_out_once_at_half_size()
    {
        Game.Enemy hit = field.SpawnKind(E_TYPE.HIT, new Vector3(2f, 3f, 0f));
        Attributes a = hit.m_Attributes![0];
        field.Player = new Vector3(6f, 6f, 0f);
        hit.Movement();

        // Kills the enemy directly, with no collision; the Movement call after it is what releases
        // the purse.
        a.bodyCollider!.HoleDieMonDie();
        hit.Movement();
        Assert.False(a.boxCollider!.enabled);
        List<StarATT> stars = a.Star!.m_Stars;
        Assert.Equal(3, stars.Count);
        foreach (StarATT star in stars)
        {
            Assert.True(star.isActive);
            Assert.True(star.obj.activeSelf);
            // Stars come out 0.1 below the enemy, so y 3 becomes 2.9.
            Assert.Equal(new Vector3(2f, 2.9f, 0f), star.obj.transform.position);
            Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), star.obj.transform.localScale);
        }

        // Collected (gone) while the enemy still shows its death: the purse stays empty.
        stars[0].obj.SetActive(false);
        // A second release during these frames would switch star 0 back on, which is what the
        // check after the loop looks for.
        for (int frame = 0; frame < 30; frame++)
        {
            field.Headless.Run(1);
            hit.Movement();
        }
        Assert.True(a.bodyCollider.IsDropStar);
        Assert.False(stars[0].obj.activeSelf);

        // Once the death has played out, the enemy is hidden and IsDropStar is lowered again,
        // though Movement is not called in these frames.
        field.Headless.Run(40);
        Assert.False(a.Obj.activeSelf);
        Assert.False(a.bodyCollider.IsDropStar);
    }

    [Fact]
    public void A_light_box_fades_an_enemy_out_before_its_sparks_and_stars()
    {
        Game.Enemy hit = field.SpawnKind(E_TYPE.HIT, Vector3.Zero);
        Attributes a = hit.m_Attributes![0];
        field.Player = new Vector3(6f, 6f, 0f);
        // The box is built on the enemy's own position, so they overlap from the first step.
        field.Host.Build(() =>
        {
            var box = new GameObject("LightBox") { layer = GameLayers.LightTile };
            box.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        });

        // One frame is enough to register the hit but not to release the stars; the two flags mark
        // the start and the end of the fade.
        field.Headless.Run(1);
        Assert.True(a.bodyCollider!.IsDieCollision);
        Assert.False(a.bodyCollider.IsDropStar);
        Assert.True(field.Headless.RunUntil(() => a.bodyCollider.IsDropStar, 60));

        // By the time the stars drop, the skeleton's alpha has already reached zero.
        Assert.Equal(0f, a.Animation!.skeleton.Color.a);
        Assert.True(a.bodyCollider.DieParticle_0!.activeSelf);
        Assert.False(a.bodyCollider.BodyStar!.activeSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_star_collected_by_distance_counts_double_only_in_the_wallet(bool doubleRun, int wallet)
    {
        // With doubling on, the wallet goes from 10 to 12, while the run count rises by 1 and the
        // box budget from 5 to 6, the same as without it.
        StarHP purse = MakePurse(1);
        field.Value.IsStarPlus = doubleRun;
        field.Value.MyGameStar = 10;
        field.Value.InGameMyStar = 0;
        field.Value.boxSize = 5;
        field.Player = new Vector3(0f, -0.1f, 0f);

        purse.Spawn(Vector3.Zero);
        StarHpCtrl star = purse.m_Stars[0].obj.GetComponent<StarHpCtrl>()!;
        field.Headless.Run(30);
        // The player is only 0.1 away, yet nothing is paid in the first thirty frames after the
        // release.
        Assert.Equal(10, field.Value.MyGameStar);
        // The sprite going dark marks the moment of collection; the object itself stays active for
        // a while longer.
        Assert.True(field.Headless.RunUntil(() => !star.spriteRenderer!.enabled, 60));

        Assert.Equal(10 + wallet, field.Value.MyGameStar);
        Assert.Equal(1, field.Value.InGameMyStar);
        Assert.Equal(6, field.Value.boxSize);
        // Waits until the object is put away, then reads the wallet again to show that the star
        // paid only once.
        field.Headless.Run(70);
        Assert.False(star.gameObject.activeSelf);
        Assert.Equal(10 + wallet, field.Value.MyGameStar);
    }

    [Fact]
    public void In_the_last_stage_a_star_is_collected_by_touch_and_once()
    {
        // The stage is set before the purse is made and let out, since both the star's size and
        // its way of being collected depend on it.
        field.Value.CurStage = 17;
        field.Value.IsStarPlus = true;
        field.Value.MyGameStar = 0;
        field.Value.boxSize = 5;
        StarHP purse = MakePurse(1);
        field.Player = new Vector3(0f, 3f, 0f);
        purse.Spawn(new Vector3(0f, 3f, 0f));
        StarHpCtrl star = purse.m_Stars[0].obj.GetComponent<StarHpCtrl>()!;
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), star.transform.localScale);

        // The recorded player position is the star's own for sixty frames, yet nothing is
        // collected: distance has no effect in this stage.
        field.Headless.Run(60);
        Assert.True(star.spriteRenderer!.enabled);
        Assert.Equal(0, field.Value.MyGameStar);

        // A real body on the Player layer is needed here, because only a physics contact collects
        // the star.
        field.Host.Build(() =>
        {
            var player = new GameObject("Tavrin") { layer = GameLayers.Player };
            player.transform.position = star.transform.position;
            player.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
            player.AddComponent<Rigidbody2D>().isKinematic = true;
        });
        field.Headless.Run(2);

        Assert.False(star.spriteRenderer.enabled);
        // IsStarPlus is on, but a star touched in the last stage still pays 1.
        Assert.Equal(1, field.Value.MyGameStar);
        Assert.Equal(1, field.Value.InGameMyStar);
        Assert.Equal(6, field.Value.boxSize);
        Assert.True(field.Value.IsUserGetBigStar);
        Assert.True(star.AddEffect!.activeSelf);
    }

    [Fact]
    public void A_released_star_settles_on_a_tile_and_bobs_above_it()
    {
        field.Host.Build(() =>
        {
            // The tile is 1.28 high and centred at y -1.28, so its top edge lies at -0.64, below
            // the star's starting point.
            var tile = new GameObject("Tile") { layer = GameLayers.FloorOrTile };
            tile.transform.position = new Vector3(0f, -1.28f, 0f);
            tile.AddComponent<BoxCollider2D>().size = new Vector2(1.28f, 1.28f);
        });
        StarHP purse = MakePurse(1);
        purse.Spawn(Vector3.Zero);
        StarHpCtrl star = purse.m_Stars[0].obj.GetComponent<StarHpCtrl>()!;

        Assert.True(field.Headless.RunUntil(() => star.isUpAndDown, 120));
        // The body turns kinematic on settling, so gravity no longer pulls at the star while it
        // bobs.
        Assert.True(star.rigidbody2D!.isKinematic);
        // The bob covers a band 0.1 high, and the later check allows 0.01 of slack at either end.
        Assert.Equal(star.MinY + 0.1f, star.MaxY, 4);
        field.Headless.Run(120);
        Assert.InRange(star.transform.position.Y, star.MinY - 0.01f, star.MaxY + 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    public void A_purse_holds_as_many_different_stars_as_it_was_made_with_and_lets_them_all_out(int count)
    {
        StarHP purse = MakePurse(count);
        // Comparing distinct objects catches a purse that lists one star several times, which a
        // plain count would miss.
        Assert.Equal(count, purse.m_Stars.Select(s => s.obj).Distinct().Count());
        Assert.All(purse.m_Stars, s => Assert.False(s.obj.activeSelf));

        purse.Spawn(Vector3.Zero);
        field.Headless.Run(1);

        Assert.Equal(count, purse.m_Stars.Count(s => s.obj.activeSelf));
    }

    /// <summary>
    /// Init creates game objects, so it runs inside the host's Build; the stars stay hidden until
    /// the caller uses Spawn.
    /// </summary>
    private StarHP MakePurse(int count)
    {
        StarHP purse = new();
        field.Host.Build(() => purse.Init(count));
        return purse;
    }
}

/*
 * Follows the boss from sleep through idle, attack, stagger and destruction, with each change
 * timed in frames at sixty to the second. The tests act on it from outside: they move Tavrin's
 * position, raise the collected-star flag or lay a star bullet over it, then run frames and read
 * its state, effects and animations. The boss starts asleep, so a test has to wait for it to wake
 * before anything it does can show. Times are checked as narrow frame ranges, because a change may
 * be seen a frame or so after its cause.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

public sealed class BossTests : IDisposable
{
    private readonly BossField arena = new();

    public void Dispose() => arena.Dispose();

    private BossEnemy Boss => arena.Boss;

    /// <summary>
    /// Reads the live position, so it matches a shot only in the frame in which the bullet appears.
    /// </summary>
    private static Vector3 Muzzle(BossEnemy boss) => boss.FirePos!.position;

    [Fact]
    public void The_boss_sleeps_five_seconds_and_a_star_left_from_an_earlier_run_does_not_stagger_it()
    {
        arena.CollectStar();
        // The flag is raised before the first frame and must be gone by frame 297, while the boss
        // still sleeps. Six frames more pass the wake at about frame 300.
        arena.Seconds(4.95f);
        Assert.False(Boss.isStart);
        Assert.False(arena.Value.IsUserGetBigStar);

        arena.Seconds(0.1f);
        Assert.True(Boss.isStart);
        Assert.Equal(BSTATE.IDLE, Boss.state);
        Assert.False(Boss.isHit);
        Assert.Equal(BossEnemy.Idle01, arena.Animation(0));
        Assert.Equal(BossEnemy.Idle01, arena.MouthAnimation(0));
        Assert.Equal(EnemySceneParts.BossSleepPlace, Boss.transform.position);
    }

    [Fact]
    public void A_star_collected_before_the_boss_wakes_staggers_it_in_its_first_follow_step()
    {
        // By four seconds the clearing of an old star is over, so this one stays raised until the
        // boss wakes and uses it up.
        arena.Seconds(4f);
        arena.CollectStar();
        long woke = arena.Wake();
        arena.Run(1);
        Assert.True(Boss.isHit);
        Assert.Equal(BSTATE.DAMAGED, Boss.state);
        Assert.False(arena.Value.IsUserGetBigStar);
        Assert.True(arena.Frame - woke <= 2);
    }

    [Fact]
    public void Undisturbed_the_boss_repeats_a_cycle_of_7_5_s_and_shoots_4_4_s_into_each_attack_along_the_unit_vector_to_tavrin()
    {
        // Within seven units, so the boss stays where it is.
        arena.Player = Boss.transform.position + new Vector3(2.2f, 5.3f, 0f);
        long woke = arena.Wake();
        long attack = arena.Until(BSTATE.ATTACK);
        // Two seconds of idling are 120 frames.
        Assert.InRange(attack - woke, 119, 122);
        Assert.Equal(BossEnemy.FollowSpeed, Boss.FllowSpeed);

        // After 183 frames the charge is already running and the shot, due at frame 264, is still
        // to come.
        arena.Seconds(3.05f);
        Assert.Equal(BossEnemy.ChargeFollowSpeed, Boss.FllowSpeed);
        Assert.True(Boss.AttackIdleEffect!.activeSelf);
        Assert.Equal(BossEnemy.AttackIdle, arena.Animation(0));
        Assert.Equal(BossEnemy.AttackIdle, arena.MouthAnimation(0));
        Assert.Equal(0, Boss.Bullet.ActiveCount());

        Assert.True(arena.RunUntil(() => Boss.Bullet.ActiveCount() == 1, 120));
        Assert.InRange(arena.Frame - attack, 263, 266);
        Assert.False(Boss.AttackIdleEffect.activeSelf);
        Assert.True(Boss.FireEffect!.activeSelf);
        HoleBulletATT shot = Boss.Bullet.m_Bullets.Single(b => b.Obj.activeSelf);
        // The direction is normalised, so the bullet's speed is the same however far away Tavrin
        // is. Both ends are read in the frame of the shot, before either can move.
        Vector3 aim = Vector3.Normalize(arena.Player - Muzzle(Boss));
        Vector2 velocity = shot.Rigidbody2D!.velocity;
        Assert.Equal(BossEnemy.BulletSpeed, velocity.Length(), 4);
        Assert.Equal(aim.X * BossEnemy.BulletSpeed, velocity.X, 4);
        Assert.Equal(aim.Y * BossEnemy.BulletSpeed, velocity.Y, 4);
        Assert.Equal(Muzzle(Boss).X, shot.FirePos.X, 4);

        long idle = arena.Until(BSTATE.IDLE);
        // The attack takes 5.5 s, or 330 frames; with the two idle seconds the next one begins 7.5
        // s, or 450 frames, after this one.
        Assert.InRange(idle - attack, 329, 332);
        Assert.Equal(BossEnemy.FollowSpeed, Boss.FllowSpeed);
        long next = arena.Until(BSTATE.ATTACK);
        Assert.InRange(next - attack, 449, 453);
        Assert.Equal(EnemySceneParts.BossSleepPlace, Boss.transform.position);
    }

    [Fact]
    public void With_all_five_bullets_out_a_shot_fires_nothing_and_the_cycle_goes_on()
    {
        arena.Wake();
        for (int i = 0; i < BossEnemy.BulletCount; i++)
        {
            // Spawned far to the side and sent straight up, so that they hit nothing and stay out
            // for their whole flight.
            Boss.Bullet.Spawn(new Vector3(40f + i, 40f, 0f), new Vector2(0f, 1f));
        }
        Vector3[] before = [.. Boss.Bullet.m_Bullets.Select(b => b.Obj.transform.position)];
        long attack = arena.Until(BSTATE.ATTACK);
        // This is 270 frames, just past the shot at 264. The bullets have then flown for about 6.5
        // s, short of the ten or so after which a miss bursts, so the pool is still empty when the
        // shot falls due.
        arena.Seconds(4.5f);

        Assert.Equal(BossEnemy.BulletCount, Boss.Bullet.ActiveCount());
        for (int i = 0; i < before.Length; i++)
        {
            // Each flies on from where it was fired; none was fired again from the muzzle.
            Assert.True(Boss.Bullet.m_Bullets[i].Obj.transform.position.Y > before[i].Y);
        }
        arena.Until(BSTATE.IDLE);
        Assert.InRange(arena.Frame - attack, 329, 332);
        arena.Until(BSTATE.ATTACK);
    }

    [Fact]
    public void A_star_during_the_charge_calls_the_shot_off_and_the_boss_is_idle_1_733_s_later()
    {
        arena.Wake();
        arena.Until(BSTATE.ATTACK);
        // At 210 frames the attack is between the start of the charge and the shot at 264.
        arena.Seconds(3.5f);
        Assert.True(Boss.AttackIdleEffect!.activeSelf);
        Assert.Equal(BossEnemy.ChargeFollowSpeed, Boss.FllowSpeed);

        arena.CollectStar();
        arena.Run(2);
        long staggered = arena.Frame;
        Assert.Equal(BSTATE.DAMAGED, Boss.state);
        Assert.True(Boss.isHit);
        Assert.False(Boss.AttackIdleEffect.activeSelf);
        Assert.False(Boss.FireEffect!.activeSelf);
        Assert.Equal(BossEnemy.Damaged, arena.Animation(0));
        Assert.Equal(BossEnemy.Damaged, arena.MouthAnimation(0));

        long idle = arena.Until(BSTATE.IDLE);
        // 1.733 s is 104 frames.
        Assert.InRange(idle - staggered, 102, 106);
        Assert.False(Boss.isHit);
        arena.Run(1);
        Assert.Equal(BossEnemy.FollowSpeed, Boss.FllowSpeed);
        // The shot was due 54 frames after the star, well inside the stagger, so an empty count
        // here means it was called off and not merely late.
        Assert.Equal(0, Boss.Bullet.ActiveCount());
        Assert.Equal(BossEnemy.Idle01, arena.Animation(0));
    }

    /// <summary>
    /// A zero means no second star. Otherwise the end is the second star's time plus the full 1.733
    /// s, for example 1 + 1.733 = 2.733 s, or 164 frames. The case at 1.7 s comes at frame 102, two
    /// frames before the first stagger would have ended.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.733f)]
    [InlineData(1f, 2.733f)]
    [InlineData(1.7f, 3.433f)]
    public void A_stagger_lasts_1_733_s_and_another_star_during_it_starts_it_again(float secondStar, float over)
    {
        arena.Wake();
        arena.CollectStar();
        arena.Run(1);
        long first = arena.Frame;
        if (secondStar > 0f)
        {
            arena.Seconds(secondStar);
            arena.CollectStar();
        }
        long end = first + (long)MathF.Round(over * 60f);
        Assert.True(arena.RunUntil(() => !Boss.isHit, 400));
        Assert.InRange(arena.Frame - end, -2, 2);
        Assert.Equal(BSTATE.IDLE, Boss.state);
    }

    [Theory]
    [InlineData(false, BossEnemy.FollowSpeed)]
    [InlineData(true, BossEnemy.ChargeFollowSpeed)]
    public void Each_late_step_closes_a_share_of_the_gap_to_seven_below_tavrin_straight_up(bool charging, float share)
    {
        arena.Wake();
        if (charging)
        {
            arena.Until(BSTATE.ATTACK);
            // 186 frames into the attack the charge has begun, which changes the share of the gap
            // closed in each step.
            arena.Seconds(3.1f);
            Assert.True(Boss.AttackIdleEffect!.activeSelf);
        }
        Vector3 from = Boss.transform.position;
        // Seventeen above the boss is ten more than the distance it keeps, so the gap is 10 and
        // one step must cover 10 times the share. The 2 sideways must have no effect.
        arena.Player = from + new Vector3(2f, 7f + 10f, 0f);
        arena.Run(1);
        Vector3 to = Boss.transform.position;
        Assert.Equal(from.X, to.X);
        Assert.Equal(10f * share, to.Y - from.Y, 4);
        Assert.Equal(from + new Vector3(0f, 10f, 0f), Boss.target);

        // Tavrin falling past it: it follows downward.
        arena.Player = to + new Vector3(0f, -8f, 0f);
        arena.Run(1);
        Assert.True(Boss.transform.position.Y < to.Y);
    }

    [Fact]
    public void While_the_game_is_paused_the_boss_does_not_follow()
    {
        arena.Wake();
        // Tavrin is far enough off to be followed, so only the pause can hold the boss in place.
        arena.Player = Boss.transform.position + new Vector3(0f, 20f, 0f);
        Time.timeScale = 0f;
        arena.Run(60);
        Assert.Equal(EnemySceneParts.BossSleepPlace, Boss.transform.position);
        // One frame at normal speed is enough to move it, which shows that the target was valid
        // all along.
        Time.timeScale = 1f;
        arena.Run(1);
        Assert.True(Boss.transform.position.Y > EnemySceneParts.BossSleepPlace.Y);
    }

    [Fact]
    public void Within_seven_units_of_tavrin_the_boss_stands_still_but_keeps_attacking()
    {
        // The distance is about 6.98, just inside seven. If the boss followed here, it would sink
        // towards a point 0.8 lower.
        arena.Player = Boss.transform.position + new Vector3(3.2f, 6.2f, 0f);
        arena.Wake();
        arena.Until(BSTATE.ATTACK);
        Assert.True(arena.RunUntil(() => Boss.Bullet.ActiveCount() == 1, 400));
        Assert.Equal(EnemySceneParts.BossSleepPlace, Boss.transform.position);
    }

    [Fact]
    public void The_boss_turns_red_once_when_it_rises_above_73_52()
    {
        arena.Wake();
        Boss.transform.position = new Vector3(Boss.transform.position.X, 73.5f, 0f);
        // The target is 73.51, so the boss can come close to the line at 73.52 but not cross it.
        arena.Player = Boss.transform.position + new Vector3(0f, 7.01f, 0f);
        arena.Run(1);
        Assert.False(Boss.isMixRed);
        Assert.Equal("", arena.Animation(1));

        // The target is now 75.51, and the boss crosses the line on its way there.
        arena.Player += new Vector3(0f, 2f, 0f);
        Assert.True(arena.RunUntil(() => Boss.isMixRed, 60));
        Assert.True(Boss.transform.position.Y > Boss.DeathLineY);
        Assert.Equal(BossEnemy.AlmostDied, arena.Animation(1));
        Assert.Equal(BossEnemy.AlmostDied, arena.MouthAnimation(1));
        arena.Seconds(1f);
        // The red pose runs on track 1, apart from the idle and attack animations on track 0, so
        // those do not replace it.
        float played = Boss.animation!.state.GetCurrent(1)!.TrackTime;

        // Down below the line and up again: the pose is not started again.
        arena.Player += new Vector3(0f, -30f, 0f);
        Assert.True(arena.RunUntil(() => Boss.transform.position.Y < 70f, 600));
        arena.Player += new Vector3(0f, 30f, 0f);
        Assert.True(arena.RunUntil(() => Boss.transform.position.Y > 74f, 600));
        // A time beyond the one noted shows that the same run of the pose has gone on through the
        // second crossing.
        Assert.True(Boss.animation.state.GetCurrent(1)!.TrackTime > played);
    }

    [Fact]
    public void A_star_bullet_during_a_stagger_is_ignored_and_a_later_one_destroys_the_boss_which_then_sinks_for_good()
    {
        arena.Wake();
        arena.CollectStar();
        arena.Run(1);
        GameObject early = arena.StarBullet();
        arena.Run(3);
        Assert.False(Boss.isDeath);
        Assert.False(arena.Value.IsBossDie);
        Assert.False(arena.Gate.activeSelf);
        // Left in place, it would still cover the boss when the stagger ends and would destroy it
        // before the later one is made.
        early.SetActive(false);

        Assert.True(arena.RunUntil(() => !Boss.isHit, 200));
        arena.StarBullet();
        arena.Run(2);
        Assert.True(Boss.isDeath);
        Assert.True(arena.Value.IsBossDie);
        Assert.True(arena.Gate.activeSelf);
        Assert.Equal(BSTATE.DIE, Boss.state);
        Assert.Equal(BossEnemy.Die, arena.Animation(0));
        Assert.Equal(BossEnemy.Die, arena.MouthAnimation(0));

        // It sinks at 0.7 units a second whatever Tavrin does, and stars no longer touch it.
        float y = Boss.transform.position.Y;
        // Raising Tavrin by 50 would pull a following boss upwards, so a fall of 1.4 units in two
        // seconds shows that following has stopped.
        arena.Player += new Vector3(0f, 50f, 0f);
        arena.CollectStar();
        arena.Seconds(2f);
        Assert.Equal(y - (2f * BossEnemy.SinkSpeed), Boss.transform.position.Y, 2);
        Assert.Equal(BSTATE.DIE, Boss.state);
        Assert.False(Boss.isHit);
        // Twelve seconds after the end is longer than a full attack cycle, so a cycle still
        // running would have changed the state or fired by now.
        arena.Seconds(10f);
        Assert.Equal(BSTATE.DIE, Boss.state);
        Assert.Equal(0, Boss.Bullet.ActiveCount());
    }

    /// <summary>
    /// The star bullet is laid down between 118 and 121 frames after the wake, around the change
    /// from idle to attack at 120. The contact thus comes before, with and after that change, and
    /// DIE has to win each time.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_destruction_in_the_frame_the_attack_begins_is_not_overwritten(int offset)
    {
        using BossField fresh = new();
        long woke = fresh.Wake();
        // "AttackState" ends two seconds after the idle state began, in the wake frame or the one after.
        long due = woke + 120 + offset;
        Assert.True(fresh.RunUntil(() => fresh.Frame >= due - 1, 200));
        fresh.StarBullet();
        fresh.Run(30);
        Assert.True(fresh.Boss.isDeath);
        Assert.Equal(BSTATE.DIE, fresh.Boss.state);
        Assert.Equal(BossEnemy.Die, fresh.Animation(0));
        // Eight seconds cover the shot at 4.4 s and the return to idle at 5.5 s, the later points
        // at which an attack could still overwrite the end.
        fresh.Seconds(8f);
        Assert.Equal(BSTATE.DIE, fresh.Boss.state);
        Assert.Equal(0, fresh.Boss.Bullet.ActiveCount());
    }

    [Fact]
    public void Outside_the_last_stage_the_boss_and_its_badge_put_themselves_away()
    {
        using BossField stage = new(stage: 16);
        GameObject badge = null!;
        stage.Host.Build(() => badge = new GameObject("BossUIImage"));
        badge.AddComponent<BossUIImageCtrl>();
        // Three seconds longer than the boss's sleep, so it had time to wake if it were going to.
        stage.Seconds(8f);
        Assert.False(stage.Boss.gameObject.activeSelf);
        Assert.False(stage.Boss.isStart);
        Assert.False(badge.activeSelf);

        Assert.Equal(16, stage.Value.CurStage);
    }
}

/*
 * Drives four light-reactive objects frame by frame on a seven by seven field and checks their
 * timers, sounds, bullets and effects. Each test makes its object from a template, drops light
 * boxes on it or lets the player reach it, then advances the field by frames or seconds. Times are
 * asserted from both sides of a limit, so the frames that the box helper itself runs count towards
 * them. The objects also talk through flags on the field's shared value record, which some tests
 * set or clear by hand.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Player;

namespace Tavrin.Game.Tests.World;

/// <summary>The crystal, the star tile, the big star and the black hole on a hand-made field.</summary>
public sealed class LightTileTests : IDisposable
{
    private readonly PlayerField field = new(columns: 7, rows: 7);

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Instantiates and places the object within one Build call, so it is already at its position
    /// before any frame is run by the test.
    /// </summary>
    private T Make<T>(Template template, Vector3 at) where T : Component
    {
        GameObject made = null!;
        field.Headless.Host.Build(() =>
        {
            made = GameObject.Instantiate(template);
            made.transform.position = at;
        });
        return made.GetComponent<T>()!;
    }

    private T Tile<T>(TileKind kind, int column, int row) where T : Component =>
        Make<T>(Resources.Load(kind.TemplatePath())!, PlayerField.At(column, row));

    /// <summary>
    /// Light boxes dropped on a place by hand, all in one frame; they vanish soon after as
    /// real ones would, and the tile has had its next frame step.
    /// </summary>
    private void LightBoxes(Vector3 at, int count = 1)
    {
        List<GameObject> boxes = [];
        field.Headless.Host.Build(() =>
        {
            for (int i = 0; i < count; i++)
            {
                GameObject box = field.Square("LightBox", at, 1.2f, GameLayers.LightTile, "LightBox");
                // Kinematic, so gravity does not pull the box off its place during the two frames
                // it stays active.
                box.AddComponent<Rigidbody2D>().isKinematic = true;
                boxes.Add(box);
            }
        });
        field.Run(2);
        boxes.ForEach(b => b.SetActive(false));
    }

    /// <summary>
    /// Counts over the whole record of played clips, so a test can prove that a later hit added no
    /// second sound.
    /// </summary>
    private int Played(string clip) => field.Headless.Audio.Played.Count(p => p.Clip.name == clip);

    /// <summary>
    /// The two checks at 19.95 s and 20.05 s bracket the end of the beam. Once out, the crystal has
    /// its full time and a turn count of zero again, ready for the next box.
    /// </summary>
    [Fact]
    public void A_crystal_fires_for_exactly_twenty_seconds_with_its_sound()
    {
        CrystalCtrl crystal = Tile<CrystalCtrl>(TileKinds.Crystal, 3, 1);
        field.Run(1);
        Assert.False(crystal.laser!.activeSelf);
        Assert.Null(crystal.laser.GetComponent<Collider2D>());

        LightBoxes(crystal.transform.position);
        Assert.True(crystal.m_IsFire);
        Assert.True(crystal.laser.activeSelf);
        // Either a source that is playing or a recorded looping play of the beam clip is accepted
        // as proof of the sound.
        Assert.True(crystal.audioSource!.isPlaying || field.Headless.Audio.Played.Any(p => p.Clip.name == WorldArt.CrystalBeamClip && p.Loop));

        field.Seconds(19.95f);
        Assert.True(crystal.m_IsFire);
        field.Seconds(0.1f);
        Assert.False(crystal.m_IsFire);
        Assert.False(crystal.laser.activeSelf);
        Assert.Equal(CrystalCtrl.BeamSeconds, crystal.AliveTime);
        Assert.Equal(0, crystal.m_RotCount);
    }

    /// <summary>
    /// The turn count cycles through 0, 1, 2 with angles 0, -90 and -270, so -180 is not among the
    /// expected directions. The third turn returns to the start and the fourth equals the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -90f)]
    [InlineData(2, 2, -270f)]
    [InlineData(3, 0, 0f)]
    [InlineData(4, 1, -90f)]
    public void Each_further_box_turns_the_firing_crystal_a_quarter_and_renews_its_twenty_seconds(int turns, int rotCount, float rotZ)
    {
        CrystalCtrl crystal = Tile<CrystalCtrl>(TileKinds.Crystal, 3, 1);
        field.Run(1);
        LightBoxes(crystal.transform.position);
        for (int i = 0; i < turns; i++)
        {
            field.Seconds(5f);
            LightBoxes(crystal.transform.position);
        }
        Assert.Equal((rotCount, rotZ), (crystal.m_RotCount, crystal.RotZ));
        Assert.Equal(rotZ, crystal.transform.localAngleZ, 3);

        // Twenty seconds from the last turn, not from the first box.
        field.Seconds(19f);
        // With one turn this is already about 24 s after the first box, so a beam still burning
        // here shows that the turn restarted the time.
        Assert.True(crystal.m_IsFire);
        field.Seconds(1.1f);
        Assert.False(crystal.m_IsFire);
    }

    /// <summary>
    /// Boxes landing together count as a single turn. A box on a crystal that has gone out only
    /// lights it again, so the turn count stays at 1 rather than moving to 2.
    /// </summary>
    [Fact]
    public void Two_boxes_in_the_frame_of_a_pending_turn_turn_it_once_and_it_keeps_its_direction_when_it_goes_out()
    {
        CrystalCtrl crystal = Tile<CrystalCtrl>(TileKinds.Crystal, 3, 1);
        field.Run(1);
        LightBoxes(crystal.transform.position);
        field.Run(5);
        LightBoxes(crystal.transform.position, count: 2);
        Assert.Equal(1, crystal.m_RotCount);

        // Switching the beam object off is enough to put the crystal out on its next frame, sound
        // included.
        crystal.laser!.SetActive(false);
        field.Run(1);
        Assert.False(crystal.m_IsFire);
        Assert.False(crystal.audioSource!.isPlaying);
        LightBoxes(crystal.transform.position);
        Assert.True(crystal.m_IsFire);
        Assert.Equal(1, crystal.m_RotCount);
    }

    /// <summary>
    /// The stone fills row 5, so the ride must end in row 4. The flight flag drops somewhere above
    /// row 3, and the player then needs some frames to settle exactly on the cell.
    /// </summary>
    [Fact]
    public void Tavrin_in_a_crystal_who_makes_a_box_under_him_rides_the_beam_up_to_the_stone_overhead()
    {
        CrystalCtrl crystal = Tile<CrystalCtrl>(TileKinds.Crystal, 1, 1);
        field.Solid(1, 5);
        PlayerControl player = field.Spawn(1, 1);

        player.CreatLightBoxAction();
        player.CreatLightBoxAction();
        Assert.True(field.RunUntil(() => player.m_IsFly, 60));
        Assert.Equal(PLAYER_STATE.UP_CRYSATL, player.m_State);
        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));

        Assert.False(crystal.m_IsFire);
        Assert.False(crystal.laser!.activeSelf);
        Assert.True(player.transform.position.Y > PlayerField.At(1, 3).Y);
        Assert.True(field.RunUntil(() => player.IsIdle && player.m_MoveSpeed == 0f, 60));
        field.Run(5);
        Assert.Equal(PlayerField.At(1, 4), player.transform.position);
    }

    /// <summary>
    /// The first box lights the crystal pointing up and the second turns it to count 1, which is to
    /// the right. The solid cell in column 6 stops the ride in column 5.
    /// </summary>
    [Fact]
    public void A_crystal_turned_right_carries_tavrin_who_walks_into_it_to_the_wall()
    {
        CrystalCtrl crystal = Tile<CrystalCtrl>(TileKinds.Crystal, 2, 1);
        field.Solid(6, 1);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.Z);
        Assert.True(field.RunUntil(() => crystal.m_IsFire, 30));
        field.Seconds(1f);
        field.Tap(KeyCode.Z);
        Assert.True(field.RunUntil(() => crystal.m_RotCount == 1, 30));
        Assert.Equal(68, field.Value.boxSize);

        field.Seconds(1f);
        field.Tap(KeyCode.RightArrow);
        Assert.True(field.RunUntil(() => player.m_IsFly, 60));
        Assert.Equal(PLAYER_STATE.RIGHT_CRTSTAL, player.m_State);
        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));
        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(5, 1)), (player.m_State, player.transform.position));
        Assert.False(crystal.m_IsFire);
        // Walking in and riding takes one more from the box count, 68 to 67, on top of the boxes
        // made with the key.
        Assert.Equal(67, field.Value.boxSize);
    }

    [Fact]
    public void A_light_box_bursts_the_star_tile_into_five_bullets_and_its_bob_stops()
    {
        StarTileCtrl star = Tile<StarTileCtrl>(TileKinds.Star, 3, 3);
        float low = star.transform.position.Y;
        float high = low;
        // Two hundred frames are enough to see the top of the bob. The star rises about 0.2 above
        // its starting height and does not sink more than 0.01 below it.
        for (int i = 0; i < 200; i++)
        {
            field.Run(1);
            high = MathF.Max(high, star.transform.position.Y);
            Assert.True(star.transform.position.Y >= low - 0.01f);
        }
        Assert.InRange(high - low, 0.19f, 0.21f);
        Assert.All(star.bullet.m_Bullets, b => Assert.False(b.Obj.activeSelf));

        LightBoxes(star.transform.position);
        Assert.False(star.spriteRenderer!.enabled);
        Assert.False(star.circleCollider!.enabled);
        Assert.False(star.BackEffect!.activeSelf);
        Assert.Equal(StarTileCtrl.BulletCount, star.bullet.m_Bullets.Count(b => b.Obj.activeSelf));
        // The star must hold exactly this height for three frames while all its bullets are
        // already above it.
        float y = star.transform.position.Y;
        field.Run(3);
        Assert.Equal(y, star.transform.position.Y);
        Assert.All(star.bullet.m_Bullets, b => Assert.True(b.Obj.transform.position.Y > y));
    }

    /// <summary>
    /// The stage must be set before the star is made, because on other stages it deactivates
    /// itself. The position passed here does not matter, since the star moves to its own place in
    /// the first frame.
    /// </summary>
    private BigStarCtrl BigStar()
    {
        field.Value.CurStage = Stages.Last;
        BigStarCtrl star = Make<BigStarCtrl>(Resources.Load(WorldLightTemplates.BigStarPath)!, Vector3.Zero);
        field.Run(1);
        return star;
    }

    /// <summary>
    /// The second box lands just under a second after the first and is ignored. The third lands
    /// about 0.2 s later and counts, so the pause runs from the last counted hit and is not renewed
    /// by an ignored one.
    /// </summary>
    [Fact]
    public void Two_hits_on_the_big_star_within_a_second_count_as_one()
    {
        BigStarCtrl star = BigStar();
        Assert.True(Vector3.Distance(BigStarCtrl.Place, star.transform.position) < 0.01f);
        LightBoxes(star.transform.position);
        field.Seconds(0.9f);
        LightBoxes(star.transform.position);
        Assert.Equal(1, star.Hitcount);
        // The number shown is the hits still needed: counts[3 - hits], so index 2 after the first
        // hit and 0 after the third.
        Assert.Equal(star.counts[2], star.countNum!.sprite);
        field.Seconds(0.2f);
        LightBoxes(star.transform.position);
        Assert.Equal(2, star.Hitcount);
        Assert.Equal(star.counts[1], star.countNum.sprite);
        Assert.Equal(2, Played(WorldArt.BigStarHitClip));
    }

    [Fact]
    public void The_big_star_bursts_into_eight_bullets_a_second_after_its_third_hit_and_takes_no_more()
    {
        BigStarCtrl star = BigStar();
        for (int hit = 0; hit < 3; hit++)
        {
            // Waiting 1.1 s clears the pause between hits, and after the third hit it also covers
            // the one second delay before the burst.
            LightBoxes(star.transform.position);
            field.Seconds(1.1f);
        }
        Assert.Equal(3, star.Hitcount);
        Assert.Equal(star.counts[0], star.countNum!.sprite);
        Assert.True(star.BoomEffect!.activeSelf);
        Assert.Equal(BigStarCtrl.BulletCount, star.bullet.m_Bullets.Count(b => b.Obj.activeSelf));
        Assert.False(star.collider2D!.enabled);
        Assert.False(star.skeletonAnimation!.rendererEnabled);

        BigStarCtrl again = BigStar();
        for (int hit = 0; hit < 2; hit++)
        {
            LightBoxes(again.transform.position);
            field.Seconds(1.1f);
        }
        // A second star shows the delay itself: no burst 0.95 s after the third hit, then a burst
        // shortly past one second. The box dropped in between must leave the count at 3.
        LightBoxes(again.transform.position);
        field.Seconds(0.95f);
        Assert.False(again.BoomEffect!.activeSelf);
        LightBoxes(again.transform.position);
        field.Seconds(0.1f);
        Assert.True(again.BoomEffect.activeSelf);
        Assert.Equal(3, again.Hitcount);
    }

    /// <summary>
    /// The stage is left as the field set it, so the star goes inactive within a frame and has
    /// created no bullets.
    /// </summary>
    [Fact]
    public void Outside_the_last_stage_the_big_star_puts_itself_away()
    {
        BigStarCtrl star = Make<BigStarCtrl>(Resources.Load(WorldLightTemplates.BigStarPath)!, Vector3.Zero);
        field.Run(1);
        Assert.False(star.gameObject.activeSelf);
        Assert.Empty(star.bullet.m_Bullets);
    }

    private BlackHoleTile Hole()
    {
        BlackHoleTile hole = Tile<BlackHoleTile>(TileKinds.BlackHole, 3, 3);
        // The hole starts charging only while this flag is set, so the tests that expect attacks
        // need it on.
        field.Value.isNeerUser = true;
        return hole;
    }

    /// <summary>
    /// Watches one minute, 3600 frames at 60 a second. Waits of 240 to 420 frames allow 8 to 15
    /// attacks in that time, and the small extra margins absorb rounding to whole frames.
    /// </summary>
    [Fact]
    public void The_black_hole_attacks_every_four_to_seven_seconds_and_asks_for_an_enemy_two_point_one_seconds_after_each()
    {
        BlackHoleTile hole = Hole();
        List<long> attacks = [];
        List<long> requests = [];
        bool charging = false;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            field.Run(1);
            long now = field.Headless.Host.Time.frameCount;
            // Only the change from off to on is an attack; the effect stays active over many
            // frames.
            if (hole.EnergyCharg!.activeSelf && !charging)
            {
                attacks.Add(now);
                Assert.Equal(BlackHoleTile.Attack01, hole.m_Animation!.state.GetCurrent(0)!.AnimationName);
            }
            charging = hole.EnergyCharg.activeSelf;
            if (field.Value.IsHoleEnemySpawn)
            {
                requests.Add(now);
                Assert.True(hole.HoleEffect!.activeSelf);
                // Cleared by hand to take the request, otherwise the same one would be recorded
                // again on the next frame.
                field.Value.IsHoleEnemySpawn = false;
            }
        }
        Assert.InRange(attacks.Count, 8, 15);
        Assert.InRange(attacks[0], 4 * 60, (7 * 60) + 2);
        for (int i = 1; i < attacks.Count; i++)
        {
            Assert.InRange(attacks[i] - attacks[i - 1], (4 * 60) - 1, (7 * 60) + 1);
        }
        // The last attack may still be charging when the minute ends, leaving one attack without
        // its request.
        Assert.InRange(attacks.Count - requests.Count, 0, 1);
        for (int i = 0; i < requests.Count; i++)
        {
            // 2.1 s at 60 frames a second is 126 frames, with one frame of slack.
            Assert.InRange(requests[i] - attacks[i], 126, 127);
        }
    }

    [Fact]
    public void An_attack_asked_while_tavrin_is_away_waits_until_he_comes_near()
    {
        BlackHoleTile hole = Hole();
        field.Value.isNeerUser = false;
        // Longer than the longest wait of seven seconds, so the attack state is certain to be
        // reached whatever wait was drawn.
        field.Seconds(7.1f);
        Assert.Equal(HSTATE.ATK, hole.m_State);
        Assert.False(hole.EnergyCharg!.activeSelf);
        Assert.False(field.Value.IsHoleEnemySpawn);

        field.Value.isNeerUser = true;
        field.Run(1);
        Assert.True(hole.EnergyCharg.activeSelf);
        field.Seconds(2.15f);
        Assert.True(field.Value.IsHoleEnemySpawn);
    }

    /// <summary>
    /// The box lands about one second into the 2.1 s charge, so the request is still pending when
    /// the hole breaks and must be dropped.
    /// </summary>
    [Fact]
    public void A_light_box_destroys_the_black_hole_and_an_attack_charging_then_asks_for_no_enemy()
    {
        BlackHoleTile hole = Hole();
        Assert.True(field.RunUntil(() => hole.EnergyCharg!.activeSelf, 7 * 60 + 5));
        field.Seconds(1f);

        LightBoxes(hole.transform.position);
        Assert.True(field.Value.IsBlackHoleBreak);
        Assert.True(hole.BoomEffect!.activeSelf);
        Assert.False(hole.EnergyCharg!.activeSelf);
        Assert.False(hole.m_Animation!.rendererEnabled);
        Assert.False(hole.collider2D!.enabled);
        Assert.Equal(1, Played(WorldArt.BlackHoleBreakClip));

        // Twelve seconds outlast the pending charge and also a further full cycle of at most 7 +
        // 2.1 s, so neither may produce a request.
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            field.Run(1);
            Assert.False(field.Value.IsHoleEnemySpawn);
            Assert.False(hole.EnergyCharg.activeSelf);
        }
        // A broken hole also clears a request raised from elsewhere, within one frame.
        field.Value.IsHoleEnemySpawn = true;
        field.Run(1);
        Assert.False(field.Value.IsHoleEnemySpawn);
        LightBoxes(hole.transform.position);
        Assert.Equal(1, Played(WorldArt.BlackHoleBreakClip));
    }
}

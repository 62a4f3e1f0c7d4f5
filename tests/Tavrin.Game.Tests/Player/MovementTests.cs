/*
 * Drives Tavrin over a PlayerField stage by key taps and checks walking, turning, pushing, jumping
 * and falling. Distances are checked against frame counts at 60 frames a second, and end positions
 * against exact cell centres, since a finished move snaps onto a marker. Waits go through RunUntil
 * with a frame limit, so a move that never ends fails the test instead of hanging it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class MovementTests : IDisposable
{
    private readonly PlayerField field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void A_step_walks_one_cell_at_4_8_units_a_second_and_snaps_onto_the_next_marker()
    {
        PlayerControl player = field.Spawn(1, 1);
        Assert.Equal(PlayerField.At(1, 1), player.transform.position);

        field.Tap(KeyCode.RightArrow);
        Assert.Equal(PLAYER_STATE.RIGHT_WALK, player.m_State);
        // Tap has already run one frame, so nine more make ten: 10 × 4.8 / 60 = 0.8 units from the
        // start.
        field.Run(9);
        Assert.Equal(PlayerField.At(1, 1).X + (10 * 4.8f / 60f), player.transform.position.X, 3);
        // 1.28 at 0.08 a frame: 16 frames cross the cell, the 17th passes the marker and the 18th snaps.
        Assert.True(field.RunUntil(() => player.IsIdle, 8));

        Assert.Equal(PLAYER_STATE.RIGHT_IDLE, player.m_State);
        Assert.Equal(PlayerField.At(2, 1), player.transform.position);
        Assert.Equal(PlayerField.At(2, 1), field.Value.playerPos);
    }

    /// <summary>
    /// Tavrin starts facing right. The first left press changes the state to LEFT_IDLE and leaves
    /// him on (3, 1); the second takes him to (2, 1).
    /// </summary>
    [Fact]
    public void The_first_press_towards_the_other_side_only_turns_and_the_second_steps()
    {
        PlayerControl player = field.Spawn(3, 1);

        field.Command(KeyCode.LeftArrow);
        Assert.Equal((PLAYER_STATE.LEFT_IDLE, PlayerField.At(3, 1)), (player.m_State, player.transform.position));

        field.Command(KeyCode.LeftArrow);
        Assert.Equal((PLAYER_STATE.LEFT_IDLE, PlayerField.At(2, 1)), (player.m_State, player.transform.position));
    }

    [Fact]
    public void A_step_into_a_solid_tile_is_refused()
    {
        field.Solid(2, 1);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.RightArrow);
        // A full step ends on its 18th frame, so 40 frames would show any movement that had been
        // let through.
        field.Run(40);

        Assert.Equal(PLAYER_STATE.RIGHT_IDLE, player.m_State);
        Assert.Equal(PlayerField.At(1, 1), player.transform.position);
    }

    /// <summary>
    /// The box stands at (2, 1), and the blocked case adds a tile behind it at (3, 1). m_RightColl
    /// reports that tile and not the box, so it tells whether a push can start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_is_pushed_only_while_the_cell_beyond_it_is_free(bool blocked)
    {
        field.Solid(2, 1, "BreakBoxTile");
        if (blocked)
        {
            field.Solid(3, 1);
        }
        PlayerControl player = field.Spawn(1, 1);
        Assert.True(field.Value.IsBoxColl);
        Assert.Equal(blocked, player.m_RightColl!.isColl);

        // Taken before the tap, because the tap's own frame already moves Tavrin.
        float start = player.transform.position.X;
        field.Tap(KeyCode.RightArrow);

        if (blocked)
        {
            field.Run(40);
            Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(1, 1)), (player.m_State, player.transform.position));
            Assert.False(field.Value.IsleftPush);
            return;
        }
        Assert.Equal(PLAYER_STATE.RIGHT_PUSH, player.m_State);
        // A push to the right sets IsleftPush and leaves IsRightPush clear.
        Assert.True(field.Value.IsleftPush);
        Assert.False(field.Value.IsRightPush);
        // A push is slower than a walk: 3 units a second.
        field.Run(9);
        // Ten frames at 3 units a second give 0.5 units. The whole cell of 1.28 takes about 26
        // frames at 0.05 each, well inside the limit of 60 below.
        Assert.Equal(10 * 3f / 60f, player.transform.position.X - start, 3);
        Assert.True(field.RunUntil(() => player.IsIdle, 60));
        Assert.Equal(PlayerField.At(2, 1), player.transform.position);
    }

    /// <summary>
    /// The box ahead does not block the step: Tavrin walks into its cell, takes it as
    /// LightBoxTarget and jumps from there, ending one row up at (2, 2).
    /// </summary>
    [Fact]
    public void Walking_into_a_light_box_ahead_lets_the_jump_lift_tavrin_onto_it()
    {
        PlayerControl player = field.Spawn(1, 1);
        field.Tap(KeyCode.Z);
        field.Seconds(0.3f);
        Assert.Equal(1, field.ActiveBoxes());
        GameObject box = player.m_LightBox.m_LightBoxs[0].obj;
        Assert.Equal(PlayerField.At(2, 1), box.transform.position);

        field.Tap(KeyCode.RightArrow);
        Assert.Equal(PLAYER_STATE.RIGHT_WALK, player.m_State);
        Assert.True(field.RunUntil(() => player.m_State == PLAYER_STATE.RIGHT_JUMP, 60));
        Assert.Same(box, player.LightBoxTarget);
        Assert.True(field.RunUntil(() => player.IsIdle, 120));

        Assert.Equal(PlayerField.At(2, 2), player.transform.position);
        // Ten more frames show that he stands on the box and does not start to fall.
        field.Run(10);
        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(2, 2)), (player.m_State, player.transform.position));
    }

    /// <summary>
    /// Two taps make the box on Tavrin's own cell, which would normally lift him. The tile at (1,
    /// 2) is found by the upward ray, so he stays idle at (1, 1) and the box remains.
    /// </summary>
    [Fact]
    public void Under_a_solid_tile_the_jump_does_not_start_and_tavrin_stays_in_the_box()
    {
        field.Solid(1, 2);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.Z);
        field.Tap(KeyCode.Z);
        field.Seconds(0.5f);

        Assert.Equal(1, field.ActiveBoxes());
        Assert.True(player.m_UpRaycastHit2D);
        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(1, 1)), (player.m_State, player.transform.position));
    }

    [Fact]
    public void A_blue_box_under_foot_lifts_tavrin_one_cell()
    {
        PlayerControl player = field.Spawn(1, 1);

        LiftWithBlueBox(player);

        Assert.Equal(PlayerField.At(1, 2), player.transform.position);
    }

    /// <summary>Sums of floats put a box and Tavrin a few bits apart in one cell.</summary>
    [Theory]
    [InlineData("LightBox")]
    [InlineData("ItemLightBox")]
    public void A_box_a_hair_off_tavrins_place_lifts_him_all_the_same(string tag)
    {
        PlayerControl player = field.Spawn(1, 1);
        Vector3 hair = PlayerField.At(1, 1) + new Vector3(1e-4f, -1e-4f, 0f);
        if (tag == "LightBox")
        {
            Assert.True(player.m_LightBox.TouchTapBoxCreate(hair, true));
        }
        else
        {
            // This box is a bare collider with the layer and tag of an item box, so it is the tag
            // and place that lift Tavrin, without any entry in m_LightBoxs.
            field.Square("ItemBox", hair, PlayerTemplates.LightBoxSize, GameLayers.LightTile, tag);
        }

        Assert.True(field.RunUntil(() => player.IsJumping, 10), "the box did not lift Tavrin");
        Assert.True(field.RunUntil(() => player.IsIdle, 120));
        Assert.Equal(PlayerField.At(1, 2), player.transform.position);
    }

    [Fact]
    public void Tavrin_falls_over_an_empty_cell_and_lands_on_the_floor_with_the_landing()
    {
        // Two settling frames instead of three catch Tavrin early in the fall, above the empty
        // cells between row 4 and the floor on row 0.
        PlayerControl player = field.Spawn(1, 4, settleFrames: 2);
        Assert.Equal(PLAYER_STATE.RIGHT_FALL, player.m_State);
        Assert.True(player.m_IsFall);

        Assert.True(field.RunUntil(() => player.IsIdle, 120));

        Assert.Equal(PlayerField.At(1, 1), player.transform.position);
        Assert.False(player.m_IsFall);
        Assert.Equal("fall_landing", player.skeletonAnimation!.state.GetCurrent(0)?.AnimationName);
        Assert.Single(field.Headless.Audio.Played, p => p.Clip.name == TavrinSounds.ClipKeys[TavrinSounds.Land]);
        // Ten further frames make sure the landing holds and does not turn into another fall or
        // step.
        field.Run(10);
        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(1, 1)), (player.m_State, player.transform.position));
    }

    /// <summary>
    /// The box lives 240 frames, so the fall must begin within 300. Tavrin then drops the one cell
    /// back to (1, 1).
    /// </summary>
    [Fact]
    public void A_box_that_fades_under_tavrin_lets_it_fall()
    {
        PlayerControl player = field.Spawn(1, 1);
        LiftWithBlueBox(player);
        Assert.Equal(PlayerField.At(1, 2), player.transform.position);

        Assert.True(field.RunUntil(() => player.m_State == PLAYER_STATE.RIGHT_FALL, 300));
        Assert.True(field.RunUntil(() => player.IsIdle, 120));
        Assert.Equal(PlayerField.At(1, 1), player.transform.position);
    }

    /// <summary>A double press makes the blue box under foot; Tavrin jumps and stands on it.</summary>
    private void LiftWithBlueBox(PlayerControl player)
    {
        field.Tap(KeyCode.Z);
        field.Tap(KeyCode.Z);
        Assert.True(field.RunUntil(() => player.m_State == PLAYER_STATE.RIGHT_JUMP, 60));
        Assert.True(field.RunUntil(() => player.IsIdle, 120));
    }
}

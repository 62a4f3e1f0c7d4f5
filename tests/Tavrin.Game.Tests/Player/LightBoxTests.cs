/*
 * Exercises the light box rules on a PlayerField stage: what a box costs, when it is refused, how
 * long it lives and how it fades. Tests either call TouchTapBoxCreate directly, which fixes the
 * cell and the blue variant, or press the button and let the player choose the place. Results are
 * read from the budget in field.Value.boxSize, which starts at 70, and from the reusable entries
 * in m_LightBoxs. xUnit makes a new instance of the class for each test, so boxes and budget do
 * not carry over on the field.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class LightBoxTests : IDisposable
{
    /// <summary>
    /// Fourteen columns, because the first test fills columns 2 to 11 and then uses column 12.
    /// </summary>
    private readonly PlayerField field = new(columns: 14);

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Ten boxes in columns 2 to 11 take the budget from 70 to 60. The eleventh is refused with 60
    /// still left, so the limit is on boxes alive and not on the budget. After the fade the same
    /// cell is accepted and the budget drops to 59.
    /// </summary>
    [Fact]
    public void Ten_boxes_live_at_once_the_eleventh_is_refused_at_no_cost_and_a_faded_box_is_free_again()
    {
        PlayerControl player = field.Spawn(0, 1);
        LightBox boxes = player.m_LightBox;
        for (int i = 0; i < 10; i++)
        {
            Assert.True(boxes.TouchTapBoxCreate(PlayerField.At(i + 2, 3), false));
        }
        Assert.Equal(60, field.Value.boxSize);

        Assert.False(boxes.TouchTapBoxCreate(PlayerField.At(12, 3), false));
        Assert.Equal(60, field.Value.boxSize);

        // The wait covers life and fade together, because a fading box is still active; the extra
        // 0.1 s is a margin of about six frames.
        field.Seconds(FadeOut.LifeSeconds + FadeOut.FadeSeconds + 0.1f);
        Assert.Equal(0, field.ActiveBoxes());
        Assert.True(boxes.TouchTapBoxCreate(PlayerField.At(12, 3), false));
        Assert.Equal(59, field.Value.boxSize);
    }

    /// <summary>
    /// The second call asks for a blue box, so the refusal depends on the place and not on the
    /// kind. The empty budget is tried on a free cell, which leaves the budget as the reason for
    /// that refusal.
    /// </summary>
    [Fact]
    public void A_second_box_on_the_same_place_is_refused_and_an_empty_budget_makes_none()
    {
        PlayerControl player = field.Spawn(0, 1);
        Assert.True(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(3, 3), false));
        Assert.False(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(3, 3), true));

        field.Value.boxSize = 0;
        Assert.False(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(4, 3), false));
        Assert.Equal(1, field.ActiveBoxes());
    }

    /// <summary>
    /// An offset of 0.0001 would defeat an exact float comparison, yet must count as the same cell.
    /// The neighbour, 1.28 away, must still count as another place.
    /// </summary>
    [Fact]
    public void A_place_a_hair_off_a_cell_is_that_cell_for_a_second_box_and_for_the_same_place_test()
    {
        PlayerControl player = field.Spawn(0, 1);
        Vector3 hair = new(1e-4f, -1e-4f, 0f);
        Assert.True(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(3, 3), false));

        Assert.False(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(3, 3) + hair, true));
        Assert.True(player.m_LightBox.IsSamePos(PlayerField.At(3, 3) + hair));
        Assert.False(player.m_LightBox.IsSamePos(PlayerField.At(4, 3)));
        Assert.Equal(1, field.ActiveBoxes());
    }

    [Fact]
    public void Boxes_cost_nothing_in_the_pass_map()
    {
        PlayerControl player = field.Spawn(0, 1);
        field.Value.IsInPassMap = true;

        Assert.True(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(3, 3), false));

        Assert.Equal(70, field.Value.boxSize);
    }

    /// <summary>
    /// From (1, 1) the Z key puts the box ahead, on the breakable tile at (2, 1). It still costs
    /// one, 70 to 69, but its collider is off and its fade running within the quarter second
    /// instead of after a full life.
    /// </summary>
    [Theory]
    [InlineData("BreakTile")]
    [InlineData("BreakBoxTile")]
    public void A_box_made_on_a_breakable_fades_at_once_and_is_free_again_after_the_fade(string tag)
    {
        field.Solid(2, 1, tag);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.Z);
        field.Seconds(0.25f);

        Att box = player.m_LightBox.m_LightBoxs[0];
        Assert.True(box.obj.activeSelf);
        Assert.False(box.boxCollider!.enabled);
        Assert.Equal(FadeOut.Fade, box.animation!.state.GetCurrent(0)?.AnimationName);
        Assert.Equal(69, field.Value.boxSize);
        // A fading box gives up its claim to the cell although its object is still active.
        Assert.False(player.m_LightBox.IsSamePos(PlayerField.At(2, 1)));

        field.Seconds(FadeOut.FadeSeconds + 0.05f);
        Assert.False(box.obj.activeSelf);
        Assert.Equal(Vector3.Zero, box.obj.transform.position);
    }

    /// <summary>
    /// The moment of contact decides the fade: a blue box touched after 0.3 s fades plainly, one
    /// touched after 1.0 s fades blue.
    /// </summary>
    [Theory]
    [InlineData(0.3f, FadeOut.Fade)]
    [InlineData(1.0f, FadeOut.FadeBlue)]
    public void A_blue_box_fades_blue_only_once_it_shines_blue(float touchedAfter, string fade)
    {
        PlayerControl player = field.Spawn(0, 1);
        // Waits at (9, 5), clear of the box at (6, 3), and is moved onto it later so that the test
        // sets the time of contact.
        GameObject stalactite = field.Solid(9, 5, "StalactiteTile");
        Assert.True(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(6, 3), true));

        field.Seconds(touchedAfter);
        stalactite.transform.position = PlayerField.At(6, 3);
        field.Run(1);

        Att box = player.m_LightBox.m_LightBoxs[0];
        Assert.False(box.boxCollider!.enabled);
        Assert.Equal(fade, box.animation!.state.GetCurrent(0)?.AnimationName);
    }

    /// <summary>
    /// At 60 frames a second, 2.5 s is frame 150 and 4 s is frame 240. The loop stops at 239 with
    /// the collider still on, and two more frames carry the box into its fade.
    /// </summary>
    [Fact]
    public void A_box_lives_four_seconds_and_blinks_from_two_and_a_half()
    {
        PlayerControl player = field.Spawn(0, 1);
        Assert.True(player.m_LightBox.TouchTapBoxCreate(PlayerField.At(6, 3), false));
        Att box = player.m_LightBox.m_LightBoxs[0];
        // The sets keep distinct alphas, so a steady box leaves the single value 1 and a blinking
        // one leaves two.
        var early = new HashSet<float>();
        var late = new HashSet<float>();

        for (int frame = 1; frame <= 239; frame++)
        {
            field.Run(1);
            (frame < 150 ? early : late).Add(box.animation!.skeleton.Color.a);
            Assert.True(box.boxCollider!.enabled);
        }
        field.Run(2);

        Assert.Equal([1f], early);
        Assert.Equal([FadeOut.BlinkAlpha, 1f], late.Order());
        Assert.False(box.boxCollider!.enabled);
        Assert.Equal(FadeOut.Fade, box.animation!.state.GetCurrent(0)?.AnimationName);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Light_box_button_presses_within_the_wait(int presses, int boxesMade)
    {
        PlayerControl player = field.Spawn(1, 1);

        // No frame runs between the presses, so they are counted together and settled in the wait
        // that follows: one makes a box ahead at (2, 1), two make it on Tavrin's own cell (1, 1),
        // three make none.
        for (int i = 0; i < presses; i++)
        {
            player.CreatLightBoxAction();
        }
        field.Seconds(0.25f);

        Assert.Equal(boxesMade, field.ActiveBoxes());
        Assert.Equal(70 - boxesMade, field.Value.boxSize);
        if (boxesMade == 1)
        {
            Vector3 where = presses == 1 ? PlayerField.At(2, 1) : PlayerField.At(1, 1);
            Assert.Equal(where, player.m_LightBox.m_LightBoxs[0].obj.transform.position);
        }
    }

    [Fact]
    public void Facing_unbreakable_stone_a_box_ahead_is_refused_without_cost()
    {
        field.Solid(2, 1);
        PlayerControl player = field.Spawn(1, 1);

        field.Tap(KeyCode.Z);
        field.Seconds(0.3f);

        Assert.Equal(0, field.ActiveBoxes());
        Assert.Equal(70, field.Value.boxSize);
        Assert.Equal("createX", player.skeletonAnimation!.state.GetCurrent(1)?.AnimationName);
        // The refusal is heard as well as seen, and no box chime plays.
        string[] played = [.. field.Headless.Audio.Played.Select(p => p.Clip.name)];
        // Given a value, Assert.Single wants exactly one match and lets other clips play besides.
        Assert.Single(played, TavrinSounds.ClipKeys[TavrinSounds.Refuse]);
        Assert.DoesNotContain(TavrinSounds.ClipKeys[TavrinSounds.Create], played);
    }

    /// <summary>
    /// The tile at (1, 2) stops the jump, so Tavrin is still inside the first box when the second
    /// pair of presses comes. That pair aims at his own cell, which is taken, so the count stays at
    /// 1 and the budget at 69.
    /// </summary>
    [Fact]
    public void Two_presses_while_standing_in_the_box_last_touched_make_nothing()
    {
        field.Solid(1, 2);
        PlayerControl player = field.Spawn(1, 1);
        player.CreatLightBoxAction();
        player.CreatLightBoxAction();
        field.Seconds(0.4f);
        Assert.Equal(1, field.ActiveBoxes());
        Assert.NotNull(player.LightBoxTarget);

        player.CreatLightBoxAction();
        player.CreatLightBoxAction();
        field.Seconds(0.3f);

        Assert.Equal(1, field.ActiveBoxes());
        Assert.Equal(69, field.Value.boxSize);
    }
}

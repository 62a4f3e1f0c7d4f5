/*
 * Checks what PlayerControl does to its light and to the white sprite: the colour taken at spawn,
 * the drift to the ending gate once the boss is dead, and the burst in stage 17. Each test writes
 * the state the player reads into field.Value, steps frames with Run or Seconds, then reads the
 * player's own parts. xUnit builds a new instance, and so a new PlayerField, for each case, and
 * Dispose ends it.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class StageEndTests : IDisposable
{
    private readonly PlayerField field = new();

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(6, false, "#6B3BAF")]
    [InlineData(9, false, "#FF5860")]
    [InlineData(10, false, "#FF5860")]
    [InlineData(16, false, "#F4B059")]
    [InlineData(17, false, "#F06641")]
    [InlineData(12, true, "#FFFFFF")]
    public void The_light_takes_the_stage_colour_and_white_in_the_pass_map(int stage, bool passMap, string html)
    {
        field.Value.CurStage = stage;
        field.Value.IsInPassMap = passMap;
        PlayerControl player = field.Spawn(1, 1);

        Assert.True(HtmlColor.TryParse(html, out Color expected));
        Assert.Equal(expected, player.m_Light!.color);
    }

    [Fact]
    public void After_the_boss_tavrin_waits_then_drifts_to_the_ending_gate_as_the_view_turns_white()
    {
        PlayerControl player = field.Spawn(1, 1);
        player.EndingGateObj = new GameObject("EndingGate");
        player.EndingGateObj.transform.position = PlayerField.At(1, 1) + new Vector3(3f, 4f, 0f);
        player.WhiteSprite = new GameObject("White").AddComponent<SpriteRenderer>();
        player.WhiteSprite.color = new Color(1f, 1f, 1f, 0f);
        player.WhiteSprite.enabled = false;
        field.Value.IsBossDie = true;

        // A key press that must have no effect: were it obeyed, he would have left cell (1, 1) by
        // the position check below.
        field.Tap(KeyCode.RightArrow);
        field.Seconds(8.4f);
        Assert.Equal(PlayerField.At(1, 1), player.transform.position);
        Assert.False(player.WhiteSprite.enabled);

        // 8.4 seconds without movement and 0.2 more bracket the start of the drift between 8.4 and
        // 8.6 seconds.
        field.Seconds(0.2f);
        // The gate lies (3, 4) away, a distance of 5, so the unit direction is (0.6, 0.8).
        Assert.Equal(new Vector2(0.6f, 0.8f) * PlayerControl.GateSpeed, player.m_Rigidbody2D!.velocity);
        Assert.True(player.WhiteSprite.enabled);
        Assert.Equal("crystal_UP", player.skeletonAnimation!.state.GetCurrent(1)?.AnimationName);
        field.Seconds(4f);
        Assert.True(player.WhiteSprite.color.a >= 1f);
        Assert.True(player.transform.position.Y > PlayerField.At(1, 1).Y + 3f);
    }

    [Fact]
    public void The_light_burst_of_the_last_stage_swells_to_four_times_its_rest_in_36_frames_and_comes_back_to_it()
    {
        field.Value.CurStage = 17;
        PlayerControl player = field.Spawn(1, 1);
        float rest = player.m_Light!.intensity;
        field.Square("Glow", PlayerField.At(1, 1), 0.5f, GameLayers.PlayerSound, "Untagged");
        List<float> seen = [];
        for (int i = 0; i < 120; i++)
        {
            field.Run(1);
            seen.Add(player.m_Light.intensity);
        }

        int peakFrame = seen.IndexOf(seen.Max());
        int rising = seen.FindIndex(v => v > rest);
        Assert.Equal(4f * rest, seen[peakFrame], 4);
        // The first frame above rest is already step 1 of the swell, so the peak, step Frames,
        // comes Frames - 1 later.
        Assert.Equal(LightSwell.Frames - 1, peakFrame - rising);
        Assert.Equal(rest, player.m_Light.intensity);
        // The comparison is exact, so the light has to be set back to its rest value and not
        // merely close to it.
        Assert.Equal(LightSwell.Frames, seen.FindIndex(peakFrame, v => v == rest) - peakFrame);
    }
}

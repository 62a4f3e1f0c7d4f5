/*
 * Feeds touches and joystick values to a player and checks the turn, step or box that results.
 * Touch plays a whole touch over three frames, while the joystick tests bypass the widget and
 * write JoyStickDirection and IsJoyStickTouch directly to field.Value. Tests that need a field
 * build their own, because platform and width differ. Steps and boxes take time, so they run on
 * for a while before reading the cell.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class InputTests
{
    private static void Touch(PlayerField field, Vector2 from, Vector2 to, int tapCount = 1)
    {
        // One frame runs after each phase, so the player gets to see began, moved and ended
        // separately.
        field.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = from, tapCount = tapCount });
        field.Run(1);
        field.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Moved, position = to, tapCount = tapCount });
        field.Run(1);
        field.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = to, tapCount = tapCount });
        field.Run(1);
    }

    /// <summary>
    /// Offset of the finger, then the expected state, column and number of boxes. Tavrin starts in
    /// column 3 facing right, so a swipe up or left only turns him, while one to the right steps to
    /// column 4. Exact diagonals and a swipe down do nothing. The limit for a tap lies just above
    /// 89 pixels: (80, 39) is 89 long and makes a box, (80, 40) is about 89.4 and steps.
    /// </summary>
    public static TheoryData<float, float, PLAYER_STATE, int, int> Swipes => new()
    {
        { 0f, 200f, PLAYER_STATE.UP_IDLE, 3, 0 },
        { -200f, 0f, PLAYER_STATE.LEFT_IDLE, 3, 0 },
        { -200f, 90f, PLAYER_STATE.LEFT_IDLE, 3, 0 },
        { 200f, 0f, PLAYER_STATE.RIGHT_IDLE, 4, 0 },
        { 200f, 200f, PLAYER_STATE.RIGHT_IDLE, 3, 0 },
        { -200f, -200f, PLAYER_STATE.RIGHT_IDLE, 3, 0 },
        { 0f, -200f, PLAYER_STATE.RIGHT_IDLE, 3, 0 },
        { 80f, 40f, PLAYER_STATE.RIGHT_IDLE, 4, 0 },
        { 80f, 39f, PLAYER_STATE.RIGHT_IDLE, 3, 1 },
        { 0f, 0f, PLAYER_STATE.RIGHT_IDLE, 3, 1 },
    };

    // The desktop's mouse follows the phone's tap rules, so these hold on the desktop host.
    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_turns_or_steps_by_its_angle_and_a_short_touch_is_a_tap(float dx, float dy, PLAYER_STATE state, int column, int boxes)
    {
        using PlayerField field = new();
        PlayerControl player = field.Spawn(3, 1);
        Vector2 start = new(300f, 600f);

        Touch(field, start, start + new Vector2(dx, dy));
        field.Seconds(0.6f);

        Assert.Equal(state, player.m_State);
        Assert.Equal(PlayerField.At(column, 1), player.transform.position);
        Assert.Equal(boxes, field.ActiveBoxes());
    }

    [Fact]
    public void A_double_tap_makes_a_blue_box_under_foot()
    {
        using PlayerField field = new();
        PlayerControl player = field.Spawn(3, 1);
        Vector2 at = new(300f, 600f);

        Touch(field, at, at, tapCount: 1);
        Touch(field, at, at, tapCount: 2);
        Assert.True(field.RunUntil(() => field.ActiveBoxes() == 1, 30));

        Assert.Equal(PlayerField.At(3, 1), player.m_LightBox.m_LightBoxs[0].obj.transform.position);
        // Waits for a late second box: the first of the two taps must not add its own.
        field.Seconds(0.5f);
        Assert.Equal(1, field.ActiveBoxes());
    }

    [Fact]
    public void On_an_iphone_a_movement_of_more_than_ten_pixels_is_a_swipe()
    {
        using PlayerField field = new(platform: RuntimePlatform.IPhonePlayer);
        PlayerControl player = field.Spawn(3, 1);

        // 12 pixels to the left, just over the limit of ten. On the desktop host so short a touch
        // would be a tap and make a box.
        Touch(field, new Vector2(300f, 600f), new Vector2(288f, 600f), tapCount: 0);
        field.Seconds(0.3f);

        Assert.Equal(PLAYER_STATE.LEFT_IDLE, player.m_State);
        Assert.Equal(0, field.ActiveBoxes());
    }

    [Fact]
    public void Touches_are_ignored_while_an_item_button_owns_them()
    {
        using PlayerField field = new();
        PlayerControl player = field.Spawn(3, 1);
        field.Value.IsButtonDown = true;

        // The same 200 pixels to the right step to column 4 in the swipe table; here Tavrin must
        // stay in column 3.
        Touch(field, new Vector2(300f, 600f), new Vector2(500f, 600f));
        field.Seconds(0.4f);

        Assert.Equal(PlayerField.At(3, 1), player.transform.position);
    }

    /// <summary>
    /// Pairs on both sides of the borders. Right and left need more than 70 sideways and more
    /// sideways than upright, so (100, 99) counts and (100, 100) does not. Up needs more than 70
    /// upwards and less than 40 sideways, and nothing lies downwards.
    /// </summary>
    [Theory]
    [InlineData(71f, 0f, JoyStickSector.Right)]
    [InlineData(70f, 0f, JoyStickSector.None)]
    [InlineData(100f, 99f, JoyStickSector.Right)]
    [InlineData(100f, 100f, JoyStickSector.None)]
    [InlineData(-71f, 10f, JoyStickSector.Left)]
    [InlineData(-100f, -100f, JoyStickSector.None)]
    [InlineData(39f, 71f, JoyStickSector.Up)]
    [InlineData(40f, 200f, JoyStickSector.None)]
    [InlineData(0f, 70f, JoyStickSector.None)]
    [InlineData(0f, -200f, JoyStickSector.None)]
    public void Joystick_sectors(float x, float y, JoyStickSector sector) =>
        Assert.Equal(sector, JoyStickSectors.Of(new Vector2(x, y)));

    [Fact]
    public void A_held_joystick_turns_at_once_confirms_then_walks_cell_after_cell_until_released()
    {
        using PlayerField field = new(columns: 9);
        PlayerControl player = field.Spawn(1, 1);
        field.Value.IsJoystickOn = true;
        // Flags and state both face left, so that holding right is a real turn.
        field.Value.IsRightDirection = false;
        field.Value.IsLeftDirection = true;
        player.m_State = PLAYER_STATE.LEFT_IDLE;

        field.Value.JoyStickDirection = new Vector2(120f, 10f);
        field.Value.IsJoyStickTouch = true;
        field.Run(1);
        Assert.Equal(PLAYER_STATE.RIGHT_IDLE, player.m_State);
        // The state turns in the first frame, but the direction flag waits for the confirmation,
        // which must have come 0.12 seconds later.
        Assert.False(field.Value.IsRightDirection);

        field.Seconds(0.12f);
        Assert.True(field.Value.IsRightDirection);
        Assert.False(field.Value.IsLeftDirection);
        field.Seconds(0.9f);
        // Holding on has to carry him at least two cells, from column 1 to column 3.
        Assert.True(player.transform.position.X >= PlayerField.At(3, 1).X);

        field.Value.IsJoyStickTouch = false;
        Assert.True(field.RunUntil(() => player.IsIdle, 60));
        float stopped = player.transform.position.X;
        field.Run(30);
        Assert.Equal(stopped, player.transform.position.X);
        // No fraction of a cell is left over: after the release he finishes his step and does not
        // stop between two cells.
        Assert.Equal(0f, (stopped / PlayerField.Cell) % 1f, 3);
    }

    [Fact]
    public void A_joystick_turn_cancels_the_pending_confirmation_of_another_direction()
    {
        using PlayerField field = new();
        PlayerControl player = field.Spawn(3, 1);
        field.Value.IsJoystickOn = true;
        field.Value.IsJoyStickTouch = true;

        field.Value.JoyStickDirection = new Vector2(0f, 120f);
        field.Run(1);
        Assert.Equal(PLAYER_STATE.UP_IDLE, player.m_State);
        // Comes one frame after the turn up, while that turn is still unconfirmed.
        field.Value.JoyStickDirection = new Vector2(-120f, 0f);
        field.Run(1);
        Assert.Equal(PLAYER_STATE.LEFT_IDLE, player.m_State);
        field.Value.IsJoyStickTouch = false;
        // Longer than a confirmation takes, so a forgotten one for up would have set its flag by
        // now.
        field.Seconds(0.3f);

        Assert.Equal((true, false, false), (field.Value.IsLeftDirection, field.Value.IsRightDirection, field.Value.IsUpDirection));
    }
}

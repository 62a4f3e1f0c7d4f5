/*
 * Builds the player together with the on-screen controls and presses them with touches at screen
 * positions, which tests the whole way from the pointer through field.Value to the player. Build
 * writes the settings and the start cell first, then creates the scene and runs three frames.
 * Touch sends one phase and runs one frame, so a test spells out began, moved and ended itself.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>The on-screen joystick and light box button, driven by pointer touches through the interface.</summary>
public sealed class JoyStickWidgetTests : IDisposable
{
    private readonly PlayerField field = new();

    public void Dispose() => field.Dispose();

    private PlayerControl Build(bool joystickOn, bool left)
    {
        // Written before the scene is built, as they decide whether the controls appear and on
        // which side.
        field.Value.IsJoystickOn = joystickOn;
        field.Value.IsJoyStickLeft = left;
        field.Value.startPos = PlayerField.At(3, 1);
        PlayerControl player = null!;
        field.Headless.Host.Build(() => player = PlayerSceneParts.Build());
        field.Run(3);
        return player;
    }

    /// <summary>
    /// Find returns null for a hidden part, so this only works with the joystick switched on.
    /// </summary>
    private static RectTransform Part(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!;

    // Canvas units equal screen pixels on the 720 × 1280 test screen.
    private void Touch(TouchPhase phase, Vector2 at)
    {
        field.Input.SetTouch(new Touch { fingerId = 3, phase = phase, position = at, tapCount = 1 });
        field.Run(1);
    }

    /// <summary>
    /// Changing sides flips the sign of both x values and leaves the height alone.
    /// </summary>
    [Theory]
    [InlineData(true, -150f, 250f)]
    [InlineData(false, 150f, -250f)]
    public void The_joystick_and_button_sit_on_their_sides(bool left, float stickX, float buttonX)
    {
        Build(joystickOn: true, left);

        Assert.Equal(new Vector2(stickX, -520f), Part("JoyStick").anchoredPosition);
        Assert.Equal(new Vector2(buttonX, -520f), Part("LightBoxButton").anchoredPosition);
    }

    [Fact]
    public void In_touch_mode_the_joystick_interface_is_hidden()
    {
        Build(joystickOn: false, left: true);

        Assert.Null(GameObject.Find("JoyStick"));
        Assert.Null(GameObject.Find("LightBoxButton"));
    }

    [Fact]
    public void Dragging_the_knob_steers_and_lights_the_arrow_and_letting_go_resets_it()
    {
        PlayerControl player = Build(joystickOn: true, left: true);
        JoyStickCtrl stick = GameObject.Find("JoyStick")!.GetComponent<JoyStickCtrl>()!;
        Vector2 centre = new(stick.StickFirstPos.X, stick.StickFirstPos.Y);
        // The middle of the 720 × 1280 screen is (360, 640), and the stick sits at (-150, -520)
        // from it: 360 - 150 = 210 and 640 - 520 = 120.
        Assert.Equal(new Vector2(210f, 120f), centre);
        Assert.Equal(240f * JoyStickCtrl.RadiusFactor, stick.Radius);

        Touch(TouchPhase.Began, centre);
        Touch(TouchPhase.Moved, centre + new Vector2(-30f, 0f));
        Touch(TouchPhase.Moved, centre + new Vector2(-120f, 5f));
        Assert.True(field.Value.IsJoyStickTouch);
        // The direction is the finger's full offset from the centre, even where the knob itself is
        // held back at Radius.
        Assert.Equal(new Vector2(-120f, 5f), field.Value.JoyStickDirection);
        Assert.True(stick.LeftDirectionImage!.activeSelf);
        Assert.False(stick.RightDirectionImage!.activeSelf);
        Assert.True(Vector2.Distance(centre, stick.Stick!.canvasPosition) <= stick.Radius + 1e-3f);
        Assert.Equal(PLAYER_STATE.LEFT_IDLE, player.m_State);

        Touch(TouchPhase.Ended, centre + new Vector2(-120f, 5f));
        Assert.False(field.Value.IsJoyStickTouch);
        Assert.False(stick.LeftDirectionImage.activeSelf);
        // Letting go puts the knob back exactly on its centre, ready for the next drag.
        Assert.Equal(centre, stick.Stick.canvasPosition);
        Assert.Equal(0, field.Input.touchCount);
    }

    [Fact]
    public void The_light_box_button_makes_a_box_ahead_and_its_touch_is_not_a_world_tap()
    {
        PlayerControl player = Build(joystickOn: true, left: true);
        Vector2 button = Part("LightBoxButton").canvasPosition;

        Touch(TouchPhase.Began, button);
        // The finger is still down here, yet the world counts no touch, because the button has
        // taken it.
        Assert.Equal(0, field.Input.touchCount);
        Touch(TouchPhase.Ended, button);
        Assert.False(player.m_IsStartCorutine);
        field.Seconds(0.3f);

        Assert.Equal(1, player.m_LightBox.m_LightBoxs.Count(b => b.obj.activeSelf));
        // Tavrin stands in column 3, so the box belongs in column 4, the cell ahead of him, unlike
        // the double tap, which puts it under foot.
        Assert.Equal(PlayerField.At(4, 1), player.m_LightBox.m_LightBoxs[0].obj.transform.position);
    }
}

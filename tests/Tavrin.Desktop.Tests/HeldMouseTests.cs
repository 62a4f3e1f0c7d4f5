namespace Tavrin.Desktop.Tests;

public sealed class HeldMouseTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 0f, 960f)] // a window the view fills: top left
    [InlineData(540, 960, 540, 960, 540f, 0f)]
    [InlineData(540, 960, 270, 240, 270f, 720f)]
    [InlineData(1280, 720, 437, 0, 0f, 720f)] // landscape: the view starts after the left bar
    [InlineData(1280, 720, 640, 360, 203f, 360f)]
    [InlineData(900, 1950, 450, 175, 450f, 1600f)] // tall: the view starts below the top bar
    [InlineData(900, 1950, 0, 1775, 0f, 0f)]
    public void A_window_point_maps_into_the_view_with_the_origin_lower_left(int width, int height, int x, int y, float viewX, float viewY)
    {
        (int vx, int vy, int vw, int vh) = ViewportMath.Pixels(width, height);
        DeviceInput devices = new();

        Touch began = devices.Mouse(new PointerState(x, y, true), true, vx, vy, vw, vh, 0)!.Value;

        Assert.Equal((TouchPhase.Began, new Vector2(viewX, viewY)), (began.phase, began.position));
    }

    [Fact]
    public void A_press_in_the_black_bars_is_no_touch()
    {
        (int vx, int vy, int vw, int vh) = ViewportMath.Pixels(1280, 720);

        Assert.Null(new DeviceInput().Mouse(new PointerState(100, 360, true), true, vx, vy, vw, vh, 0));
    }

    /// <summary>A press anywhere in the window, the bars too, is the key Mouse0 (the opening skips on it); only one in the view is a touch.</summary>
    [Theory]
    [InlineData(100, 360, false)] // the left bar of a landscape window
    [InlineData(640, 360, true)]
    public void A_press_anywhere_in_the_window_is_the_mouse_key_and_only_one_in_the_view_a_touch(int x, int y, bool touch)
    {
        (int vx, int vy, int vw, int vh) = ViewportMath.Pixels(1280, 720);
        DeviceInput devices = new();
        using HeadlessHost host = new();

        Assert.Equal(touch, devices.Mouse(new PointerState(x, y, true), true, vx, vy, vw, vh, 0) != null);
        devices.Apply(host.Input, default, default, default);
        host.Run(1);
        Assert.True(host.Input.GetKeyDown(KeyCode.Mouse0));

        devices.Mouse(new PointerState(x, y, false), true, vx, vy, vw, vh, 1 / 60.0);
        devices.Apply(host.Input, default, default, default);
        host.Run(1);
        Assert.True(host.Input.GetKeyUp(KeyCode.Mouse0));
    }

    [Theory]
    [InlineData(true, true, true, true, 50)] // held: the live position leads
    [InlineData(true, true, false, false, 50)] // held and released, though MonoGame still says down
    [InlineData(false, true, true, true, 50)] // a new press both see, at the live position
    [InlineData(false, true, false, false, 10)] // MonoGame stuck down after a release: no new press
    [InlineData(false, false, true, false, 10)] // down elsewhere, not in the focused window
    public void The_live_state_leads_while_held_and_confirms_a_new_press(bool held, bool monoGameDown, bool liveDown, bool down, int x)
    {
        PointerState combined = PointerState.Combine(new PointerState(10, 10, monoGameDown), new PointerState(50, 10, liveDown), held);

        Assert.Equal((down, x), (combined.LeftDown, combined.X));
    }

    [Fact]
    public void A_drag_follows_the_live_pointer_while_monogame_stays_stuck_at_the_press()
    {
        DeviceInput devices = new();
        PointerState stuck = new(100, 900, true);
        int[] liveX = [100, 130, 160, 160];
        List<Touch> touches = [];
        for (int i = 0; i < liveX.Length; i++)
        {
            PointerState live = new(liveX[i], 900, i < liveX.Length - 1);
            PointerState pointer = PointerState.Combine(stuck, live, devices.Finger.IsDown);
            touches.Add(devices.Mouse(pointer, true, 0, 0, 540, 960, i / 60.0)!.Value);
        }
        // The frame after the release MonoGame still reports the press.
        Touch? after = devices.Mouse(PointerState.Combine(stuck, new PointerState(160, 900, false), devices.Finger.IsDown), true, 0, 0, 540, 960, 5 / 60.0);

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended], touches.ConvertAll(t => t.phase));
        Assert.Equal(new Vector2(160, 60), touches[2].position);
        Assert.Null(after);
    }

    [Fact]
    public void A_click_released_between_two_polls_still_taps_once_and_a_seen_press_is_not_doubled()
    {
        DeviceInput devices = new();
        PressLatch latch = new();
        PointerState up = new(200, 500, false);

        latch.Pressed(120, 300); // pressed and released before the poll, which saw it up
        Touch began = devices.Mouse(latch.Take(false) ?? up, true, 0, 0, 540, 960, 0)!.Value;
        Touch ended = devices.Mouse(latch.Take(false) ?? up, true, 0, 0, 540, 960, 1 / 60.0)!.Value;
        latch.Pressed(120, 300); // a press the poll saw down goes the usual way
        PointerState? doubled = latch.Take(true);

        Assert.Equal((TouchPhase.Began, new Vector2(120, 660)), (began.phase, began.position));
        Assert.Equal(TouchPhase.Ended, ended.phase);
        Assert.Null(doubled);
        Assert.Null(latch.Take(false));
    }
}

/*
 * Feeds MouseFinger hand-written samples of button state, position and time in seconds, and checks
 * the Touch that comes back. The finger carries its last press and position from call to call, so
 * samples must run in time order and each test builds its own finger. Update gives null when there
 * is no touch to report, so .Value on a result also fails the test if the touch is missing.
 */
namespace Tavrin.Desktop.Tests;

public sealed class MouseFingerTests
{
    [Fact]
    public void A_press_begins_moves_and_ends_one_finger()
    {
        MouseFinger finger = new();

        Assert.Null(finger.Update(false, new Vector2(10, 10), 0.0));
        Touch began = finger.Update(true, new Vector2(10, 10), 0.1)!.Value;
        Touch still = finger.Update(true, new Vector2(10, 10), 0.12)!.Value;
        Touch moved = finger.Update(true, new Vector2(15, 8), 0.14)!.Value;
        Touch ended = finger.Update(false, new Vector2(15, 8), 0.16)!.Value;

        Assert.Equal((TouchPhase.Began, 0, 1), (began.phase, began.fingerId, began.tapCount));
        Assert.Equal(TouchPhase.Stationary, still.phase);
        // The delta is counted from the previous sample: (15 - 10, 8 - 10) = (5, -2).
        Assert.Equal((TouchPhase.Moved, new Vector2(5, -2)), (moved.phase, moved.deltaPosition));
        Assert.Equal((TouchPhase.Ended, 1), (ended.phase, ended.tapCount));
        // Ended is reported once; the next sample with the button up gives nothing.
        Assert.Null(finger.Update(false, new Vector2(15, 8), 0.18));
    }

    [Theory]
    [InlineData(0.25, 0f, 2)] // quick and close: a double tap
    [InlineData(0.30, 39f, 2)] // at the limits still counts
    [InlineData(0.31, 0f, 1)] // too late
    [InlineData(0.10, 41f, 1)] // too far
    public void The_tap_count_grows_for_presses_within_the_time_and_distance_of_the_last(double gap, float distance, int expected)
    {
        MouseFinger finger = new();
        finger.Update(true, new Vector2(100, 100), 1.0);
        finger.Update(false, new Vector2(100, 100), 1.05);

        // The gap runs from the first press at 1.0, not its release at 1.05: the 0.30 row presses
        // at 1.30.
        Touch second = finger.Update(true, new Vector2(100 + distance, 100), 1.0 + gap)!.Value;

        Assert.Equal(expected, second.tapCount);
    }

    [Fact]
    public void Three_quick_presses_count_three_and_a_pause_starts_again()
    {
        MouseFinger finger = new();
        int[] counts = new int[4];
        // The third press is 0.4 s after the first but 0.2 s after the second, so it counts only
        // if time is taken from the latest press. The last follows a 0.6 s pause.
        double[] times = [0.0, 0.2, 0.4, 1.0];
        for (int i = 0; i < times.Length; i++)
        {
            counts[i] = finger.Update(true, new Vector2(50, 50), times[i])!.Value.tapCount;
            finger.Update(false, new Vector2(50, 50), times[i] + 0.05);
        }

        Assert.Equal([1, 2, 3, 1], counts);
    }

    [Fact]
    public void A_held_finger_is_cancelled_when_focus_goes()
    {
        MouseFinger finger = new();
        finger.Update(true, new Vector2(5, 5), 0);

        Assert.Equal(TouchPhase.Canceled, finger.Cancel()!.Value.phase);
        Assert.Null(finger.Cancel());
        Assert.False(finger.IsDown);
    }
}

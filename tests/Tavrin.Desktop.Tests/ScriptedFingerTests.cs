/*
 * Parses short input scripts, plays them frame by frame through one ScriptedFinger, and checks the
 * touches by frame number. Play gathers the results in a dictionary where a frame without a touch
 * has no entry, so the tests can check for silence as well as for phases. Script times are frames,
 * 60 to the second.
 */
namespace Tavrin.Desktop.Tests;

public sealed class ScriptedFingerTests
{
    [Theory]
    [InlineData(10, 20, 0f, 2)] // a sixth of a second apart: a double tap
    [InlineData(10, 28, 0f, 2)] // 18 frames is 0.3 s, still counts
    [InlineData(10, 29, 0f, 1)] // a frame too late
    [InlineData(10, 20, 50f, 1)] // too far apart
    public void Two_scripted_taps_count_by_the_mouse_rules_on_the_script_clock(int first, int second, float apart, int expected)
    {
        ScriptedInput script = ScriptedInput.Parse([$"{first} tap 100 200", $"{second} tap {100 + apart} 200"], "taps.txt");

        // Two frames past the second tap take in its release, on the frame after its press, and
        // one more that must stay empty.
        Dictionary<int, Touch> touches = Play(script, second + 2);

        Assert.Equal((TouchPhase.Began, 1), (touches[first].phase, touches[first].tapCount));
        Assert.Equal(TouchPhase.Ended, touches[first + 1].phase);
        Assert.Equal((TouchPhase.Began, expected), (touches[second].phase, touches[second].tapCount));
        Assert.Equal((TouchPhase.Ended, expected), (touches[second + 1].phase, touches[second + 1].tapCount));
        // Two presses and two releases; any extra touch between or after the taps would raise the
        // count.
        Assert.Equal(4, touches.Count);
    }

    [Fact]
    public void A_scripted_drag_begins_holds_moves_and_ends_in_screen_pixels()
    {
        ScriptedInput script = ScriptedInput.Parse(["5 down 360 640", "8 move 400 640", "10 up 400 600", "20 down 10 10", "20 up 10 10"], "drag.txt");

        // A half-size screen: the script's 720 × 1280 positions are halved.
        Dictionary<int, Touch> touches = Play(script, 25, scale: 0.5f);

        Assert.Equal((TouchPhase.Began, new Vector2(180, 320), ScriptedFinger.FingerId), (touches[5].phase, touches[5].position, touches[5].fingerId));
        Assert.Equal(TouchPhase.Stationary, touches[6].phase);
        // The script moves 40 units, from 360 to 400, which is 20 pixels at half scale.
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 0)), (touches[8].phase, touches[8].deltaPosition));
        Assert.Equal((TouchPhase.Ended, new Vector2(200, 300)), (touches[10].phase, touches[10].position));
        // Frame 10 ended the touch, so the finger is silent until the next down on frame 20.
        Assert.False(touches.ContainsKey(11));
        // A down and an up on one frame still show the game a press and its release.
        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (touches[20].phase, touches[21].phase));
        // The release put off to frame 21 is not repeated.
        Assert.False(touches.ContainsKey(22));
    }

    private static Dictionary<int, Touch> Play(ScriptedInput script, int frames, float scale = 1f)
    {
        // One finger serves the whole run because a touch's phase and tap count depend on earlier
        // frames; frames are played in rising order from 1.
        ScriptedFinger finger = new();
        Dictionary<int, Touch> touches = [];
        for (int frame = 1; frame <= frames; frame++)
        {
            if (finger.Play(frame, script.At(frame), scale, scale) is Touch t)
            {
                touches[frame] = t;
            }
        }
        return touches;
    }
}

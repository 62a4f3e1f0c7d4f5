/*
 * Plays pad lines of an input script through ScriptedPad and checks which keys they hold. The
 * first test takes the full path, from ScriptedPad.Play through DeviceInput.Apply into the
 * headless host's Input; the second asks DeviceInput.IsHeld directly, and the third stops at the
 * parser. The pad keeps its state between frames, so Play is called once a frame, in order.
 */
using Microsoft.Xna.Framework.Input;

namespace Tavrin.Desktop.Tests;

public sealed class ScriptedPadTests
{
    /// <summary>A script's pad goes through the devices' poll as a real pad does, to the keys the game reads.</summary>
    [Theory]
    [InlineData("pad A", KeyCode.Z)]
    [InlineData("pad B", KeyCode.Escape)]
    [InlineData("pad Back", KeyCode.Escape)]
    [InlineData("pad Start", KeyCode.Return)]
    [InlineData("pad X", KeyCode.X)]
    [InlineData("pad Y", KeyCode.Space)]
    [InlineData("pad DPadUp", KeyCode.UpArrow)]
    [InlineData("pad left", KeyCode.LeftArrow)]
    [InlineData("stick 0.9 0", KeyCode.RightArrow)]
    [InlineData("stick 0 -0.8", KeyCode.DownArrow)]
    public void A_scripted_pad_button_reaches_the_game_as_the_real_pad_s_does(string action, KeyCode key)
    {
        // The action waits until frame 2, so frame 1 shows that the key starts up.
        ScriptedInput script = ScriptedInput.Parse(["2 " + action], "pad.txt");
        using HeadlessHost headless = new();
        ScriptedPad pad = new();
        DeviceInput devices = new();
        List<int> down = [], heldOn = [];

        for (int frame = 1; frame <= 4; frame++)
        {
            // The pad state is applied before the step, and the keys are read after it, so a
            // frame's action shows on that same frame.
            devices.Apply(headless.Input, default, default, pad.Play(script.At(frame)));
            headless.Host.Step();
            if (headless.Input.GetKeyDown(key))
            {
                down.Add(frame);
            }
            if (headless.Input.GetKey(key))
            {
                heldOn.Add(frame);
            }
        }

        // GetKeyDown marks only the frame the key goes down, even for a stick that stays pushed.
        Assert.Equal([2], down);
        // A tapped button is let go on the next frame; the stick stays where it was put.
        Assert.Equal(action.StartsWith("stick", StringComparison.Ordinal) ? [2, 3, 4] : [2], heldOn);
    }

    [Fact]
    public void A_pressed_button_is_held_until_its_release_and_the_stick_until_it_is_centred()
    {
        // Two actions share frame 1, and the button is written in both cases, "a" and "A", to show
        // that both name the same one.
        ScriptedInput script = ScriptedInput.Parse(["1 padpress a", "1 stick -1 0", "3 padrelease A", "4 stick 0 0"], "pad.txt");
        ScriptedPad pad = new();
        List<(bool A, bool Left)> frames = [];
        for (int frame = 1; frame <= 5; frame++)
        {
            GamePadState s = pad.Play(script.At(frame));
            frames.Add((DeviceInput.IsHeld(KeyCode.Z, default, s, false), DeviceInput.IsHeld(KeyCode.LeftArrow, default, s, false)));
        }

        // A is let go on frame 3 while the stick still holds left; centring the stick on frame 4
        // frees the last key.
        Assert.Equal([(true, true), (true, true), (false, true), (false, false), (false, false)], frames);
    }

    [Theory]
    [InlineData("5 pad")]
    [InlineData("5 pad Z")]
    [InlineData("5 padpress A B")]
    [InlineData("5 stick 2 0")]
    [InlineData("5 stick 0")]
    public void A_faulty_pad_line_is_refused_naming_its_file_and_line(string line)
    {
        CommandLineException e = Assert.Throws<CommandLineException>(() => ScriptedInput.Parse([line], "s.txt"));
        Assert.Contains("s.txt line 1", e.Message, StringComparison.Ordinal);
    }
}

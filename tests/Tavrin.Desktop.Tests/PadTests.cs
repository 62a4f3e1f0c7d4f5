/*
 * Checks, with a hand-built GamePadState, that a pad button alone makes DeviceInput.IsHeld report
 * its key.
 */
using Microsoft.Xna.Framework.Input;

namespace Tavrin.Desktop.Tests;

public sealed class PadTests
{
    [Theory]
    [InlineData(Buttons.A, KeyCode.Z)]
    [InlineData(Buttons.B, KeyCode.Escape)]
    [InlineData(Buttons.X, KeyCode.X)]
    [InlineData(Buttons.Y, KeyCode.Space)]
    [InlineData(Buttons.DPadLeft, KeyCode.LeftArrow)]
    public void Every_button_a_keyboard_player_uses_has_its_pad_button(Buttons button, KeyCode key)
    {
        // The state keeps the D-pad in its own struct, so a direction is set there as well as in
        // the buttons.
        GamePadState pad = new(default, default, new GamePadButtons(button), new GamePadDPad(
            button == Buttons.DPadUp ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadDown ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadLeft ? ButtonState.Pressed : ButtonState.Released,
            button == Buttons.DPadRight ? ButtonState.Pressed : ButtonState.Released));

        Assert.True(DeviceInput.IsHeld(key, default, pad, alt: false));
        // With no pad input the same key is up, so the pad caused the hold.
        Assert.False(DeviceInput.IsHeld(key, default, default, alt: false));
    }
}

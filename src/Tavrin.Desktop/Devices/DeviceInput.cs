using Microsoft.Xna.Framework.Input;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Maps the keyboard, a gamepad and the mouse to the phone's input: arrows, Z and Escape
/// (plus the desktop's extra keys), the gamepad's D-pad or left stick as arrows, A as Z,
/// X and Y as the item keys, B or Back as Escape, Start as Enter (it presses the focused
/// button and pauses play), and the left mouse button as one finger inside the view (and as
/// the key Mouse0 anywhere in the window). A script's pad is
/// read alongside the real one.
/// </summary>
internal sealed class DeviceInput
{
    private const float StickThreshold = 0.5f;
    private static readonly KeyCode[] Codes = Enum.GetValues<KeyCode>();

    private readonly bool[] held = new bool[Codes.Length];
    private readonly MouseFinger finger = new();
    private bool mouseHeld;

    public MouseFinger Finger => finger;

    /// <summary>Reads the keys and buttons before a step and passes their changes to it; <paramref name="scripted"/> is a script's pad.</summary>
    public void PollKeys(InputState input, bool focused, GamePadState scripted = default) =>
        Apply(input, focused ? Keyboard.GetState() : default, GamePad.GetState(0), scripted);

    /// <summary>Passes what changed since the last poll to the next step: a key or button that went down or up.</summary>
    internal void Apply(InputState input, KeyboardState k, GamePadState pad, GamePadState scripted)
    {
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        foreach (KeyCode code in Codes)
        {
            if (code == KeyCode.None)
            {
                continue;
            }
            bool now = code == KeyCode.Mouse0 ? mouseHeld : IsHeld(code, k, pad, alt) || IsHeld(code, default, scripted, false);
            int i = (int)code;
            if (now && !held[i])
            {
                input.PressKey(code);
            }
            else if (!now && held[i])
            {
                input.ReleaseKey(code);
            }
            held[i] = now;
        }
    }

    /// <summary>True after a step in which F11 went down, from the keyboard or a script: both reach the step's input.</summary>
    public static bool WantsFullscreenToggle(InputState step) => step.GetKeyDown(KeyCode.F11);

    /// <summary>True on the frame Alt+Enter went down (the game sees no Return while Alt is held).</summary>
    public static bool AltEnterPressed(KeyboardState now, KeyboardState before)
    {
        bool alt = now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt);
        return alt && now.IsKeyDown(Keys.Enter) && before.IsKeyUp(Keys.Enter);
    }

    /// <summary>True after a step in which F12 went down, from the keyboard or a script.</summary>
    public static bool WantsScreenshot(InputState step) => step.GetKeyDown(KeyCode.F12);

    /// <summary>The mouse as a finger for one step: pointer position in view pixels, origin lower left.</summary>
    public Touch? Mouse(PointerState pointer, bool focused, int viewX, int viewY, int viewWidth, int viewHeight, double time)
    {
        bool pressed = focused && pointer.LeftDown;
        // The button as a key, wherever it is: a click on the bars still wakes the opening.
        mouseHeld = pressed;
        Vector2 position = pointer.InView(viewX, viewY, viewHeight);
        // A press in the black bars is not a touch of the game.
        if (pressed && !finger.IsDown && (position.X < 0 || position.Y < 0 || position.X > viewWidth || position.Y > viewHeight))
        {
            return null;
        }
        return finger.Update(pressed, position, time);
    }

    internal static bool IsHeld(KeyCode code, KeyboardState k, GamePadState pad, bool alt)
    {
        bool connected = pad.IsConnected;
        Microsoft.Xna.Framework.Vector2 stick = connected ? pad.ThumbSticks.Left : Microsoft.Xna.Framework.Vector2.Zero;
        return code switch
        {
            KeyCode.LeftArrow => k.IsKeyDown(Keys.Left) || (connected && (pad.DPad.Left == ButtonState.Pressed || stick.X < -StickThreshold)),
            KeyCode.RightArrow => k.IsKeyDown(Keys.Right) || (connected && (pad.DPad.Right == ButtonState.Pressed || stick.X > StickThreshold)),
            KeyCode.UpArrow => k.IsKeyDown(Keys.Up) || (connected && (pad.DPad.Up == ButtonState.Pressed || stick.Y > StickThreshold)),
            KeyCode.DownArrow => k.IsKeyDown(Keys.Down) || (connected && (pad.DPad.Down == ButtonState.Pressed || stick.Y < -StickThreshold)),
            KeyCode.Z => k.IsKeyDown(Keys.Z) || (connected && pad.Buttons.A == ButtonState.Pressed),
            // The item buttons: a pad's X for the power light, its Y for the light boom.
            KeyCode.X => k.IsKeyDown(Keys.X) || (connected && pad.Buttons.X == ButtonState.Pressed),
            KeyCode.Space => k.IsKeyDown(Keys.Space) || (connected && pad.Buttons.Y == ButtonState.Pressed),
            KeyCode.Return => (k.IsKeyDown(Keys.Enter) && !alt) || (connected && pad.Buttons.Start == ButtonState.Pressed),
            KeyCode.Escape => k.IsKeyDown(Keys.Escape) || (connected && (pad.Buttons.B == ButtonState.Pressed || pad.Buttons.Back == ButtonState.Pressed)),
            KeyCode.F11 => k.IsKeyDown(Keys.F11),
            KeyCode.F12 => k.IsKeyDown(Keys.F12),
            _ => false,
        };
    }
}

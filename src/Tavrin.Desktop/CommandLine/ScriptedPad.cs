using Microsoft.Xna.Framework.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tavrin.Desktop;

/// <summary>
/// The gamepad of an input script: buttons held or tapped and the left stick, read by the
/// devices' poll exactly as a real pad's state is, so a scripted pad player goes through
/// the same mapping. A tap is held on its frame and let go on the next.
/// </summary>
internal sealed class ScriptedPad
{
    private Buttons held;
    private Buttons tapped;
    private XnaVector2 stick;

    /// <summary>Plays the pad actions of one frame (others are left to the caller) and gives the pad's state for it.</summary>
    public GamePadState Play(IReadOnlyList<ScriptAction> actions)
    {
        held &= ~tapped;
        tapped = 0;
        for (int i = 0; i < actions.Count; i++)
        {
            ScriptAction a = actions[i];
            switch (a.Kind)
            {
                case ScriptActionKind.PadTap:
                    held |= a.Button;
                    tapped |= a.Button;
                    break;
                case ScriptActionKind.PadPress:
                    held |= a.Button;
                    break;
                case ScriptActionKind.PadRelease:
                    held &= ~a.Button;
                    break;
                case ScriptActionKind.Stick:
                    stick = new XnaVector2(a.Position.X, a.Position.Y);
                    break;
                default:
                    break;
            }
        }
        return State;
    }

    /// <summary>The pad as it is now: connected, with the held buttons and the stick.</summary>
    public GamePadState State
    {
        get
        {
            Buttons b = held;
            GamePadDPad dpad = new(
                Pressed(b, Buttons.DPadUp), Pressed(b, Buttons.DPadDown), Pressed(b, Buttons.DPadLeft), Pressed(b, Buttons.DPadRight));
            return new GamePadState(new GamePadThumbSticks(stick, XnaVector2.Zero), default, new GamePadButtons(b), dpad);
        }
    }

    private static ButtonState Pressed(Buttons held, Buttons button) =>
        (held & button) != 0 ? ButtonState.Pressed : ButtonState.Released;
}

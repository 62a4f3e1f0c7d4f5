using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The finger of an input script (id 1): down, move, up and tap go through the mouse's
/// tap rules on the script's own clock, one frame being one 1/60 s step, so two taps a
/// few frames apart are a double tap. A tap is down on its frame and up on the next; an
/// up on the frame of its down is held back a frame too, so the game sees both.
/// </summary>
internal sealed class ScriptedFinger
{
    public const int FingerId = 1;

    private readonly MouseFinger finger = new(FingerId);
    private bool pressed;
    private bool liftAfterFrame;
    private Vector2 position;

    /// <summary>
    /// Plays the pointer actions of frame <paramref name="frame"/> (from 1; other actions are
    /// left to the caller), their 720 × 1280 positions scaled to the screen, and gives the
    /// finger for that frame; null when it is up and was up.
    /// </summary>
    public Touch? Play(int frame, IReadOnlyList<ScriptAction> actions, float scaleX, float scaleY)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            ScriptAction a = actions[i];
            Apply(a.Kind, new Vector2(a.Position.X * scaleX, a.Position.Y * scaleY));
        }
        Touch? touch = finger.Update(pressed, position, frame * FrameClock.Step);
        if (liftAfterFrame)
        {
            pressed = false;
            liftAfterFrame = false;
        }
        return touch;
    }

    private void Apply(ScriptActionKind kind, Vector2 at)
    {
        switch (kind)
        {
            case ScriptActionKind.Down:
            case ScriptActionKind.Tap:
                pressed = true;
                position = at;
                liftAfterFrame = kind == ScriptActionKind.Tap;
                break;
            case ScriptActionKind.Move:
                position = at;
                break;
            case ScriptActionKind.Up:
                position = at;
                if (finger.IsDown)
                {
                    pressed = false;
                }
                else if (pressed)
                {
                    liftAfterFrame = true;
                }
                break;
        }
    }
}

using Microsoft.Xna.Framework.Input;

namespace Tavrin.Desktop;

/// <summary>The pointer in window pixels (origin top left) and whether the left button is down.</summary>
internal readonly record struct PointerState(int X, int Y, bool LeftDown)
{
    public static PointerState Of(MouseState m) => new(m.X, m.Y, m.LeftButton == ButtonState.Pressed);

    /// <summary>
    /// MonoGame's state and SDL's event-driven (live) one together. While the finger is held the live
    /// state leads (MonoGame's may be stuck at the press). A new press needs both: MonoGame
    /// only reports presses in the focused window, and the live button tells a real press
    /// from MonoGame's stuck one after a release.
    /// </summary>
    public static PointerState Combine(PointerState monoGame, PointerState live, bool held)
    {
        if (held)
        {
            return live;
        }
        return monoGame.LeftDown && live.LeftDown ? live : monoGame with { LeftDown = false };
    }

    /// <summary>The position in the view's pixels, origin lower left, for a view at (x, y) from the window's top left.</summary>
    public Vector2 InView(int viewX, int viewY, int viewHeight) => new(X - viewX, viewHeight - (Y - viewY));
}

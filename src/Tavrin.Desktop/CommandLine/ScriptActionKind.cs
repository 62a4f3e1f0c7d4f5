/*
 * Tags each scripted action, so its consumers can pick theirs and skip others.
 */
namespace Tavrin.Desktop;

internal enum ScriptActionKind
{
    Key,
    Press,
    Release,
    Down,
    Move,
    Up,
    Tap,
    Pause,
    Resume,
    Screenshot,
    Quit,
    PadTap,
    PadPress,
    PadRelease,
    Stick,
}

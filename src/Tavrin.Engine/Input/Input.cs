/*
 * Forwards touch and key queries to the InputState of the calling thread's current host, so a read
 * throws InvalidOperationException while that thread has none.
 */
namespace Tavrin.Engine;

/// <summary>The current host's input of this frame.</summary>
public static class Input
{
    public static int touchCount => GameHost.Current.Input.touchCount;

    public static Touch GetTouch(int index) => GameHost.Current.Input.GetTouch(index);

    public static bool GetKeyDown(KeyCode key) => GameHost.Current.Input.GetKeyDown(key);

    public static bool GetKey(KeyCode key) => GameHost.Current.Input.GetKey(key);

    public static bool GetKeyUp(KeyCode key) => GameHost.Current.Input.GetKeyUp(key);
}

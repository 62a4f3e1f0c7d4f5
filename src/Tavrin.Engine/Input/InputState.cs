namespace Tavrin.Engine;

/// <summary>
/// The input of the current frame. A device layer (desktop or a test) fills the next frame
/// with <see cref="SetTouches"/> and <see cref="PressKey"/>; the host applies it when the
/// frame begins. Touches that the user interface claims are not listed for the world.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private readonly List<Touch> nextTouches = [];
    private readonly List<Touch> touches = [];
    private readonly bool[] nextHeld = new bool[KeyCount];
    private readonly bool[] nextDown = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly HashSet<int> claimedFingers = [];

    /// <summary>Asked once per beginning touch: true when the UI takes that finger.</summary>
    public Func<Touch, bool>? PointerClaim { get; set; }

    public int touchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    public Touch GetTouch(int index) => touches[index];

    public bool GetKeyDown(KeyCode key) => down[(int)key];

    public bool GetKey(KeyCode key) => held[(int)key];

    public bool GetKeyUp(KeyCode key) => up[(int)key];

    /// <summary>Every touch of the next frame, claimed or not.</summary>
    public IReadOnlyList<Touch> RawTouches => rawTouches;

    /// <summary>Sets the touches of the next frame.</summary>
    public void SetTouches(IEnumerable<Touch> next)
    {
        nextTouches.Clear();
        nextTouches.AddRange(next);
    }

    public void SetTouch(Touch touch)
    {
        nextTouches.Clear();
        nextTouches.Add(touch);
    }

    /// <summary>Presses a key for the next frame (down this frame, held until released).</summary>
    public void PressKey(KeyCode key)
    {
        nextDown[(int)key] = true;
        nextHeld[(int)key] = true;
    }

    public void ReleaseKey(KeyCode key) => nextHeld[(int)key] = false;

    /// <summary>
    /// Takes this frame's press of the key, so later readers do not see it: the UI focus
    /// uses the arrows so, and the panel that a back key closes takes that press.
    /// </summary>
    public void Consume(KeyCode key) => down[(int)key] = false;

    /// <summary>Presses and releases in the same frame: one key-down, nothing held.</summary>
    public void TapKey(KeyCode key) => nextDown[(int)key] = true;

    private readonly List<Touch> rawTouches = [];

    internal void BeginFrame()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            up[i] = held[i] && !nextHeld[i];
            down[i] = nextDown[i];
            held[i] = nextHeld[i];
            nextDown[i] = false;
        }
        rawTouches.Clear();
        rawTouches.AddRange(nextTouches);
        touches.Clear();
        foreach (Touch t in nextTouches)
        {
            if (t.phase == TouchPhase.Began && PointerClaim != null && PointerClaim(t))
            {
                claimedFingers.Add(t.fingerId);
            }
            if (!claimedFingers.Contains(t.fingerId))
            {
                touches.Add(t);
            }
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                claimedFingers.Remove(t.fingerId);
            }
        }
        // A touch lasts one frame unless the device renews it; ended touches never linger.
        for (int i = nextTouches.Count - 1; i >= 0; i--)
        {
            Touch t = nextTouches[i];
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                nextTouches.RemoveAt(i);
            }
            else
            {
                t.phase = TouchPhase.Stationary;
                t.deltaPosition = Vector2.Zero;
                nextTouches[i] = t;
            }
        }
    }
}

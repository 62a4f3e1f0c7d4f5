namespace Tavrin.Autoplay;

/// <summary>
/// Random input as a restless player gives it: taps on the buttons on show (the quickest way
/// through every panel and screen), taps, double taps and swipes anywhere, key taps, and
/// arrows held for a while. Touches go through the list the device layer hands the host,
/// keys through the host's input, so it drives the headless host and the real window alike.
/// It never answers yes to the lobby's quit question (a window would close).
/// </summary>
public sealed class Monkey(int seed)
{
    private static readonly KeyCode[] Keys =
    [
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.Z, KeyCode.Z, KeyCode.Return,
        KeyCode.Escape, KeyCode.X, KeyCode.Space,
    ];

    private static readonly KeyCode[] Arrows = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow];

    private readonly Random random = new(seed);
    private readonly List<Selectable> buttons = [];
    private readonly List<Canvas> canvases = [];
    private int finger = 100;
    private Touch gesture;
    private Vector2 gestureEnd;
    private int gestureLeft;
    private int gestureLength;
    private KeyCode held;
    private int heldLeft;

    /// <summary>While set, in a scene where Tavrin plays (a stage, the pass map, the tutorial) no button is tapped.</summary>
    public bool KeysInWorld { get; set; }

    /// <summary>Buttons pressed by a tap so far.</summary>
    public int ButtonTaps { get; private set; }

    /// <summary>Lifts any finger and key still down (before another driver takes over).</summary>
    public void Release(GameHost host, List<Touch> touches)
    {
        if (gestureLeft > 0)
        {
            gesture.phase = TouchPhase.Ended;
            touches.Add(gesture);
            gestureLeft = 0;
        }
        if (heldLeft > 0)
        {
            host.Input.ReleaseKey(held);
            heldLeft = 0;
        }
    }

    /// <summary>Gives this frame's input; call before the host steps it.</summary>
    public void Frame(GameHost host, List<Touch> touches)
    {
        InputState input = host.Input;
        if (heldLeft > 0 && --heldLeft == 0)
        {
            input.ReleaseKey(held);
        }
        if (gestureLeft > 0)
        {
            Continue(touches);
            return;
        }
        if (host.Ui.Focus.topPanel is { } panel && panel.gameObject.name == "AppExitUI")
        {
            input.TapKey(KeyCode.Escape);
            return;
        }
        int roll = random.Next(1000);
        if (roll < 40 && !(KeysInWorld && host.Ui.Focus.worldTakesKeys && host.Ui.Focus.topPanel == null))
        {
            TapButton(host, touches);
        }
        else if (roll < 70)
        {
            input.TapKey(Keys[random.Next(Keys.Length)]);
        }
        else if (roll < 80)
        {
            Vector2 at = new((float)random.NextDouble() * host.Platform.screenWidth, (float)random.NextDouble() * host.Platform.screenHeight);
            bool swipe = random.Next(4) == 0;
            Vector2 end = swipe ? at + new Vector2((float)(random.NextDouble() - 0.5) * 600f, (float)(random.NextDouble() - 0.5) * 600f) : at;
            Begin(touches, at, end, swipe ? random.Next(3, 12) : 1, random.Next(3) == 0 ? 2 : 1);
        }
        else if (roll < 90 && heldLeft == 0)
        {
            held = Arrows[random.Next(Arrows.Length)];
            heldLeft = random.Next(10, 90);
            input.PressKey(held);
        }
    }

    /// <summary>Moves a gesture begun by <see cref="TapNamed"/> on by a frame; false when none is under way.</summary>
    public bool Lifting(List<Touch> touches)
    {
        if (gestureLeft == 0)
        {
            return false;
        }
        Continue(touches);
        return true;
    }

    /// <summary>Taps the button of that name if one is on show; false if none is.</summary>
    public bool TapNamed(GameHost host, List<Touch> touches, string name)
    {
        if (gestureLeft > 0)
        {
            return false;
        }
        CollectButtons(host);
        foreach (Selectable s in buttons)
        {
            if (s.gameObject.name == name)
            {
                Tap(s, touches);
                return true;
            }
        }
        return false;
    }

    // The buttons a player sees: those of the panel on top when one is shown (it covers the rest), else every canvas's.
    private void CollectButtons(GameHost host)
    {
        buttons.Clear();
        if (host.Ui.Focus.topPanel is { } top)
        {
            Collect(top.transform);
            return;
        }
        host.Ui.CollectCanvases(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            Collect(canvases[i].transform);
        }
    }

    private void TapButton(GameHost host, List<Touch> touches)
    {
        CollectButtons(host);
        if (buttons.Count > 0)
        {
            Tap(buttons[random.Next(buttons.Count)], touches);
        }
    }

    private void Tap(Selectable pick, List<Touch> touches)
    {
        RectTransform? rect = pick.GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }
        Vector2 at = Canvas.CanvasToScreen(rect.canvasRect.center);
        ButtonTaps++;
        Begin(touches, at, at, 1, 1);
    }

    private void Collect(Transform node)
    {
        GameObject go = node.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        if (go.GetComponent<Selectable>() is { } s && s.IsInteractable())
        {
            buttons.Add(s);
        }
        for (int i = 0; i < node.childCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.gameObject.GetComponent<Canvas>() == null)
            {
                Collect(child);
            }
        }
    }

    private void Begin(List<Touch> touches, Vector2 at, Vector2 end, int frames, int taps)
    {
        gesture = new Touch { fingerId = finger++, phase = TouchPhase.Began, position = at, tapCount = taps };
        gestureEnd = end;
        gestureLength = frames;
        gestureLeft = frames;
        touches.Add(gesture);
    }

    // One frame further along the gesture: a move toward its end, and the lift on its last frame.
    private void Continue(List<Touch> touches)
    {
        gestureLeft--;
        Vector2 next = gestureLength <= 1 ? gestureEnd : Vector2.Lerp(gesture.position, gestureEnd, 1f / (gestureLeft + 1));
        gesture.deltaPosition = next - gesture.position;
        gesture.position = next;
        gesture.phase = gestureLeft == 0 ? TouchPhase.Ended : TouchPhase.Moved;
        touches.Add(gesture);
    }
}

namespace Tavrin.Engine;

/// <summary>
/// The keyboard's way into the interface: one selectable at a time has the focus, drawn
/// with a ring by the desktop. Arrows move it (<see cref="FocusNavigation"/>), Z or Enter
/// presses it with the same click a tap gives; a slider takes left and right itself.
///
/// Which widgets it may land on (its scope): inside the topmost shown panel whose
/// <see cref="RectTransform.trapsFocus"/> is set, if there is one; otherwise every
/// interactable selectable on the visible canvases, unless <see cref="worldTakesKeys"/>
/// is set (a stage), where the focus rests until a trapping panel is shown.
///
/// Keys: while the focus is active (it has a widget, or a trapping panel is shown) the
/// arrows, Z and Enter pressed this frame belong to the interface: they are taken out of
/// the frame's input, so nothing in the world sees them. Escape is never taken; it stays
/// the screens' back key. A touch hides the ring; the next key only shows it again (it
/// does not move or press), so a key never acts on a focus the player cannot see.
///
/// The focus never rests on a widget outside its scope: when its widget is hidden,
/// disabled or destroyed it goes to the nearest one left; a trapping panel just shown
/// takes it to the panel's first widget (<see cref="Selectable.focusFirst"/>, else the
/// topmost, then leftmost); a panel closed gives it back to where it was before the panel.
/// A new scene starts with no focus and with <see cref="worldTakesKeys"/> off.
/// Nothing here allocates once the lists have grown to the screen's size.
/// </summary>
public sealed class UiFocus
{
    private static readonly KeyCode[] FocusKeys =
        [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Z, KeyCode.Return];

    private readonly UiSystem ui;
    private readonly InputState input;
    private readonly List<Trap> traps = [];
    private readonly List<Selectable> candidates = [];
    private readonly List<Canvas> canvases = [];
    private Selectable? focused;
    // The widget the focus was on, in scope, at the end of the last refresh.
    private Selectable? settled;
    private Trap? shownTrap;
    private Rect lastRect;

    internal UiFocus(UiSystem ui, InputState input)
    {
        this.ui = ui;
        this.input = input;
    }

    /// <summary>The focused widget, or null when the focus rests.</summary>
    public Selectable? current => focused;

    /// <summary>False after a touch, until a key is used again.</summary>
    public bool ringVisible { get; private set; } = true;

    /// <summary>The widget to draw the ring around this frame, or null.</summary>
    public Selectable? ringTarget => ringVisible ? focused : null;

    /// <summary>
    /// Set by a scene whose world reads the arrows and Z (a stage): the focus then acts only
    /// while a trapping panel is shown. Cleared when a scene is loaded.
    /// </summary>
    public bool worldTakesKeys { get; set; }

    /// <summary>True while the arrows, Z and Enter belong to the interface.</summary>
    public bool isActive => focused != null || shownTrap != null;

    /// <summary>
    /// The shown trapping panel drawn over every other one, or null: the panel a back key
    /// should close. Asked now, so a panel shown or hidden earlier this frame counts.
    /// </summary>
    public RectTransform? topPanel => TopTrap()?.Panel;

    /// <summary>Moves the focus to <paramref name="widget"/>; it stays if the widget is in scope by the end of the frame.</summary>
    public void Select(Selectable widget)
    {
        focused = widget;
        if (Allowed(widget))
        {
            lastRect = RectOf(widget);
        }
    }

    /// <summary>The widget's smallest canvas-aligned rectangle, in canvas units.</summary>
    internal static Rect RectOf(Selectable widget) => widget.GetComponent<RectTransform>()?.canvasRect ?? default;

    internal void SetTrap(RectTransform panel, bool on)
    {
        for (int i = 0; i < traps.Count; i++)
        {
            if (traps[i].Panel == panel)
            {
                if (!on)
                {
                    traps.RemoveAt(i);
                }
                return;
            }
        }
        if (on)
        {
            traps.Add(new Trap(panel));
        }
    }

    /// <summary>A new scene: no focus, and the keys are the interface's again.</summary>
    internal void Reset()
    {
        focused = null;
        settled = null;
        shownTrap = null;
        worldTakesKeys = false;
        for (int i = 0; i < traps.Count; i++)
        {
            traps[i].ReturnTo = null;
        }
    }

    /// <summary>A touch began: the ring hides; a touch on a widget in scope also moves the focus there.</summary>
    internal void Touched(Selectable? widget)
    {
        ringVisible = false;
        if (widget != null && Allowed(widget))
        {
            focused = widget;
            lastRect = RectOf(widget);
        }
    }

    /// <summary>Runs after the pointers of the frame, before any Update.</summary>
    internal void ProcessKeys()
    {
        Refresh();
        bool any = false;
        for (int i = 0; i < FocusKeys.Length; i++)
        {
            any |= input.GetKeyDown(FocusKeys[i]);
        }
        if (!any)
        {
            ringVisible |= input.GetKeyDown(KeyCode.Escape);
            return;
        }
        bool reveal = !ringVisible;
        ringVisible = true;
        if (!isActive)
        {
            return;
        }
        for (int i = 0; i < FocusKeys.Length; i++)
        {
            KeyCode key = FocusKeys[i];
            if (!input.GetKeyDown(key))
            {
                continue;
            }
            input.Consume(key);
            if (!reveal && focused != null)
            {
                Act(key, focused);
            }
        }
    }

    /// <summary>
    /// Keeps the focus in scope; runs before the keys and again at the end of the frame, so
    /// the ring is drawn where the frame left things.
    /// </summary>
    internal void Refresh()
    {
        Trap? top = TopTrap();
        bool entered = false;
        Trap? closed = null;
        if (top != shownTrap)
        {
            Trap? before = shownTrap;
            bool beforeShown = before != null && IsShown(before.Panel);
            if (top != null && (before == null || beforeShown))
            {
                // Opened over what had the focus: closing it gives the focus back there.
                top.ReturnTo = settled != null && !Inside(settled, top) ? settled : null;
                entered = true;
            }
            if (before != null && !beforeShown)
            {
                closed = before;
            }
            shownTrap = top;
        }
        if (focused != null && Allowed(focused))
        {
            lastRect = RectOf(focused);
            settled = focused;
            return;
        }
        Selectable? next = null;
        if (closed != null)
        {
            next = closed.ReturnTo;
            closed.ReturnTo = null;
            if (next != null && !Allowed(next))
            {
                next = null;
            }
        }
        if (next == null)
        {
            Collect();
            bool lostInPlace = focused != null && !entered && closed == null;
            next = lostInPlace ? Nearest(lastRect) : First();
        }
        focused = next;
        settled = next;
        if (next != null)
        {
            lastRect = RectOf(next);
        }
    }

    private void Act(KeyCode key, Selectable widget)
    {
        switch (key)
        {
            case KeyCode.Z:
            case KeyCode.Return:
                ui.Click(widget.gameObject);
                return;
            case KeyCode.LeftArrow when widget.Step(-1):
            case KeyCode.RightArrow when widget.Step(1):
                return;
        }
        Collect();
        int index = FocusNavigation.Pick(RectOf(widget), candidates, widget, key);
        if (index >= 0)
        {
            focused = candidates[index];
            lastRect = RectOf(focused);
        }
    }

    private bool Allowed(Selectable widget)
    {
        if (widget.gameObject.IsDestroyed || !widget.IsInteractable() || widget.GetComponent<RectTransform>() == null)
        {
            return false;
        }
        Canvas? canvas = widget.GetComponentInParent<Canvas>();
        if (canvas == null || !canvas.isVisible)
        {
            return false;
        }
        return shownTrap != null ? Inside(widget, shownTrap) : !worldTakesKeys;
    }

    private static bool Inside(Selectable widget, Trap trap) =>
        widget.transform == trap.Panel.transform || widget.transform.IsChildOf(trap.Panel.transform);

    private static bool IsShown(RectTransform panel)
    {
        if (panel.gameObject.IsDestroyed || !panel.gameObject.activeInHierarchy)
        {
            return false;
        }
        Canvas? canvas = panel.GetComponentInParent<Canvas>();
        return canvas != null && canvas.isVisible;
    }

    /// <summary>The shown trapping panel drawn over every other one, or null.</summary>
    private Trap? TopTrap()
    {
        Trap? top = null;
        for (int i = traps.Count - 1; i >= 0; i--)
        {
            Trap t = traps[i];
            if (t.Panel.gameObject.IsDestroyed)
            {
                traps.RemoveAt(i);
                continue;
            }
            if (IsShown(t.Panel) && (top == null || DrawOrder.Compare(t.Panel.transform, top.Panel.transform) > 0))
            {
                top = t;
            }
        }
        return top;
    }

    /// <summary>Fills the candidates with the widgets in scope, in drawing order.</summary>
    private void Collect()
    {
        candidates.Clear();
        if (shownTrap != null)
        {
            Walk(shownTrap.Panel.transform);
            return;
        }
        if (worldTakesKeys)
        {
            return;
        }
        ui.CollectCanvases(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i].transform);
        }
    }

    private void Walk(Transform node)
    {
        List<Component> components = node.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable s && Allowed(s))
            {
                candidates.Add(s);
            }
        }
        for (int i = 0; i < node.childCount; i++)
        {
            GameObject child = node.GetChild(i).gameObject;
            // A nested canvas is walked as a canvas of its own.
            if (child.activeInHierarchy && child.GetComponent<Canvas>() == null)
            {
                Walk(child.transform);
            }
        }
    }

    /// <summary>The widget marked first, else the topmost, then leftmost.</summary>
    private Selectable? First()
    {
        Selectable? best = null;
        Vector2 bestCentre = default;
        for (int i = 0; i < candidates.Count; i++)
        {
            Selectable c = candidates[i];
            if (c.focusFirst)
            {
                return c;
            }
            Vector2 centre = RectOf(c).center;
            if (best == null || centre.Y > bestCentre.Y || (centre.Y == bestCentre.Y && centre.X < bestCentre.X))
            {
                best = c;
                bestCentre = centre;
            }
        }
        return best;
    }

    private Selectable? Nearest(Rect where)
    {
        Selectable? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector2.DistanceSquared(RectOf(candidates[i]).center, where.center);
            if (d < bestDistance)
            {
                best = candidates[i];
                bestDistance = d;
            }
        }
        return best;
    }

    private sealed class Trap(RectTransform panel)
    {
        public RectTransform Panel { get; } = panel;

        /// <summary>What had the focus when the panel was shown.</summary>
        public Selectable? ReturnTo { get; set; }
    }
}

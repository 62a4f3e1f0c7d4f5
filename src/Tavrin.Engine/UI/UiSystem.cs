namespace Tavrin.Engine;

/// <summary>
/// Routes pointers to the interface. When a touch begins, the topmost graphic under it
/// that catches pointers (<see cref="Graphic.raycastTarget"/>) is found: canvases by
/// descending sorting order, and inside a canvas later siblings and children before what
/// they cover. If that graphic's object or an ancestor up to its canvas has a pointer
/// handler, the touch belongs to the interface for its whole life: it is taken out of the
/// world's touches and its events go to those handlers. Otherwise the touch is the world's.
///
/// Events, each to the nearest object up from the touched graphic that handles it:
/// down when it begins; begin-drag and drag when it moves; on release up (to the pressed
/// object), click (when released over the same click handler), then end-drag. A drag that
/// starts on another object than the pressed one lifts the press without a click. A
/// cancelled or vanished touch gets up and end-drag, never a click. The host runs this
/// right after the frame's input is read, before any Update, so handlers see the frame's
/// pointers before game logic does. The keyboard's way in is <see cref="Focus"/>, run just
/// after the pointers.
/// </summary>
public sealed class UiSystem
{
    // The pointer events, each as the call it makes on its handler.
    private static readonly Action<IPointerDownHandler, PointerEventData> DownEvent = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpEvent = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickEvent = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragEvent = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragEvent = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragEvent = static (h, d) => h.OnEndDrag(d);

    private readonly GameHost host;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> ordered = [];
    private readonly List<PointerState> pointers = [];
    private int sequence;
    private bool dirty;

    private readonly PointerEventData keyClick = new() { pointerId = KeyPointerId, clickCount = 1 };

    internal UiSystem(GameHost host)
    {
        this.host = host;
        host.Input.PointerClaim = Claim;
        Focus = new UiFocus(this, host.Input);
    }

    /// <summary>The pointer id of a click made by a key on the focused widget.</summary>
    public const int KeyPointerId = -1;

    /// <summary>The keyboard's focus and its ring.</summary>
    public UiFocus Focus { get; }

    /// <summary>Every live canvas, active or not, in the order each first became active.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (dirty)
            {
                dirty = false;
                canvases.RemoveAll(static c => c.gameObject.IsDestroyed);
            }
            return canvases;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the visible canvases in drawing order.</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        into.Clear();
        IReadOnlyList<Canvas> all = Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].isVisible)
            {
                into.Add(all[i]);
            }
        }
        for (int i = 1; i < into.Count; i++)
        {
            Canvas c = into[i];
            int j = i - 1;
            while (j >= 0 && (into[j].sortingOrder > c.sortingOrder || (into[j].sortingOrder == c.sortingOrder && into[j].Sequence > c.Sequence)))
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary>The topmost graphic under a screen point that catches pointers, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        Vector2 point = Canvas.ScreenToCanvas(screenPosition);
        CollectCanvases(ordered);
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            Graphic? hit = HitSubtree(ordered[i].transform, point);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>True when a touch beginning at this screen point would belong to the interface.</summary>
    public bool IsOverInteractive(Vector2 screenPosition)
    {
        Graphic? hit = Raycast(screenPosition);
        return hit != null && HasAnyHandler(hit.gameObject);
    }

    /// <summary>True while the finger belongs to the interface.</summary>
    public bool IsClaimed(int fingerId) => Find(fingerId) != null;

    internal void Add(Canvas canvas)
    {
        canvas.IsRegistered = true;
        canvas.Sequence = ++sequence;
        canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas)
    {
        if (canvas.IsRegistered)
        {
            canvas.IsRegistered = false;
            dirty = true;
        }
    }

    /// <summary>Delivers this frame's pointer events; allocates nothing when no pointer is down.</summary>
    internal void ProcessPointers()
    {
        IReadOnlyList<Touch> touches = host.Input.RawTouches;
        for (int i = 0; i < pointers.Count; i++)
        {
            pointers[i].Seen = false;
        }
        for (int i = 0; i < touches.Count; i++)
        {
            Touch t = touches[i];
            PointerState? state = Find(t.fingerId);
            if (t.phase == TouchPhase.Began)
            {
                Focus.Touched(null);
                if (state != null)
                {
                    Cancel(state);
                }
                Press(t);
                continue;
            }
            if (state == null)
            {
                continue;
            }
            state.Seen = true;
            switch (t.phase)
            {
                case TouchPhase.Moved:
                    Move(state, t);
                    break;
                case TouchPhase.Ended:
                    Release(state, t, true);
                    break;
                case TouchPhase.Canceled:
                    Release(state, t, false);
                    break;
                default:
                    state.Data.delta = Vector2.Zero;
                    break;
            }
        }
        for (int i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Active && !pointers[i].Seen)
            {
                Cancel(pointers[i]);
            }
        }
    }

    /// <summary>The click a tap would give <paramref name="target"/>, made by a key: to every click handler on it.</summary>
    internal void Click(GameObject target)
    {
        Vector2 centre = Canvas.CanvasToScreen(target.GetComponent<RectTransform>()?.canvasRect.center ?? Vector2.Zero);
        keyClick.position = centre;
        keyClick.pressPosition = centre;
        keyClick.pointerPress = target;
        Send(target, ClickEvent, keyClick);
        // The click is over: held on, the widget would keep its whole scene alive after the scene goes.
        keyClick.pointerPress = null;
    }

    private bool Claim(Touch touch) => IsOverInteractive(touch.position);

    private void Press(Touch t)
    {
        Graphic? hit = Raycast(t.position);
        if (hit == null || !HasAnyHandler(hit.gameObject))
        {
            return;
        }
        PointerState state = Rent(t.fingerId);
        state.Seen = true;
        PointerEventData data = state.Data;
        data.pointerId = t.fingerId;
        data.position = t.position;
        data.pressPosition = t.position;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.clickCount = t.tapCount;
        GameObject start = hit.gameObject;
        GameObject? down = FindHandler<IPointerDownHandler>(start);
        state.Press = down ?? FindHandler<IPointerClickHandler>(start) ?? FindHandler<IPointerUpHandler>(start);
        state.Drag = FindHandler<IDragHandler>(start) ?? FindHandler<IBeginDragHandler>(start) ?? FindHandler<IEndDragHandler>(start);
        data.pointerPress = state.Press;
        if (FindHandler<Selectable>(start) is { } widget)
        {
            Focus.Touched(widget.GetComponent<Selectable>());
        }
        if (down != null)
        {
            Send(down, DownEvent, data);
        }
    }

    private void Move(PointerState state, Touch t)
    {
        PointerEventData data = state.Data;
        data.delta = t.position - data.position;
        data.position = t.position;
        if (state.Drag == null || data.delta == Vector2.Zero)
        {
            return;
        }
        if (!data.dragging)
        {
            data.dragging = true;
            if (state.Press != null && state.Press != state.Drag)
            {
                Send(state.Press, UpEvent, data);
                state.Press = null;
                data.pointerPress = null;
            }
            Send(state.Drag, BeginDragEvent, data);
        }
        Send(state.Drag, DragEvent, data);
    }

    private void Release(PointerState state, Touch t, bool mayClick)
    {
        PointerEventData data = state.Data;
        data.delta = t.position - data.position;
        data.position = t.position;
        Lift(state, mayClick ? t.position : null);
    }

    private void Cancel(PointerState state) => Lift(state, clickAt: null);

    /// <summary>
    /// Ends a pointer: up to the pressed object, a click when <paramref name="clickAt"/> is
    /// given and still over its click handler, then end-drag.
    /// </summary>
    private void Lift(PointerState state, Vector2? clickAt)
    {
        PointerEventData data = state.Data;
        if (state.Press is { } press)
        {
            Send(press, UpEvent, data);
            if (clickAt is { } point)
            {
                Graphic? over = Raycast(point);
                if (over != null && FindHandler<IPointerClickHandler>(over.gameObject) == press)
                {
                    Send(press, ClickEvent, data);
                }
            }
        }
        if (data.dragging && state.Drag != null)
        {
            Send(state.Drag, EndDragEvent, data);
        }
        Reset(state);
    }

    private static void Reset(PointerState state)
    {
        state.Active = false;
        state.Press = null;
        state.Drag = null;
        state.Data.dragging = false;
        state.Data.pointerPress = null;
    }

    private PointerState? Find(int fingerId)
    {
        for (int i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Active && pointers[i].Data.pointerId == fingerId)
            {
                return pointers[i];
            }
        }
        return null;
    }

    private PointerState Rent(int fingerId)
    {
        PointerState? free = null;
        for (int i = 0; i < pointers.Count && free == null; i++)
        {
            if (!pointers[i].Active)
            {
                free = pointers[i];
            }
        }
        if (free == null)
        {
            free = new PointerState();
            pointers.Add(free);
        }
        free.Active = true;
        free.Data.pointerId = fingerId;
        return free;
    }

    private static Graphic? HitSubtree(Transform node, Vector2 point)
    {
        for (int i = node.childCount - 1; i >= 0; i--)
        {
            Transform child = node.GetChild(i);
            GameObject go = child.gameObject;
            // A nested canvas is hit-tested (and drawn) as a canvas of its own.
            if (!go.activeInHierarchy || go.GetComponent<Canvas>() != null)
            {
                continue;
            }
            Graphic? hit = HitSubtree(child, point);
            if (hit != null)
            {
                return hit;
            }
        }
        List<Component> components = node.gameObject.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { raycastTarget: true, enabled: true } g && g.rectTransform.ContainsCanvasPoint(point))
            {
                return g;
            }
        }
        return null;
    }

    private static bool HasAnyHandler(GameObject start) => FindHandler<IEventSystemHandler>(start) != null;

    /// <summary>The nearest object from <paramref name="start"/> up to its canvas with a live T.</summary>
    private static GameObject? FindHandler<T>(GameObject start) where T : class
    {
        for (Transform? t = start.transform; t != null; t = t.parent)
        {
            GameObject go = t.gameObject;
            List<Component> components = go.Components;
            bool isCanvas = false;
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c is T && IsLive(c))
                {
                    return go;
                }
                isCanvas |= c is Canvas;
            }
            if (isCanvas)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="deliver"/> on every live handler of its kind on <paramref name="target"/>.</summary>
    private static void Send<T>(GameObject target, Action<T, PointerEventData> deliver, PointerEventData data) where T : class
    {
        if (!target.activeInHierarchy)
        {
            return;
        }
        List<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && IsLive(components[i]))
            {
                deliver(handler, data);
            }
        }
    }

    private static bool IsLive(Component c) => c switch
    {
        Behaviour b => b.isActiveAndEnabled,
        Selectable s => s.enabled,
        _ => c.gameObject.activeInHierarchy,
    };

    private sealed class PointerState
    {
        public bool Active;
        public bool Seen;
        public GameObject? Press;
        public GameObject? Drag;
        public readonly PointerEventData Data = new();
    }
}

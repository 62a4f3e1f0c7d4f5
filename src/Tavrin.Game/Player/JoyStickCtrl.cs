namespace Tavrin.Game;

/// <summary>
/// The on-screen joystick: dragging the knob writes the direction from the joystick's
/// centre to the finger (in the 720 × 1280 interface's units, the phone's pixels) into
/// the game-state record, which the player reads; the arrow of the recognised sector lights.
/// </summary>
public sealed class JoyStickCtrl : Behaviour, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float RadiusFactor = 0.2f;

    public RectTransform? Stick;
    public Vector3 StickFirstPos;
    public Vector3 JoyVec;
    public float Radius;
    public GameObject? TopDirectionImage;
    public GameObject? LeftDirectionImage;
    public GameObject? RightDirectionImage;
    public Image? ButtonImage;
    public Image? OffButtonImage;
    public Image? OnButtonImage;

    private ValueManager value = null!;

    protected override void Awake() => value = ValueManager.GetInstance();

    protected override void Start()
    {
        RectTransform? own = gameObject.GetComponent<RectTransform>();
        float parentScale = transform.parent != null ? transform.parent.localScale.X : 1f;
        Radius = (own != null ? own.rect.height : 0f) * RadiusFactor * parentScale;
        Recentre();
        ShowArrows(false, false, false);
        value.IsJoyStickTouch = false;
    }

    // The options may have moved the joystick to the other side since the stage started.
    protected override void OnEnable()
    {
        if (value != null)
        {
            Recentre();
        }
    }

    // Hidden mid-drag (touch mode chosen): Tavrin must not keep walking on a stick nobody holds.
    protected override void OnDisable()
    {
        if (value != null && value.IsJoyStickTouch)
        {
            DragEnd();
        }
    }

    /// <summary>The knob's resting point: the middle of the joystick where it stands now.</summary>
    public void Recentre()
    {
        if (Stick != null)
        {
            Vector2 at = GetComponent<RectTransform>()?.canvasPosition ?? Stick.canvasPosition;
            StickFirstPos = new Vector3(at, 0f);
            Stick.canvasPosition = at;
        }
    }

    public void OnDrag(PointerEventData eventData) => Drag(eventData);

    public void OnEndDrag(PointerEventData eventData) => DragEnd();

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void Drag(PointerEventData eventData)
    {
        Vector2 pointer = eventData.canvasPosition;
        Vector2 fromCentre = new(pointer.X - StickFirstPos.X, pointer.Y - StickFirstPos.Y);
        value.JoyStickDirection = fromCentre;
        float distance = fromCentre.Length();
        JoyVec = distance > 0f ? new Vector3(fromCentre / distance, 0f) : Vector3.Zero;
        value.IsJoyStickTouch = true;
        if (Stick != null)
        {
            Vector3 knob = StickFirstPos + (JoyVec * MathF.Min(distance, Radius));
            Stick.canvasPosition = new Vector2(knob.X, knob.Y);
        }
        switch (JoyStickSectors.Of(fromCentre))
        {
            case JoyStickSector.Right:
                ShowArrows(top: false, left: false, right: true);
                break;
            case JoyStickSector.Left:
                ShowArrows(top: false, left: true, right: false);
                break;
            case JoyStickSector.Up:
                ShowArrows(top: true, left: false, right: false);
                break;
        }
    }

    public void DragEnd()
    {
        if (Stick != null)
        {
            Stick.canvasPosition = new Vector2(StickFirstPos.X, StickFirstPos.Y);
        }
        JoyVec = Vector3.Zero;
        value.IsJoyStickTouch = false;
        ShowArrows(false, false, false);
    }

    private void ShowArrows(bool top, bool left, bool right)
    {
        TopDirectionImage?.SetActive(top);
        LeftDirectionImage?.SetActive(left);
        RightDirectionImage?.SetActive(right);
    }
}

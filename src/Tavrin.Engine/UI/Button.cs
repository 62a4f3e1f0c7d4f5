namespace Tavrin.Engine;

/// <summary>
/// Calls <see cref="onClick"/> when a pointer goes down and comes up over it while it is
/// <see cref="Selectable.interactable"/> and enabled. A button that is not interactable still takes
/// the pointers that land on it (they are not world touches); it just does nothing.
/// Its graphic is the <see cref="Image"/> on the same object (or <see cref="targetGraphic"/>).
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent onClick { get; } = new();

    public Graphic? targetGraphic { get; set; }

    /// <summary>True while a pointer that went down on it is held (for the pressed tint).</summary>
    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => isPressed = IsInteractable();

    public void OnPointerUp(PointerEventData eventData) => isPressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }

    internal override void OnOwnerDeactivated() => isPressed = false;
}

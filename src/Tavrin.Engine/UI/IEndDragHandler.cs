namespace Tavrin.Engine;

public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>A pointer that dragged this element was lifted or cancelled.</summary>
    void OnEndDrag(PointerEventData eventData);
}

namespace Tavrin.Engine;

public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>A pointer that went down on this element moved for the first time.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

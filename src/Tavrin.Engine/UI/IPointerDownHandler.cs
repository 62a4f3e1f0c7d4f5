namespace Tavrin.Engine;

public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>A pointer went down on this element.</summary>
    void OnPointerDown(PointerEventData eventData);
}

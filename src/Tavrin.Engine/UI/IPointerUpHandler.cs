namespace Tavrin.Engine;

public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>A pointer that went down on this element was lifted, wherever it is now.</summary>
    void OnPointerUp(PointerEventData eventData);
}

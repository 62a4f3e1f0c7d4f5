namespace Tavrin.Engine;

public interface IDragHandler : IEventSystemHandler
{
    /// <summary>A pointer that went down on this element moved (every frame it moves).</summary>
    void OnDrag(PointerEventData eventData);
}

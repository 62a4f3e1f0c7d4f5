namespace Tavrin.Engine;

public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>A pointer went down and was lifted over this element.</summary>
    void OnPointerClick(PointerEventData eventData);
}

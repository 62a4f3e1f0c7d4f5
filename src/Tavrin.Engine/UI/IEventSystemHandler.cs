namespace Tavrin.Engine;

/// <summary>
/// Marks a component that reacts to pointers. A pointer that begins on a graphic whose
/// object (or an ancestor up to the canvas) has one belongs to the interface, not the world.
/// </summary>
public interface IEventSystemHandler
{
}

namespace Tavrin.Content;

/// <summary>
/// A family of rigs (the player, boxes, enemies …). Every implementation in this assembly is
/// found at start-up and defines its rigs into the host's library.
/// </summary>
public interface IRigSet
{
    void Define(RigLibrary rigs);
}

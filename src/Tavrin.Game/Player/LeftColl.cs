namespace Tavrin.Game;

/// <summary>The sensor on the player's left.</summary>
public sealed class LeftColl : SideColl
{
}

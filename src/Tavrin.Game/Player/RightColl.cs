namespace Tavrin.Game;

/// <summary>The sensor on the player's right.</summary>
public sealed class RightColl : SideColl
{
}

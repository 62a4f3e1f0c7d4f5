namespace Tavrin.Game;

/// <summary>A probe as it was cast: where from and which way.</summary>
public readonly record struct Ray2D(Vector2 origin, Vector2 direction);

namespace Tavrin.Game;

/// <summary>The black hole's two states: idle, and attacking.</summary>
public enum HSTATE
{
    IDEL = 0,
    ATK = 1,
}

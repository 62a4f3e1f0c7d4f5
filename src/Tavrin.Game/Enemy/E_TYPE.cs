namespace Tavrin.Game;

/// <summary>Enemy kinds. <see cref="WALL"/> is kept for its number; no group uses it.</summary>
public enum E_TYPE
{
    HIT = 0,
    ITEM = 1,
    RUSH = 2,
    ROWFLY = 3,
    WALL = 4,
    PATROL = 5,
    FOUR = 6,
    COLFLY = 7,
}

namespace Tavrin.Game;

/// <summary>The eight items of the pass map, in the order of their templates.</summary>
public enum ITEMKIND
{
    MAGNET = 0,
    LANTURN = 1,
    SHIELD = 2,
    POWERLIGHT = 3,
    MAGICPHOTION = 4,
    LIGHTBOOM = 5,
    LANTURN10 = 6,
    LANTURN40 = 7,
}

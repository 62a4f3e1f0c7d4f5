namespace Tavrin.Game;

/// <summary>
/// The decimal place a digit image of a sprite digit display shows (0 for the ones),
/// taken from the suffix of its object's name: "_1", "_10", "_100", "_1000", "_10000".
/// </summary>
public enum NUM
{
    NUM_1 = 0,
    NUM_10 = 1,
    NUM_100 = 2,
    NUM_1000 = 3,
    NUM_10000 = 4,
}

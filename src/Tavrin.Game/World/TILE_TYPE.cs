namespace Tavrin.Game;

/// <summary>The kinds of tile the stage map lays.</summary>
public enum TILE_TYPE
{
    BASE = 0,
    BREAK_BRICK = 1,
    BREAK_BUSH = 2,
    BREAK_BOX = 3,
    BREAK_ITEMBUSH = 4,
    TIMING_WATERFUL = 5,
    TIMING_SMOKE_START = 6,
    TIMING_SMOKE_END = 7,
    TIMING_STALACTITE = 8,
    TIMING_WARNING = 9,
    BLACKHOLE = 10,
    CRYSTAL = 11,
    STAR = 12,

    /// <summary>Empty-cell marker: a cell the player can move into.</summary>
    NONE = 13,
}

/*
 * Numbers the slots from 0 to 20 without a gap; they are table positions, so inserting or
 * reordering values changes which name a state selects.
 */
namespace Tavrin.Game;

/// <summary>Slots of the player's animation name table.</summary>
public enum ANIMATION_STATE
{
    IDLE = 0,
    INLIGHT_IDLE = 1,
    DIR_R = 2,
    DIR_L = 3,
    DIR_UP = 4,
    WALK_R = 5,
    WALK_L = 6,
    PUSH_R = 7,
    PUSH_L = 8,
    WALKLIGHT_R = 9,
    WALKLIGHT_L = 10,
    JUMP = 11,
    FALL = 12,
    FALL_LANDING = 13,
    CREATE = 14,
    CREATEX = 15,
    FALL_R = 16,
    FALL_L = 17,
    CRYSTAL_R = 18,
    CRYSTAL_L = 19,
    CRYSTAL_UP = 20,
}

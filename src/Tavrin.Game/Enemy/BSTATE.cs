namespace Tavrin.Game;

/// <summary>The boss's states; <see cref="ATTACL_IDLE"/> is never entered.</summary>
public enum BSTATE
{
    ATTACK = 0,
    ATTACL_IDLE = 1,
    DAMAGED = 2,
    DIE = 3,
    IDLE = 4,
}

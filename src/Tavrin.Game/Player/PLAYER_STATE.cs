namespace Tavrin.Game;

/// <summary>Tavrin's states; only the three idle states take new movement commands.</summary>
public enum PLAYER_STATE
{
    LEFT_IDLE = 0,
    RIGHT_IDLE = 1,
    UP_IDLE = 2,
    LEFT_WALK = 3,
    RIGHT_WALK = 4,
    LEFT_JUMP = 5,
    RIGHT_JUMP = 6,
    UP_JUMP = 7,
    LEFT_FALL = 8,
    RIGHT_FALL = 9,
    UP_FALL = 10,
    LEFT_PUSH = 11,
    RIGHT_PUSH = 12,
    LEFT_CRYSTAL = 13,
    RIGHT_CRTSTAL = 14,
    UP_CRYSATL = 15,
}

namespace Tavrin.Game;

/// <summary>Movement states; each kind uses a few of them.</summary>
public enum E_STATE
{
    MID_IDLE = 0,
    LEFT_IDLE = 1,
    RIGHT_IDLE = 2,
    LEFT_WALK = 3,
    RIGHT_WALK = 4,
    LEFT_RUN = 5,
    RIGHT_RUN = 6,
    UP_FLY = 7,
    DOWN_FLY = 8,
    LEFT_FLY = 9,
    RIGHT_FLY = 10,
}

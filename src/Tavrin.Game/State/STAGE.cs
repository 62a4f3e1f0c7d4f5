namespace Tavrin.Game;

/// <summary>
/// Stage values: the stage number is the value − 5 and the value is also the stage's
/// grid width. 17 is the last stage, with the boss.
/// </summary>
public enum STAGE
{
    STAGE_1 = 6,
    STAGE_2 = 7,
    STAGE_3 = 8,
    STAGE_4 = 9,
    STAGE_5 = 10,
    STAGE_6 = 11,
    STAGE_7 = 12,
    STAGE_8 = 13,
    STAGE_9 = 14,
    STAGE_10 = 15,
    STAGE_11 = 16,
    STAGE_12 = 17,
}

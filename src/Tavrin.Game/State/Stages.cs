namespace Tavrin.Game;

/// <summary>The first and the last stage value: the stage number is the value − 5; 17 is the boss stage.</summary>
public static class Stages
{
    public const int First = (int)STAGE.STAGE_1;
    public const int Last = (int)STAGE.STAGE_12;

    /// <summary>The number a player reads for a stage value: 1 for 6, 12 for 17.</summary>
    public static int Number(int stage) => stage - First + 1;
}

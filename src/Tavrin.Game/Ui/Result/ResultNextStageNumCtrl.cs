namespace Tavrin.Game;

/// <summary>The next stage ("NextStageNumber_1" and "_10").</summary>
public sealed class ResultNextStageNumCtrl : ResultStageDigitCtrl
{
    public const string Prefix = "NextStageNumber";

    protected override int CurrentValue() => ValueManager.GetInstance().CurStage - 4;
}

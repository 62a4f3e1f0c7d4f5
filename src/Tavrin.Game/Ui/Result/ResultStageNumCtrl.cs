namespace Tavrin.Game;

/// <summary>The stage reached, 1 to 12 ("CurrentStageNumber_1" and "_10").</summary>
public sealed class ResultStageNumCtrl : ResultStageDigitCtrl
{
    public const string Prefix = "CurrentStageNumber";

    protected override int CurrentValue() => ValueManager.GetInstance().CurStage - 5;
}

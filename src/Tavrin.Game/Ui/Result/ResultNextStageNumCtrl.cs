namespace Tavrin.Game;

/// <summary>The next stage (two digits, "NextStageNumber_1" and "_10"), set once; none after the last stage.</summary>
public sealed class ResultNextStageNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "NextStageNumber";

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => ValueManager.GetInstance().CurStage - 4;

    protected override void Start()
    {
        base.Start();
        if (ValueManager.GetInstance().CurStage == Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }
}

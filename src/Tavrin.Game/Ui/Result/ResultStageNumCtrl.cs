namespace Tavrin.Game;

/// <summary>
/// The stage reached (1 to 12, two digits, "CurrentStageNumber_1" and "_10"), set once.
/// After the last stage the boss badge stands in its place.
/// </summary>
public sealed class ResultStageNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "CurrentStageNumber";

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => ValueManager.GetInstance().CurStage - 5;

    protected override void Start()
    {
        base.Start();
        if (ValueManager.GetInstance().CurStage == Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }
}

namespace Tavrin.Game;

/// <summary>
/// A stage number of the result screen: two digits, padded, set once when it starts.
/// After the last stage the boss badge stands in its place and the digit hides.
/// </summary>
public abstract class ResultStageDigitCtrl : SpriteDigitCtrl
{
    protected override int Places => 2;

    protected override bool Padded => true;

    protected override bool EveryFrame => false;

    protected override void Start()
    {
        base.Start();
        if (ValueManager.GetInstance().CurStage == Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }
}

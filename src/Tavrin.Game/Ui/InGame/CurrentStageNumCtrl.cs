namespace Tavrin.Game;

/// <summary>
/// One digit of the current stage's number (1 to 12), shown once when it starts; the
/// tens only from stage 10. Outside the in-game scene it hides itself.
/// </summary>
public sealed class CurrentStageNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "CurrentStageNumImage";
    public const int PlaceCount = 2;

    protected override int Places => PlaceCount;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => Stages.Number(ValueManager.GetInstance().CurStage);

    protected override void Start()
    {
        base.Start();
        if (SceneManager.GetActiveScene().buildIndex != SceneNames.InGameIndex)
        {
            gameObject.SetActive(false);
        }
    }
}

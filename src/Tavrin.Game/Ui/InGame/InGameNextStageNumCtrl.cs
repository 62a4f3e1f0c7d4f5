namespace Tavrin.Game;

/// <summary>
/// One digit of the next stage's number, shown once when it starts. It hides itself (and
/// <see cref="Group"/>, the arrow it stands beside) on the last stage, which has no next
/// stage, and outside the in-game scene.
/// </summary>
public sealed class InGameNextStageNumCtrl : SpriteDigitCtrl
{
    public const string Prefix = "NextStageNumImage";
    public const int PlaceCount = 2;

    /// <summary>What is shown only with a next stage; may be absent.</summary>
    public GameObject? Group;

    protected override int Places => PlaceCount;

    protected override bool EveryFrame => false;

    protected override int CurrentValue() => Stages.Number(ValueManager.GetInstance().CurStage) + 1;

    protected override void Start()
    {
        base.Start();
        if (ValueManager.GetInstance().CurStage == Stages.Last || SceneManager.GetActiveScene().buildIndex != SceneNames.InGameIndex)
        {
            gameObject.SetActive(false);
            Group?.SetActive(false);
        }
    }
}

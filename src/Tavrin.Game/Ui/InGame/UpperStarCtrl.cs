namespace Tavrin.Game;

/// <summary>
/// The goal star above the progress slider: smaller on the last stage, where the darkness
/// below (<see cref="DarkneesDown"/>) gives way to the boss itself.
/// </summary>
public sealed class UpperStarCtrl : Behaviour
{
    public const float LastStageScale = 0.7f;

    public GameObject? DarkneesDown;

    protected override void Start()
    {
        if (ValueManager.GetInstance().CurStage != Stages.Last)
        {
            return;
        }
        transform.localScale = new Vector3(LastStageScale, LastStageScale, LastStageScale);
        DarkneesDown?.SetActive(false);
    }
}

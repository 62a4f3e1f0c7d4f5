namespace Tavrin.Game;

/// <summary>
/// Shows the light-box warning while the budget is 10 or fewer boxes and hides it again
/// once the budget is back above 10; the warning starts hidden.
/// </summary>
public sealed class InGameLightBoxWarningCtrl : Behaviour
{
    public const int WarningBoxSize = 10;

    public List<GameObject> WarningAnimations = [];

    /// <summary>True while the warning shows.</summary>
    public bool isWarning;

    protected override void Start() => SetShown(false);

    protected override void Update()
    {
        int boxSize = ValueManager.GetInstance().boxSize;
        if (boxSize <= WarningBoxSize && !isWarning)
        {
            SetShown(true);
        }
        else if (boxSize > WarningBoxSize && isWarning)
        {
            SetShown(false);
        }
    }

    private void SetShown(bool shown)
    {
        isWarning = shown;
        for (int i = 0; i < WarningAnimations.Count; i++)
        {
            WarningAnimations[i].SetActive(shown);
        }
    }
}

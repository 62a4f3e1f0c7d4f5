namespace Tavrin.Game;

/// <summary>The boss badge: shown only after the last stage.</summary>
public sealed class ResultStageBossCtrl : Behaviour
{
    protected override void Start()
    {
        if (ValueManager.GetInstance().CurStage != Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }
}

namespace Tavrin.Game;

/// <summary>The interface badge of the boss: it stays only on the last stage.</summary>
public sealed class BossUIImageCtrl : Behaviour
{
    protected override void Start()
    {
        if (ValueManager.GetInstance().CurStage != Stages.Last)
        {
            gameObject.SetActive(false);
        }
    }
}

namespace Tavrin.Game;

/// <summary>The result scene's back key: to the lobby with the short reset.</summary>
public sealed class ResultUICtrl : Behaviour
{
    /// <summary>While the roulette panel shows, the back key is the panel's.</summary>
    public GameObject? RulretPanel;

    // Only a press no panel took: the one that closes the roulette does not also leave the scene.
    protected override void Update()
    {
        if ((RulretPanel == null || !RulretPanel.activeInHierarchy) && BackKey.TakeForScreen())
        {
            GoToStartScene();
        }
    }

    public void GoToStartScene()
    {
        ShortReset();
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }

    /// <summary>What every way from the result scene to the lobby does first: the click, then the run back at stage 1.</summary>
    public static ValueManager ShortReset()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.isNeerUser = false;
        value.MyStarNum = 0;
        value.CurStage = Stages.First;
        return value;
    }
}

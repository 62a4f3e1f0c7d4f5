namespace Tavrin.Game;

/// <summary>The result scene's back key: to the lobby with the short reset.</summary>
public sealed class ResultUICtrl : Behaviour
{
    /// <summary>While the roulette panel shows, the back key is the panel's.</summary>
    public GameObject? RulretPanel;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && (RulretPanel == null || !RulretPanel.activeInHierarchy))
        {
            GoToStartScene();
        }
    }

    public void GoToStartScene()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        value.isNeerUser = false;
        value.MyStarNum = 0;
        value.CurStage = Stages.First;
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }
}

namespace Tavrin.Game;

/// <summary>
/// The result scene's ways on: "Try Again" from stage 1, the double-star run as a reward
/// offer, the roulette panel and its spin as a reward offer, and the lobby with the full
/// reset. Its texts follow the current language's font.
/// </summary>
public sealed class ResultSceneRestart : Behaviour
{
    public GameObject? RewardADCanvas;
    public RulretCtrl? m_RulretCtrl;
    public List<Text> texts = [];
    public FontRole originFont = FontRole.Default;
    public FontRole eglishFont = FontRole.English;
    public FontRole thaiFont = FontRole.Thai;

    private readonly Action<bool> doubleStarCompletion;
    private readonly Action<bool> spinCompletion;

    public ResultSceneRestart()
    {
        doubleStarCompletion = StartStarDublePlus;
        spinCompletion = StartRewardRulet;
    }

    protected override void Start()
    {
        FontRole font = FontRule.Current(originFont, eglishFont, thaiFont);
        foreach (Text text in texts)
        {
            text.fontRole = font;
        }
        ValueManager value = ValueManager.GetInstance();
        if (value.CurStage >= Stages.Last && value.IsBossDie)
        {
            value.IsBossDie = false;
        }
    }

    /// <summary>"Try Again": a new run from stage 1, once the stars of this one are saved.</summary>
    public void ReStartStage()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        if (!value.IsAddDone)
        {
            return;
        }
        value.ReStartStage();
    }

    /// <summary>The double-star offer: when granted, a new run from stage 1 in which every star counts double.</summary>
    public void OnClickRestart()
    {
        ValueManager.GetInstance().UIButtonSound();
        ADsManager.GetInstance().ShowRewardedAD(doubleStarCompletion);
    }

    /// <summary>The double-star offer's answer.</summary>
    public void StartStarDublePlus(bool bGetReward)
    {
        if (bGetReward)
        {
            ValueManager.GetInstance().StarDublePlus();
        }
    }

    /// <summary>Shows the roulette panel.</summary>
    public void OnClickShowRulet()
    {
        ValueManager.GetInstance().UIButtonSound();
        RewardADCanvas?.SetActive(true);
    }

    /// <summary>The roulette panel's start: a spin, requested as a reward offer while the roulette is closed.</summary>
    public void OnClickStartRulet()
    {
        if (m_RulretCtrl == null || !m_RulretCtrl.IsReady)
        {
            return;
        }
        ADsManager.GetInstance().ShowRewardedAD(spinCompletion);
    }

    /// <summary>The spin offer's answer: granted, the roulette spins.</summary>
    public void StartRewardRulet(bool bGetReward)
    {
        if (bGetReward)
        {
            m_RulretCtrl?.StartButtonDown();
        }
    }

    /// <summary>To the lobby with the full reset: items cleared, the skin's budget without the upgrades.</summary>
    public void BackToStartScene()
    {
        ValueManager value = ResultUICtrl.ShortReset();
        value.IsButtonDown = false;
        value.RunItems?.ALLItemReset();
        value.ApplySkinBoxSize();
        LoadingSceneCtrl.LoadScene(SceneNames.Start);
    }
}

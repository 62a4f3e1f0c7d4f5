namespace Tavrin.Game;

/// <summary>The roulette panel's own buttons: "Start" with the prize, the random skin gift, and close.</summary>
public sealed class ButtonActionCtrl : Behaviour
{
    /// <summary>The roulette's object in the lobby.</summary>
    public const string LobbyRulretName = "RuretCtrlEmptyObj";

    /// <summary>The roulette's object in the result scene.</summary>
    public const string ResultRulretName = "RewardADToRuleRetCtrl";

    public GameObject? ReuletCanvas;
    public RulretCtrl? rulret;

    private bool isStarting;

    protected override void Awake()
    {
        if (rulret == null)
        {
            string name = SceneManager.GetActiveScene().buildIndex == SceneNames.ResultIndex ? ResultRulretName : LobbyRulretName;
            rulret = GameObject.Find(name)?.GetComponent<RulretCtrl>();
        }
    }

    // The back key closes the panel, as its close button does; the press is the panel's alone.
    protected override void Update()
    {
        if (BackKey.TakeFor(ReuletCanvas))
        {
            CloseRulretUI();
        }
    }

    /// <summary>
    /// "Start": a new run from stage 1 with the prize's light boxes or item, plus the
    /// upgrades. A second press while the scene changes would add the upgrades twice.
    /// </summary>
    public void GameStartButtonDown()
    {
        if (isStarting)
        {
            return;
        }
        isStarting = true;
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        rulret?.KeepGift();
        value.IsButtonDown = false;
        value.isNeerUser = false;
        value.IsUserDie = false;
        value.CurStage = Stages.First;
        value.boxSize += value.UpgradeLevel;
        LoadingSceneCtrl.LoadScene(SceneNames.InGame);
    }

    /// <summary>The prize visit to the random skin gift: free, so it goes straight there.</summary>
    public void RandomSkineChoiceSceneButtonDown()
    {
        ValueManager.GetInstance().UIButtonSound();
        LoadingSceneCtrl.LoadScene(SceneNames.RandomSkineChoice);
    }

    /// <summary>Close: the prize waiting for "Start" is lost. While the roulette spins it does nothing.</summary>
    public void CloseRulretUI()
    {
        if (rulret != null && rulret.IsSpinning)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        rulret?.Close();
        ReuletCanvas?.SetActive(false);
        ItemManager.GetInstance().ALLItemReset();
    }
}

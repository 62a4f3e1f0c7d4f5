namespace Tavrin.Game;

/// <summary>
/// The lobby's roulette spin as a reward offer, gated by the reward timer. While the
/// lobby shows and the reward is not available, the wait starts again every frame from
/// now: it only runs down while the player is away from the lobby.
/// </summary>
public sealed class LobyADCtrl : Behaviour
{
    public const int SpinWaitHours = 0;
    public const int SpinWaitMinutes = 5;

    public GameObject? ReuletCanvas;
    public RulretCtrl? m_RulretCtrl;
    public LobbyADBtn? m_LobbyAdBtn;

    private readonly Action<bool> spinCompletion;
    private long savedMinute = -1;
    private int savedGoal = -1;

    public LobyADCtrl() => spinCompletion = ShowRulretRewardAD;

    protected override void Update()
    {
        ValueManager value = ValueManager.GetInstance();
        RewordTimeData? timer = value.m_RewardData;
        if (timer == null || timer.m_bCanGetReword)
        {
            return;
        }
        value.ResetRewordTimeData(Clock.Now);
        value.CheckRewordTimeData();
        SaveWhenChanged(value, timer);
        m_LobbyAdBtn?.ChcekReward();
    }

    /// <summary>The lobby's reward button: shows the roulette panel.</summary>
    public void OpenRulretUI()
    {
        ValueManager.GetInstance().UIButtonSound();
        ReuletCanvas?.SetActive(true);
    }

    /// <summary>The panel's start: the spin is requested as a reward while the reward is available.</summary>
    public void OnClickRulretRewardAD()
    {
        RewordTimeData? timer = ValueManager.GetInstance().m_RewardData;
        if (timer == null || !timer.m_bCanGetReword || m_RulretCtrl == null || !m_RulretCtrl.IsReady)
        {
            return;
        }
        ADsManager.GetInstance().ShowRewardedAD(spinCompletion);
    }

    /// <summary>The spin's completion: when granted, the roulette spins and the 5-minute wait starts now.</summary>
    public void ShowRulretRewardAD(bool bGetReward)
    {
        if (!bGetReward)
        {
            return;
        }
        if (m_RulretCtrl == null)
        {
            return;
        }
        m_RulretCtrl.StartButtonDown();
        if (!m_RulretCtrl.IsSpinning)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        value.RewordTimeDataSetting(Clock.Now, SpinWaitHours, SpinWaitMinutes);
        // Saved at once: closing the game during the spin must not give the reward back.
        value.SaveRewardData();
        m_LobbyAdBtn?.ChcekReward();
    }

    // The stored record follows the minute of now and the time left, so the file is
    // rewritten only when one of them moved (and no text is built in the other frames).
    private void SaveWhenChanged(ValueManager value, RewordTimeData timer)
    {
        long minute = timer.StartTime.Ticks / TimeSpan.TicksPerMinute;
        int goal = (timer.m_GoalHour * 60) + timer.m_GoalMin;
        if (minute == savedMinute && goal == savedGoal)
        {
            return;
        }
        savedMinute = minute;
        savedGoal = goal;
        value.SaveRewardData();
    }
}

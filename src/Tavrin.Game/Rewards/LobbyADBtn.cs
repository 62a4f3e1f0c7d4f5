using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The lobby's reward button: usable while the reward is available, otherwise dimmed
/// with the time left as hours and minutes ("00 h : 04 m").
/// </summary>
public sealed class LobbyADBtn : Behaviour
{
    public Button? m_Rewardbtn;
    public Text? m_RewardTime;
    public RewordTimeData? m_RewardData;

    private int shownHour = -1;
    private int shownMin = -1;

    protected override void Start()
    {
        m_Rewardbtn ??= GetComponent<Button>();
        m_RewardData = ValueManager.GetInstance().m_RewardData;
        ChcekReward();
    }

    /// <summary>Refreshes the button from the timer; without a timer the button stays as made.</summary>
    public void ChcekReward()
    {
        if (m_RewardData == null)
        {
            return;
        }
        ValueManager.GetInstance().CheckRewordTimeData();
        bool available = m_RewardData.m_bCanGetReword;
        if (m_Rewardbtn != null)
        {
            m_Rewardbtn.interactable = available;
        }
        if (m_RewardTime == null)
        {
            return;
        }
        m_RewardTime.gameObject.SetActive(!available);
        if (!available && (m_RewardData.m_GoalHour != shownHour || m_RewardData.m_GoalMin != shownMin))
        {
            shownHour = m_RewardData.m_GoalHour;
            shownMin = m_RewardData.m_GoalMin;
            m_RewardTime.text = TimeLeft(shownHour, shownMin);
        }
    }

    /// <summary>Hours and minutes with two digits each: "00 h : 04 m".</summary>
    public static string TimeLeft(int hours, int minutes) =>
        hours.ToString("00", CultureInfo.InvariantCulture) + " h : " + minutes.ToString("00", CultureInfo.InvariantCulture) + " m";
}

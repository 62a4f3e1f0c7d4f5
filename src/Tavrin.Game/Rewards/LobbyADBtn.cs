namespace Tavrin.Game;

/// <summary>
/// The lobby's reward button: usable while the reward is available, otherwise not, with
/// the time left shown as two-digit hours and minutes ("00 h : 04 m", digits of
/// <see cref="RewordTimeNumCtrl"/>).
/// </summary>
public sealed class LobbyADBtn : Behaviour
{
    public Button? m_Rewardbtn;
    public GameObject? m_RewardTime;

    /// <summary>The offer's name, shown in the time's place while the reward is available.</summary>
    public GameObject? m_RewardLabel;
    public RewordTimeData? m_RewardData;

    protected override void Start()
    {
        m_Rewardbtn ??= GetComponent<Button>();
        m_RewardData = ValueManager.GetInstance().m_RewardData;
        ChcekReward();
    }

    /// <summary>Refreshes the button from the timer; without a timer the button stays as made.</summary>
    public void ChcekReward()
    {
        ValueManager value = ValueManager.GetInstance();
        // The record may be replaced by the one another running copy of the game stored.
        if (m_RewardData == null || value.m_RewardData == null)
        {
            return;
        }
        m_RewardData = value.m_RewardData;
        value.CheckRewordTimeData();
        bool available = m_RewardData.m_bCanGetReword;
        if (m_Rewardbtn != null)
        {
            m_Rewardbtn.interactable = available;
        }
        if (m_RewardTime != null && m_RewardTime.activeSelf == available)
        {
            m_RewardTime.SetActive(!available);
        }
        if (m_RewardLabel != null && m_RewardLabel.activeSelf != available)
        {
            m_RewardLabel.SetActive(available);
        }
    }
}

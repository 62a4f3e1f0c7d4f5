namespace Tavrin.Game;

/// <summary>The lobby reward's time left: the hours or the minutes part, two digits each.</summary>
public sealed class RewordTimeNumCtrl : SpriteDigitCtrl
{
    public bool IsMinutes;

    protected override int Places => 2;

    protected override bool Padded => true;

    protected override int CurrentValue()
    {
        RewordTimeData timer = ValueManager.GetInstance().m_RewardData;
        return IsMinutes ? timer.m_GoalMin : timer.m_GoalHour;
    }
}

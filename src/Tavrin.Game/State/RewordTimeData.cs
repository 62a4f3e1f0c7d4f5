using System.Text.Json.Serialization;

namespace Tavrin.Game;

/// <summary>
/// The timed lobby reward. The public fields are the stored form, in file order; the two
/// full date-times are kept in memory only (the destination is rebuilt after reading).
/// </summary>
public sealed class RewordTimeData
{
    public int m_StartYear;
    public int m_StartMonth;
    public int m_StartDay;
    public int m_StartHour;
    public int m_StartMin;
    public int m_DestYear;
    public int m_DestMonth;
    public int m_DestDay;
    public int m_DestHour;
    public int m_DestMin;
    public int m_PlusHour;
    public int m_PlusMin;
    public int m_GoalHour;
    public int m_GoalMin;
    public bool m_bCanGetReword;

    [JsonIgnore]
    public DateTime StartTime { get; set; }

    [JsonIgnore]
    public DateTime DestTime { get; set; }

    /// <summary>Rebuilds <see cref="DestTime"/> from the five destination members, seconds 0.</summary>
    public void RebuildDestTime() =>
        DestTime = new DateTime(m_DestYear, m_DestMonth, m_DestDay, m_DestHour, m_DestMin, 0, DateTimeKind.Local);
}

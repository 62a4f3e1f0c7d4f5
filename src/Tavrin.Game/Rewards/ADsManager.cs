namespace Tavrin.Game;

/// <summary>
/// The one reward service of the run: the continue, the double-star run and the two
/// roulette spins are requested here. It hands each request to <see cref="Offers"/>
/// (granted at once on the desktop) and reports the outcome to the pending completion.
/// </summary>
public sealed class ADsManager : Behaviour
{
    private static SingletonSlot<ADsManager> Slot => SingletonSlot<ADsManager>.Current;

    /// <summary>The pending completion; null when no request waits for its answer.</summary>
    public Action<bool>? OnReceiveReward;

    private readonly Action<bool> deliver;

    public ADsManager() => deliver = Deliver;

    /// <summary>Answers the requests; tests put one here that refuses or withholds.</summary>
    public IRewardOffers Offers { get; set; } = GrantAtOnce.Instance;

    /// <summary>The live service, or null before any scene made one.</summary>
    public static ADsManager? Instance => Slot.Instance;

    /// <summary>The live service; made on the spot when no scene holds one yet.</summary>
    public static ADsManager GetInstance() =>
        Slot.Instance ?? new GameObject(nameof(ADsManager)).AddComponent<ADsManager>();

    protected override void Awake() => Slot.Claim(this);

    /// <summary>
    /// Requests a reward. True when the request was accepted; the completion is then
    /// called once with whether the reward was granted (on the desktop before this returns).
    /// </summary>
    public bool ShowRewardedAD(Action<bool> completion)
    {
        OnReceiveReward = completion;
        bool accepted = Offers.Request(deliver);
        if (!accepted && OnReceiveReward == completion)
        {
            OnReceiveReward = null;
        }
        return accepted;
    }

    // The completion is cleared before it runs, so it may request again.
    private void Deliver(bool granted)
    {
        Action<bool>? completion = OnReceiveReward;
        OnReceiveReward = null;
        completion?.Invoke(granted);
    }
}

namespace Tavrin.Game.Tests.Rewards;

/// <summary>
/// A reward service for tests: it counts requests and either refuses them, answers at once
/// with <see cref="Grant"/>, or keeps the completion for the test to answer later.
/// </summary>
internal sealed class ScriptedOffers : IRewardOffers
{
    public bool Accept { get; set; } = true;

    public bool Grant { get; set; } = true;

    /// <summary>Keeps the completion instead of answering inside the request.</summary>
    public bool Hold { get; set; }

    public int Requests { get; private set; }

    public Action<bool>? Held { get; private set; }

    /// <summary>Puts this service in the live reward manager.</summary>
    public static ScriptedOffers Install()
    {
        var offers = new ScriptedOffers();
        ADsManager.GetInstance().Offers = offers;
        return offers;
    }

    public bool Request(Action<bool> completion)
    {
        Requests++;
        if (!Accept)
        {
            return false;
        }
        if (Hold)
        {
            Held = completion;
            return true;
        }
        completion(Grant);
        return true;
    }
}

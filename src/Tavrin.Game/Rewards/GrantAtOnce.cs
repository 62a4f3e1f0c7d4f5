namespace Tavrin.Game;

/// <summary>The desktop's answer: there are no advertisements, every request is granted inside the call.</summary>
public sealed class GrantAtOnce : IRewardOffers
{
    public static readonly GrantAtOnce Instance = new();

    public bool Request(Action<bool> completion)
    {
        completion(true);
        return true;
    }
}

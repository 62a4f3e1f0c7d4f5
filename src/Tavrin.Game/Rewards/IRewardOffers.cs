namespace Tavrin.Game;

/// <summary>
/// Whoever answers reward requests. A request is either refused (false, and the completion
/// is never called) or accepted (true), and an accepted one calls its completion exactly
/// once with whether the reward was granted.
/// </summary>
public interface IRewardOffers
{
    bool Request(Action<bool> completion);
}

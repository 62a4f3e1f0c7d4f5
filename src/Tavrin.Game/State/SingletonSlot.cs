namespace Tavrin.Game;

/// <summary>
/// Holds the one live instance of a persistent singleton behaviour. The first instance
/// that claims the slot is kept across scene changes; a later one (a scene that holds the
/// singleton was loaded again) destroys its own object. An instance of an earlier host
/// (a finished test) never counts as live.
/// </summary>
public sealed class SingletonSlot<T> where T : Behaviour
{
    private T? instance;
    private GameHost? owner;

    /// <summary>The live instance on the current host, or null.</summary>
    public T? Instance
    {
        get
        {
            if (instance == null || owner != GameHost.Current || instance.gameObject.IsDestroyed || instance.gameObject.IsDestroyPending)
            {
                return null;
            }
            return instance;
        }
    }

    /// <summary>
    /// Makes <paramref name="candidate"/> the live instance and keeps its object across
    /// scene changes; true when it became (or already was) the instance. Otherwise its
    /// object is destroyed and the shared instance stays.
    /// </summary>
    public bool Claim(T candidate)
    {
        T? live = Instance;
        if (live != null && live != candidate)
        {
            GameObject.Destroy(candidate.gameObject);
            return false;
        }
        instance = candidate;
        owner = GameHost.Current;
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}

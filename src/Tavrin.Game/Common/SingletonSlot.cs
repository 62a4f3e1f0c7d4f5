namespace Tavrin.Game;

/// <summary>
/// Holds the one live instance of a persistent singleton behaviour on a host. The first
/// instance that claims the slot is kept across scene changes; a later one (a scene that
/// holds the singleton was loaded again) destroys its own object. Each host has its own
/// slot (<see cref="Current"/>), so a finished test's instance is never seen by the next.
/// </summary>
public sealed class SingletonSlot<T> where T : Behaviour
{
    private T? instance;

    // Only the host makes slots: a slot kept in a static would be shared by every host.
    private SingletonSlot()
    {
    }

    /// <summary>The slot of the current host.</summary>
    public static SingletonSlot<T> Current => GameHost.Current.Globals.Get(static () => new SingletonSlot<T>());

    /// <summary>The live instance, or null.</summary>
    public T? Instance
    {
        get
        {
            if (instance == null || instance.gameObject.IsDestroyed || instance.gameObject.IsDestroyPending)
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
        GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}

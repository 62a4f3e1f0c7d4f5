namespace Tavrin.Engine;

/// <summary>
/// Objects built asleep (<see cref="GameHost.BuildAsleep"/>): they exist, can be found by
/// name and moved, but no component hears of them until <see cref="Wake"/>, and then they
/// behave as if built at that moment (order of frame steps included). Objects destroyed
/// meanwhile are skipped. Waking twice does nothing.
/// </summary>
public sealed class SleepingBuild
{
    private readonly Lifecycle lifecycle;
    private readonly GameObject[] objects;

    internal SleepingBuild(Lifecycle lifecycle, GameObject[] objects)
    {
        this.lifecycle = lifecycle;
        this.objects = objects;
    }

    public bool IsAwake { get; private set; }

    /// <summary>The objects made at the top of the hierarchy and still there, in the order they were made.</summary>
    public List<GameObject> Roots
    {
        get
        {
            List<GameObject> roots = [];
            foreach (GameObject go in objects)
            {
                if (go.transform.parent == null && !go.IsDestroyed && !go.IsDestroyPending)
                {
                    roots.Add(go);
                }
            }
            return roots;
        }
    }

    /// <summary>
    /// Wakes everything, in the order it was made (inside an open build: when that build
    /// ends). From Start, a build or between frames; not from Update or LateUpdate.
    /// </summary>
    public void Wake()
    {
        if (IsAwake)
        {
            return;
        }
        lifecycle.WakeAsleep(objects);
        IsAwake = true;
    }
}

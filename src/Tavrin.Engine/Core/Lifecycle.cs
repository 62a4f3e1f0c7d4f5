/*
 * Drives objects from Awake to OnDestroy and decides when each callback may run. GameObject
 * reports new objects, new components and activation changes here; each component is then told,
 * and a Behaviour comes back through ActivateBehaviour, which queues its Start. RunStarts,
 * RunUpdates and RunLateUpdates work through the shared lists, and EndOfFrame carries out the
 * destruction requested meanwhile. Flags on the behaviour and its object record which callbacks
 * have run, so repeated or nested notifications do not repeat them. Each BeginBuild needs a
 * matching EndBuild, or EndBuildAsleep when it is the outermost.
 */
namespace Tavrin.Engine;

/// <summary>
/// Owns the behaviour list (creation order), the start queue, template building and
/// deferred destruction. While a template or scene is being built, objects get no Awake
/// or OnEnable; both run for the whole built hierarchy when building ends.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameHost host;
    private readonly List<Behaviour> behaviours = [];
    private List<Behaviour> startQueue = [];
    private List<Behaviour> startLater = [];
    private readonly List<GameObject> built = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<(GameObject Target, float Remaining)> delayed = [];
    /// <summary>
    /// Nesting count of open builds; objects are woken only when it returns to 0.
    /// </summary>
    private int buildDepth;

    /// <summary>Update or LateUpdate is walking the behaviour list, which must not be reordered meanwhile.</summary>
    private bool walkingSteps;
    /// <summary>
    /// Next number to hand out. It only grows, and behaviours are appended as they are numbered, so
    /// the list stays sorted by Order.
    /// </summary>
    private int behaviourOrder;
    private bool anyDestroyed;

    public Lifecycle(GameHost host) => this.host = host;

    public int BehaviourCount => behaviours.Count;

    public bool IsBuilding => buildDepth > 0;

    public void OnCreated(GameObject go)
    {
        if (buildDepth > 0)
        {
            built.Add(go);
            go.IsBuildPending = true;
        }
    }

    public void OnComponentAdded(GameObject go, Component component)
    {
        if (component is Behaviour behaviour)
        {
            behaviour.Order = behaviourOrder++;
            behaviours.Add(behaviour);
        }
        // Outside a build the component wakes here, so Awake and OnEnable have run before
        // AddComponent returns. In a build, Wake does it later.
        if (go.activeInHierarchy && !go.IsBuildPending)
        {
            component.OnOwnerActivated();
        }
    }

    public void OnActivated(GameObject go)
    {
        if (go.IsBuildPending)
        {
            return;
        }
        List<Component> components = go.Components;
        // The count is taken first because a component added by a callback is activated by
        // OnComponentAdded and must not be told again here. The loop also ends early if a callback
        // switches the object off.
        int count = components.Count;
        for (int i = 0; i < count && go.activeInHierarchy; i++)
        {
            components[i].OnOwnerActivated();
        }
    }

    public void OnDeactivated(GameObject go)
    {
        if (go.IsBuildPending)
        {
            return;
        }
        List<Component> components = go.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            components[i].OnOwnerDeactivated();
        }
    }

    public void ActivateBehaviour(Behaviour b)
    {
        if (!b.IsAwoken)
        {
            // Set before the call, so that toggling enabled inside Awake cannot run Awake a second
            // time. Awake runs even for a disabled behaviour; only OnEnable and Start wait for
            // enabled.
            b.IsAwoken = true;
            b.Awake();
        }
        // A duplicate that destroys itself in Awake goes no further.
        if (b.enabled && !b.IsEnableCalled && b.gameObject.activeInHierarchy && !b.gameObject.IsDestroyPending && !b.gameObject.IsDestroyed)
        {
            b.IsEnableCalled = true;
            b.OnEnable();
            QueueStart(b);
        }
    }

    public void DeactivateBehaviour(Behaviour b)
    {
        // Done before the IsEnableCalled test, since a disabled behaviour may still have sequences
        // running.
        host.Sequences.StopAll(b);
        if (b.IsEnableCalled)
        {
            b.IsEnableCalled = false;
            b.OnDisable();
        }
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (b.enabled)
        {
            ActivateBehaviour(b);
        }
        else if (b.IsEnableCalled)
        {
            b.IsEnableCalled = false;
            b.OnDisable();
        }
    }

    public GameObject Instantiate(Template template, Transform? parent, Vector3? position = null)
    {
        BeginBuild();
        GameObject made;
        try
        {
            made = template.Build();
            made.SourceTemplate = template;
            if (parent != null)
            {
                // The parent comes first, keeping the template's local transform; the world
                // position set next then holds under that parent. Both precede EndBuild, where
                // Awake may run.
                made.transform.SetParent(parent, false);
            }
            if (position is { } at)
            {
                made.transform.position = at;
            }
        }
        finally
        {
            EndBuild();
        }
        return made;
    }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }
        // Copied and cleared before waking, because an Awake may instantiate another template and
        // fill the list again.
        GameObject[] objects = [.. built];
        built.Clear();
        Wake(objects);
    }

    /// <summary>Ends the outermost build without waking what it made: those objects stay silent until <see cref="Wake"/>.</summary>
    public GameObject[] EndBuildAsleep()
    {
        if (buildDepth != 1)
        {
            throw new InvalidOperationException("A build can be left asleep only when it is the outermost one.");
        }
        // IsBuildPending stays true on these objects, so OnActivated and OnDeactivated pass them
        // over until Wake clears it.
        buildDepth = 0;
        GameObject[] objects = [.. built];
        built.Clear();
        return objects;
    }

    /// <summary>
    /// Wakes objects that were built asleep as if they were built now: their behaviours move
    /// behind every behaviour made before this moment (frame steps run in that order), then
    /// they wake as <see cref="Wake"/> does.
    /// </summary>
    public void WakeAsleep(GameObject[] objects)
    {
        if (walkingSteps)
        {
            throw new InvalidOperationException("A sleeping build cannot wake from Update or LateUpdate: wake it from Start, a build or between frames.");
        }
        List<Behaviour> moved = [];
        foreach (GameObject go in objects)
        {
            foreach (Component c in go.Components)
            {
                if (c is Behaviour b && !go.IsDestroyed)
                {
                    moved.Add(b);
                }
            }
        }
        if (moved.Count > 0)
        {
            // Sorting keeps the creation order within the group. With orders A0, S1, S2, B3 and
            // S1, S2 asleep, the list becomes A0, B3, S4, S5.
            moved.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            foreach (Behaviour b in moved)
            {
                b.IsMoving = true;
            }
            behaviours.RemoveAll(static b => b.IsMoving);
            foreach (Behaviour b in moved)
            {
                b.IsMoving = false;
                b.Order = behaviourOrder++;
                behaviours.Add(b);
            }
        }
        Wake(objects);
    }

    /// <summary>
    /// Wakes objects of a build, in the order they were made, as the end of their build does.
    /// Inside an open build they join it instead and wake when it ends, in their turn.
    /// </summary>
    public void Wake(GameObject[] objects)
    {
        if (buildDepth > 0)
        {
            built.AddRange(objects);
            return;
        }
        foreach (GameObject go in objects)
        {
            // Cleared for the whole batch before anything wakes, so a callback on one object that
            // switches another on or adds a component to it takes effect at once.
            go.IsBuildPending = false;
        }
        foreach (GameObject go in objects)
        {
            if (go.activeInHierarchy && !go.IsDestroyed)
            {
                OnActivated(go);
            }
        }
    }

    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }
        // The flag stops further Start, Update and LateUpdate calls at once and keeps a second
        // request out of the queue; the removal itself waits for EndOfFrame.
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    public void DestroyAfter(GameObject target, float seconds)
    {
        if (seconds <= 0f)
        {
            Destroy(target);
            return;
        }
        delayed.Add((target, seconds));
    }

    /// <summary>
    /// Swaps the two lists first, so a behaviour enabled by a Start call lands in the other list
    /// and waits for the next RunStarts.
    /// </summary>
    public void RunStarts()
    {
        (startQueue, startLater) = (startLater, startQueue);
        for (int i = 0; i < startLater.Count; i++)
        {
            Behaviour b = startLater[i];
            // Cleared even when Start is skipped, so a behaviour disabled before its turn can be
            // queued again by its next OnEnable.
            b.IsStartQueued = false;
            if (!b.IsStarted && b.IsEnableCalled && !b.gameObject.IsDestroyPending)
            {
                b.IsStarted = true;
                b.Start();
            }
        }
        startLater.Clear();
    }

    public void RunUpdates()
    {
        walkingSteps = true;
        // Behaviours added by an Update land beyond this count and are not visited in this walk.
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.IsStarted && b.IsEnableCalled && !b.gameObject.IsDestroyPending)
            {
                b.Update();
            }
        }
        walkingSteps = false;
    }

    public void RunLateUpdates()
    {
        walkingSteps = true;
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.IsStarted && b.IsEnableCalled && !b.gameObject.IsDestroyPending)
            {
                b.LateUpdate();
            }
        }
        walkingSteps = false;
    }

    /// <summary>Sends the application-pause notification to every live, awoken behaviour.</summary>
    public void SendApplicationPause(bool paused)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            // A disabled or inactive behaviour does not hear of a pause, whereas
            // SendApplicationQuit reaches it if it has awoken.
            if (b.IsAwoken && b.IsEnableCalled)
            {
                b.OnApplicationPause(paused);
            }
        }
    }

    public void SendApplicationQuit()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = behaviours[i];
            if (b.IsAwoken && !b.gameObject.IsDestroyed)
            {
                b.OnApplicationQuit();
            }
        }
    }

    /// <summary>Removes the objects destroyed during the frame, parents before children.</summary>
    public void EndOfFrame(float deltaTime)
    {
        // Walks backwards so that RemoveAt does not skip an entry. A delay of 0.05 with frames of
        // 0.02 leaves 0.03, 0.01, then -0.01, so the third call queues the object and the loop
        // below removes it.
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            (GameObject target, float remaining) = delayed[i];
            remaining -= deltaTime;
            if (target.IsDestroyed)
            {
                delayed.RemoveAt(i);
            }
            else if (remaining <= 0f)
            {
                delayed.RemoveAt(i);
                Destroy(target);
            }
            else
            {
                delayed[i] = (target, remaining);
            }
        }
        // Count is read afresh each turn, so objects that OnDisable or OnDestroy pass to Destroy
        // go in this same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        CompactIfNeeded();
    }

    /// <summary>Destroys at once: the scene change uses this for the old scene.</summary>
    public void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        // The order matters: OnDisable runs while the object is not yet marked destroyed, then
        // OnDestroy runs with the hierarchy still attached, and only then is it unlinked. Its
        // behaviours stay listed until CompactIfNeeded.
        target.ForceInactiveForDestroy();
        MarkSubtreeDestroyed(target);
        target.transform.DetachFromParentForDestroy();
        host.Scenes.RemoveRoot(target);
        anyDestroyed = true;
    }

    public void CompactIfNeeded()
    {
        if (!anyDestroyed)
        {
            return;
        }
        anyDestroyed = false;
        behaviours.RemoveAll(static b => b.gameObject.IsDestroyed);
    }

    private void QueueStart(Behaviour b)
    {
        // Start runs once in a lifetime, and the queued flag prevents a double entry when a
        // behaviour is disabled and enabled again before its Start.
        if (!b.IsStarted && !b.IsStartQueued)
        {
            b.IsStartQueued = true;
            startQueue.Add(b);
        }
    }

    private static void MarkSubtreeDestroyed(GameObject go)
    {
        // Marked before the callbacks, so that SetActive or Destroy called on the object from
        // OnDestroy does nothing.
        go.MarkDestroyed();
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnOwnerDestroyed();
        }
        List<Transform> kids = go.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            MarkSubtreeDestroyed(kids[i].gameObject);
        }
    }
}

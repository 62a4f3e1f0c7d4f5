namespace Tavrin.Engine;

/// <summary>
/// The build list and the loaded scenes. Invariant: every root object belongs to exactly
/// one scene, the active one or the persistent one; a change of scene happens only at the
/// end of a frame, destroying every root of the old scene.
/// </summary>
public sealed class SceneRunner
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public const int AsyncLoadFrames = 3;

    private readonly GameHost host;
    private readonly List<(string Name, Action Build)> buildList = [];
    private readonly Scene persistent = new("DontDestroyOnLoad", -1);
    private readonly Scene carried = new("NextScene", -1);
    private Scene active;
    private int pendingIndex = -1;
    private AsyncOperation? pendingAsync;

    internal SceneRunner(GameHost host)
    {
        this.host = host;
        active = new Scene("Untitled", -1);
    }

    public Scene ActiveScene => active;

    public Scene PersistentScene => persistent;

    public int SceneCount => buildList.Count;

    /// <summary>Adds a scene at the next position of the build list.</summary>
    public int Register(string name, Action build)
    {
        if (IndexOf(name) >= 0)
        {
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        }
        buildList.Add((name, build));
        return buildList.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
        {
            if (buildList[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    public string NameOf(int index) => buildList[index].Name;

    public void Load(string name) => Load(RequireIndex(name));

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void Load(int index)
    {
        CheckIndex(index);
        pendingAsync = null;
        pendingIndex = index;
    }

    public AsyncOperation LoadAsync(string name) => LoadAsync(RequireIndex(name));

    public AsyncOperation LoadAsync(int index)
    {
        CheckIndex(index);
        pendingIndex = -1;
        pendingAsync = new AsyncOperation(index);
        return pendingAsync;
    }

    /// <summary>Switches to the scene at once; hosts use this for the first scene.</summary>
    public void SwitchNow(int index)
    {
        CheckIndex(index);
        // OnDestroy may create objects in the old scene; they go with it.
        List<GameObject> old = active.Roots;
        while (old.Count > 0)
        {
            GameObject root = old[^1];
            if (root.IsDestroyed)
            {
                RemoveRoot(root);
            }
            else
            {
                host.Lifecycle.DestroyNow(root);
            }
        }
        active = new Scene(buildList[index].Name, index);
        host.Ui.Focus.Reset();
        // Roots made ahead for this scene come first, as if its build had made them.
        foreach (GameObject root in carried.Roots)
        {
            root.RootScene = active;
            active.Roots.Add(root);
        }
        carried.Roots.Clear();
        host.Lifecycle.BeginBuild();
        try
        {
            buildList[index].Build();
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
        host.Lifecycle.CompactIfNeeded();
    }

    internal void EndOfFrame()
    {
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            SwitchNow(index);
            return;
        }
        if (pendingAsync is { } op)
        {
            if (op.progress < 0.9f)
            {
                op.progress = MathF.Min(0.9f, op.progress + (0.9f / AsyncLoadFrames));
            }
            else if (op.allowSceneActivation)
            {
                pendingAsync = null;
                SwitchNow(op.BuildIndex);
                op.progress = 1f;
                op.isDone = true;
            }
        }
    }

    internal void AddRoot(GameObject go)
    {
        if (go.RootScene != null)
        {
            return;
        }
        go.RootScene = active;
        active.Roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.RootScene?.Roots.RemoveFromEnd(go);
        go.RootScene = null;
    }

    /// <summary>
    /// Takes a root out of the active scene and gives it to the next scene to be loaded, as
    /// one of its first roots (in the order given): objects built ahead, during a loading
    /// scene, for the scene that follows it.
    /// </summary>
    public void MoveToNextScene(GameObject root)
    {
        if (root.transform.parent != null)
        {
            throw new ArgumentException("Only a root object can move to the next scene.", nameof(root));
        }
        if (root.RootScene == carried || root.IsDestroyed)
        {
            return;
        }
        RemoveRoot(root);
        root.RootScene = carried;
        carried.Roots.Add(root);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.RootScene == persistent)
        {
            return;
        }
        RemoveRoot(root);
        root.RootScene = persistent;
        persistent.Roots.Add(root);
    }

    internal GameObject? FindActive(string name) =>
        FindIn(active.Roots, name, byTag: false) ?? FindIn(persistent.Roots, name, byTag: false);

    internal GameObject? FindActiveWithTag(string tag) =>
        FindIn(active.Roots, tag, byTag: true) ?? FindIn(persistent.Roots, tag, byTag: true);

    private static GameObject? FindIn(List<GameObject> roots, string key, bool byTag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            GameObject? found = FindBelow(roots[i], key, byTag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindBelow(GameObject go, string key, bool byTag)
    {
        if (!go.activeInHierarchy || go.IsDestroyPending)
        {
            return null;
        }
        if ((byTag ? go.tag : go.name) == key)
        {
            return go;
        }
        List<Transform> kids = go.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            GameObject? found = FindBelow(kids[i].gameObject, key, byTag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private int RequireIndex(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene at this position of the build list.");
        }
    }
}

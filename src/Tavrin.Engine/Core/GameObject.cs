namespace Tavrin.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and components.
/// Invariant: <see cref="activeInHierarchy"/> is true exactly when this object and every
/// ancestor are active; it is kept up to date on every activation and reparenting. A change
/// reaches the whole subtree before any component hears of it, so that Awake, OnEnable and
/// OnDisable see the hierarchy as it now is.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool selfActive = true;
    private bool hierarchyActive;

    /// <summary>The hierarchy flag differs from what the components last heard.</summary>
    private bool hierarchyChangeUnsent;
    private int objectLayer;

    /// <summary>Creates an active root object in the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        Host = GameHost.Current;
        Id = Host.NextObjectId();
        Host.Scenes.AddRoot(this);
        hierarchyActive = true;
        Host.Lifecycle.OnCreated(this);
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>The collision layer, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            }
            objectLayer = value;
            for (int i = 0; i < components.Count; i++)
            {
                components[i].OnLayerChanged();
            }
        }
    }

    public Transform transform { get; }

    public bool activeSelf => selfActive;

    public bool activeInHierarchy => hierarchyActive;

    /// <summary>True once the object was destroyed at the end of a frame (or by a scene change).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call to Destroy until the end of the frame removes the object.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The template this object was built from, if any; cloning rebuilds from it.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene scene => transform.root.gameObject.RootScene!;

    internal Scene? RootScene { get; set; }

    /// <summary>Made while a template or scene is being built: it hears of activation only when the build ends.</summary>
    internal bool IsBuildPending { get; set; }

    internal GameHost Host { get; }

    internal int Id { get; }

    internal List<Component> Components => components;

    public bool CompareTag(string value) => tag == value;

    public T AddComponent<T>() where T : Component, new()
    {
        T component = new();
        component.Attach(this);
        components.Add(component);
        Host.Lifecycle.OnComponentAdded(this, component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        T? found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        List<T> found = [];
        GetComponents(found);
        return [.. found];
    }

    /// <summary>Adds this object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (Transform child in transform.Children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !hierarchyActive)
        {
            return;
        }
        GetComponents(results);
        foreach (Transform child in transform.Children)
        {
            child.gameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed)
        {
            return;
        }
        selfActive = value;
        RefreshHierarchyActive();
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => GameHost.Current.Scenes.FindActive(name);

    /// <summary>The first active object with this tag in any loaded scene.</summary>
    public static GameObject? FindWithTag(string tag) => GameHost.Current.Scenes.FindActiveWithTag(tag);

    /// <summary>Builds a copy of a template; with a parent, its local transform is the template's.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        GameHost.Current.Lifecycle.Instantiate(template, parent);

    /// <summary>Builds a copy at a world position; Awake already sees that position.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        GameHost.Current.Lifecycle.Instantiate(template, parent, position);

    /// <summary>Builds a copy of an object by rebuilding the template it came from.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        Template template = original.SourceTemplate
            ?? throw new InvalidOperationException($"'{original.name}' was not built from a template and cannot be copied.");
        return Instantiate(template, parent);
    }

    /// <summary>Marks the object for removal at the end of the frame.</summary>
    public static void Destroy(GameObject target) => target.Host.Lifecycle.Destroy(target);

    /// <summary>Removes the object <paramref name="delaySeconds"/> of scaled time from now.</summary>
    public static void Destroy(GameObject target, float delaySeconds) =>
        target.Host.Lifecycle.DestroyAfter(target, delaySeconds);

    /// <summary>Keeps a root object (or the root of this object) across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Host.Scenes.MakePersistent(target.transform.root.gameObject);

    public override string ToString() => $"GameObject '{name}'";

    internal void OnParentChanged()
    {
        if (transform.parent == null)
        {
            Host.Scenes.AddRoot(this);
        }
        else if (RootScene != null)
        {
            Host.Scenes.RemoveRoot(this);
        }
        RefreshHierarchyActive();
        NotifyParentChanged();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void ForceInactiveForDestroy()
    {
        selfActive = false;
        RefreshHierarchyActive();
    }

    private void NotifyParentChanged()
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].OnParentChanged();
        }
        List<Transform> kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.NotifyParentChanged();
        }
    }

    private void RefreshHierarchyActive()
    {
        if (MarkHierarchyActive())
        {
            SendHierarchyChange(hierarchyActive);
        }
    }

    /// <summary>Sets the flag of this object and of the descendants it changes; false when it did not change.</summary>
    private bool MarkHierarchyActive()
    {
        Transform? parent = transform.parent;
        bool now = selfActive && (parent == null || parent.gameObject.hierarchyActive);
        if (now == hierarchyActive)
        {
            return false;
        }
        hierarchyActive = now;
        // A change undone before it was sent (a callback switched it back) is owed no more.
        hierarchyChangeUnsent = !hierarchyChangeUnsent;
        List<Transform> kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.MarkHierarchyActive();
        }
        return true;
    }

    /// <summary>Tells the components, parents before children, of the change to <paramref name="now"/> still owed.</summary>
    private void SendHierarchyChange(bool now)
    {
        if (hierarchyActive != now)
        {
            return;
        }
        if (hierarchyChangeUnsent)
        {
            hierarchyChangeUnsent = false;
            if (now)
            {
                Host.Lifecycle.OnActivated(this);
            }
            else
            {
                Host.Lifecycle.OnDeactivated(this);
            }
        }
        List<Transform> kids = transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            // A child switched off itself was not changed by this.
            GameObject kid = kids[i].gameObject;
            if (kid.selfActive)
            {
                kid.SendHierarchyChange(now);
            }
        }
    }
}

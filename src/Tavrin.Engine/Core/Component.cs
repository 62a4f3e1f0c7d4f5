namespace Tavrin.Engine;

/// <summary>
/// Something attached to one <see cref="GameObject"/>. Components that only hold data
/// (transforms, colliders, renderers) derive from this directly; game logic derives from
/// <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject target) => owner = target;

    /// <summary>Called when the owner becomes active in the hierarchy (and after building).</summary>
    internal virtual void OnOwnerActivated()
    {
    }

    /// <summary>Called when the owner stops being active in the hierarchy.</summary>
    internal virtual void OnOwnerDeactivated()
    {
    }

    /// <summary>Called once when the owner is destroyed, after deactivation.</summary>
    internal virtual void OnOwnerDestroyed()
    {
    }

    /// <summary>Called when the owner's transform, or a parent's, changed.</summary>
    internal virtual void OnTransformChanged()
    {
    }

    /// <summary>Called when the owner's layer changed.</summary>
    internal virtual void OnLayerChanged()
    {
    }

    /// <summary>Called after the owner, or an ancestor, got a new parent.</summary>
    internal virtual void OnParentChanged()
    {
    }
}

namespace Tavrin.Engine;

/// <summary>
/// Base of the data-only world renderers. A renderer joins the host's render world the
/// first time its object is active and leaves it when destroyed; the desktop draws those
/// whose <see cref="isVisible"/> holds.
/// </summary>
public abstract class Renderer : Component, IWorldDrawable
{
    private string layerName = SortingLayers.Default;

    public bool enabled { get; set; } = true;

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = value ?? SortingLayers.Default;
            sortingLayerID = SortingLayers.IndexOf(layerName);
        }
    }

    public int sortingLayerID { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    public int sortingOrder { get; set; }

    public bool isVisible => enabled && gameObject.activeInHierarchy;

    public int DrawSequence { get; private set; }

    internal bool IsRegistered { get; set; }

    internal override void OnOwnerActivated()
    {
        if (!IsRegistered && !gameObject.IsDestroyed)
        {
            DrawSequence = gameObject.Host.Rendering.Add(this);
        }
        OnActivated();
    }

    internal override void OnOwnerDestroyed() => gameObject.Host.Rendering.Remove(this);

    /// <summary>Hook for renderers that react to their object becoming active.</summary>
    private protected virtual void OnActivated()
    {
    }
}

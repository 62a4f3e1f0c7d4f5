namespace Tavrin.Engine;

/// <summary>Something the desktop draws in the world, sorted by layer, then order, then sequence.</summary>
public interface IWorldDrawable
{
    GameObject gameObject { get; }

    /// <summary>Position of the sorting layer back to front (<see cref="SortingLayers.IndexOf"/>).</summary>
    int sortingLayerID { get; }

    int sortingOrder { get; }

    /// <summary>Enabled and on an active object.</summary>
    bool isVisible { get; }

    /// <summary>When it first became active; breaks ties of layer and order.</summary>
    int DrawSequence { get; }
}

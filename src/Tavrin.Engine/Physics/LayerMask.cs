namespace Tavrin.Engine;

/// <summary>Layer numbers and names. Masks are bit sets over the 32 layers.</summary>
public static class LayerMask
{
    public const int Everything = ~0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>The layer number of a name, or −1.</summary>
    public static int NameToLayer(string name) => GameHost.Current.Physics.NameToLayer(name);

    public static string LayerToName(int layer) => GameHost.Current.Physics.LayerToName(layer);
}

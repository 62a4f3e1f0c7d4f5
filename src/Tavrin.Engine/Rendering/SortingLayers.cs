namespace Tavrin.Engine;

/// <summary>
/// The drawing layers of the world, back to front. Within a layer a higher sorting order
/// draws on top; equal orders draw in the order the renderers first became active.
/// An unknown layer name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Tile = "Tile";
    public const string Item = "Item";
    public const string Enemy = "Enemy";
    public const string Player = "Player";
    public const string Effect = "Effect";
    public const string Front = "Front";
    public const string UI = "UI";

    private static readonly string[] Order = [Background, Default, Tile, Item, Enemy, Player, Effect, Front, UI];

    /// <summary>The layer names back to front.</summary>
    public static IReadOnlyList<string> Names => Order;

    /// <summary>Position of the layer back to front; "Default" for an unknown or null name.</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < Order.Length; i++)
        {
            if (string.Equals(Order[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return 1;
    }
}

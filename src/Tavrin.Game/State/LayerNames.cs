namespace Tavrin.Game;

/// <summary>The names of the layers that ray casts ask for by name (<see cref="GameLayers"/> has their numbers).</summary>
public static class LayerNames
{
    public const string FloorOrTile = "FloorOrTile";
    public const string NoneTile = "NoneTile";
    public const string LightTile = "LightTile";
    public const string Player = "Player";
    public const string WarnningTile = "WarnningTile";
}

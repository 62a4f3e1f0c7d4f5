namespace Tavrin.Game;

/// <summary>Names of the in-game scene objects the stage map looks up.</summary>
public static class WorldNames
{
    public const string CompleteStageTileMap = "CompleteStageTileMap";
    public const string DynamicTiles = "DynamicTiles";
    public const string NoneTilesAndFloor = "NoneTilesAndFloor";
    public const string CompleteBlackHoleTileMap = "CompleteBlackHoleTileMap";
    public const string RightWall = "RightWall";
    public const string LeftWall = "LeftWall";
    public const string MapTop = "MapTop";
}

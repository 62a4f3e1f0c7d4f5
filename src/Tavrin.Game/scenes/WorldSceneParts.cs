namespace Tavrin.Game;

/// <summary>
/// The stage world's objects of the in-game scene: the holders the map is built into, the
/// floor, the side walls and the top, the camera and, after the stage driver, the floor
/// placement and the backdrop (both need the built map when they start).
/// </summary>
public static class WorldSceneParts
{
    public const string CameraName = "Main Camera";

    /// <summary>Wall and top colliders reach well past every stage's map.</summary>
    private const float WallHeight = 400f;
    private const float WallCentreY = 150f;
    private const float FloorWidth = 48f;

    public static void Build()
    {
        _ = new GameObject(WorldNames.CompleteStageTileMap);
        _ = new GameObject(WorldNames.DynamicTiles);
        BuildFloor();
        _ = new GameObject(WorldNames.CompleteBlackHoleTileMap);
        // The left wall stands one cell left of column 0; the map moves the right wall and the top.
        Solid(WorldNames.LeftWall, new Vector3(-1.92f - TileMap.c_TileScale, WallCentreY, 0f), new Vector2(TileMap.c_TileScale, WallHeight));
        Solid(WorldNames.RightWall, new Vector3(20f, WallCentreY, 0f), new Vector2(TileMap.c_TileScale, WallHeight));
        Solid(WorldNames.MapTop, new Vector3(8f, 200f, 0f), new Vector2(FloorWidth, TileMap.c_TileScale));
    }

    /// <summary>What must start after the map is built: the floor placement.</summary>
    public static void BuildAfterStageDriver()
    {
        new GameObject("FPS").AddComponent<FPS>();
    }

    /// <summary>"NoneTilesAndFloor" at the origin with the solid floor row at its own height.</summary>
    private static void BuildFloor()
    {
        var holder = new GameObject(WorldNames.NoneTilesAndFloor);
        GameObject floor = Solid("Floor", Vector3.Zero, new Vector2(FloorWidth, TileMap.c_TileScale));
        floor.tag = WorldTags.BaseTile;
        floor.transform.SetParent(holder.transform, false);
    }

    private static GameObject Solid(string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name) { layer = GameLayers.FloorOrTile };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }
}

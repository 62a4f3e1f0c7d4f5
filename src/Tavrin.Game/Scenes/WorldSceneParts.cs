namespace Tavrin.Game;

/// <summary>
/// The stage world's objects of the in-game scene: the holders the map is built into, the
/// floor, the side walls and the top and, after the stage driver, the floor placement, the
/// camera with the backdrop's base picture and the backdrop's pattern column (all of them
/// need the built map when they start).
/// </summary>
public static class WorldSceneParts
{
    public const string CameraName = "Main Camera";
    public const string BackdropName = "BG";
    public const string SkyName = "BGBase";
    public const string BigStarName = "BigStar";
    public const string EndingGateName = "EndingGate";

    /// <summary>Half the view height: a 9:16 view 7.2 units wide, so a cell shows at its drawn 128 px on a 720 px wide screen.</summary>
    public const float ViewSize = 6.4f;

    /// <summary>Wall and top colliders reach well past every stage's map.</summary>
    private const float WallHeight = 400f;
    private const float WallCentreY = 150f;
    private const float FloorWidth = 48f;
    private const float MapTopX = 8f;

    /// <summary>The start view: the stage's left limit, 1.7 above the start cell (the same on every stage).</summary>
    private static readonly Vector3 StartView = new(0f, -7.68f + 1.7f, -10f);

    public static void Build()
    {
        int stage = WorldArt.CurrentStage();
        _ = new GameObject(WorldNames.CompleteStageTileMap);
        _ = new GameObject(WorldNames.DynamicTiles);
        BuildFloor(stage);
        _ = new GameObject(WorldNames.CompleteBlackHoleTileMap);
        // The left wall stands one cell left of column 0; the map moves the right wall and the top.
        Vector2 wall = new(TileMap.c_TileScale, WallHeight);
        Picture(Solid(WorldNames.LeftWall, new Vector3(-1.92f - TileMap.c_TileScale, WallCentreY, 0f), wall), WorldArt.Wall(stage), wall, 0f);
        Picture(Solid(WorldNames.RightWall, new Vector3(20f, WallCentreY, 0f), wall), WorldArt.Wall(stage), wall, 0f);
        GameObject top = Solid(WorldNames.MapTop, new Vector3(MapTopX, 200f, 0f), new Vector2(FloorWidth, TileMap.c_TileScale));
        Band(top, WorldArt.Floor(stage), stage, MapTopX).flipY = true;
    }

    /// <summary>
    /// What must start after the map is built: the floor placement, the camera (whose
    /// follower opens on the start position) and the backdrop's column.
    /// </summary>
    public static void BuildAfterStageDriver()
    {
        new GameObject("FPS").AddComponent<FPS>();
        BuildCamera();
        BuildBackdrop();
    }

    /// <summary>
    /// The big star (it puts itself away outside the last stage) and, on the last stage, the
    /// ending gate Tavrin drifts to once the boss is destroyed; it waits, switched off.
    /// </summary>
    public static void BuildStageEnd(PlayerControl player)
    {
        GameObject.Instantiate(Resources.Load(WorldLightTemplates.BigStarPath)!).name = BigStarName;
        if (WorldArt.CurrentStage() != Stages.Last)
        {
            return;
        }
        GameObject gate = GameObject.Instantiate(Resources.Load(WorldGateTemplates.EndingGatePath)!);
        gate.name = EndingGateName;
        player.EndingGateObj = gate;
    }

    /// <summary>
    /// A small hand-made field (the pass map, the tutorial): the floor under row 0 (y 0),
    /// walls at x <paramref name="left"/> and <paramref name="right"/> (a cell beyond the end
    /// columns) and the ceiling over row <paramref name="rows"/> − 1; the floor hangs under
    /// "NoneTilesAndFloor".
    /// </summary>
    internal static void BuildWalledField(float left, float right, int rows, int stage)
    {
        const float cell = TileMap.c_TileScale;
        float middle = (left + right) / 2f;
        float width = right - left + cell;
        float top = (rows + 1) * cell;

        GameObject floor = Solid("Floor", new Vector3(middle, 0f, 0f), new Vector2(width, cell));
        floor.transform.SetParent(GameObject.Find(WorldNames.NoneTilesAndFloor)!.transform, true);
        Picture(floor, WorldArt.Floor(stage), new Vector2(width, cell), 0f);
        GameObject ceiling = Solid(WorldNames.MapTop, new Vector3(middle, top, 0f), new Vector2(width, cell));
        Picture(ceiling, WorldArt.Floor(stage), new Vector2(width, cell), 0f).flipY = true;

        Vector2 wall = new(cell, top - cell);
        float wallY = top / 2f;
        Picture(Solid(WorldNames.LeftWall, new Vector3(left, wallY, 0f), wall), WorldArt.Wall(stage), wall, 0f);
        Picture(Solid(WorldNames.RightWall, new Vector3(right, wallY, 0f), wall), WorldArt.Wall(stage), wall, 0f);
    }

    /// <summary>"NoneTilesAndFloor" at the origin with the solid floor row at its own height.</summary>
    private static void BuildFloor(int stage)
    {
        var holder = new GameObject(WorldNames.NoneTilesAndFloor);
        GameObject floor = Solid("Floor", Vector3.Zero, new Vector2(FloorWidth, TileMap.c_TileScale));
        floor.tag = WorldTags.BaseTile;
        floor.transform.SetParent(holder.transform, false);
        // The holder is moved to the floor position (x 5.12) once the map is built.
        Band(floor, WorldArt.Floor(stage), stage, 5.12f);
    }

    /// <summary>The view of the map; the backdrop's base picture travels with it, behind everything.</summary>
    private static void BuildCamera()
    {
        var go = new GameObject(CameraName) { tag = Camera.MainCameraTag };
        go.transform.position = StartView;
        Camera camera = go.AddComponent<Camera>();
        camera.orthographicSize = ViewSize;
        camera.backgroundColor = Color.black;

        var sky = new GameObject(SkyName);
        sky.transform.SetParent(go.transform, false);
        sky.transform.localPosition = new Vector3(0f, 0f, 10f);
        SpriteRenderer renderer = sky.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(WorldArt.BackdropBase);
        // Covers the larger view of the last stage on any screen shape.
        renderer.size = new Vector2(40f, 20f);
        renderer.sortingLayerName = SortingLayers.Background;
    }

    private static void BuildBackdrop()
    {
        var go = new GameObject(BackdropName);
        BGCtrl backdrop = go.AddComponent<BGCtrl>();
        backdrop.Patern_1 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(1))];
        backdrop.Patern_2 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(2))];
        backdrop.Patern_3 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(3))];
        backdrop.Patern_4 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(4))];
        backdrop.Patern_5 = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(5))];
        backdrop.sprite = GameObject.Find(SkyName)?.GetComponent<SpriteRenderer>();
    }

    internal static GameObject Solid(string name, Vector3 at, Vector2 size)
    {
        // Walls, floor and top are unbreakable: tagged like stone so a light box is refused there.
        var go = new GameObject(name) { layer = GameLayers.FloorOrTile, tag = WorldTags.BaseTile };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>
    /// The picture of a floor or top band: its collider reaches far to both sides, its picture
    /// only across the stage's columns and the two walls, from the left wall's outer edge to
    /// the right one's, so that nothing sticks out past the walls.
    /// </summary>
    private static SpriteRenderer Band(GameObject band, string picture, int stage, float bandX)
    {
        int columns = stage == Stages.Last ? TileMap.LastStageColumns : stage;
        float left = -1.92f - (1.5f * TileMap.c_TileScale);
        float right = -1.92f + ((columns + 0.5f) * TileMap.c_TileScale);
        return Picture(band, picture, new Vector2(right - left, TileMap.c_TileScale), ((left + right) / 2f) - bandX);
    }

    /// <summary>A drawn child of a solid object, stretched to <paramref name="size"/>.</summary>
    internal static SpriteRenderer Picture(GameObject owner, string picture, Vector2 size, float offsetX)
    {
        var go = new GameObject("Picture");
        go.transform.SetParent(owner.transform, false);
        go.transform.localPosition = new Vector3(offsetX, 0f, 0f);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(picture);
        renderer.size = size;
        renderer.sortingLayerName = SortingLayers.Tile;
        return renderer;
    }
}

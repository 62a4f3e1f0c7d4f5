namespace Tavrin.Game;

/// <summary>
/// The pass map between two stages, a small world scene like a stage: ten columns and six
/// rows of cells between two walls, a floor and a ceiling, the stars and items that
/// <see cref="PassTile"/> lays out, the exit with the next stage's number at the right end
/// of the bottom row, the backdrop in the stage's pass-map colours, Tavrin with the camera
/// and controls of a stage, and the pass map's interface.
/// </summary>
public static class PassScene
{
    public const string PassTileName = "PassTile";
    public const string ExitName = "PassmapNextTile";
    public const int ExitMarker = 9;
    public const int Rows = 6;

    /// <summary>The pass map's own picture keys (drawn by the content project).</summary>
    public const string BackgroundPicture = "passmap/bg";
    public const string GradientPicture = "passmap/gradient";
    public const string ExitPicture = "passmap/exit";

    private const float Cell = PassTile.c_TileScale;

    public static void Build()
    {
        LaunchSettings.StartRunIfNone(Stages.Last - 1);
        int stage = WorldArt.CurrentStage();
        _ = new GameObject(WorldNames.NoneTilesAndFloor);
        _ = new GameObject(EnemySceneParts.Stars);
        // First, so that the field and the pass-map flag are there when Tavrin and the camera start.
        new GameObject(PassTileName).AddComponent<PassTile>();
        BuildExit();
        WorldSceneParts.BuildWalledField(PassTile.MarkerPosition(0).X - Cell, PassTile.MarkerPosition(PassTile.Columns - 1).X + Cell, Rows, stage);
        BuildCamera();
        PlayerSceneParts.Build(budgetGlow: false);
        PassMapInterface.Build();
    }

    /// <summary>
    /// The exit: a gate of light in the bottom row's last cell with the next stage's number
    /// over it. Its trigger is on the default layer, so the probes walk Tavrin into its cell.
    /// </summary>
    private static void BuildExit()
    {
        var exit = new GameObject(ExitName);
        exit.transform.position = PassTile.MarkerPosition(ExitMarker);
        SpriteRenderer door = exit.AddComponent<SpriteRenderer>();
        door.sprite = Sprite.Get(ExitPicture);
        door.sortingLayerName = SortingLayers.Item;
        exit.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        PointLight glow = exit.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.55f, 1f);
        glow.range = 2.2f;
        glow.intensity = 0.8f;

        PassmapNextTile tile = exit.AddComponent<PassmapNextTile>();
        tile.numbers = SpriteDigits.Gold;
        tile.nextStageSprite_10 = Digit(exit, "nextStageSprite_10", -0.22f);
        tile.nextStageSprite_1 = Digit(exit, "nextStageSprite_1", 0.22f);
    }

    private static SpriteRenderer Digit(GameObject exit, string name, float x)
    {
        var go = new GameObject(name);
        go.transform.SetParent(exit.transform, false);
        go.transform.localPosition = new Vector3(x, 0.98f, 0f);
        SpriteRenderer digit = go.AddComponent<SpriteRenderer>();
        digit.sprite = SpriteDigits.Gold[0];
        digit.sortingLayerName = SortingLayers.Front;
        return digit;
    }

    /// <summary>The camera; the backdrop and its gradient travel with it, behind everything.</summary>
    private static void BuildCamera()
    {
        var go = new GameObject(WorldSceneParts.CameraName) { tag = Camera.MainCameraTag };
        Camera camera = go.AddComponent<Camera>();
        camera.orthographicSize = PlayerSceneParts.StageOrthographicSize;
        camera.backgroundColor = Color.black;
        Backdrop<PassMapBGCtrl>(go, "PassMapBG", BackgroundPicture, 0);
        Backdrop<PassBgGradient>(go, "PassBgGradient", GradientPicture, 1);
    }

    private static void Backdrop<T>(GameObject camera, string name, string picture, int order) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(camera.transform, false);
        go.transform.localPosition = new Vector3(0f, 0f, -CameraCtrl.Depth);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(picture);
        // Covers the view on any screen shape.
        renderer.size = new Vector2(16f, 14f);
        renderer.sortingLayerName = SortingLayers.Background;
        renderer.sortingOrder = order;
        go.AddComponent<T>();
    }
}

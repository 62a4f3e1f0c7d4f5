namespace Tavrin.Game;

/// <summary>
/// The tutorial stage ("TutorialScene"): a hand-made field of 25 × 10 cells in the first
/// stage's look, between a floor, two walls and a ceiling, with its director and guides,
/// Tavrin with the camera and controls of a stage, and the tutorial's interface.
/// </summary>
public static class TutorialScene
{
    /// <summary>The pattern pieces of the backdrop stand side by side across the field.</summary>
    public static readonly float[] BackdropXs = [0f, 22f];

    private const float Cell = TutorialTileMapSetting.c_TileScale;

    public static void Build()
    {
        ValueManager value = ValueManager.GetInstance();
        // The tutorial looks and plays like the first stage, with Tavrin alive and nothing carried in.
        value.CurStage = Stages.First;
        value.IsInPassMap = false;
        value.BeginStageScene();
        _ = ItemManager.GetInstance();

        _ = new GameObject(WorldNames.NoneTilesAndFloor);
        _ = new GameObject(EnemySceneParts.Stars);
        WorldSceneParts.BuildWalledField(
            TutorialTileMapSetting.CellPosition(0).X - Cell,
            TutorialTileMapSetting.CellPosition(TutorialTileMapSetting.Columns - 1).X + Cell,
            TutorialTileMapSetting.Rows,
            Stages.First);
        // Before Tavrin, so the budget is raised and the start is set when Tavrin first steps.
        TutorialTileMapSetting director = TutorialGuides.Build();
        BuildCamera();
        director.Player = PlayerSceneParts.Build();
        // After the camera's follower, so the lesson texts are kept in the frame it has just moved.
        LessonTextFrame frame = director.gameObject.AddComponent<LessonTextFrame>();
        frame.director = director;
        frame.view = GameObject.Find(WorldSceneParts.CameraName)?.GetComponent<Camera>();
        TutorialInterface.Build(director);
    }

    /// <summary>The camera with the first stage's sky travelling behind everything, and its pattern pieces across the field.</summary>
    private static void BuildCamera()
    {
        var go = new GameObject(WorldSceneParts.CameraName) { tag = Camera.MainCameraTag };
        Camera camera = go.AddComponent<Camera>();
        camera.orthographicSize = WorldSceneParts.ViewSize;
        camera.backgroundColor = Color.black;

        var sky = new GameObject(WorldSceneParts.SkyName);
        sky.transform.SetParent(go.transform, false);
        sky.transform.localPosition = new Vector3(0f, 0f, -CameraCtrl.Depth);
        SpriteRenderer renderer = sky.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Get(WorldArt.BackdropBase);
        renderer.size = new Vector2(40f, 20f);
        renderer.sortingLayerName = SortingLayers.Background;
        if (StageBackdrops.Colour(Stages.First) is string text && HtmlColor.TryParse(text, out Color colour))
        {
            renderer.color = colour;
        }

        List<Template> pieces = [.. Resources.LoadAll(WorldBackdropTemplates.Folder(1))];
        if (pieces.Count == 0)
        {
            return;
        }
        var backdrop = new GameObject(WorldSceneParts.BackdropName);
        foreach (float x in BackdropXs)
        {
            GameObject piece = GameObject.Instantiate(pieces[GameRandom.Range(0, pieces.Count)], backdrop.transform);
            piece.transform.position = new Vector3(x, WorldBackdropTemplates.PieceSize.Y / 2f, 0f);
        }
    }
}

namespace Tavrin.Game;

/// <summary>
/// The ending, after the last stage: the night sky, the logo fading in between its rays and
/// sparkles, then the result scene; the share button in the corner saves the screen.
/// </summary>
public static class EndingScene
{
    public const string LogoName = "EndingLogo";
    public const string CanvasName = "EndingCanvas";
    public const string ShareName = "ShareCtrl";
    public static readonly Vector3 LogoAt = new(0f, 1.4f, 0f);

    private static readonly Color Gold = Color.FromBytes(255, 214, 120);

    public static void Build()
    {
        // Opened on its own (from the command line), it follows a won game: a run at the last stage.
        if (ValueManager.Instance == null)
        {
            LaunchSettings.StartRunIfNone(Stages.Last);
            ValueManager.GetInstance().CurStage = Stages.Last;
        }
        Camera camera = UiBuilder.SceneCamera();
        camera.orthographicSize = WorldSceneParts.ViewSize;
        camera.transform.position = new Vector3(0f, 0f, CameraCtrl.Depth);

        var sky = new GameObject("Sky");
        SpriteRenderer skyPicture = sky.AddComponent<SpriteRenderer>();
        skyPicture.sprite = Sprite.Get("ui/lobby/background");
        skyPicture.size = new Vector2(2f * WorldSceneParts.ViewSize * 9f / 16f, 2f * WorldSceneParts.ViewSize);
        skyPicture.sortingLayerName = SortingLayers.Background;

        // Effect 1: the turning rays and motes rising; effect 2: twinkles around the logo.
        var rays = new GameObject("Effect1");
        rays.transform.position = LogoAt;
        SpriteRenderer rayPicture = rays.AddComponent<SpriteRenderer>();
        rayPicture.sprite = Sprite.Get("ui/ending/rays");
        rayPicture.sortingLayerName = SortingLayers.Default;
        rays.AddComponent<EndingRaysCtrl>();
        ParticleBurst motes = rays.AddComponent<ParticleBurst>();
        motes.loop = true;
        motes.color = Gold;
        motes.count = 40;
        motes.speed = 1.2f;
        motes.lifetime = 3f;
        motes.size = 0.12f;
        motes.spreadAngle = 120f;

        var sparkles = new GameObject("Effect2");
        sparkles.transform.position = LogoAt;
        ParticleBurst twinkles = sparkles.AddComponent<ParticleBurst>();
        twinkles.loop = true;
        twinkles.color = Color.white;
        twinkles.count = 24;
        twinkles.speed = 2.6f;
        twinkles.lifetime = 1.4f;
        twinkles.size = 0.16f;
        PointLight glow = sparkles.AddComponent<PointLight>();
        glow.color = Gold;
        glow.intensity = 1.2f;
        glow.range = 4f;

        var logo = new GameObject(LogoName);
        logo.transform.position = LogoAt;
        SpriteRenderer logoPicture = logo.AddComponent<SpriteRenderer>();
        logoPicture.sprite = Sprite.Get("ui/ending/logo");
        logoPicture.sortingLayerName = SortingLayers.Front;
        EndingLogo ending = logo.AddComponent<EndingLogo>();
        ending.spriteRenderer = logoPicture;
        ending.Effect1 = rays;
        ending.Effect2 = sparkles;

        // The calm lobby loop after the boss's, while music is on: the finale is not silent.
        AudioSource music = new GameObject("EndingMusic").AddComponent<AudioSource>();
        music.clip = AudioClips.Get(LobyBGMCtrl.ClipKey);
        music.loop = true;
        if (ValueManager.GetInstance().IsBGM)
        {
            music.Play();
        }

        BuildShare();
    }

    private static void BuildShare()
    {
        GameObject canvas = UiBuilder.Canvas(CanvasName);
        ShareCtrl share = ShareCtrl.Build(canvas, new GameObject(ShareName), UiArt.RoundButton, new Vector2(620f, 110f), 116f, new Vector2(360f, 270f));
        share.shareButton!.focusFirst = true;
    }
}

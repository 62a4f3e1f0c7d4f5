/*
 * Builds the gift scene in one pass and leaves what happens later to the behaviours it attaches.
 * Build hands the camera, figure, light effect, texts and back button to one RandomSkineCtrl,
 * which hides all but the camera at its start and reveals them with the draw. The meteors run
 * apart from that, moved by MeteorShowerCtrl. The controller must exist before the back button can
 * be bound to it, and its fields must be set before it starts.
 */
namespace Tavrin.Game;

/// <summary>
/// The meteor-shower gift: a night sky with falling meteors, Tavrin in the middle (hidden
/// until the draw), the burst of light he arrives in, and below him the drawn skin's name
/// and description with the way back. The camera starts wide and zooms in with the draw.
/// </summary>
public static class RandomSkineChoiceScene
{
    public const string TavrinName = "RandomSkineTavrin";
    /// <summary>
    /// RandomSkineCtrl takes 0.3 off this each frame while the size is above 5, so the zoom lasts
    /// 14 frames and ends at 4.8.
    /// </summary>
    public const float StartSize = 9f;
    public const float TavrinScale = 2.4f;
    public const int MeteorCount = 9;

    public static readonly Vector3 TavrinAt = new(0f, 0.9f, 0f);
    public static readonly Vector2 BackCentre = new(64f, 1204f);

    public static void Build()
    {
        Camera camera = UiBuilder.SceneCamera();
        camera.orthographicSize = StartSize;
        // The sky gets the opening size, the widest view of the scene, as the zoom only narrows
        // it.
        LobbySky.Build(camera.orthographicSize);
        BuildMeteors();
        GameObject effect = BuildEffect();

        SkeletonAnimation figure = TavrinFigure.Build(TavrinName, TavrinAt, TavrinScale);
        GameObject tavrin = figure.gameObject;
        figure.AnimationName = TavrinAnimations.Names[(int)ANIMATION_STATE.IDLE];

        GameObject canvas = UiBuilder.Canvas("RandomSkineCanvas");
        Text name = UiBuilder.Label(canvas, "NameImage", " ", new Vector2(360f, 400f), new Vector2(620f, 80f), 60f, UiBuilder.Heading);
        Text info = UiBuilder.Label(canvas, "SkineInfoText", " ", new Vector2(360f, 290f), new Vector2(620f, 130f), 27f, Color.white);
        canvas.AddComponent<FontCtrl>().texts = [name, info];

        RandomSkineCtrl gift = tavrin.AddComponent<RandomSkineCtrl>();
        Button back = UiBuilder.Button(canvas, "BackButton", UiArt.GreyRoundButton, BackCentre, new Vector2(96f, 96f), gift.BackButtonDown);
        UiBuilder.Icon(back, UiArt.BackIcon, Vector2.Zero, 54f);
        back.focusFirst = true;
        gift.animation = figure;
        gift.camera = camera;
        gift.Effect = effect;
        gift.NameImage = name;
        gift.skineInfoText = info;
        gift.BackButton = back.gameObject;
    }

    private static void BuildMeteors()
    {
        var shower = new GameObject("MeteorShower");
        MeteorShowerCtrl rain = shower.AddComponent<MeteorShowerCtrl>();
        // The two arrays run in parallel: the shower reads speeds[i] for each meteors[i], so their
        // lengths must match.
        rain.meteors = new Transform[MeteorCount];
        rain.speeds = new float[MeteorCount];
        Vector2 half = rain.halfArea;
        for (int i = 0; i < MeteorCount; i++)
        {
            var meteor = new GameObject("Meteor" + i);
            meteor.transform.SetParent(shower.transform, false);
            // Spread evenly over the area, each a little further along than the one before.
            float x = -half.X + ((i * 5.3f) % (half.X * 2f));
            // Nine meteors reach at most 8 * 2.2 = 17.6 of the 20 units of height, so y runs from
            // 10 to -7.6 without wrapping; x does wrap, as at i = 3: 15.9 % 14 = 1.9, giving -5.1.
            float y = half.Y - (i * 2.2f % (half.Y * 2f));
            meteor.transform.localPosition = new Vector3(x, y, 0f);
            float scale = 0.8f + (i % 3 * 0.35f);
            meteor.transform.localScale = new Vector3(scale, scale, 1f);
            SpriteRenderer streak = meteor.AddComponent<SpriteRenderer>();
            streak.sprite = Sprite.Get("ui/gift/meteor");
            streak.sortingLayerName = SortingLayers.Default;
            streak.color = new Color(1f, 1f, 1f, 0.55f + (i % 4 * 0.12f));
            rain.meteors[i] = meteor.transform;
            // Speed and opacity share i % 4, so faster meteors are also more opaque: 3 with 0.55
            // up to 6.3 with 0.91.
            rain.speeds[i] = 3f + (i % 4 * 1.1f);
        }
    }

    // Rays, a glow and a shower of sparks round where Tavrin appears.
    private static GameObject BuildEffect()
    {
        var effect = new GameObject("Effect");
        effect.transform.position = TavrinAt;
        var rays = new GameObject("Rays");
        rays.transform.SetParent(effect.transform, false);
        SpriteRenderer light = rays.AddComponent<SpriteRenderer>();
        light.sprite = Sprite.Get("ui/gift/rays");
        light.size = new Vector2(7f, 7f);
        light.sortingLayerName = SortingLayers.Enemy;
        PointLight glow = effect.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 2.6f;
        glow.intensity = 0.5f;
        ParticleBurst sparks = effect.AddComponent<ParticleBurst>();
        sparks.color = new Color(1f, 0.92f, 0.6f, 1f);
        sparks.count = 28;
        sparks.speed = 3.2f;
        sparks.lifetime = 1.2f;
        sparks.size = 0.16f;
        // Hidden together with its child rays until the draw switches it on.
        effect.SetActive(false);
        return effect;
    }
}

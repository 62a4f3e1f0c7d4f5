using static Tavrin.Game.EnemyTemplateParts;

namespace Tavrin.Game;

/// <summary>
/// The tutorial's director with everything it places: the lesson texts with their key lines,
/// the hint pictures (drag, tap, tap, double tap), the blinking arrow, the outlines of the
/// light boxes to make, the shadow monster and the exit gate. The director puts them on
/// their cells when it wakes; here they are only made.
/// </summary>
public static class TutorialGuides
{
    public const string DirectorName = "TutorialTileMapSetting";
    public const string MonsterName = "Monster";
    public const string GateName = "InGameGate";
    public const float TextSize = 30f;
    public const float KeyTextSize = 25f;

    /// <summary>Where the hint pictures stand: the cell under each of their lesson texts.</summary>
    public static readonly int[] HintCells = [27, 32, 42, 47];

    /// <summary>The lesson text each hint picture goes with, in the order of <see cref="HintCells"/>.</summary>
    public static readonly int[] HintLessons = [0, 1, 3, 4];

    /// <summary>The closing text, above the arrow that points to the gate.</summary>
    public const int ClosingTextCell = 122;

    private static readonly Color GuideTint = Color.white.WithAlpha(0.6f);

    public static TutorialTileMapSetting Build()
    {
        var go = new GameObject(DirectorName);
        TutorialTileMapSetting director = go.AddComponent<TutorialTileMapSetting>();
        director.StoneTemplate = Resources.Load(TileKinds.Base.TemplatePath(MemoryPool.BaseTemplateIndex(Stages.First)));
        Transform guides = go.transform;

        director.JumpGuideBox = GuideBox(guides, "JumpGuideBox").gameObject;
        director.GuideBox = GuideBox(guides, "GuideBox");
        director.LastGuideBox = GuideBox(guides, "LastGuideBox").gameObject;
        director.LastGuideBox2 = GuideBox(guides, "LastGuideBox2").gameObject;
        director.LastGuideBox3 = GuideBox(guides, "LastGuideBox3").gameObject;
        director.ArrowGuide = Picture(guides, "ArrowGuide", "tutorial/arrow", SortingLayers.Default);
        director.Monster = Monster();
        director.InGameGate = Gate();
        BuildTexts(director, guides);
        director.InfoImage = [DragHint(guides), TapHint(guides, 1), TapHint(guides, 2), DoubleTapHint(guides)];
        return director;
    }

    private static void BuildTexts(TutorialTileMapSetting director, Transform guides)
    {
        TutorialMapTextCtrl texts = director.gameObject.AddComponent<TutorialMapTextCtrl>();
        director.TextInfos = new WorldText[LanguageManager.TutorialSceneCount];
        director.KeyInfos = new WorldText?[LanguageManager.TutorialSceneCount];
        for (int i = 0; i < director.TextInfos.Length; i++)
        {
            WorldText text = Text(guides, "TextInfo" + i, TextSize, Color.white, TextAnchor.LowerCenter);
            director.TextInfos[i] = text;
            texts.textMeshes.Add(text);
        }
        foreach (int lesson in TutorialMapTextCtrl.TouchLessons)
        {
            WorldText keys = Text(director.TextInfos[lesson].transform, "KeyInfo", KeyTextSize, UiBuilder.Heading, TextAnchor.LowerCenter);
            director.KeyInfos[lesson] = keys;
            texts.keyMeshes.Add(keys);
        }
        // The director places the others; the closing text stands over the gate's row.
        director.TextInfos[6].transform.position = TutorialTileMapSetting.CellPosition(ClosingTextCell);
    }

    private static WorldText Text(Transform parent, string name, float size, Color colour, TextAnchor anchor)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        WorldText text = go.AddComponent<WorldText>();
        text.fontSize = size;
        text.color = colour;
        text.alignment = anchor;
        text.sortingLayerName = SortingLayers.Front;
        TextLayerCtrl layer = go.AddComponent<TextLayerCtrl>();
        layer.sortingLayerName = SortingLayers.Front;
        return text;
    }

    private static SpriteRenderer GuideBox(Transform parent, string name)
    {
        SpriteRenderer box = Picture(parent, name, "tutorial/guide_box", SortingLayers.Item);
        box.color = GuideTint;
        return box;
    }

    private static SpriteRenderer Picture(Transform parent, string name, string key, string layer, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        SpriteRenderer picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Get(key);
        picture.sortingLayerName = layer;
        picture.sortingOrder = order;
        return picture;
    }

    // A hint picture with its pieces beside it (not under it: the finger's pressing scale
    // must not reach them), all in one holder on the hint's cell: the lesson frame moves the
    // holder with its lesson's text.
    private static SpriteRenderer Hint(Transform parent, string name, int hint, string key, out Transform holder)
    {
        var go = new GameObject("Hint" + hint);
        go.transform.SetParent(parent, false);
        go.transform.position = TutorialTileMapSetting.CellPosition(HintCells[hint]);
        holder = go.transform;
        return Picture(holder, name, key, SortingLayers.Effect, 2);
    }

    private static SpriteRenderer Piece(Transform holder, string name, string key, Vector3 offset, int order = 1)
    {
        SpriteRenderer piece = Picture(holder, name, key, SortingLayers.Effect, order);
        piece.transform.localPosition = offset;
        return piece;
    }

    private static GameObject DragHint(Transform parent)
    {
        SpriteRenderer hand = Hint(parent, "InfoImage0", 0, "tutorial/hand", out Transform holder);
        InfoFadeOut hint = hand.gameObject.AddComponent<InfoFadeOut>();
        hint.DragImage = Piece(holder, "DragImage", "tutorial/drag_trail", new Vector3(0f, 0.44f, 0f), 0);
        return hand.gameObject;
    }

    private static GameObject TapHint(Transform parent, int hint)
    {
        SpriteRenderer finger = Hint(parent, "InfoImage" + hint, hint, "tutorial/hand", out Transform holder);
        FingerScaleCtrl tap = finger.gameObject.AddComponent<FingerScaleCtrl>();
        tap.TapFX = Piece(holder, "TapFX" + hint, "tutorial/tap_ring", new Vector3(-0.03f, 0.44f, 0f), 0);
        tap.TapTextImage = Piece(holder, "TapTextImage" + hint, "tutorial/tap_marks", new Vector3(-0.03f, 0.95f, 0f)).gameObject;
        return finger.gameObject;
    }

    private static GameObject DoubleTapHint(Transform parent)
    {
        SpriteRenderer finger = Hint(parent, "InfoImage3", 3, "tutorial/hand", out Transform holder);
        DubleTapGuidCtrl tap = finger.gameObject.AddComponent<DubleTapGuidCtrl>();
        tap.TapTextImage = Piece(holder, "TapTextImage3", "tutorial/tap_marks", new Vector3(-0.03f, 0.95f, 0f)).gameObject;
        tap.TapX2 = Piece(holder, "TapX2", "tutorial/tap_x2", new Vector3(0.85f, 0.5f, 0f));
        return finger.gameObject;
    }

    /// <summary>
    /// The shadow: the hitter's figure on the default layer with its star, its sparks and the
    /// solid that stops Tavrin in its cell (a breakable kind, so a light box made on it is
    /// allowed and fades at once).
    /// </summary>
    private static TutorialMobCtrl Monster()
    {
        var go = new GameObject(MonsterName) { layer = TutorialMobCtrl.Layer };
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = EnemyArt.HitRig;
        figure.sortingLayerName = SortingLayers.Enemy;
        figure.AnimationName = EnemyAnimations.Idle;
        go.AddComponent<BoxCollider2D>().size = new Vector2(EnemyTemplates.BodySize, EnemyTemplates.BodySize);
        go.AddComponent<AudioSource>();
        TutorialMobCtrl mob = go.AddComponent<TutorialMobCtrl>();
        mob.sa = figure;
        mob.purifyClip = AudioClips.Get(TutorialMobCtrl.PurifyClipKey);

        GameObject star = Child(go, "BodyStar", new Vector3(0f, -0.33f, 0f));
        EnemyTemplateParts.Picture(star, EnemyArt.BodyStar, SortingLayers.Enemy, 5);
        mob.BodyStar = star;
        mob.DieParticle_0 = Sparks(go, "DieParticle_0", EnemyColors.Violet, 22, 2.4f, 0.7f, 0.16f);

        GameObject block = Child(go, "Block", Vector3.Zero);
        block.layer = GameLayers.FloorOrTile;
        block.tag = WorldTags.BreakTile;
        block.AddComponent<BoxCollider2D>().size = new Vector2(TutorialTileMapSetting.c_TileScale, TutorialTileMapSetting.c_TileScale);
        mob.Block = block;
        return mob;
    }

    /// <summary>The exit: the stages' gate of light, standing open on the gate's row at the right wall.</summary>
    private static GameObject Gate()
    {
        var go = new GameObject(GateName);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1f, 1f);
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = WorldArt.GateRig;
        figure.sortingLayerName = SortingLayers.Item;
        go.AddComponent<NextGateCtrl>().skeletonAnimation = figure;
        PointLight glow = go.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.86f, 0.45f, 1f);
        glow.intensity = 0.9f;
        glow.range = 2.4f;
        return go;
    }
}

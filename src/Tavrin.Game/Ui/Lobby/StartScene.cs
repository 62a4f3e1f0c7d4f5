namespace Tavrin.Game;

/// <summary>
/// The lobby. In the world, under the interface: the night sky, the faint rays over it, a
/// big dim star, Tavrin beside a light box, the light that rises in the intro and the
/// title. On the canvas: the start button, a row of round buttons (skins, options,
/// controls, help), info and quit in the top corner, the reward spin, and the panels they
/// open, each holding the focus and closed by the back key; the fade to black over all.
/// </summary>
public static class StartScene
{
    public const string CanvasName = "LobbyCanvas";
    public const float CameraSize = 6.4f;

    /// <summary>Where the title and the rising light stand before the intro lifts them.</summary>
    public static readonly Vector3 LogoStart = new(0f, 2.26f, 0f);
    public static readonly Vector3 EffectStart = new(0f, -0.05f, 0f);

    private const float RowY = 262f;
    private const float LabelY = 172f;
    private const float CornerY = 1212f;

    public static void Build()
    {
        PersistentObjects.Build();
        LanguageManager language = LanguageManager.GetInstance();
        UiBuilder.SceneCamera().orthographicSize = CameraSize;

        var bgmHolder = new GameObject("LobyBGMCtrl");
        AudioSource musicSource = bgmHolder.AddComponent<AudioSource>();
        bgmHolder.AddComponent<LobyBGMCtrl>();

        LobyUIsMovement lobby = new GameObject("LobyUIsMovement").AddComponent<LobyUIsMovement>();
        BuildWorld(lobby);

        GameObject canvas = UiBuilder.Canvas(CanvasName);
        ChangeScene change = new GameObject("ChangeScene").AddComponent<ChangeScene>();
        LobyJoyStickFirstCtrl controls = new GameObject("LobyJoyStickFirstCtrl").AddComponent<LobyJoyStickFirstCtrl>();
        LobyGuideCtrl guide = new GameObject("LobyGuideCtrl").AddComponent<LobyGuideCtrl>();
        List<Graphic> fading = lobby.AthorOptions;

        Button start = UiBuilder.Button(canvas, "StartButton", UiArt.GoldButton, new Vector2(360f, 430f), new Vector2(440f, 128f), change.InGameStart);
        start.focusFirst = true;
        Image startIcon = UiBuilder.Icon(start, UiArt.PlayIcon, new Vector2(-150f, 0f), 64f);
        startIcon.color = UiBuilder.DarkInk;
        Text startLabel = UiBuilder.Caption(start, language.SkineChoicePOPUPStartText(), 52f, UiBuilder.DarkInk, FontRole.Default, new Vector2(34f, 0f));
        startLabel.rectTransform.sizeDelta = new Vector2(300f, 120f);
        fading.Add(start.GetComponent<Image>()!);
        fading.Add(startIcon);
        fading.Add(startLabel);

        List<Text> texts = [startLabel];
        RoundButton(canvas, "SkinButton", "ui/icon/skin", language.LobySkinText(), 132f, change.SkineChange, fading, texts);
        RoundButton(canvas, "OptionButton", "ui/icon/settings", language.LobyOptionText(), 284f, change.OptionOn, fading, texts);
        RoundButton(canvas, "ControllerButton", "ui/icon/joystick", language.LobyControllerText(), 436f, controls.MainControllerOn, fading, texts);
        RoundButton(canvas, "HelpButton", "ui/icon/help", language.LobyHelpText(), 588f, guide.GuideOn, fading, texts);
        CornerButton(canvas, "InfoButton", "ui/icon/info", 164f, lobby.OpenLoadingInfo, fading);
        CornerButton(canvas, "ExitButton", "ui/icon/exit", 62f, lobby.OpenAppExit, fading);
        canvas.AddComponent<FontCtrl>().texts = texts;

        // The reward spin: its label and time left show once the intro is over, its button fades in then.
        GameObject reward = UiBuilder.Stretched(canvas, "RewardGroup");
        LobyADCtrl spin = LobbyRewardSpin.Build(reward, new Vector2(610f, CornerY - 14f));
        lobby.Times = reward;
        lobby.ADImage = spin.m_LobbyAdBtn?.GetComponent<Image>();

        OptionsPanel options = OptionsPanel.Build(canvas, "LobyOption", language.LobyOptionText(), "ui/icon/settings");
        OptionUICtrl settings = OptionRows.AddSettings(options, canvas, musicSource, joyStick: null);
        options.AddCloseButton(settings.OptionX);
        options.Root.AddComponent<PanelBackKey>().close = settings.OptionX;
        OptionRows.AddTutorial(options, settings, canvas, lobby.GOTOTutorialScene);
        change.Option = options.Root;
        controls.ControllerOption = settings.ControllerUI;

        BuildInfo(canvas, lobby, language);
        BuildGuide(canvas, guide, language);
        OptionsPanel exit = OptionRows.Question(canvas, "AppExitUI", language.LobyExitText(), "ui/icon/exit", language.LobyAppExitText(),
            lobby.YesButtonAction, lobby.NoButtonAction, out Text question, out Text yes, out Text no);
        (lobby.AppExitUI, lobby.AppExitText, lobby.YesText, lobby.NoText) = (exit.Root, question, yes, no);

        Image fade = UiBuilder.Backdrop(canvas, "FadeOut", null, Color.black.WithAlpha(0f), catchesPointers: true);
        fade.gameObject.SetActive(false);
        change.FadeOutImage = fade;
    }

    /// <summary>The sky, the rays, the three stars, the rising light and the title, drawn under the interface.</summary>
    private static void BuildWorld(LobyUIsMovement lobby)
    {
        Vector2 screen = new(Canvas.ReferenceWidth / 100f, Canvas.ReferenceHeight / 100f);
        WorldSprite("Sky", UiArt.LobbyBackground, Vector3.Zero, screen, -30);
        lobby.backSprite = WorldSprite("BackSprite", "ui/lobby/rays", Vector3.Zero, screen, -29);

        SkeletonAnimation tavrin = Figure("LobbyTavrin", TavrinAnimations.RigKey, new Vector3(0.62f, 0.28f, 0f), 1.5f, -10);
        tavrin.skeleton.SetSkin(TavrinAnimations.SkinName(ValueManager.GetInstance().PastChoiceSkineNum));
        tavrin.AnimationName = "idle";
        SkeletonAnimation box = Figure("LobbyLightBox", PlayerTemplates.BoxRigKey, new Vector3(-0.7f, 0.12f, 0f), 1f, -11);
        box.skeleton.SetSkin(FadeOut.SkinFor());
        box.AnimationName = "lightbox2";
        SkeletonAnimation bigStar = Figure("BigStar", TavrinAnimations.RigKey, new Vector3(0f, 1.35f, 0f), 4.2f, -28);
        bigStar.skeleton.SetSkin(TavrinAnimations.SkinName(0));
        bigStar.AnimationName = "idle";
        bigStar.timeScale = 0.4f;
        bigStar.gameObject.AddComponent<LobyStarSecond>();
        lobby.BackStars = [tavrin, box, bigStar];

        lobby.StartEffect = WorldSprite("StartEffect", "ui/lobby/effect", EffectStart, new Vector2(3.2f, 4.2f), -20).gameObject;
        lobby.LogoTile = WorldSprite("LogoTile", "ui/lobby/logo", LogoStart, new Vector2(6f, 2.4f), -5).gameObject;
    }

    private static SpriteRenderer WorldSprite(string name, string key, Vector3 at, Vector2 size, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        SpriteRenderer sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Get(key);
        sprite.size = size;
        sprite.sortingLayerName = SortingLayers.Background;
        sprite.sortingOrder = order;
        return sprite;
    }

    private static SkeletonAnimation Figure(string name, string rig, Vector3 at, float scale, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonAnimation figure = go.AddComponent<SkeletonAnimation>();
        figure.rigKey = rig;
        figure.sortingLayerName = SortingLayers.Background;
        figure.sortingOrder = order;
        return figure;
    }

    /// <summary>A round button of the row with its label under it; its three graphics fade in with the rest.</summary>
    private static void RoundButton(GameObject canvas, string name, string icon, string label, float x, Action onClick, List<Graphic> fading, List<Text> texts)
    {
        Button button = UiBuilder.Button(canvas, name, UiArt.RoundButton, new Vector2(x, RowY), new Vector2(124f, 124f), onClick);
        Image glyph = UiBuilder.Icon(button, icon, Vector2.Zero, 72f);
        Text caption = UiBuilder.Label(canvas, name + "Label", label, new Vector2(x, LabelY), new Vector2(152f, 56f), 22f, Color.white);
        fading.Add(button.GetComponent<Image>()!);
        fading.Add(glyph);
        fading.Add(caption);
        texts.Add(caption);
    }

    private static void CornerButton(GameObject canvas, string name, string icon, float x, Action onClick, List<Graphic> fading)
    {
        Button button = UiBuilder.Button(canvas, name, UiArt.GreyRoundButton, new Vector2(x, CornerY), new Vector2(88f, 88f), onClick);
        Image glyph = UiBuilder.Icon(button, icon, Vector2.Zero, 52f);
        fading.Add(button.GetComponent<Image>()!);
        fading.Add(glyph);
    }

    // A thin gold frame round the whole screen, over the bands.
    private static void Rim(GameObject parent, Color color)
    {
        const float inset = 12f;
        const float line = 3f;
        float w = Canvas.ReferenceWidth;
        float h = Canvas.ReferenceHeight;
        Band(parent, "RimTop", new Vector2(w / 2f, h - inset), new Vector2(w - (2f * inset), line), color);
        Band(parent, "RimBottom", new Vector2(w / 2f, inset), new Vector2(w - (2f * inset), line), color);
        Band(parent, "RimLeft", new Vector2(inset, h / 2f), new Vector2(line, h - (2f * inset)), color);
        Band(parent, "RimRight", new Vector2(w - inset, h / 2f), new Vector2(line, h - (2f * inset)), color);
    }

    private static void Band(GameObject parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        Image band = UiBuilder.Element(parent, name, centre, size).AddComponent<Image>();
        band.color = color;
        // A drag that starts on a band still turns the pages.
        band.raycastTarget = false;
    }

    /// <summary>What the game is and its keys.</summary>
    private static void BuildInfo(GameObject canvas, LobyUIsMovement lobby, LanguageManager language)
    {
        OptionsPanel info = OptionsPanel.Build(canvas, "LoadingInfo", language.LobyInfoText(), "ui/icon/info");
        info.AddCloseButton(lobby.CloseLoadingInfo).focusFirst = true;
        info.Root.AddComponent<PanelBackKey>().close = lobby.CloseLoadingInfo;
        info.AddText("About", language.LobyInfoBodyText(), 220f, 27f);
        // The same keys as the controls panel gives, each with its pad button, each line whole.
        Text keys = info.AddText("Keys", KeyHints.WithPad(language.LobyKeysText()), 170f, 30f);
        keys.color = UiBuilder.Heading;
        keys.fontSize = LabelFit.Size(keys.text, keys.rectTransform.sizeDelta.X, keys.fontSize);
        lobby.loadingInfo = info.Root;
    }

    /// <summary>
    /// The help pages over the whole screen: nine pages (a picture and its tip) one above
    /// the other, turned by dragging or by the two arrow buttons, with the page dots.
    /// </summary>
    private static void BuildGuide(GameObject canvas, LobyGuideCtrl guide, LanguageManager language)
    {
        GameObject root = UiBuilder.Stretched(canvas, "GuideCanvas");
        root.GetComponent<RectTransform>()!.trapsFocus = true;
        root.AddComponent<PanelBackKey>().close = guide.GuideOff;
        Color navy = Color.FromBytes(13, 18, 46);
        Image back = UiBuilder.Backdrop(root, "Back", null, navy, catchesPointers: true);
        LobyGuideScrollCtrl scroll = back.gameObject.AddComponent<LobyGuideScrollCtrl>();

        GameObject content = UiBuilder.Element(root, "Guide_Content", Vector2.Zero, new Vector2(720f, 1280f));
        RectTransform contentRect = content.GetComponent<RectTransform>()!;
        contentRect.SetAnchors(new Vector2(0.5f, 0.5f));
        contentRect.anchoredPosition = Vector2.Zero;
        List<Text> texts = [];
        string[] tips = language.LoadingSceneLanguage();
        for (int i = 0; i < LobyGuideCtrl.PageCount; i++)
        {
            GameObject page = UiBuilder.Element(content, "Page" + i, new Vector2(360f, 640f - (guide.YFactor * i)), new Vector2(720f, 1280f));
            UiBuilder.Picture(page, "Picture", LoadingScene.TipKey(i), new Vector2(360f, 790f), new Vector2(600f, 386f));
            Text tip = UiBuilder.Label(page, "Tip", KeyHints.Tip(tips[i], i), new Vector2(360f, 500f), new Vector2(620f, 200f), 36f, Color.white);
            texts.Add(tip);
        }

        // Bands above and below the pages, so a page on its way never runs under the heading or the buttons.
        Band(root, "TopBand", new Vector2(360f, 1195f), new Vector2(720f, 170f), navy);
        Band(root, "BottomBand", new Vector2(360f, 165f), new Vector2(720f, 330f), navy);
        Rim(root, UiBuilder.Rim);
        Text heading = UiBuilder.Label(root, "Heading", language.LobyHelpText(), new Vector2(360f, 1196f), new Vector2(520f, 90f), 52f, UiBuilder.Heading);
        texts.Add(heading);

        const float dotStep = 44f;
        var dots = new List<RectTransform>();
        for (int i = 0; i < LobyGuideCtrl.PageCount; i++)
        {
            Image dot = UiBuilder.Picture(root, "Dot" + i, "ui/loading/dot", new Vector2(360f + ((i - 4) * dotStep), 280f), new Vector2(26f, 26f));
            dot.color = new Color(0.55f, 0.6f, 0.8f, 0.55f);
            dots.Add(dot.rectTransform);
        }
        Image marker = UiBuilder.Picture(root, "PageMarker", "ui/loading/dot", dots[0].anchoredPosition, new Vector2(40f, 40f));

        // The page buttons stand wide apart, the next one under the close button's edge, so
        // that right from it leads nowhere rather than up to the close.
        Button previous = UiBuilder.Button(root, "PreviousPage", UiArt.RoundButton, new Vector2(120f, 150f), new Vector2(112f, 112f), scroll.PreviousPage);
        UiBuilder.Icon(previous, UiArt.RightIcon, Vector2.Zero, 64f).transform.localAngleZ = 90f;
        Button next = UiBuilder.Button(root, "NextPage", UiArt.RoundButton, new Vector2(600f, 150f), new Vector2(112f, 112f), scroll.NextPage);
        UiBuilder.Icon(next, UiArt.RightIcon, Vector2.Zero, 64f).transform.localAngleZ = -90f;
        next.focusFirst = true;
        Button close = UiBuilder.Button(root, "GuideClose", UiArt.GreyRoundButton, new Vector2(644f, 1196f), new Vector2(88f, 88f), guide.GuideOff);
        UiBuilder.Icon(close, "ui/icon/close", Vector2.Zero, 48f);

        root.AddComponent<FontCtrl>().texts = texts;
        scroll.Guide_Content = contentRect;
        scroll.YFactor = guide.YFactor;
        guide.Guide_Content = contentRect;
        guide.GuideCanvas = root;
        guide.Off_Image = dots;
        guide.On_Image = marker.rectTransform;
        root.SetActive(false);
    }
}

namespace Tavrin.Game;

/// <summary>
/// The interface of a stage on the 720 × 1280 canvas, round the frame the play is drawn in
/// (<see cref="PlayFrame"/>): a top bar (pause button, light-box budget with its gauge and
/// warning, current and next stage, wallet), the progress slider along the left edge, the fade-in, the pause with its options panel, and the stage music.
/// </summary>
public sealed class InGameInterface
{
    public const string CanvasName = "InGameCanvas";
    public const string FadeCanvasName = "InGameFadeCanvas";
    public const string OptionCanvasName = "InGameOptionCanvas";
    public const int CanvasOrder = 6;
    public const int FadeOrder = 20;
    public const int OptionOrder = 30;

    public const float BarY = 1222f;
    public const float BarHeight = 84f;
    public const float SliderX = 34f;
    public const float SliderBottom = 342f;
    public const float SliderTop = 1082f;

    private static readonly Vector2 DigitSize = new(30f, 40f);
    private static readonly Color WarningRed = new(1f, 0.25f, 0.2f, 1f);

    private InGameInterface(GameObject canvas, InGamePause pause, InGameAppPauseCtrl appPause, OptionsPanel options, InGameBGMCtrl music)
    {
        Canvas = canvas;
        Pause = pause;
        AppPause = appPause;
        Options = options;
        Music = music;
    }

    /// <summary>The canvas of the counters, gauges and the pause button.</summary>
    public GameObject Canvas { get; }

    public InGamePause Pause { get; }

    public InGameAppPauseCtrl AppPause { get; }

    /// <summary>The in-game options panel; rows for further options go under its continue button.</summary>
    public OptionsPanel Options { get; }

    public InGameBGMCtrl Music { get; }

    /// <summary>Tells both pauses about the continue panel, over which neither may open.</summary>
    public void SetResultUI(GameObject resultUI)
    {
        Pause.ResultUI = resultUI;
        AppPause.ResultUI = resultUI;
    }

    public static InGameInterface Build()
    {
        GameObject canvas = UiBuilder.Canvas(CanvasName, CanvasOrder);
        PlayFrame.Build(canvas, slider: true);

        var pauseObject = new GameObject("InGamePause");
        InGamePause pause = pauseObject.AddComponent<InGamePause>();
        InGameAppPauseCtrl appPause = pauseObject.AddComponent<InGameAppPauseCtrl>();

        pause.PauseButton = BuildPauseButton(canvas, pause.GameStop);

        BuildLightBox(canvas, new Vector2(203f, BarY), new Vector2(186f, BarHeight));
        BuildStage(canvas, new Vector2(376f, BarY), new Vector2(144f, BarHeight));
        BuildWallet(canvas, new Vector2(581f, BarY), new Vector2(250f, BarHeight));
        BuildSlider(canvas);

        BuildFadeIn();
        InGameBGMCtrl music = BuildMusic();
        OptionsPanel options = BuildOptions(pause.GameStart);
        OptionUICtrl settings = OptionRows.AddSettings(options, options.Root.transform.parent!.gameObject, music.audioSource, JoyStick());
        OptionRows.AddStageExits(options, settings);
        pause.Optin = options.Root;
        appPause.InGameOption = options.Root;

        return new InGameInterface(canvas, pause, appPause, options, music);
    }

    // The player's controls are built before the interface; their placement follows the options.
    internal static JoyStickOnOffCtrl? JoyStick() =>
        GameObject.Find(PlayerSceneParts.JoyStickName)?.GetComponent<JoyStickOnOffCtrl>();

    /// <summary>The black that the stage opens under, fading out over a second.</summary>
    internal static void BuildFadeIn()
    {
        GameObject fadeCanvas = UiBuilder.Canvas(FadeCanvasName, FadeOrder);
        Image fade = UiBuilder.Backdrop(fadeCanvas, "FadeOut", UiArt.White, Color.black);
        fade.gameObject.AddComponent<InGameFadeIn>().FadeOutImage = fade;
    }

    /// <summary>The round pause button at the left end of the top bar.</summary>
    internal static Button BuildPauseButton(GameObject canvas, Action onClick)
    {
        Button button = UiBuilder.Button(canvas, "PauseButton", UiArt.RoundButton, new Vector2(58f, BarY), new Vector2(88f, 88f), onClick);
        UiBuilder.Icon(button, UiArt.PauseIcon, Vector2.Zero, 56f);
        return button;
    }

    /// <summary>The options panel over play, on a canvas of its own, with its continue button first.</summary>
    internal static OptionsPanel BuildOptions(Action resume)
    {
        LanguageManager language = LanguageManager.GetInstance();
        GameObject optionCanvas = UiBuilder.Canvas(OptionCanvasName, OptionOrder);
        OptionsPanel options = OptionsPanel.Build(optionCanvas, "Option", language.InGameScenePauseText(), UiArt.PauseIcon);
        options.AddButton("ContinueButton", UiArt.GoldButton, UiArt.PlayIcon, language.InGameSceneResumeText(), resume).focusFirst = true;
        return options;
    }

    // The panel picture is glassy; laid twice, the play behind no longer shows through the numbers.
    private static Image Panel(GameObject canvas, string name, Vector2 centre, Vector2 size)
    {
        UiBuilder.Picture(canvas, name + "Backing", UiArt.Panel, centre, size);
        return UiBuilder.Picture(canvas, name, UiArt.Panel, centre, size);
    }

    /// <summary>
    /// The budget: box icon hugging the number, the gauge under it and, where boxes cost
    /// (<paramref name="warns"/>), the warning around it. Where they are free the gauge never turns red.
    /// </summary>
    internal static void BuildLightBox(GameObject canvas, Vector2 centre, Vector2 size, bool warns = true)
    {
        // A red frame just outside the panel, throbbing.
        Image? glow = null;
        if (warns)
        {
            glow = UiBuilder.Picture(canvas, "LightBoxWarningGlow", "ui/panel/light", centre, size + new Vector2(14f, 14f));
            glow.color = WarningRed;
            glow.gameObject.AddComponent<WarningPulseCtrl>().lowAlpha = 0.3f;
        }

        GameObject panel = Panel(canvas, "LightBoxUI", centre, size).gameObject;
        const float ones = 160f;
        const float step = 25f;
        const float y = 50f;
        SpriteDigitDisplay.Build<InGameLightBoxCtrl>(panel, InGameLightBoxCtrl.Prefix, InGameLightBoxCtrl.PlaceCount, new Vector2(ones, y), DigitSize, step, SpriteDigits.White);

        Image icon = UiBuilder.Picture(panel, "LightBoxIcon", "ui/icon/box", new Vector2(ones - 40f, y), new Vector2(46f, 46f));
        InGameLightBoxSideCtrl side = icon.gameObject.AddComponent<InGameLightBoxSideCtrl>();
        side.xPositions = [ones - 40f, ones - step - 40f, ones - (2f * step) - 40f, ones - (3f * step) - 40f];

        Image back = UiBuilder.Picture(panel, "Gauge", UiArt.BarBack, new Vector2(size.X / 2f, 17f), new Vector2(size.X - 30f, 14f));
        Image fill = UiBuilder.Backdrop(back.gameObject, "Fill", UiArt.BarFill, Color.white);
        LightBoxGaugeCtrl gauge = back.gameObject.AddComponent<LightBoxGaugeCtrl>();
        gauge.fill = fill.rectTransform;
        gauge.fillImage = fill;
        gauge.warningColor = warns ? WarningRed : gauge.normalColor;
        if (glow == null)
        {
            return;
        }

        Image badge = UiBuilder.Picture(panel, "LightBoxWarningMark", "ui/ingame/warning", new Vector2(size.X - 8f, size.Y - 6f), new Vector2(38f, 38f));
        badge.gameObject.AddComponent<WarningPulseCtrl>().lowAlpha = 0.7f;

        InGameLightBoxWarningCtrl warning = panel.AddComponent<InGameLightBoxWarningCtrl>();
        warning.WarningAnimations = [glow.gameObject, badge.gameObject];
    }

    /// <summary>The stage number and, after an arrow, the next one (not on the last stage).</summary>
    private static void BuildStage(GameObject canvas, Vector2 centre, Vector2 size)
    {
        GameObject panel = Panel(canvas, "StageUI", centre, size).gameObject;
        const float y = 42f;
        const float step = 24f;
        // The last stage has no next one: its number stands alone in the middle.
        float ones = ValueManager.GetInstance().CurStage == Stages.Last ? (size.X + step) / 2f : 46f;
        SpriteDigitDisplay.Build<CurrentStageNumCtrl>(panel, CurrentStageNumCtrl.Prefix, CurrentStageNumCtrl.PlaceCount, new Vector2(ones, y), DigitSize, step, SpriteDigits.Gold);

        GameObject next = UiBuilder.Element(panel, "NextStage", size / 2f, size);
        Image arrow = UiBuilder.Picture(next, "Arrow", UiArt.RightIcon, new Vector2(72f, y), new Vector2(28f, 28f));
        arrow.color = new Color(1f, 1f, 1f, 0.8f);
        Vector2 small = DigitSize * 0.85f;
        InGameNextStageNumCtrl[] digits = SpriteDigitDisplay.Build<InGameNextStageNumCtrl>(next, InGameNextStageNumCtrl.Prefix, InGameNextStageNumCtrl.PlaceCount, new Vector2(98f + step, y), small, step, SpriteDigits.White);
        List<Vector2> leftAligned = SpriteDigitDisplay.LeftAligned(new Vector2(98f, y), new Vector2(step, 0f), InGameNextStageNumCtrl.PlaceCount);
        foreach (InGameNextStageNumCtrl digit in digits)
        {
            digit.numPoss = leftAligned;
            digit.Group = next;
        }
    }

    /// <summary>The wallet: five places growing to the left of the star icon.</summary>
    internal static void BuildWallet(GameObject canvas, Vector2 centre, Vector2 size)
    {
        GameObject panel = Panel(canvas, "StarUI", centre, size).gameObject;
        const float y = 42f;
        SpriteDigitDisplay.Build<InGameStarCtrl>(panel, InGameStarCtrl.Prefix, InGameStarCtrl.PlaceCount, new Vector2(170f, y), DigitSize, 25f, SpriteDigits.Gold);
        Image star = UiBuilder.Picture(panel, "StarIcon", UiArt.StarIcon, new Vector2(214f, y), new Vector2(54f, 54f));
        // The number grows away from the icon, so the icon keeps its place at any count.
        star.gameObject.AddComponent<InGameStarSideCtrl>().xPositions = [214f];
    }

    /// <summary>
    /// The progress slider up the left edge: a left-to-right slider turned upright, its
    /// handle a pulsing star, the goal star above it, darkness below it, and the running
    /// arrow that climbs it once at the start.
    /// </summary>
    private static void BuildSlider(GameObject canvas)
    {
        float length = SliderTop - SliderBottom;
        Image darkness = UiBuilder.Picture(canvas, "DarkneesDown", UiArt.Glow, new Vector2(SliderX, SliderBottom - 14f), new Vector2(96f, 110f));
        darkness.color = new Color(0.06f, 0.02f, 0.14f, 0.9f);

        GameObject body = UiBuilder.Element(canvas, "Slider", new Vector2(SliderX, (SliderBottom + SliderTop) / 2f), new Vector2(length, 20f));
        body.transform.localAngleZ = 90f;
        UiBuilder.Backdrop(body, "Background", UiArt.BarBack, Color.white);
        Image fill = UiBuilder.Backdrop(body, "Fill", UiArt.BarFill, Color.white);

        GameObject handle = UiBuilder.Element(body, "Handle", Vector2.Zero, new Vector2(12f, 12f));
        RectTransform handleRect = handle.GetComponent<RectTransform>()!;
        handleRect.SetAnchors(new Vector2(0f, 0.5f));
        handle.transform.localScale = new Vector3(HandlePulse.High, HandlePulse.High, 1f);
        Image glow = UiBuilder.Backdrop(handle, "Glow", UiArt.Glow, new Color(1f, 0.9f, 0.5f, 0.8f));
        glow.rectTransform.sizeDelta = new Vector2(10f, 10f);
        Image star = UiBuilder.Backdrop(handle, "Star", UiArt.StarIcon, Color.white);
        star.transform.localAngleZ = -90f;

        Slider slider = body.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handleRect;

        // On the last stage the boss's badge stands where the darkness was.
        UiBuilder.Picture(canvas, "BossUIImage", BossArt.Badge, new Vector2(SliderX, SliderBottom - 30f), new Vector2(72f, 72f)).gameObject.AddComponent<BossUIImageCtrl>();

        Image goal = UiBuilder.Picture(canvas, "StageImageUI", UiArt.StarIcon, new Vector2(SliderX, SliderTop + 40f), new Vector2(64f, 64f));
        goal.gameObject.AddComponent<UpperStarCtrl>().DarkneesDown = darkness.gameObject;

        SliderCtrl control = body.AddComponent<SliderCtrl>();
        control.slider = slider;
        control.Handle = handle.transform;
        control.StageImageUI = goal.gameObject;

        GameObject arrows = UiBuilder.Element(canvas, "UpSprite", new Vector2(SliderX, (SliderBottom + SliderTop) / 2f), new Vector2(60f, length));
        UpSpriteCtrl running = arrows.AddComponent<UpSpriteCtrl>();
        for (int i = 0; i < 5; i++)
        {
            Image arrow = UiBuilder.Picture(arrows, "Up" + i, UiArt.RightIcon, new Vector2(30f, (length * (i + 1) / 6f)), new Vector2(44f, 44f));
            arrow.transform.localAngleZ = 90f;
            arrow.color = new Color(1f, 0.85f, 0.4f, 0.95f);
            running.images.Add(arrow.gameObject);
        }
    }

    internal static InGameBGMCtrl BuildMusic()
    {
        var go = new GameObject("InGameBGM");
        AudioSource source = go.AddComponent<AudioSource>();
        InGameBGMCtrl music = go.AddComponent<InGameBGMCtrl>();
        music.audioSource = source;
        music.audioClips = [AudioClips.Get(InGameBGMCtrl.StageClipKey), AudioClips.Get(InGameBGMCtrl.BossClipKey)];
        return music;
    }
}

/*
 * Builds the result scene in code: the sky and figure in the world, then a canvas with number
 * displays and buttons, then the roulette panel. One controller object carries the components that
 * save the stars, label the buttons and answer clicks and the back key. The number displays,
 * height bar and badge read ValueManager themselves, so the builder only places them. The ways out
 * run through ResultSceneRestart, ResultADCtrl and ResultUICtrl, which reset different parts of
 * that shared run state.
 */
namespace Tavrin.Game;

/// <summary>
/// The result scene: the stage reached and the next (or the boss badge), the replayed
/// height bar, Tavrin in his skin, the star total and the run's stars, and the ways on:
/// "Try Again", the double-star run, the roulette, the lobby, and sharing the screen.
/// Tavrin stands in the world behind the interface, in the window the panels leave open.
/// </summary>
public static class ResultScene
{
    public const string CanvasName = "ResultCanvas";
    public const string TavrinName = "ResultTavrin";
    public const float TavrinScale = 2.0f;

    /// <summary>The camera shows 10 units of height: 128 canvas units each.</summary>
    public static readonly Vector3 TavrinAt = new(0f, 1.25f, 0f);

    /// <summary>
    /// Button centres in canvas units, y counting upwards. The rows are 122 apart: "Try Again", 112
    /// high, ends at 384 and the double-star button, 104 high, begins at 370, which leaves 14
    /// between them. A taller button needs its neighbours moved too.
    /// </summary>
    public static readonly Vector2 RetryCentre = new(360f, 440f);
    public static readonly Vector2 DoubleStarCentre = new(360f, 318f);
    public static readonly Vector2 RouletteCentre = new(222f, 196f);
    public static readonly Vector2 ExitCentre = new(528f, 196f);
    public static readonly Vector2 HomeCentre = new(76f, 1204f);
    public static readonly Vector2 ShareCentre = new(644f, 1204f);
    public static readonly Vector2 ShareNoticeCentre = new(360f, 76f);

    /// <summary>
    /// The order counts: a run must exist before components read its values, the controller's
    /// components before the buttons that bind their methods, and the labels before they are handed
    /// over at the end.
    /// </summary>
    public static void Build()
    {
        // Opened on its own, it shows a run that ended at the stage given or the first.
        LaunchSettings.StartRunIfNone(Stages.Last);
        Camera camera = UiBuilder.SceneCamera();
        BuildWorld(camera);
        LanguageManager language = LanguageManager.GetInstance();

        GameObject canvas = UiBuilder.Canvas(CanvasName);
        var controller = new GameObject("ResultSceneCtrl");
        AddMyGameStarCtrl saving = controller.AddComponent<AddMyGameStarCtrl>();
        ResultSceneRestart restart = controller.AddComponent<ResultSceneRestart>();
        ResultLanguageCtrl labels = controller.AddComponent<ResultLanguageCtrl>();
        ResultADCtrl exitAd = controller.AddComponent<ResultADCtrl>();
        ResultUICtrl back = controller.AddComponent<ResultUICtrl>();

        BuildStages(canvas);
        BuildHeightBar(canvas);
        BuildStars(canvas);

        Button retry = UiBuilder.Button(canvas, "RetryButton", UiArt.GoldButton, RetryCentre, new Vector2(480f, 112f), restart.ReStartStage);
        UiBuilder.Icon(retry, "ui/icon/retry", new Vector2(-176f, 0f), 60f).color = UiBuilder.DarkInk;
        // One line in every language: two lines of "Nochmal versuchen" filled the pill to its rim.
        // The fitting is an estimate, so it leaves a tenth of the width spare.
        Text retryLabel = Label(retry, language.ResultSceneRetryText(), 42f, UiBuilder.DarkInk, 340f);
        retryLabel.fontSize = LabelFit.Size(retryLabel.text, 340f * 0.9f, retryLabel.fontSize);
        retry.focusFirst = true;

        // The click only requests the offer. The new run starts in StartStarDublePlus, and only if
        // the answer is true.
        Button doubleStar = UiBuilder.Button(canvas, "DoubleStarButton", UiArt.PillButton, DoubleStarCentre, new Vector2(480f, 104f), restart.OnClickRestart);
        UiBuilder.Icon(doubleStar, "ui/icon/double_star", new Vector2(-176f, 0f), 68f);
        Text doubleStarLabel = Label(doubleStar, language.ResultSceneDoubleStarText(), 36f, Color.white, 340f);

        // This opens the panel without spinning; the panel's own start button requests the spin
        // through OnClickStartRulet.
        Button roulette = UiBuilder.Button(canvas, "RouletteButton", UiArt.PillButton, RouletteCentre, new Vector2(300f, 100f), restart.OnClickShowRulet);
        UiBuilder.Icon(roulette, UiArt.RouletteIcon, new Vector2(-104f, 0f), 56f);
        Text rouletteLabel = Label(roulette, language.RuleretFreeSpinText(), 30f, Color.white, 200f);

        Button exit = UiBuilder.Button(canvas, "ExitButton", UiArt.GreyPillButton, ExitCentre, new Vector2(268f, 100f), restart.BackToStartScene);
        UiBuilder.Icon(exit, UiArt.HomeIcon, new Vector2(-90f, 0f), 52f);
        // A blank holds the place until ResultLanguageCtrl writes the text, so the label must be
        // passed to it below.
        Text exitLabel = Label(exit, " ", 32f, Color.white, 170f);

        // Home and Exit both load the lobby but reset differently: this one sets boxSize to
        // BaseBoxSize and clears IsUserDie and IsBossDie, while BackToStartScene resets the items
        // and applies the skin's box size.
        Button home = UiBuilder.Button(canvas, "HomeButton", UiArt.GreyRoundButton, HomeCentre, new Vector2(96f, 96f), exitAd.InterstitialCheck);
        UiBuilder.Icon(home, UiArt.HomeIcon, Vector2.Zero, 56f);
        ShareCtrl.Build(canvas, controller, UiArt.RoundButton, ShareCentre, 96f, ShareNoticeCentre);

        labels.RetryText = retryLabel;
        labels.StopGameText = exitLabel;
        saving.RetryText = retryLabel;
        saving.stopText = exitLabel;
        // ResultSceneRestart sets the font role of the labels in this list, so a new button's
        // label has to be added here to follow the language.
        restart.texts = [retryLabel, doubleStarLabel, rouletteLabel, exitLabel];

        // The name must stay ResultRulretName, as ButtonActionCtrl looks the roulette up by it in
        // this scene when it has no reference. The panel is shared: restart shows it, and back
        // leaves the back key alone while it is active.
        RulretCtrl wheel = RoulettePanel.Build(canvas, ButtonActionCtrl.ResultRulretName, restart.OnClickStartRulet);
        restart.RewardADCanvas = wheel.RuleretCanvas_0;
        restart.m_RulretCtrl = wheel;
        back.RulretPanel = wheel.RuleretCanvas_0;
    }

    /// <summary>
    /// Puts the caption 30 right of the button's centre to make room for the icon on the left, and
    /// keeps it 8 lower than the button's height: 104 for the 112 high "Try Again".
    /// </summary>
    private static Text Label(Button button, string text, float size, Color color, float width)
    {
        Text label = UiBuilder.Caption(button, text, size, color, FontRole.Default, new Vector2(30f, 0f));
        label.rectTransform.sizeDelta = new Vector2(width, button.gameObject.GetComponent<RectTransform>()!.sizeDelta.Y - 8f);
        return label;
    }

    // The night sky and Tavrin in the world, where the panels leave room for him.
    private static void BuildWorld(Camera camera)
    {
        LobbySky.Build(camera.orthographicSize);
        SkeletonAnimation figure = TavrinFigure.Build(TavrinName, TavrinAt, TavrinScale);
        figure.AnimationName = TavrinAnimations.Names[(int)ANIMATION_STATE.IDLE];
        // The skin is put on by ResultUserSkin at its start, from PastChoiceSkineNum; the figure
        // is built without it.
        figure.gameObject.AddComponent<ResultUserSkin>().skeletonAnimation = figure;
        PointLight glow = figure.gameObject.AddComponent<PointLight>();
        glow.color = new Color(1f, 0.9f, 0.6f, 1f);
        glow.range = 1.6f;
        glow.intensity = 0.8f;
    }

    private static void BuildStages(GameObject canvas)
    {
        // Children are placed from the parent's lower left corner, so (180, 65) is the middle of
        // this 360 by 130 element.
        GameObject stages = UiBuilder.Element(canvas, "Stages", new Vector2(360f, 1110f), new Vector2(360f, 130f));
        UiBuilder.Picture(stages, "Plate", "ui/panel/plain", new Vector2(180f, 65f), new Vector2(360f, 130f));
        // The digits show CurStage - 5 here and CurStage - 4 after the arrow: a CurStage of 7
        // reads 02, then 03.
        SpriteDigitDisplay.Build<ResultStageNumCtrl>(stages, ResultStageNumCtrl.Prefix, 2, new Vector2(128f, 65f), new Vector2(60f, 80f), 52f, SpriteDigits.Gold);
        UiBuilder.Picture(stages, "Arrow", UiArt.RightIcon, new Vector2(196f, 65f), new Vector2(52f, 52f));
        SpriteDigitDisplay.Build<ResultNextStageNumCtrl>(stages, ResultNextStageNumCtrl.Prefix, 2, new Vector2(290f, 65f), new Vector2(42f, 56f), 38f, SpriteDigits.White);
        // The badge shares the stage plate's centre. Both are built, and at start the digits hide
        // if CurStage is Stages.Last, the badge if it is not.
        Image badge = UiBuilder.Picture(canvas, "BossBadge", "ui/result/boss_badge", new Vector2(360f, 1110f), new Vector2(170f, 170f));
        badge.gameObject.AddComponent<ResultStageBossCtrl>();
    }

    private static void BuildHeightBar(GameObject canvas)
    {
        GameObject bar = UiBuilder.Element(canvas, "HeightBar", new Vector2(360f, 990f), new Vector2(500f, 30f));
        UiBuilder.Backdrop(bar, "Back", UiArt.BarBack, Color.white);
        Image fill = UiBuilder.Backdrop(bar, "Fill", UiArt.BarFill, Color.white);
        GameObject handle = UiBuilder.Stretched(bar, "Handle");
        RectTransform handleRect = handle.GetComponent<RectTransform>()!;
        // Anchored to the bar's left edge at mid-height, 20 units scaled by 3 make a star 60 wide,
        // twice the bar's height.
        handleRect.sizeDelta = new Vector2(20f, 20f);
        handleRect.anchorMin = new Vector2(0f, 0.5f);
        handleRect.anchorMax = new Vector2(0f, 0.5f);
        handle.transform.localScale = new Vector3(3f, 3f, 1f);
        Image star = handle.AddComponent<Image>();
        star.sprite = Sprite.Get("ui/result/handle");
        star.raycastTarget = false;
        Slider slider = bar.AddComponent<Slider>();
        // The bar only displays: ResultGuideSliderCtrl sets its range and moves its value, so the
        // player must not drag it.
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handleRect;
        bar.AddComponent<ResultGuideSliderCtrl>().slider = slider;
    }

    private static void BuildStars(GameObject canvas)
    {
        GameObject wallet = UiBuilder.Element(canvas, "Stars", new Vector2(360f, 590f), new Vector2(440f, 130f));
        UiBuilder.Picture(wallet, "Plate", UiArt.Panel, new Vector2(220f, 65f), new Vector2(440f, 130f));
        UiBuilder.Picture(wallet, "StarIcon", UiArt.StarIcon, new Vector2(70f, 76f), new Vector2(84f, 84f));
        SpriteDigitDisplay.Build<ResultMystarCtrl>(wallet, ResultMystarCtrl.Prefix, 5, new Vector2(380f, 78f), new Vector2(48f, 64f), 50f, SpriteDigits.Gold);

        // The run's own count, small under the total, its star just left of its first digit.
        GameObject run = UiBuilder.Element(wallet, "RunStars", new Vector2(220f, 24f), new Vector2(340f, 36f));
        SpriteDigitDisplay.Build<ResultSceneNumCtrl>(run, ResultSceneNumCtrl.Prefix, 4, new Vector2(300f, 18f), new Vector2(24f, 32f), 40f, SpriteDigits.White);
        // IconX uses this element's coordinates and assumes the last digit at 300 with a step of
        // 40. A count of 57 has its first digit at 260 and the icon at 212.4, so moving the digits
        // means changing IconX as well. The icon starts at the one-digit place, 252.6, and
        // ResultSideStarCtrl then corrects it.
        Image runStar = UiBuilder.Picture(run, "RunStarIcon", UiArt.StarIcon, new Vector2(ResultSideStarCtrl.IconX(0), 18f), new Vector2(34f, 34f));
        runStar.gameObject.AddComponent<ResultSideStarCtrl>().Starimage = runStar.rectTransform;
    }
}

namespace Tavrin.Game;

/// <summary>
/// The continue panel of the in-game scene, hidden until Tavrin dies: the countdown in
/// its ring, "Use 1" with the life jams owned, the continue offer, and "Exit". The last
/// stage offers neither life jam nor continue, so there the panel is only the countdown
/// and "Exit", drawn shorter, with no hole where the offers would be.
/// </summary>
public static class ContinuePanel
{
    public const string CanvasName = "InGameResultUI";
    public const string CountName = "CountNum_1";
    public const int SortingOrder = 25;

    public static readonly Vector2 LifeJamCentre = new(360f, 610f);
    public static readonly Vector2 ContinueCentre = new(360f, 480f);
    public static readonly Vector2 ExitCentre = new(360f, 350f);
    public static readonly Vector2 LastStageExitCentre = new(360f, 580f);

    private static readonly Vector2 PanelCentre = new(360f, 640f);
    private static readonly Vector2 PanelSize = new(560f, 700f);
    private static readonly Vector2 LastStagePanelCentre = new(360f, 735f);
    private static readonly Vector2 LastStagePanelSize = new(560f, 510f);

    /// <summary>Builds the panel for <paramref name="player"/>, who shows it at death; returns its canvas (the pause's ResultUI).</summary>
    public static GameObject Build(PlayerControl player)
    {
        LanguageManager language = LanguageManager.GetInstance();
        GameObject canvas = UiBuilder.Canvas(CanvasName, SortingOrder);
        // Keys belong to the panel while it shows (Tavrin is dead): arrows and Z work its buttons.
        canvas.GetComponent<RectTransform>()!.trapsFocus = true;
        UiBuilder.Backdrop(canvas, "Dim", UiArt.White, Color.black.WithAlpha(0.55f), catchesPointers: true);
        // The panel picture is glassy; laid twice, the stage behind no longer shows through it.
        bool last = ValueManager.GetInstance().CurStage == Stages.Last;
        Vector2 panelCentre = last ? LastStagePanelCentre : PanelCentre, panelSize = last ? LastStagePanelSize : PanelSize;
        UiBuilder.Picture(canvas, "PanelBacking", UiArt.Panel, panelCentre, panelSize);
        UiBuilder.Picture(canvas, "Panel", UiArt.Panel, panelCentre, panelSize);

        UiBuilder.Picture(canvas, "Ring", "ui/continue/ring", new Vector2(360f, 830f), new Vector2(250f, 250f));
        Image digit = UiBuilder.Picture(canvas, CountName, SpriteDigits.Key(SpriteDigits.GoldStyle, ResultCountCtrl.StartCount), new Vector2(360f, 830f), new Vector2(108f, 144f));
        digit.preserveAspect = true;
        ResultCountCtrl countdown = digit.gameObject.AddComponent<ResultCountCtrl>();
        countdown.image = digit;
        countdown.InGameResultUI = canvas;

        Button lifeJam = UiBuilder.Button(canvas, "LifeJamButton", "ui/button/pill_green", LifeJamCentre, new Vector2(460f, 110f), countdown.LifeJamButtonDown);
        UiBuilder.Icon(lifeJam, "ui/icon/lifejam", new Vector2(-170f, 0f), 72f);
        // From the icon's right end to the count; a long "use one" (Russian) shrinks to stay whole.
        // The labels carry their texts from the start: the panel shows in the frame of death, before its behaviours start.
        Text lifeJamLabel = UiBuilder.Caption(lifeJam, language.LifeJamUseText(), 38f, Color.white, new Vector2(6f, 0f), new Vector2(280f, 100f));
        SpriteDigitDisplay.Build<MyLifeJamNumCtrl>(lifeJam.gameObject, MyLifeJamNumCtrl.Prefix, 4, new Vector2(420f, 55f), new Vector2(30f, 40f), 28f, SpriteDigits.White);

        Button offer = UiBuilder.Button(canvas, "ContinueButton", UiArt.GoldButton, ContinueCentre, new Vector2(460f, 110f), countdown.OnClickContinueWachingAD);
        UiBuilder.Icon(offer, UiArt.PlayIcon, new Vector2(-170f, 0f), 60f).color = UiBuilder.DarkInk;
        Text offerLabel = UiBuilder.Caption(offer, language.InGameSceneContinueText(), 40f, UiBuilder.DarkInk, FontRole.Default, new Vector2(30f, 0f));
        offerLabel.rectTransform.sizeDelta = new Vector2(340f, 100f);

        Button exit = UiBuilder.Button(canvas, "ExitButton", UiArt.GreyPillButton, last ? LastStageExitCentre : ExitCentre, new Vector2(300f, 96f), countdown.GoToStartScene);
        UiBuilder.Icon(exit, UiArt.HomeIcon, new Vector2(-100f, 0f), 52f);
        Text exitLabel = UiBuilder.Caption(exit, language.InGameSceneStopLanguage(), 36f, Color.white, FontRole.Default, new Vector2(24f, 0f));
        exitLabel.rectTransform.sizeDelta = new Vector2(200f, 90f);

        offer.focusFirst = true;
        countdown.LifeJamButton = lifeJam;
        countdown.ContinueButton = offer;
        countdown.ADObjs = [offer.gameObject];
        countdown.managedObjs = [lifeJam.gameObject];
        canvas.AddComponent<FontCtrl>().texts = [lifeJamLabel, offerLabel, exitLabel];
        // The offer's own label says what it does; the other two are the panel's usual texts.
        InGamePuaseLCtrl texts = canvas.AddComponent<InGamePuaseLCtrl>();
        texts.StopText = exitLabel;
        texts.LifeJamUseText = lifeJamLabel;

        player.InGameResultCanvas = canvas;
        player.InGameResultCanvasInCountNumber = digit.gameObject;
        canvas.SetActive(false);
        return canvas;
    }
}

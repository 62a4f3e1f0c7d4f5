namespace Tavrin.Game;

/// <summary>
/// The pass map's interface, laid like a stage's top bar: the options button, the light-box
/// budget (without the low-budget warning, boxes being free here) and the wallet (the exit shows the next stage); the in-game options panel with its
/// continue and exit buttons (shown too when the window loses focus); the lantern's boxes flying into the budget and the purchase
/// bursts; the stage music.
/// </summary>
public static class PassMapInterface
{
    public const string CanvasName = "PassMapCanvas";
    public const string OptionCanvasName = "PassMapOptionCanvas";
    public const float LanternBoxDrop = 34f;

    public static void Build()
    {
        LanguageManager language = LanguageManager.GetInstance();
        GameObject canvas = UiBuilder.Canvas(CanvasName, InGameInterface.CanvasOrder);
        PlayFrame.Build(canvas, slider: false);

        var pauseObject = new GameObject("InGamePause");
        InGamePause pause = pauseObject.AddComponent<InGamePause>();
        PassOptionCtrl option = pauseObject.AddComponent<PassOptionCtrl>();
        option.Pause = pause;
        InGameAppPauseCtrl appPause = pauseObject.AddComponent<InGameAppPauseCtrl>();
        appPause.SceneName = SceneNames.Pass;

        Button optionButton = UiBuilder.Button(canvas, "OptionButton", "ui/button/round", new Vector2(58f, InGameInterface.BarY), new Vector2(88f, 88f), () => { });
        UiBuilder.Icon(optionButton, "ui/icon/settings", Vector2.Zero, 56f);
        PassTileOptCtrl opener = optionButton.gameObject.AddComponent<PassTileOptCtrl>();
        opener.Option = option;
        optionButton.onClick.AddListener(opener.OnOpt);
        pause.PauseButton = optionButton;

        Vector2 budgetCentre = new(203f, InGameInterface.BarY);
        Vector2 budgetSize = new(186f, InGameInterface.BarHeight);
        GameObject lantern = BuildLanternPieces(canvas, budgetCentre, budgetSize);
        // Boxes are free here: a low budget is no alarm until the next stage.
        InGameInterface.BuildLightBox(canvas, budgetCentre, budgetSize, warns: false);
        InGameInterface.BuildWallet(canvas, new Vector2(581f, InGameInterface.BarY), new Vector2(250f, InGameInterface.BarHeight));

        InGameBGMCtrl music = InGameInterface.BuildMusic();
        GameObject optionCanvas = UiBuilder.Canvas(OptionCanvasName, InGameInterface.OptionOrder);
        OptionsPanel panel = OptionsPanel.Build(optionCanvas, "Option", language.InGameScenePauseText(), "ui/icon/settings");
        panel.AddButton("ContinueButton", "ui/button/pill_gold", "ui/icon/play", language.InGameSceneResumeText(), option.CloseOption).focusFirst = true;
        OptionRows.AddSettings(panel, optionCanvas, music.audioSource, InGameInterface.JoyStick());
        panel.AddButton("ExitButton", "ui/button/pill_grey", "ui/icon/home", language.InGameSceneStopLanguage(), option.GoToStartScene);
        pause.Optin = panel.Root;
        appPause.InGameOption = panel.Root;
        option.OptionUI = panel.Root;

        BuildBuyEffects(lantern);
    }

    /// <summary>A gold glow round the budget and, just under it, three boxes flying in; throbbing while they show.</summary>
    private static GameObject BuildLanternPieces(GameObject canvas, Vector2 centre, Vector2 size)
    {
        const float rim = 16f;
        Image glow = UiBuilder.Picture(canvas, "LanternGlow", "ui/panel/light", centre, size + new Vector2(2f * rim, 2f * rim));
        glow.color = UiBuilder.Heading;
        glow.gameObject.AddComponent<WarningPulseCtrl>().lowAlpha = 0.5f;
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = new((size.X / 2f) + rim + ((i - 1) * 52f), -LanternBoxDrop + (i == 1 ? 0f : 12f));
            UiBuilder.Picture(glow.gameObject, "LanternBox" + i, "ui/icon/box", at, new Vector2(46f, 46f));
        }
        return glow.gameObject;
    }

    private static void BuildBuyEffects(GameObject lantern)
    {
        var holder = new GameObject("ItemBuyEffect");
        ItemBuyEffectCtrl effects = holder.AddComponent<ItemBuyEffectCtrl>();
        effects.BuyEffect = Burst(holder, "LanternBurst", new Color(1f, 0.86f, 0.42f, 1f), 30, 2.6f);
        effects.SkineEffects =
        [
            Burst(holder, "PotionSparkles", new Color(0.72f, 0.45f, 1f, 1f), 26, 2.2f),
            Burst(holder, "PotionStars", new Color(1f, 0.62f, 0.86f, 1f), 18, 1.5f),
        ];
        effects.LightBoxPieces = [lantern];
        effects.InterfaceAnimation = lantern.GetComponent<WarningPulseCtrl>();
    }

    private static GameObject Burst(GameObject holder, string name, Color colour, int count, float speed)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder.transform, false);
        ParticleBurst burst = go.AddComponent<ParticleBurst>();
        burst.color = colour;
        burst.count = count;
        burst.speed = speed;
        burst.lifetime = 1.1f;
        burst.size = 0.16f;
        return go;
    }
}

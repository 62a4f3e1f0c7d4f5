namespace Tavrin.Game;

/// <summary>The lobby: start, skins and options, with the fade before a start.</summary>
public static class StartScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        new GameObject("LobbyArrival").AddComponent<LobbyArrivalCtrl>();
        UiBuilder.SceneCamera();

        GameObject canvas = UiBuilder.Canvas("LobbyCanvas");
        UiBuilder.Backdrop(canvas, "Background", UiArt.LobbyBackground, Color.white);
        UiBuilder.Label(canvas, "Logo", "Tavrin", new Vector2(360f, 1110f), new Vector2(640f, 160f), 112f, UiBuilder.Heading, FontRole.English);
        UiBuilder.Picture(canvas, "Tavrin", "ui/lobby/tavrin", new Vector2(360f, 800f), new Vector2(320f, 320f));

        var changer = new GameObject("ChangeScene");
        ChangeScene change = changer.AddComponent<ChangeScene>();

        Button start = UiBuilder.Button(canvas, "StartButton", UiArt.GoldButton, new Vector2(360f, 440f), new Vector2(420f, 124f), change.InGameStart);
        start.focusFirst = true;
        UiBuilder.Icon(start, "ui/lobby/icon_play", new Vector2(-140f, 0f), 60f).color = UiBuilder.DarkInk;
        Text startLabel = UiBuilder.Caption(start, LanguageManager.GetInstance().SkineChoicePOPUPStartText(), 46f, UiBuilder.DarkInk, FontRole.Default, new Vector2(30f, 0f));
        canvas.AddComponent<FontCtrl>().texts = [startLabel];

        Button skins = UiBuilder.Button(canvas, "SkinButton", UiArt.RoundButton, new Vector2(230f, 250f), new Vector2(132f, 132f), change.SkineChange);
        UiBuilder.Icon(skins, "ui/lobby/icon_skin", Vector2.Zero, 84f);
        Button options = UiBuilder.Button(canvas, "OptionButton", UiArt.RoundButton, new Vector2(490f, 250f), new Vector2(132f, 132f), change.OptionOn);
        UiBuilder.Icon(options, "ui/lobby/icon_option", Vector2.Zero, 84f);

        LobbyRewardSpin.Build(canvas, new Vector2(620f, 1000f));
        change.Option = OptionsPanel(canvas);
        Image fade = UiBuilder.Backdrop(canvas, "FadeOut", UiArt.White, Color.black.WithAlpha(0f), catchesPointers: true);
        fade.gameObject.SetActive(false);
        change.FadeOutImage = fade;
    }

    // The options themselves come with the lobby's option screen; until then the panel only closes.
    private static GameObject OptionsPanel(GameObject canvas)
    {
        GameObject panel = UiBuilder.Stretched(canvas, "Option");
        panel.GetComponent<RectTransform>()!.trapsFocus = true;
        UiBuilder.Backdrop(panel, "Dim", UiArt.White, Color.black.WithAlpha(0.6f), catchesPointers: true);
        // The panel picture is glassy; laid twice, the lobby's buttons no longer show through it.
        UiBuilder.Picture(panel, "PanelBacking", UiArt.Panel, new Vector2(360f, 680f), new Vector2(600f, 720f));
        UiBuilder.Picture(panel, "Panel", UiArt.Panel, new Vector2(360f, 680f), new Vector2(600f, 720f));
        UiBuilder.Picture(panel, "Heading", "ui/lobby/icon_option", new Vector2(360f, 960f), new Vector2(96f, 96f)).color = UiBuilder.Heading;
        Button close = UiBuilder.Button(panel, "Close", UiArt.GreyRoundButton, new Vector2(600f, 980f), new Vector2(96f, 96f), () =>
        {
            ValueManager.GetInstance().UIButtonSound();
            panel.SetActive(false);
        });
        UiBuilder.Icon(close, "ui/lobby/icon_close", Vector2.Zero, 56f);
        return panel;
    }
}

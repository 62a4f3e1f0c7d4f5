namespace Tavrin.Game;

/// <summary>
/// The roulette panel, hidden until opened: nine gift boxes in three rows with the running
/// highlight, the prize's pictures, name and hint, the spin's start and stop, "Start" and
/// the random skin gift's button, and close. The lobby and the result scene both use it;
/// each gives the operation that requests a spin.
/// </summary>
public static class RoulettePanel
{
    public const float BoxSize = 132f;
    public const float BoxStep = 150f;
    public static readonly Vector2 GridCentre = new(360f, 790f);
    public static readonly Vector2 PrizeCentre = new(360f, 490f);
    /// <summary>
    /// The panel reaches down past the lobby's round button labels and the result's lowest
    /// buttons, and stays under the lobby's reward label and the result's stage plate at the
    /// top, so the dim covers what it does not and nothing behind is cut in half. The icon
    /// and the close button sit in the top corners, beside the first row of boxes.
    /// </summary>
    public static readonly Vector2 PanelCentre = new(360f, 570f);
    public static readonly Vector2 PanelSize = new(660f, 940f);
    public const float HeadingY = 996f;
    public static readonly Vector2 ButtonCentre = new(360f, 215f);

    /// <summary>Picture keys of the fourteen prize pictures; null marks an amount shown in digits.</summary>
    private static readonly string?[] PictureKeys =
    [
        "ui/roulette/stars", null, "item/lantern", null, "item/lantern", null, "item/potion",
        "ui/roulette/meteor", "item/shield", "item/powerlight", "ui/roulette/stars", null, "item/lantern", null,
    ];

    /// <summary>The amounts the digit pictures show, by picture.</summary>
    private static readonly int[] PictureAmounts = [0, 200, 0, 10, 0, 20, 0, 0, 0, 0, 0, 50, 0, 40];

    /// <summary>
    /// Builds the panel under <paramref name="canvas"/> and the roulette on an object of its
    /// own named <paramref name="ctrlName"/>; <paramref name="requestSpin"/> is the start button.
    /// </summary>
    public static RulretCtrl Build(GameObject canvas, string ctrlName, Action requestSpin)
    {
        var holder = new GameObject(ctrlName);
        RulretCtrl roulette = holder.AddComponent<RulretCtrl>();
        AudioSource audio = holder.AddComponent<AudioSource>();
        roulette.audioSource = audio;
        roulette.audioClips = [AudioClips.Get("sfx/ui/roulette_spin"), AudioClips.Get("sfx/ui/roulette_stop")];

        GameObject panel = UiBuilder.Stretched(canvas, "RuleretCanvas_0");
        roulette.RuleretCanvas_0 = panel;
        panel.GetComponent<RectTransform>()!.trapsFocus = true;
        UiBuilder.Backdrop(panel, "Dim", UiArt.White, Color.black.WithAlpha(0.7f), catchesPointers: true);
        // The panel picture is glassy; laid twice, what lies behind no longer shows through.
        UiBuilder.Picture(panel, "PanelBacking", UiArt.Panel, PanelCentre, PanelSize);
        UiBuilder.Picture(panel, "Panel", UiArt.Panel, PanelCentre, PanelSize);
        UiBuilder.Picture(panel, "Heading", UiArt.RouletteIcon, new Vector2(92f, HeadingY), new Vector2(80f, 80f)).color = UiBuilder.Heading;

        BuildBoxes(panel, roulette);
        BuildPrize(panel, roulette);

        ButtonActionCtrl actions = holder.AddComponent<ButtonActionCtrl>();
        actions.ReuletCanvas = panel;
        actions.rulret = roulette;
        Button close = UiBuilder.Button(panel, "Close", UiArt.GreyRoundButton, new Vector2(638f, HeadingY), new Vector2(92f, 92f), actions.CloseRulretUI);
        UiBuilder.Icon(close, "ui/icon/close", Vector2.Zero, 52f);

        GameObject plate = UiBuilder.Element(panel, "StartStopBackBox", ButtonCentre, new Vector2(480f, 120f));
        roulette.StartStopBackBox = plate;
        Button start = UiBuilder.Button(plate, "StartButton", UiArt.GoldButton, new Vector2(240f, 60f), new Vector2(440f, 112f), requestSpin);
        UiBuilder.Icon(start, UiArt.RouletteIcon, new Vector2(-160f, 0f), 64f).color = UiBuilder.DarkInk;
        // Right of the icon, clear of it.
        Text startLabel = UiBuilder.Caption(start, LanguageManager.GetInstance().RuleretFreeSpinText(), 40f, UiBuilder.DarkInk, FontRole.Default, new Vector2(35f, 0f));
        startLabel.rectTransform.sizeDelta = new Vector2(310f, 100f);
        start.focusFirst = true;
        roulette.StartButton = start.gameObject;
        Button stop = UiBuilder.Button(plate, "StopButton", "ui/button/pill_red", new Vector2(240f, 60f), new Vector2(440f, 112f), roulette.StopButtonDown);
        UiBuilder.Icon(stop, UiArt.PauseIcon, Vector2.Zero, 64f);
        roulette.StopButton = stop.gameObject;

        Button game = UiBuilder.Button(panel, "GameStartButton", UiArt.GoldButton, ButtonCentre, new Vector2(440f, 112f), actions.GameStartButtonDown);
        UiBuilder.Icon(game, UiArt.PlayIcon, new Vector2(-160f, 0f), 60f).color = UiBuilder.DarkInk;
        roulette.GameStartButton = game.gameObject;
        roulette.GameStartText = UiBuilder.Caption(game, " ", 42f, UiBuilder.DarkInk, FontRole.Default, new Vector2(30f, 0f));
        Button gift = UiBuilder.Button(panel, "RndSkineChoiceSceneButton", UiArt.PillButton, ButtonCentre, new Vector2(480f, 124f), actions.RandomSkineChoiceSceneButtonDown);
        UiBuilder.Icon(gift, "ui/icon/gift", new Vector2(-180f, 0f), 64f);
        roulette.RndSkineChoiceSceneButton = gift.gameObject;
        roulette.RndSkineChoiceSceneText = UiBuilder.Caption(gift, " ", 32f, Color.white, FontRole.Default, new Vector2(34f, 0f));
        roulette.RndSkineChoiceSceneText.rectTransform.sizeDelta = new Vector2(360f, 116f);

        panel.AddComponent<FontCtrl>().texts = [startLabel];
        panel.SetActive(false);
        return roulette;
    }

    private static void BuildBoxes(GameObject panel, RulretCtrl roulette)
    {
        GameObject grid = UiBuilder.Element(panel, "Boxes", GridCentre, new Vector2(3f * BoxStep, 3f * BoxStep));
        roulette.OriginBoxImage = Sprite.Get("ui/roulette/box_closed");
        roulette.OpenBoxIamge = Sprite.Get("ui/roulette/box_open");
        roulette.ItemRectTransforms = new RectTransform[RulretCtrl.PrizeCount];
        roulette.RandomBoxImages = new Image[RulretCtrl.PrizeCount];
        for (int i = 0; i < RulretCtrl.PrizeCount; i++)
        {
            // Reading order: box 0 top left, box 4 in the middle, box 8 bottom right.
            Vector2 centre = new((BoxStep / 2f) + (i % 3 * BoxStep), (BoxStep * 2.5f) - (i / 3 * BoxStep));
            Image box = UiBuilder.Picture(grid, "Box" + i, "ui/roulette/box_closed", centre, new Vector2(BoxSize, BoxSize));
            roulette.ItemRectTransforms[i] = box.rectTransform;
            roulette.RandomBoxImages[i] = box;
        }
        Image highlight = UiBuilder.Picture(grid, "RandomBox", "ui/roulette/highlight", roulette.ItemRectTransforms[RulretCtrl.SpinStartBox].anchoredPosition, new Vector2(164f, 164f));
        roulette.RandomBox = highlight.gameObject;
        roulette.RandomChoiceBoxRectTransform = highlight.rectTransform;
    }

    private static void BuildPrize(GameObject panel, RulretCtrl roulette)
    {
        roulette.ChoiceItemInfoUI = new GameObject[RulretCtrl.PictureCount];
        for (int p = 0; p < RulretCtrl.PictureCount; p++)
        {
            bool amount = PictureKeys[p] == null;
            bool paired = amount || (p + 1 < PictureKeys.Length && PictureKeys[p + 1] == null);
            Vector2 centre = PrizeCentre + new Vector2(paired ? (amount ? 60f : -70f) : 0f, 0f);
            GameObject picture = UiBuilder.Element(panel, "ChoiceItemInfo" + p, centre, new Vector2(120f, 120f));
            if (amount)
            {
                RulretAmountNumCtrl[] digits = SpriteDigitDisplay.Build<RulretAmountNumCtrl>(picture, "Amount" + p, 3, new Vector2(100f, 60f), new Vector2(48f, 64f), 44f, SpriteDigits.Gold);
                foreach (RulretAmountNumCtrl digit in digits)
                {
                    digit.amount = PictureAmounts[p];
                }
            }
            else
            {
                UiBuilder.Picture(picture, "Picture", PictureKeys[p]!, new Vector2(60f, 60f), new Vector2(120f, 120f));
            }
            roulette.ChoiceItemInfoUI[p] = picture;
        }
        roulette.ItemNameText = UiBuilder.Label(panel, "ItemNameText", " ", new Vector2(360f, 395f), new Vector2(600f, 60f), 40f, UiBuilder.Heading);
        roulette.ItemInfoText = UiBuilder.Label(panel, "ItemInfoText", " ", new Vector2(360f, 330f), new Vector2(600f, 70f), 26f, Color.white);
    }
}

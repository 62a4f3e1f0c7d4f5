namespace Tavrin.Game;

/// <summary>
/// The box-size upgrade of the skin screen: the button that opens it (its heading and the
/// next level's price, or the medal once all is done) and the panel itself, with the star
/// box, the levels bought, "fewer", the levels picked and "more", and the buy button with
/// the total.
/// </summary>
public static class UpgradePanel
{
    public const string PanelName = "UpgradeUI";
    public const string StarBoxPicture = "ui/upgrade/starbox";
    public const string MaxPicture = "ui/upgrade/max";
    public static readonly Vector2 PanelCentre = new(360f, 650f);
    public static readonly Vector2 FewerCentre = new(186f, 540f);
    public static readonly Vector2 MoreCentre = new(534f, 540f);
    public static readonly Vector2 BuyCentre = new(360f, 392f);

    /// <summary>The pill that opens the panel.</summary>
    public static void BuildOpener(GameObject canvas, UpgradeBoxsizeCtrl upgrade, Vector2 centre, List<Text> fonted)
    {
        Button open = UiBuilder.Button(canvas, "UpgradeOpenButton", UiArt.PillButton, centre, new Vector2(340f, 100f), upgrade.OpenUpgradeUI);
        UiBuilder.Icon(open, UiArt.UpgradeIcon, new Vector2(-138f, 0f), 50f);
        string text = LanguageManager.GetInstance().UpgradeBoxsizeInfoText();
        // Between the icon's right end and the price's star: a long first line (Portuguese) stays off the icon.
        Text heading = UiBuilder.Caption(open, text, 21f, Color.white, new Vector2(-26f, 0f), new Vector2(172f, 92f));
        upgrade.StartUIUpgradeText = heading;
        fonted.Add(heading);

        // The star just before the price's first digit, whatever its length.
        GameObject price = UiBuilder.Element(open.gameObject, "NextPrice", new Vector2(290f, 50f), new Vector2(100f, 60f));
        UiBuilder.Picture(price, "PriceStar", UiArt.StarIcon, new Vector2(2f, 30f), new Vector2(26f, 26f));
        UpgradePriceNumCtrl[] digits = SpriteDigitDisplay.Build<UpgradePriceNumCtrl>(price, UpgradePriceNumCtrl.Prefix, 4, new Vector2(81f, 30f), new Vector2(20f, 28f), 19f, SpriteDigits.Gold);
        List<Vector2> at = SpriteDigitDisplay.LeftAligned(new Vector2(24f, 30f), new Vector2(19f, 0f), 4);
        foreach (UpgradePriceNumCtrl digit in digits)
        {
            digit.numPoss = at;
        }
        upgrade.NextPriceDisplay = price;
        upgrade.ChoiceUIMaxImage = UiBuilder.Picture(open.gameObject, "MaxImage", MaxPicture, new Vector2(280f, 50f), new Vector2(76f, 76f)).gameObject;
    }

    /// <summary>The panel, hidden until opened; it holds the focus while shown.</summary>
    public static void Build(GameObject canvas, UpgradeBoxsizeCtrl upgrade, List<Text> fonted)
    {
        GameObject panel = UiBuilder.Stretched(canvas, PanelName);
        panel.GetComponent<RectTransform>()!.trapsFocus = true;
        upgrade.UpgradeUI = panel;
        UiBuilder.Backdrop(panel, "Dim", UiArt.White, Color.black.WithAlpha(0.65f), catchesPointers: true);
        Vector2 size = new(640f, 780f);
        // The panel picture is glassy; laid twice, the screen behind no longer shows through it.
        UiBuilder.Picture(panel, "PanelBacking", UiArt.Panel, PanelCentre, size);
        UiBuilder.Picture(panel, "Panel", UiArt.Panel, PanelCentre, size);
        Button close = UiBuilder.Button(panel, "Close", UiArt.GreyRoundButton, PanelCentre + new Vector2(272f, 342f), new Vector2(88f, 88f), upgrade.CloseUpgradeUI);
        UiBuilder.Icon(close, UiArt.CloseIcon, Vector2.Zero, 50f);

        // Tall enough for two lines of Thai, whose marks stand above and below the letters.
        Text heading = UiBuilder.Label(panel, "UpgradeUIMainText", " ", PanelCentre + new Vector2(0f, 296f), new Vector2(440f, 124f), 40f, UiBuilder.Heading);
        upgrade.UpgradeUIMainText = heading;
        fonted.Add(heading);

        // The star box and the levels bought so far; the medal beside them once all are bought.
        GameObject row = UiBuilder.Element(panel, "LevelRow", PanelCentre + new Vector2(0f, 150f), new Vector2(560f, 180f));
        UiBuilder.Picture(row, "StarBox", StarBoxPicture, new Vector2(150f, 90f), new Vector2(170f, 170f));
        SpriteDigitDisplay.Build<CurrentUpgradeBoxsizeNumCtrl>(row, CurrentUpgradeBoxsizeNumCtrl.Prefix, 2, new Vector2(370f, 90f), new Vector2(58f, 80f), 56f, SpriteDigits.White);
        upgrade.MaxImage = UiBuilder.Picture(row, "MaxImage", MaxPicture, new Vector2(480f, 90f), new Vector2(120f, 120f)).gameObject;
        upgrade.BoxImageRectTransform = row.GetComponent<RectTransform>();

        Text info = UiBuilder.Label(panel, "UpgradeInfoText", " ", PanelCentre + new Vector2(0f, 12f), new Vector2(560f, 100f), 28f, Color.white);
        upgrade.UpgradeInfoText = info;
        upgrade.UpgradeInfoTextRectTransform = info.rectTransform;
        fonted.Add(info);

        Button fewer = UiBuilder.Button(panel, "DownButton", UiArt.RoundButton, FewerCentre, new Vector2(100f, 100f), upgrade.DownBoxSizeButtonAction);
        UiBuilder.Icon(fewer, "ui/icon/minus", Vector2.Zero, 56f);
        upgrade.DownButton = fewer.gameObject;
        Button more = UiBuilder.Button(panel, "UpButton", UiArt.RoundButton, MoreCentre, new Vector2(100f, 100f), upgrade.UpBoxSizeButtonAction);
        UiBuilder.Icon(more, "ui/icon/plus", Vector2.Zero, 56f);
        upgrade.UpButton = more.gameObject;

        // "+N": the plus and the number picked, kept together in the middle.
        GameObject pick = UiBuilder.Element(panel, "Pick", new Vector2(360f, 540f), new Vector2(200f, 100f));
        UiBuilder.Picture(pick, "Plus", "ui/icon/plus", new Vector2(44f, 50f), new Vector2(48f, 48f)).color = UiBuilder.Heading;
        PlusBoxsizeNumCtrl[] picked = SpriteDigitDisplay.Build<PlusBoxsizeNumCtrl>(pick, PlusBoxsizeNumCtrl.Prefix, 2, new Vector2(146f, 50f), new Vector2(54f, 74f), 50f, SpriteDigits.Gold);
        List<Vector2> pickAt = SpriteDigitDisplay.LeftAligned(new Vector2(104f, 50f), new Vector2(50f, 0f), 2);
        foreach (PlusBoxsizeNumCtrl digit in picked)
        {
            digit.numPoss = pickAt;
        }
        upgrade.PickDisplay = pick;

        Button buy = UiBuilder.Button(panel, "UpgradeButton", UiArt.GoldButton, BuyCentre, new Vector2(440f, 116f), upgrade.UpgradeBoxsize);
        buy.focusFirst = true;
        UiBuilder.Icon(buy, UiArt.UpgradeIcon, new Vector2(-164f, 0f), 60f).color = UiBuilder.DarkInk;
        UiBuilder.Icon(buy, UiArt.StarIcon, new Vector2(-84f, 0f), 52f);
        UpgradeUIPriceNumCtrl[] total = SpriteDigitDisplay.Build<UpgradeUIPriceNumCtrl>(buy.gameObject, UpgradeUIPriceNumCtrl.Prefix, 5, new Vector2(300f, 58f), new Vector2(44f, 60f), 40f, SpriteDigits.White);
        List<Vector2> totalAt = SpriteDigitDisplay.LeftAligned(new Vector2(176f, 58f), new Vector2(40f, 0f), 5);
        foreach (UpgradeUIPriceNumCtrl digit in total)
        {
            digit.upgrade = upgrade;
            digit.numPoss = totalAt;
        }
        upgrade.UpgradeButton = buy.gameObject;
        panel.SetActive(false);
    }
}

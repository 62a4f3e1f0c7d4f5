/*
 * Builds the whole skin screen in code from one call to Build, which lays out the canvas and wires
 * its controllers together. The controllers sit on one separate object; the private builders take
 * the scene controller, hand its methods to the buttons as handlers and store the labels, pictures
 * and popups they make in its fields. Order matters twice over: a builder may read only what an
 * earlier one has stored, and siblings made later are meant to lie over earlier ones. Text labels
 * are gathered in one shared list that goes to the font controller at the end.
 */
namespace Tavrin.Game;

/// <summary>
/// The skin collection screen: the wallet, the life jams and the owned count along the top,
/// the chosen skin large with its name and description, the meteor-shower gift and the
/// box-size upgrade, and the sixteen skins in four rows. Pressing a skin opens its popup
/// over the rows while the large picture above shows that skin.
/// </summary>
public static class SkineChangeScene
{
    public const string CanvasName = "SkineChangeCanvas";
    public const string ControllerName = "SkineChangeCtrl";
    /// <summary>
    /// CellCentre centres a row on x 360 with a fixed 1.5, which is half of Columns - 1. Another
    /// column count needs another offset there, or the rows shift sideways.
    /// </summary>
    public const int Columns = 4;
    /// <summary>
    /// Cells stand 166 apart, this width plus a gap of 4, so the four columns centre on x 111, 277,
    /// 443 and 609 and fill 30 to 690.
    /// </summary>
    public const float CellWidth = 162f;
    /// <summary>
    /// Rows step down by 152, this height plus a gap of 6. Skin 5 is column 1 of row 1, so its
    /// centre is (277, 458).
    /// </summary>
    public const float CellHeight = 146f;

    public static readonly Vector2 BackCentre = new(64f, 1215f);
    public static readonly Vector2 PreviewCentre = new(360f, 1045f);
    /// <summary>
    /// Shared by the preview's name and both popups' names, so a popup's label falls exactly where
    /// the preview's stands.
    /// </summary>
    public static readonly Vector2 NameCentre = new(360f, 925f);
    /// <summary>
    /// Mirrors UpgradeCentre about x 360, each 175 away. The gift button's lower edge is at 692,
    /// just above the first row's top at 683.
    /// </summary>
    public static readonly Vector2 GiftCentre = new(185f, 742f);
    public static readonly Vector2 UpgradeCentre = new(535f, 742f);
    public static readonly Vector2 PopupCentre = new(360f, 430f);
    public static readonly Vector2 PopupButtonCentre = new(360f, 360f);
    public static readonly Vector2 PopupCloseCentre = new(640f, 600f);

    /// <summary>The centre of skin <paramref name="skin"/>'s cell: four to a row, the first row at the top.</summary>
    public static Vector2 CellCentre(int skin) =>
        new(360f + ((skin % Columns) - 1.5f) * (CellWidth + 4f), 610f - (skin / Columns * (CellHeight + 6f)));

    /// <summary>The still picture of a skin.</summary>
    public static string PortraitKey(int skin) => "ui/skin/" + TavrinAnimations.SkinName(skin);

    /// <summary>
    /// The scene controller's references are filled step by step, so they are complete only when
    /// this method returns.
    /// </summary>
    public static void Build()
    {
        UiBuilder.SceneCamera();
        // The run started here is handed the chosen skin's shield or magnet, so the items'
        // holder must be there even when this screen is the first one opened.
        _ = ItemManager.GetInstance();
        LanguageManager language = LanguageManager.GetInstance();
        GameObject canvas = UiBuilder.Canvas(CanvasName);
        UiBuilder.Backdrop(canvas, "Background", UiArt.LobbyBackground, Color.white);

        // Controllers live here and not on the popups, so hiding a popup does not switch them off
        // with it.
        var holder = new GameObject(ControllerName);
        SkineChangeCtrl scene = holder.AddComponent<SkineChangeCtrl>();
        holder.AddComponent<MyHeartNumCtrl>();

        // Each builder that makes a text label adds it here; a label left out never reaches
        // FontCtrl.
        List<Text> fonted = [];
        BuildCounters(canvas);
        // Made before the cells because BuildCells fills in its cell rectangles and its ring.
        ChosenSkineFrameCtrl frame = holder.AddComponent<ChosenSkineFrameCtrl>();
        BuildCells(canvas, scene, frame, fonted);
        UpgradeBoxsizeCtrl upgrade = holder.AddComponent<UpgradeBoxsizeCtrl>();
        BuildGiftButton(canvas, scene, language, fonted);
        UpgradePanel.BuildOpener(canvas, upgrade, UpgradeCentre, fonted);

        // Both popups must be stored before BuildPreview runs, since it copies these two
        // references; built earlier, the preview would be given nulls. Being made before the
        // preview and the back button also keeps those two out from under the popups' dimming.
        scene.PopUpUI = BuildStartPopup(canvas, scene, language, fonted);
        scene.ChoiceUI = BuildChoicePopup(canvas, scene, language, fonted);
        scene.preview = BuildPreview(canvas, scene, holder, fonted);
        BuildBackButton(canvas, scene, holder);
        SkineSceneBackBtnCtrl backKey = holder.AddComponent<SkineSceneBackBtnCtrl>();
        // The back key needs both controllers: it asks the upgrade panel first and otherwise calls
        // the same GoToStartScene as the back button.
        backKey.scene = scene;
        backKey.upgrade = upgrade;
        UpgradePanel.Build(canvas, upgrade, fonted);

        // Comes after everything else so that it covers the upgrade panel too. It catches pointers
        // even at alpha 0, so it stays inactive until a fade is wanted; left active, it would
        // block the screen.
        Image fade = UiBuilder.Backdrop(canvas, "FadeOut", UiArt.White, Color.black.WithAlpha(0f), catchesPointers: true);
        fade.gameObject.SetActive(false);
        scene.FadeOutImage = fade;
        canvas.AddComponent<FontCtrl>().texts = fonted;
    }

    private static void BuildCounters(GameObject canvas)
    {
        // Spans x 125 to 355, between the back button's right edge at 112 and the life jam plate's
        // left edge at 364. A wider plate would run into one of them.
        GameObject stars = Plate(canvas, "Stars", new Vector2(240f, 1215f), new Vector2(230f, 84f));
        UiBuilder.Picture(stars, "StarIcon", UiArt.StarIcon, new Vector2(40f, 42f), new Vector2(58f, 58f));
        SpriteDigitDisplay.Build<MyGameStarNumCtrl>(stars, MyGameStarNumCtrl.Prefix, 5, new Vector2(198f, 42f), new Vector2(34f, 46f), 32f, SpriteDigits.Gold);

        GameObject jams = Plate(canvas, "LifeJams", new Vector2(447f, 1215f), new Vector2(166f, 84f));
        UiBuilder.Picture(jams, "LifeJamIcon", UiArt.LifeJamIcon, new Vector2(36f, 42f), new Vector2(56f, 56f));
        SpriteDigitDisplay.Build<MyLifeJamNumCtrl>(jams, MyLifeJamNumCtrl.Prefix, 4, new Vector2(142f, 42f), new Vector2(28f, 40f), 26f, SpriteDigits.White);

        GameObject owned = Plate(canvas, "OwnedSkines", new Vector2(626f, 1215f), new Vector2(148f, 84f));
        UiBuilder.Picture(owned, "SkineIcon", "ui/icon/skin", new Vector2(38f, 42f), new Vector2(54f, 54f));
        SpriteDigitDisplay.Build<CurrentSkineCountCtrl>(owned, CurrentSkineCountCtrl.Prefix, 2, new Vector2(114f, 42f), new Vector2(32f, 44f), 30f, SpriteDigits.Gold);
    }

    /// <summary>
    /// Positions inside an element count from its lower left corner, which is why half the size
    /// centres the background picture.
    /// </summary>
    private static GameObject Plate(GameObject canvas, string name, Vector2 centre, Vector2 size)
    {
        GameObject plate = UiBuilder.Element(canvas, name, centre, size);
        UiBuilder.Picture(plate, "Plate", UiArt.PlainPanel, size / 2f, size);
        return plate;
    }

    private static void BuildCells(GameObject canvas, SkineChangeCtrl scene, ChosenSkineFrameCtrl frame, List<Text> fonted)
    {
        int count = TavrinAnimations.SkinCount;
        // Skins below this number can be locked and get a lock and a second name label. Those from
        // it up to count get neither, so the arrays for these are shorter and must not be indexed
        // with every skin number.
        int collection = ValueManager.SkinCount;
        scene.SkineImages = new Image[count];
        scene.SkineNames = new Text[count];
        scene.IsActives = new GameObject[collection];
        scene.SkineTexts = new Text[collection];
        frame.cells = new RectTransform[count];
        Vector2 size = new(CellWidth, CellHeight);
        int chosen = ValueManager.GetInstance().PastChoiceSkineNum;
        // Handlers take no argument, so each skin has its own method, and the position in this
        // list is the skin number. The list must hold at least count entries, or the loop fails
        // with an index out of range.
        Action[] presses =
        [
            scene.Skine00, scene.Skine01, scene.Skine02, scene.Skine03, scene.Skine04, scene.Skine05, scene.Skine06, scene.Skine07,
            scene.Skine08, scene.Skine09, scene.Skine10, scene.Skine11, scene.Skine12, scene.Skine13, scene.Skine14, scene.Skine15,
        ];
        for (int i = 0; i < count; i++)
        {
            Button cell = UiBuilder.Button(canvas, "Skine" + TavrinAnimations.SkinName(i), UiArt.PlainPanel, CellCentre(i), size, presses[i]);
            // Only the skin stored as the choice when the screen is built takes first focus; a
            // stored number outside the cells marks none.
            cell.focusFirst = i == chosen;
            frame.cells[i] = cell.gameObject.GetComponent<RectTransform>()!;
            scene.SkineImages[i] = UiBuilder.Picture(cell.gameObject, "Picture", PortraitKey(i), new Vector2(CellWidth / 2f, 86f), new Vector2(150f, 150f));
            Text name = UiBuilder.Label(cell.gameObject, "Name", " ", new Vector2(CellWidth / 2f, 17f), new Vector2(CellWidth - 8f, 28f), 18f, Color.white);
            scene.SkineNames[i] = name;
            fonted.Add(name);
            if (i >= collection)
            {
                continue;
            }
            // Occupies the same spot as the normal name above. Both start as a single space, and
            // only one of them should carry visible text at a time.
            Text greyed = UiBuilder.Label(cell.gameObject, "NoneName", " ", new Vector2(CellWidth / 2f, 17f), new Vector2(CellWidth - 8f, 28f), 18f, new Color(0.55f, 0.57f, 0.68f, 1f));
            scene.SkineTexts[i] = greyed;
            fonted.Add(greyed);
            // IsActives holds the lock objects, so an active entry means the lock is showing.
            scene.IsActives[i] = UiBuilder.Picture(cell.gameObject, "Lock", "ui/icon/lock", new Vector2(CellWidth - 26f, CellHeight - 26f), new Vector2(38f, 38f)).gameObject;
        }
        // Made after the cells to lie over them, and 5 larger on each side. It starts on skin 0;
        // the frame controller has all the cell rectangles to place it by.
        Image ring = UiBuilder.Picture(canvas, "ChosenFrame", "ui/skin/frame", CellCentre(0), size + new Vector2(10f, 10f));
        frame.frame = ring.rectTransform;
    }

    private static void BuildGiftButton(GameObject canvas, SkineChangeCtrl scene, LanguageManager language, List<Text> fonted)
    {
        // Measured from the button's left edge, the icon ends at 59, the caption fills 61 to 243
        // and the price star begins at 247. Icon and caption offsets count from the button's
        // centre, while the price positions count from its lower left corner.
        Button gift = UiBuilder.Button(canvas, "RandomGiftButton", UiArt.PillButton, GiftCentre, new Vector2(340f, 100f), scene.GoToRandomSkineChoiceScene);
        UiBuilder.Icon(gift, UiArt.GiftIcon, new Vector2(-136f, 0f), 50f);
        string text = language.SkinchangeSceneGotoRndChoiceSkinSceneLanguage();
        // Between the icon's right end and the price's star.
        Text label = UiBuilder.Caption(gift, text, 21f, Color.white, new Vector2(-18f, 0f), new Vector2(182f, 92f));
        fonted.Add(label);
        GiftPrice(gift, new Vector2(260f, 50f), new Vector2(318f, 50f), 26f);
    }

    /// <summary>The gift's price on a button: the star and its three digits.</summary>
    private static void GiftPrice(Button button, Vector2 star, Vector2 ones, float digitHeight)
    {
        UiBuilder.Picture(button.gameObject, "PriceStar", UiArt.StarIcon, star, new Vector2(digitHeight, digitHeight));
        // Digit width and spacing scale with the height: 26 gives digits 19.24 wide, 18.2 apart,
        // so they overlap slightly.
        SpriteDigitDisplay.Build<GiftPriceNumCtrl>(button.gameObject, GiftPriceNumCtrl.Prefix, 3, ones, new Vector2(digitHeight * 0.74f, digitHeight), digitHeight * 0.7f, SpriteDigits.Gold);
    }

    /// <summary>A popup over the skin rows: the screen behind dimmed, the panel, its close button and the skin's name under the large picture.</summary>
    private static GameObject Popup(GameObject canvas, string name, Action close, out Text skinName)
    {
        // Fills the canvas, so the children can use the same coordinates as the screen itself.
        GameObject popup = UiBuilder.Stretched(canvas, name);
        popup.GetComponent<RectTransform>()!.trapsFocus = true;
        // Catches pointers so that the skin cells behind cannot be pressed while the popup is
        // open.
        UiBuilder.Backdrop(popup, "Dim", UiArt.White, Color.black.WithAlpha(0.55f), catchesPointers: true);
        Vector2 size = new(640f, 380f);
        // The panel picture is glassy; laid twice, the skins behind no longer show through it.
        UiBuilder.Picture(popup, "PanelBacking", UiArt.Panel, PopupCentre, size);
        UiBuilder.Picture(popup, "Panel", UiArt.Panel, PopupCentre, size);
        Button shut = UiBuilder.Button(popup, "Close", UiArt.GreyRoundButton, PopupCloseCentre, new Vector2(88f, 88f), close);
        UiBuilder.Icon(shut, UiArt.CloseIcon, Vector2.Zero, 50f);
        skinName = UiBuilder.Label(popup, "SkineName", " ", NameCentre, new Vector2(600f, 56f), 42f, UiBuilder.Heading);
        // Hidden only once it is complete; the caller keeps the returned object so that it can be
        // shown later.
        popup.SetActive(false);
        return popup;
    }

    private static GameObject BuildStartPopup(GameObject canvas, SkineChangeCtrl scene, LanguageManager language, List<Text> fonted)
    {
        GameObject popup = Popup(canvas, "StartUI", scene.PopUpUIOff, out Text name);
        scene.CurSkineName = name;
        fonted.Add(name);

        // The light boxes the run starts with, and the item the skin brings.
        GameObject budget = UiBuilder.Element(popup, "StartBudget", PopupCentre + new Vector2(0f, 100f), new Vector2(360f, 90f));
        UiBuilder.Picture(budget, "BoxIcon", UiArt.BoxIcon, new Vector2(70f, 45f), new Vector2(100f, 100f));
        // StartBoxSizeNumCtrl works the number out from the stored choice, PastChoiceSkineNum: one
        // base for the extra skins, another for the rest, plus the upgrade level.
        SpriteDigitDisplay.Build<StartBoxSizeNumCtrl>(budget, StartBoxSizeNumCtrl.Prefix, 3, new Vector2(220f, 45f), new Vector2(46f, 62f), 42f, SpriteDigits.White);
        // Shield and magnet share one place, so at most one of them should be active.
        scene.ShieldMark = UiBuilder.Picture(budget, "ShieldMark", "item/shield", new Vector2(300f, 45f), new Vector2(72f, 72f)).gameObject;
        scene.MagnetMark = UiBuilder.Picture(budget, "MagnetMark", "item/magnet", new Vector2(300f, 45f), new Vector2(72f, 72f)).gameObject;

        Button start = UiBuilder.Button(popup, "StartButton", UiArt.GoldButton, PopupButtonCentre, new Vector2(440f, 116f), scene.StartIngame);
        start.focusFirst = true;
        UiBuilder.Icon(start, UiArt.PlayIcon, new Vector2(-160f, 0f), 60f).color = UiBuilder.DarkInk;
        // Right of the icon only, as the lobby's start button: a long word would run into it.
        Text startLabel = UiBuilder.Caption(start, language.SkineChoicePOPUPStartText(), 46f, UiBuilder.DarkInk, FontRole.Default, new Vector2(30f, 0f));
        // This Caption call takes no size, so the width is set afterwards. Within the 440 wide
        // button the icon ends at 90 and the label now runs from 100 to 400.
        startLabel.rectTransform.sizeDelta = new Vector2(300f, 108f);
        fonted.Add(startLabel);
        return popup;
    }

    private static GameObject BuildChoicePopup(GameObject canvas, SkineChangeCtrl scene, LanguageManager language, List<Text> fonted)
    {
        GameObject popup = Popup(canvas, "ChoiceUI", scene.ChoiceUIOff, out Text name);
        scene.CurSkineName2 = name;
        fonted.Add(name);
        fonted.Add(UiBuilder.Label(popup, "RandomGiftInfo", language.SkinchangeSceneRandomGiftLanguage(), PopupCentre + new Vector2(-20f, 100f), new Vector2(500f, 90f), 30f, Color.white));

        // Uses the same handler as the gift button on the main screen, so a change to that method
        // affects both.
        Button gift = UiBuilder.Button(popup, "RandomGiftButton", UiArt.PillButton, PopupButtonCentre, new Vector2(480f, 116f), scene.GoToRandomSkineChoiceScene);
        gift.focusFirst = true;
        UiBuilder.Icon(gift, UiArt.GiftIcon, new Vector2(-184f, 0f), 64f);
        string text = language.SkinchangeSceneGotoRndChoiceSkinSceneLanguage();
        Text label = UiBuilder.Caption(gift, text, 26f, Color.white, new Vector2(-26f, 0f), new Vector2(240f, 108f));
        fonted.Add(label);
        GiftPrice(gift, new Vector2(350f, 58f), new Vector2(432f, 58f), 36f);
        return popup;
    }

    private static CurrentChoiceSkineCtrl BuildPreview(GameObject canvas, SkineChangeCtrl scene, GameObject holder, List<Text> fonted)
    {
        // The group's lower left corner is at (0, 760), so canvas positions lose 760 in y to
        // become local: PreviewCentre (360, 1045) turns into (360, 285). Moving or resizing the
        // group means changing that 760 for the picture and for the name.
        GameObject group = UiBuilder.Element(canvas, "Preview", new Vector2(360f, 960f), new Vector2(720f, 400f));
        CurrentChoiceSkineCtrl preview = holder.AddComponent<CurrentChoiceSkineCtrl>();
        Vector2 at = PreviewCentre - new Vector2(0f, 760f);
        Image light = UiBuilder.Picture(group, "Light", UiArt.Glow, at, new Vector2(330f, 330f));
        light.color = new Color(1f, 0.86f, 0.5f, 0.75f);
        preview.Light = light.gameObject;
        preview.CurrentSkineImage = UiBuilder.Picture(group, "CurrentSkine", "ui/skin/00", at, new Vector2(300f, 300f));
        preview.WhatIs = UiBuilder.Picture(group, "WhatIs", "ui/skin/question", at, new Vector2(96f, 96f)).gameObject;
        // Indexed by skin number, with the same portraits as the cells.
        preview.Skines = new Sprite[TavrinAnimations.SkinCount];
        for (int i = 0; i < preview.Skines.Length; i++)
        {
            preview.Skines[i] = Sprite.Get(PortraitKey(i));
        }
        preview.StartUI = scene.PopUpUI;
        preview.ChoiceUI = scene.ChoiceUI;

        Text name = UiBuilder.Label(group, "SkineName", " ", NameCentre - new Vector2(0f, 760f), new Vector2(600f, 56f), 42f, UiBuilder.Heading);
        preview.SkineName = name;
        fonted.Add(name);
        SkineInfoCtrl info = holder.AddComponent<SkineInfoCtrl>();
        // Lets the description follow the pressed skin while a popup is shown; without the scene
        // it would stay on the stored choice.
        info.scene = scene;
        info.skineInfoText = UiBuilder.Label(group, "SkineInfo", " ", new Vector2(360f, 90f), new Vector2(660f, 84f), 23f, Color.white);
        fonted.Add(info.skineInfoText);
        return preview;
    }

    private static void BuildBackButton(GameObject canvas, SkineChangeCtrl scene, GameObject holder)
    {
        Button back = UiBuilder.Button(canvas, "BackButton", UiArt.GreyRoundButton, BackCentre, new Vector2(96f, 96f), scene.GoToStartScene);
        BackButtonImageCtrl icon = holder.AddComponent<BackButtonImageCtrl>();
        icon.ButtonImage = UiBuilder.Icon(back, UiArt.CloseIcon, Vector2.Zero, 54f);
        // Both sprites and the scene go to the icon's controller so that it can change the
        // picture; the button's handler stays the same whichever is shown.
        icon.XSprite = Sprite.Get(UiArt.CloseIcon);
        icon.ArrowSprite = Sprite.Get(UiArt.BackIcon);
        icon.scene = scene;
    }
}

namespace Tavrin.Game;

/// <summary>
/// The rows every options panel shares, and the panels they open: the music and effects
/// switches, the language list and the control-mode panel; the tutorial prompt for the
/// lobby; a new run and the way to the lobby over a stage. The panels opened from the
/// options are laid on the same canvas after it, so they are drawn over it and take the
/// focus and the back key from it while shown.
/// </summary>
public static class OptionRows
{
    public const string LanguagePanelName = "LanguageOption";
    public const string ControllerPanelName = "ControllerOption";
    public const string TutorialPanelName = "TutorialOption";

    private const string OnPill = UiArt.PillButton;
    private const string OffPill = UiArt.GreyPillButton;
    private const string PalePill = "ui/button/pill_pale";
    private const string CardOn = "ui/panel/card_on";
    private const string Card = "ui/panel/card";

    /// <summary>
    /// Puts the options' controller on <paramref name="panel"/> with its switches, language
    /// and control-mode rows, and lays the two panels those open on <paramref name="canvas"/>.
    /// The music switch stops and plays <paramref name="music"/>; a stage's
    /// <paramref name="joyStick"/> follows the control mode (null elsewhere).
    /// </summary>
    public static OptionUICtrl AddSettings(OptionsPanel panel, GameObject canvas, AudioSource? music, JoyStickOnOffCtrl? joyStick)
    {
        LanguageManager language = LanguageManager.GetInstance();
        OptionUICtrl options = panel.Root.AddComponent<OptionUICtrl>();
        options.bgAudioSource = music;
        options.JoyStick = joyStick;

        (Button bgm, Button effect) = panel.AddPair("Sound",
            new PillButton("BgmButton", OnPill, "ui/icon/music_on", language.LobyMusicText(), options.BgmSoundOnOff),
            new PillButton("EffectButton", OnPill, "ui/icon/sound_on", language.LobyEffectText(), options.EffectSoundOnOff));
        // The keys start here where no other row comes first (over a stage, continue does).
        bgm.focusFirst = true;
        options.BGMLImage = bgm.GetComponent<Image>();
        options.BGMImage = [Sprite.Get(OnPill), Sprite.Get(OffPill)];
        options.Bgm = IconOf(bgm);
        options.BgmSprite = [Sprite.Get("ui/icon/music_on"), Sprite.Get("ui/icon/music_off")];
        options.FXLImage = effect.GetComponent<Image>();
        options.FXImages = [Sprite.Get(OnPill), Sprite.Get(OffPill)];
        options.Effect = IconOf(effect);
        options.EffectSprite = [Sprite.Get("ui/icon/sound_on"), Sprite.Get("ui/icon/sound_off")];

        // Pairs keep the rows a grid, so the arrows reach every button from the one above or beside it.
        panel.AddPair("Setting",
            new PillButton("LanguageButton", OnPill, "ui/icon/language", language.LobyLanguageText(), options.LanguageUIOn),
            new PillButton("ControllerButton", OnPill, "ui/icon/joystick", language.LobyControllerText(), options.ControllerOn));
        options.LanguageUI = BuildLanguagePanel(canvas);
        options.ControllerUI = BuildControllerPanel(canvas, joyStick);
        return options;
    }

    /// <summary>The lobby's row to the tutorial and its prompt, whose yes is <paramref name="confirm"/>.</summary>
    public static void AddTutorial(OptionsPanel panel, OptionUICtrl options, GameObject canvas, Action confirm)
    {
        LanguageManager language = LanguageManager.GetInstance();
        panel.AddButton("TutorialButton", OnPill, "ui/icon/tutorial", language.LobyTutorialText(), options.TuToUIOn);
        options.TuTorialUI = Question(canvas, TutorialPanelName, language.LobyTutorialText(), "ui/icon/tutorial",
            language.LobyTutorialAskText(), confirm, options.TuToUIOff, out _, out _, out _).Root;
    }

    /// <summary>Over a stage: a new run from stage 1 beside the way back to the lobby.</summary>
    public static void AddStageExits(OptionsPanel panel, OptionUICtrl options)
    {
        LanguageManager language = LanguageManager.GetInstance();
        panel.AddPair("Exit",
            new PillButton("RestartButton", OnPill, "ui/icon/retry", language.LobyRestartText(), options.GoToFirstStage),
            new PillButton("LobbyButton", OnPill, UiArt.HomeIcon, language.LobyGoLobbyText(), options.GoToStartScene));
    }

    /// <summary>
    /// A hidden question over <paramref name="canvas"/>: its heading, the question, and yes
    /// (gold, first for the keys) beside no; the back key answers no.
    /// </summary>
    public static OptionsPanel Question(GameObject canvas, string name, string heading, string icon, string question, Action yes, Action no,
        out Text questionText, out Text yesText, out Text noText)
    {
        LanguageManager language = LanguageManager.GetInstance();
        OptionsPanel panel = OptionsPanel.Build(canvas, name, heading, icon);
        questionText = panel.AddText("Question", question, 140f);
        (Button yesButton, Button noButton) = panel.AddPair("Answer",
            new PillButton("YesButton", UiArt.GoldButton, "ui/icon/check", language.LobyYesText(), yes),
            new PillButton("NoButton", OffPill, "ui/icon/close", language.LobyNoText(), no));
        yesButton.focusFirst = true;
        yesText = LabelOf(yesButton)!;
        noText = LabelOf(noButton)!;
        panel.Root.AddComponent<PanelBackKey>().close = no;
        return panel;
    }

    /// <summary>The icon a pill button carries.</summary>
    public static Image? IconOf(Button button) => button.transform.Find("Icon")?.GetComponent<Image>();

    /// <summary>The label a pill button carries.</summary>
    public static Text? LabelOf(Button button) => button.transform.Find("Label")?.GetComponent<Text>();

    /// <summary>The thirteen languages, each written in its own script, two to a row; the chosen one lit.</summary>
    private static GameObject BuildLanguagePanel(GameObject canvas)
    {
        LanguageManager language = LanguageManager.GetInstance();
        OptionsPanel panel = OptionsPanel.Build(canvas, LanguagePanelName, language.LobyLanguageText(), "ui/icon/language");
        InGameLanguageCtrl picker = panel.Root.AddComponent<InGameLanguageCtrl>();
        panel.AddCloseButton(picker.OffLUI);
        panel.Root.AddComponent<PanelBackKey>().close = picker.OffLUI;

        const float labelHeight = 64f;
        GameObject current = panel.AddRow("CurrentLanguageRow", labelHeight);
        float inside = OptionsPanel.Width - (2f * OptionsPanel.Padding);
        picker.CurrentLanguage = UiBuilder.Label(current, "CurrentLanguage", "", new Vector2(inside / 2f, labelHeight / 2f), new Vector2(inside, labelHeight), 40f, UiBuilder.Heading);

        Action[] choices =
        [
            picker.KRLanguage, picker.EGLanguage, picker.JAPNLanguage, picker.CHGANLanguage, picker.CHBUNLanguage,
            picker.SpainLanguage, picker.RissiaLanguage, picker.GermanLanguage, picker.ItalianLanguage,
            picker.VietnamLanguage, picker.ThaiLanguage, picker.IndiaLanguage, picker.PorutuLanguage,
        ];
        picker.LImages = new Image?[choices.Length];
        picker.OptionSprites = [Sprite.Get(OnPill), Sprite.Get(PalePill)];
        const float optionHeight = 72f;
        float width = (inside - OptionsPanel.RowGap) / 2f;
        GameObject? row = null;
        for (int i = 0; i < choices.Length; i++)
        {
            if (i % 2 == 0)
            {
                row = panel.AddRow("LanguageRow" + (i / 2), optionHeight);
            }
            var lang = (LANGUAGE)i;
            // The thirteenth stands alone in the middle of the last row.
            float x = i == choices.Length - 1 ? inside / 2f : (i % 2 == 0 ? width / 2f : inside - (width / 2f));
            Button option = UiBuilder.Button(row!, "Language_" + lang, PalePill, new Vector2(x, optionHeight / 2f), new Vector2(width, optionHeight - 4f), choices[i]);
            Text label = UiBuilder.Caption(option, TextTables.Of(lang)!.LanguageName, 34f, Color.white, FontRule.For(lang, FontRole.Default, FontRole.English, FontRole.Thai), Vector2.Zero);
            picker.LTexts[i] = label;
            picker.LImages[i] = option.GetComponent<Image>();
            if (lang == language.GameLanguage)
            {
                option.focusFirst = true;
            }
        }
        return panel.Root;
    }

    /// <summary>Touch or joystick as two cards, the joystick's side as two more; off the phones, the keys under them.</summary>
    private static GameObject BuildControllerPanel(GameObject canvas, JoyStickOnOffCtrl? joyStick)
    {
        LanguageManager language = LanguageManager.GetInstance();
        OptionsPanel panel = OptionsPanel.Build(canvas, ControllerPanelName, language.LobyControllerText(), "ui/icon/joystick");
        LobyControllerCtrl modes = panel.Root.AddComponent<LobyControllerCtrl>();
        modes.JoyStick = joyStick;
        panel.AddCloseButton(modes.CloseButton);
        panel.Root.AddComponent<PanelBackKey>().close = modes.CloseButton;

        float inside = OptionsPanel.Width - (2f * OptionsPanel.Padding);
        float width = (inside - OptionsPanel.RowGap) / 2f;
        const float cardHeight = 230f;
        GameObject cards = panel.AddRow("ModeRow", cardHeight);
        Button joystick = ModeCard(cards, "JoystickButton", new Vector2(width / 2f, cardHeight / 2f), new Vector2(width, cardHeight), "ui/icon/joystick",
            language.LobyEasyText(), modes.JoystickButtonDown, out Text joystickText, out Text easy);
        Button touch = ModeCard(cards, "TouchButton", new Vector2(inside - (width / 2f), cardHeight / 2f), new Vector2(width, cardHeight), "ui/icon/touch",
            language.LobyHardText(), modes.TouchButtonDown, out Text touchText, out Text hard);
        modes.JoystickButtonImage = joystick.GetComponent<Image>();
        modes.JoystickButtonSprites = [Sprite.Get(CardOn), Sprite.Get(Card)];
        modes.TouchButtonImage = touch.GetComponent<Image>();
        modes.TocuhButtonSprites = [Sprite.Get(CardOn), Sprite.Get(Card)];
        (modes.JoystickText, modes.TouchText, modes.easyText, modes.hardText) = (joystickText, touchText, easy, hard);
        panel.Texts.Add(easy);
        panel.Texts.Add(hard);

        panel.AddText("SideText", language.LobySideText(), 56f, 34f).color = UiBuilder.Heading;
        const float sideHeight = 96f;
        GameObject sides = panel.AddRow("SideRow", sideHeight);
        Button left = SideCard(sides, "JoystickLeftButton", new Vector2(width / 2f, sideHeight / 2f), new Vector2(width, sideHeight), "ui/icon/left",
            language.LobyLeftText(), modes.JoystickLeftButtonDown, out Text leftText);
        Button right = SideCard(sides, "JoystickRightButton", new Vector2(inside - (width / 2f), sideHeight / 2f), new Vector2(width, sideHeight), UiArt.RightIcon,
            language.LobyRightText(), modes.JoystickRightButtonDown, out Text rightText);
        modes.JoystickLeftButtonImage = left.GetComponent<Image>();
        modes.JoystickLeftButtonSprites = [Sprite.Get(CardOn), Sprite.Get(Card)];
        modes.JoystickRightButtonImage = right.GetComponent<Image>();
        modes.JoysitckRightButtonSprites = [Sprite.Get(CardOn), Sprite.Get(Card)];
        modes.JoystickLeftText = leftText;
        modes.JoystickRightText = rightText;
        panel.Texts.Add(leftText);
        panel.Texts.Add(rightText);
        // Off the phones the keys (and a pad) steer in either mode; the mouse is the finger.
        if (KeyHints.Shown)
        {
            Text keys = panel.AddText("KeysText", KeyHints.WithPad(language.LobyKeysText()), 130f, 28f);
            // The pad's buttons lengthen the lines: each stays on one line of the panel.
            keys.fontSize = LabelFit.Size(keys.text, keys.rectTransform.sizeDelta.X, keys.fontSize);
        }
        return panel.Root;
    }

    private static Button ModeCard(GameObject row, string name, Vector2 centre, Vector2 size, string icon, string grade, Action onClick, out Text mode, out Text gradeText)
    {
        Button card = UiBuilder.Button(row, name, Card, centre, size, onClick);
        UiBuilder.Icon(card, icon, new Vector2(0f, 52f), 84f);
        // The mode's own text comes from the panel each time it is shown.
        mode = UiBuilder.Caption(card, "", LobyControllerCtrl.ModeTextSize, Color.white, FontRole.Default, new Vector2(0f, -22f));
        mode.rectTransform.sizeDelta = new Vector2(size.X - 20f, 70f);
        gradeText = UiBuilder.Caption(card, grade, 28f, Color.white, FontRole.Default, new Vector2(0f, -78f));
        gradeText.rectTransform.sizeDelta = new Vector2(size.X - 20f, 40f);
        return card;
    }

    private static Button SideCard(GameObject row, string name, Vector2 centre, Vector2 size, string icon, string label, Action onClick, out Text text)
    {
        Button card = UiBuilder.Button(row, name, Card, centre, size, onClick);
        UiBuilder.Icon(card, icon, new Vector2((-size.X / 2f) + 48f, 0f), 52f);
        // The label runs from the icon's right end to near the card's: Spanish Derecha needs all of it.
        text = UiBuilder.Caption(card, label, 34f, Color.white, FontRole.Default, new Vector2(32f, 0f));
        text.rectTransform.sizeDelta = new Vector2(size.X - 84f, size.Y);
        // A long side name (Spanish Izquierda) shrinks rather than break in the middle.
        text.fontSize = LabelFit.Size(label.Replace(' ', '\n'), size.X - 84f, text.fontSize);
        return card;
    }
}

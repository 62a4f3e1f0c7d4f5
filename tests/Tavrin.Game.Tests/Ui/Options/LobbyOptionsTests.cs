/*
 * Drives the option, control, language, info and help panels of a real lobby and checks both what
 * they show and what they change. Each test opens its own LobbyUi, presses buttons by name and
 * then compares the values in ValueManager, the audio log, the mode file or the labels on screen.
 * A panel has to be opened by its lobby button before anything in it is pressed, and closed again
 * before the test goes on to another. Some tests then move on to a stage or back to the lobby, to
 * see that a choice outlives the scene it was made in.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.State;
using Tavrin.Game.Tests.Ui.Lobby;

namespace Tavrin.Game.Tests.Ui.Options;

public sealed class LobbyOptionsTests
{
    /// <summary>
    /// The leading slash matters: the path is built by plain concatenation with DataDirectory,
    /// which supplies no separator of its own.
    /// </summary>
    private const string ModeFile = "/JoyAndAD/MyJoystickData.txt";

    /// <summary>
    /// Looked up afresh on each use, so after ReturnToLobby it gives the panel of the newly loaded
    /// lobby and not the one from before.
    /// </summary>
    private static OptionUICtrl Settings => LobbyUi.Component<ChangeScene>("ChangeScene").Option!.GetComponent<OptionUICtrl>()!;

    [Fact]
    public void Music_off_stops_the_lobby_music_at_once_and_the_next_stage_stays_silent()
    {
        using var ui = new LobbyUi();
        ui.Press("OptionButton");
        // Shows that the music was looping before the switch, without which the empty list below
        // would prove nothing.
        Assert.Contains(ui.Headless.Audio.Looping, c => c.name == LobyBGMCtrl.ClipKey);

        ui.Press("BgmButton");
        Assert.False(ui.Value.IsBGM);
        Assert.Empty(ui.Headless.Audio.Looping);
        Assert.Equal(Sprite.Get("ui/icon/music_off"), Settings.Bgm!.sprite);
        Assert.Equal(Sprite.Get("ui/button/pill_grey"), Settings.BGMLImage!.sprite);

        ui.Press("CloseButton");
        ui.Press("StartButton");
        Assert.True(ui.RunUntil(() => LobbyUi.ActiveScene == SceneNames.InGame, 300));
        // Gives the stage half a second of frames in which its music could start, so the silence
        // is not merely that of a scene just loaded.
        ui.Run(30);
        Assert.Empty(ui.Headless.Audio.Looping);
        Assert.DoesNotContain(ui.Headless.Audio.Played, p => p.Clip.name == InGameBGMCtrl.StageClipKey);
    }

    [Fact]
    public void Music_on_again_plays_the_lobby_music_at_once()
    {
        using var ui = new LobbyUi();
        ui.Press("OptionButton");
        ui.Press("BgmButton");
        ui.Press("BgmButton");
        Assert.True(ui.Value.IsBGM);
        Assert.Contains(ui.Headless.Audio.Looping, c => c.name == LobyBGMCtrl.ClipKey);
        Assert.Equal(Sprite.Get("ui/icon/music_on"), Settings.Bgm!.sprite);
    }

    [Fact]
    public void Effects_off_silences_the_very_next_click_and_the_switch_shows_it_when_the_panel_opens_again()
    {
        using var ui = new LobbyUi();
        ui.Press("OptionButton");
        // The count runs through the whole test: opening the panel makes 1 and switching off makes
        // 2. Closing, reopening and switching on add nothing, and the last close makes 3.
        Assert.Equal(1, ui.Clicks);

        // The press that switches them off still clicks; the next one does not.
        ui.Press("EffectButton");
        Assert.Equal(2, ui.Clicks);
        Assert.False(ui.Value.IsEFFET);
        ui.Press("CloseButton");
        ui.Press("OptionButton");
        Assert.Equal(2, ui.Clicks);
        Assert.Equal(Sprite.Get("ui/icon/sound_off"), Settings.Effect!.sprite);

        // Switching them back on is silent too (the click comes before the switch); the next press clicks.
        ui.Press("EffectButton");
        Assert.Equal(2, ui.Clicks);
        Assert.True(ui.Value.IsEFFET);
        ui.Press("CloseButton");
        Assert.Equal(3, ui.Clicks);
    }

    /// <summary>
    /// The rows with "2" and "joystick" come with both starting modes, because a single one could
    /// not tell a mode left alone from a mode set to a fixed default. The "1" followed by a line
    /// break shows that white space at the end is accepted.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("0", true, false)]
    [InlineData("1\n", false, true)]
    [InlineData("2", true, true)]
    [InlineData("2", false, false)]
    [InlineData("-1", true, true)]
    [InlineData("joystick", true, true)]
    [InlineData("joystick", false, false)]
    public void The_control_panel_reads_the_mode_file_and_anything_but_0_or_1_leaves_the_mode_alone(string stored, bool before, bool after)
    {
        using var ui = new LobbyUi();
        // The file is written and the mode set after the lobby has started, so the result can only
        // come from the reading done when the panel opens.
        SaveFolder.Store(ui.Headless.DataDirectory, ModeFile, stored);
        ui.Value.IsJoystickOn = before;
        ui.Press("ControllerButton");
        Assert.Equal(after, ui.Value.IsJoystickOn);
        var modes = LobbyUi.Component<LobyControllerCtrl>(OptionRows.ControllerPanelName);
        Assert.Equal(after ? LobyControllerCtrl.Lit : LobyControllerCtrl.Unlit, modes.JoystickText!.color);
        Assert.Equal(after ? LobyControllerCtrl.Unlit : LobyControllerCtrl.Lit, modes.hardText!.color);
        Assert.Equal("Joystick mode", modes.JoystickText.text);
    }

    /// <summary>
    /// Built from the enum itself, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<LANGUAGE> Languages => [.. Enum.GetValues<LANGUAGE>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_word_of_a_mode_or_side_label_is_cut_in_any_language(LANGUAGE language)
    {
        using var ui = new LobbyUi(language: language);
        ui.Press("ControllerButton");
        var modes = LobbyUi.Component<LobyControllerCtrl>(OptionRows.ControllerPanelName);
        foreach (Text label in new[] { modes.JoystickText!, modes.TouchText!, modes.JoystickLeftText!, modes.JoystickRightText! })
        {
            // Labels may wrap between words, so each word is measured alone: only a single word
            // wider than its box would be cut.
            foreach (string word in label.text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                // The word's width in ems, as the label fitting estimates it.
                float ems = 1f / LabelFit.Size(word, 1f, float.MaxValue);
                // The estimate is the inverse of the size at which the word fills a width of 1: a
                // size of 0.25 means 4 ems, which at font size 30 needs 120 units of width. The
                // 0.01 absorbs float rounding for a word that fits exactly.
                Assert.True(ems * label.fontSize <= label.rectTransform.sizeDelta.X + 0.01f, $"'{word}' at {label.fontSize}");
            }
        }
    }

    /// <summary>
    /// The control panel and the info panel name the pad's buttons beside the keys, every
    /// line of them within the panel, in every language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_control_and_info_panels_name_the_pads_buttons_beside_the_keys_and_every_line_fits(LANGUAGE language)
    {
        using var ui = new LobbyUi(language: language);
        ui.Press("ControllerButton");
        KeysNamePadAndFit(GameObject.Find("KeysText")!.GetComponent<Text>()!);
        ui.Press("CloseButton");
        ui.Press("InfoButton");
        KeysNamePadAndFit(GameObject.Find("Keys")!.GetComponent<Text>()!);
    }

    /// <summary>
    /// Measures whole lines where the label test measures words, so a line that would have to wrap
    /// inside the panel fails. The text must also contain both the BoxAhead and the Back hints.
    /// </summary>
    private static void KeysNamePadAndFit(Text keys)
    {
        Assert.Contains(KeyHints.BoxAhead, keys.text, StringComparison.Ordinal);
        Assert.Contains(KeyHints.Back, keys.text, StringComparison.Ordinal);
        foreach (string line in keys.text.Split('\n'))
        {
            float ems = 1f / LabelFit.Size(line, 1f, float.MaxValue);
            Assert.True(ems * keys.fontSize <= keys.rectTransform.sizeDelta.X + 0.01f, $"'{line}' at {keys.fontSize}");
        }
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxEditor, true)]
    [InlineData(RuntimePlatform.WindowsEditor, true)]
    [InlineData(RuntimePlatform.Android, false)]
    public void Off_the_phones_the_control_panel_and_the_help_pages_name_the_keys(RuntimePlatform platform, bool keys)
    {
        // The platform is set through beforeStart, which runs before the first scene starts, so
        // the lobby is built for that platform from the beginning.
        using var ui = new LobbyUi(beforeStart: h => h.Host.Platform.platform = platform);
        ui.Press("ControllerButton");
        // The pattern is false for a missing object as well as for an inactive one, so either way
        // of leaving the keys out passes on the phone.
        Assert.Equal(keys, GameObject.Find("KeysText") is { activeInHierarchy: true });
        ui.Press("CloseButton");

        ui.Press("HelpButton");
        string first = GameObject.Find("Page0")!.transform.Find("Tip")!.GetComponent<Text>()!.text;
        Assert.StartsWith(LanguageManager.GetInstance().LoadingSceneLanguage()[0], first, StringComparison.Ordinal);
        // The first tip starts with the language's own sentence on every platform tested, and the
        // Turn hint appears in it only where keys are expected.
        Assert.Equal(keys, first.Contains(KeyHints.Turn, StringComparison.Ordinal));
        string third = GameObject.Find("Page2")!.transform.Find("Tip")!.GetComponent<Text>()!.text;
        Assert.DoesNotContain("[", third, StringComparison.Ordinal);
    }

    [Fact]
    public void Choosing_a_mode_writes_1_or_0_to_its_file_and_the_side_lives_only_in_memory()
    {
        using var ui = new LobbyUi();
        string file = ui.Headless.DataDirectory + ModeFile;
        ui.Press("ControllerButton");
        ui.Press("JoystickButton");
        Assert.True(ui.Value.IsJoystickOn);
        // Trim makes the check independent of a line break after the digit.
        Assert.Equal("1", File.ReadAllText(file).Trim());
        ui.Press("TouchButton");
        Assert.False(ui.Value.IsJoystickOn);
        Assert.Equal("0", File.ReadAllText(file).Trim());

        ui.Press("JoystickRightButton");
        Assert.False(ui.Value.IsJoyStickLeft);
        // The file still holds the 0 of the touch mode, so choosing a side has not written over
        // it.
        Assert.Equal("0", File.ReadAllText(file).Trim());
        // One click each for ControllerButton, JoystickButton, TouchButton and
        // JoystickRightButton.
        Assert.Equal(4, ui.Clicks);
    }

    [Theory]
    [InlineData(LANGUAGE.TEGUCK, FontRole.Thai)]
    [InlineData(LANGUAGE.KR, FontRole.Default)]
    [InlineData(LANGUAGE.RUSIA, FontRole.Default)]
    public void A_language_picked_in_the_panel_is_used_by_the_next_screens_texts_and_fonts(LANGUAGE picked, FontRole font)
    {
        using var ui = new LobbyUi();
        ui.Press("OptionButton");
        ui.Press("LanguageButton");
        // The rows are named after the enum member, so renaming a LANGUAGE value changes the
        // button this finds.
        ui.Press("Language_" + picked);
        var picker = LobbyUi.Component<InGameLanguageCtrl>(OptionRows.LanguagePanelName);
        Assert.Equal(TextTables.Of(picked)!.LanguageName, picker.CurrentLanguage!.text);
        Assert.Equal(Color.white, picker.LTexts[(int)picked]!.color);
        // English is the language the lobby started in. None of the test rows picks it, or this
        // line would contradict the one above.
        Assert.NotEqual(Color.white, picker.LTexts[(int)LANGUAGE.EG]!.color);

        // What is on screen stays; the next screen comes in the new language.
        Text start = LobbyUi.Button("StartButton").transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal("Start", start.text);
        ui.Press("CloseButton");
        ui.ReturnToLobby();

        TextTable table = TextTables.Of(picked)!;
        // The label has to be found again, because the variable still points to the one from the
        // lobby that was left.
        start = LobbyUi.Button("StartButton").transform.Find("Label")!.GetComponent<Text>()!;
        Assert.Equal(table.SkineChoicePOPUPStartText, start.text);
        Assert.Equal(font, start.fontRole);
        Assert.Equal(table.LobyOptionText, LobbyUi.Component<Text>("OptionButtonLabel").text);
        ui.Press("OptionButton");
        Text heading = Settings.transform.Find("Panel/Heading/Text")!.GetComponent<Text>()!;
        Assert.Equal(font, heading.fontRole);
        Assert.Equal(table.LobyOptionText, heading.text);
    }
}

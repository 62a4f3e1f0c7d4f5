/*
 * Plays the skin screen through taps and keys in a headless game: which skins are owned, choosing
 * one, starting a run, buying the random skin gift, and leaving. Each test calls Open, which
 * creates the SkinScreens game, prepares its state and shows the scene. An owned skin becomes the
 * chosen one and opens PopUpUI with the start button, while one not owned opens ChoiceUI with the
 * gift and leaves the choice alone. The tests then follow the scene changes frame by frame and
 * compare the shared managers and the save files.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.State;

namespace Tavrin.Game.Tests.Ui.Skins;

public sealed class SkinSceneTests : IDisposable
{
    /// <summary>
    /// Stays null until Open runs, and Dispose uses it without a check, so each test has to call
    /// Open.
    /// </summary>
    private SkinScreens game = null!;

    public void Dispose() => game.Dispose();

    private SkineChangeCtrl Scene => SkinScreens.Find<SkineChangeCtrl>(SkineChangeScene.ControllerName);

    private CurrentChoiceSkineCtrl Preview => SkinScreens.Find<CurrentChoiceSkineCtrl>(SkineChangeScene.ControllerName);

    /// <summary>
    /// The order matters: saves writes files before the game is installed and reads them, before
    /// changes the loaded values in memory, and only then is the scene opened with both in place.
    /// </summary>
    private void Open(Action<string>? saves = null, Action<ValueManager>? before = null, LANGUAGE language = LANGUAGE.EG)
    {
        game = new SkinScreens(saves: saves);
        LanguageManager.GetInstance().GameLanguage = language;
        before?.Invoke(game.Value);
        game.Open(SceneNames.SkineChange);
    }

    private void Press(int skin) => game.Tap(SkineChangeScene.CellCentre(skin));

    [Theory]
    [InlineData(LANGUAGE.EG, "TAVRIN")]
    [InlineData(LANGUAGE.KR, "타브린")]
    [InlineData(LANGUAGE.TEGUCK, "TAVRIN")]
    public void The_first_launch_owns_tavrin_and_the_three_extra_skins_and_has_tavrin_chosen(LANGUAGE language, string name)
    {
        Open(language: language);

        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], game.Value.MySkines);
        // One skin owned in MySkines plus the three extra ones makes 4, shown with two digits.
        Assert.Equal("04", SkinScreens.Read<CurrentSkineCountCtrl>());
        Assert.Equal(0, game.Value.PastChoiceSkineNum);
        Assert.Equal("ui/skin/00", Preview.CurrentSkineImage!.sprite!.key);
        for (int skin = 0; skin < TavrinAnimations.SkinCount; skin++)
        {
            // Skins from 13 up are owned without an entry in MySkines, which has 13 entries for
            // skins 0 to 12.
            bool owned = skin is 0 or >= 13;
            Assert.Equal(owned ? Color.white : CurrentChoiceSkineCtrl.Unowned, Scene.SkineImages[skin].color);
            Assert.Equal(owned, Scene.SkineNames[skin].gameObject.activeSelf);
            if (skin < ValueManager.SkinCount)
            {
                Assert.Equal(!owned, Scene.IsActives[skin].activeSelf);
            }
        }
        Assert.Equal(name, Preview.SkineName!.text);
    }

    [Fact]
    public void Pressing_a_skin_not_owned_shows_it_dark_with_a_question_mark_and_keeps_the_chosen_one()
    {
        Open();
        // Choosing 13 first moves the choice away from the initial 0, so the later check shows
        // that pressing skin 5 kept the choice and did not reset it.
        Press(13);
        Assert.True(Scene.PopUpUI!.activeSelf);
        Assert.Equal(13, game.Value.PastChoiceSkineNum);
        game.Key(KeyCode.Escape);
        Assert.False(Scene.PopUpUI.activeSelf);

        Press(5);

        Assert.True(Scene.ChoiceUI!.activeSelf);
        Assert.False(Scene.PopUpUI.activeSelf);
        Assert.Equal("TAURUS", Scene.CurSkineName2!.text);
        Assert.Equal("ui/skin/05", Preview.CurrentSkineImage!.sprite!.key);
        Assert.Equal(CurrentChoiceSkineCtrl.Unowned, Preview.CurrentSkineImage.color);
        Assert.True(Preview.WhatIs!.activeSelf);
        Assert.Equal(13, game.Value.PastChoiceSkineNum);
        Assert.Equal("Who am i?", SkinScreens.Find<Text>("SkineInfo").text);

        // Closed, the preview shows the chosen skin again, bright.
        game.Tap(SkineChangeScene.PopupCloseCentre);
        Assert.False(Scene.ChoiceUI.activeSelf);
        Assert.Equal("ui/skin/13", Preview.CurrentSkineImage.sprite!.key);
        Assert.Equal(Color.white, Preview.CurrentSkineImage.color);
        Assert.False(Preview.WhatIs.activeSelf);
    }

    /// <summary>A skin, the light boxes its run starts with after 3 upgrade levels, and the item it brings.</summary>
    public static TheoryData<int, int, ITEMKIND?> StartingRuns => new()
    {
        { 0, 73, null },
        { 12, 73, null },
        { 13, 83, null },
        { 14, 83, ITEMKIND.SHIELD },
        { 15, 83, ITEMKIND.MAGNET },
    };

    [Theory]
    [MemberData(nameof(StartingRuns))]
    public void Start_begins_stage_one_with_the_skins_budget_plus_the_upgrades_whatever_was_left_in_it(int skin, int boxes, ITEMKIND? item)
    {
        // Marks all 13 stored skins as owned; otherwise pressing skin 12 would open ChoiceUI,
        // which has no run to start.
        Open(
            saves: data => SaveFolder.Store(data, SaveFile.Skines.RelativePath, "1 1 1 1 1 1 1 1 1 1 1 1 1"),
            before: value =>
            {
                value.UpgradeBoxSize = 3;
                // What a roulette prize or an earlier run left behind must not reach the run.
                value.boxSize = 117;
                value.CurStage = 11;
                ItemManager.GetInstance().IsItemBuys[(int)ITEMKIND.POWERLIGHT] = true;
                ItemManager.GetInstance().IsPOWERLIGHT = true;
            });

        Press(skin);
        Assert.True(Scene.PopUpUI!.activeSelf);
        // The popup already shows the final budget before Start is pressed: 80 + 3 = 83 for skin
        // 13, 70 + 3 = 73 for skin 12. The leftover 117 must not count.
        Assert.Equal(boxes.ToString(System.Globalization.CultureInfo.InvariantCulture), SkinScreens.Read<StartBoxSizeNumCtrl>());
        game.Tap(SkineChangeScene.PopupButtonCentre);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.InGame, 400));

        ItemManager items = ItemManager.GetInstance();
        Assert.Equal((skin, boxes, 6), (game.Value.PastChoiceSkineNum, game.Value.boxSize, game.Value.CurStage));
        // The leftover power light has to be cleared, while the skin's own item, checked next, has
        // to be there.
        Assert.False(items.IsPOWERLIGHT);
        Assert.Equal(item == ITEMKIND.SHIELD, items.IsSHIELD && items.IsItemBuys[(int)ITEMKIND.SHIELD]);
        Assert.Equal(item == ITEMKIND.MAGNET, items.IsMAGNET && items.IsItemBuys[(int)ITEMKIND.MAGNET]);
    }

    [Fact]
    public void Start_pressed_again_during_the_fade_by_touch_or_key_starts_one_run_with_the_upgrades_added_once()
    {
        Open(before: value => value.UpgradeBoxSize = 4);
        Press(14);
        int clicks = game.Clicks;

        game.Tap(SkineChangeScene.PopupButtonCentre);
        // Kept in a local because its alpha is read after the run has begun, when a lookup through
        // Scene would search the new scene.
        Image fade = Scene.FadeOutImage!;
        Assert.True(fade.gameObject.activeSelf);
        game.Run(10);
        game.Tap(SkineChangeScene.PopupButtonCentre);
        game.Key(KeyCode.Z);
        game.Key(KeyCode.Escape);
        // Calls the handler directly as well, so the guard against a second start must lie in
        // StartIngame or below it, not only in the input.
        Scene.StartIngame();
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.InGame, 400));
        // A few more frames give a wrongly queued second start time to show up in Visited.
        game.Run(5);

        Assert.Equal([SceneNames.SkineChange, SceneNames.Loading, SceneNames.InGame], game.Visited);
        Assert.Equal(clicks + 1, game.Clicks);
        // 80 for skin 14 plus 4 upgrades; adding them twice would give 88.
        Assert.Equal(84, game.Value.boxSize);
        Assert.Equal(1f, fade.color.a);
    }

    [Theory]
    [InlineData(499, 499, SceneNames.SkineChange)]
    [InlineData(500, 0, SceneNames.RandomSkineChoice)]
    [InlineData(1234, 734, SceneNames.RandomSkineChoice)]
    public void The_meteor_shower_costs_500_stars_saved_at_once_and_does_nothing_with_fewer(int stars, int left, string scene)
    {
        Open(saves: data => SaveFolder.Store(data, SaveFile.GameStar.RelativePath, stars.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        string before = game.Stored(SaveFile.GameStar.RelativePath);
        // Counted before the cell is pressed, so the press on the cell and the one on the gift
        // button together make one click, whether or not the stars suffice.
        int clicks = game.Clicks;
        Press(7);
        Assert.True(Scene.ChoiceUI!.activeSelf);
        Assert.Equal(stars < SkineChangeCtrl.GiftPrice ? GiftPriceNumCtrl.Short : Color.white, SkinScreens.Find<Image>("GiftPrice_100").color);

        game.Tap(SkineChangeScene.PopupButtonCentre);
        game.Run(1);

        Assert.Equal(left, game.Value.MyGameStar);
        Assert.Equal(clicks + 1, game.Clicks);
        if (left == stars)
        {
            Assert.Equal(before, game.Stored(SaveFile.GameStar.RelativePath));
            Assert.True(Scene.ChoiceUI.activeSelf);
        }
        else
        {
            // Read before the wait for the next scene, so the payment must reach the file at once:
            // 1234 - 500 leaves 734.
            Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture) + Environment.NewLine, game.Stored(SaveFile.GameStar.RelativePath));
        }
        // With 499 stars the skin screen is already active, so this returns without running a
        // frame; the three frames after it check that no late scene change follows.
        Assert.True(game.RunUntil(() => SkinScreens.Active == scene, 200));
        game.Run(3);
        Assert.Equal(scene, SkinScreens.Active);
    }

    [Fact]
    public void The_back_key_closes_the_upgrade_panel_then_a_popup_and_only_then_returns_to_the_lobby()
    {
        Open();
        UpgradeBoxsizeCtrl upgrade = SkinScreens.Find<UpgradeBoxsizeCtrl>(SkineChangeScene.ControllerName);
        Image back = SkinScreens.Find<BackButtonImageCtrl>(SkineChangeScene.ControllerName).ButtonImage!;
        // The button shows the close picture while nothing is open and the back picture once a
        // popup is.
        Assert.Equal("ui/icon/close", back.sprite!.key);
        Press(2);
        Assert.Equal("ui/icon/back", back.sprite!.key);
        upgrade.OpenUpgradeUI();
        game.Run(1);

        // Each press may close just one layer, topmost first; the popup under the upgrade panel
        // has to survive this one.
        game.Key(KeyCode.Escape);
        Assert.False(upgrade.IsOpen);
        Assert.True(Scene.ChoiceUI!.activeSelf);
        game.Key(KeyCode.Escape);
        Assert.False(Scene.ChoiceUI.activeSelf);
        Assert.Equal(SceneNames.SkineChange, SkinScreens.Active);
        game.Key(KeyCode.Escape);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.Start, 200));
    }

    [Fact]
    public void The_screen_plays_by_keyboard_from_the_chosen_skin_to_the_start_of_a_run()
    {
        // Set before the scene opens, because the focus starts on the cell of the chosen skin.
        Open(before: value => value.PastChoiceSkineNum = 13);
        Assert.Equal("Skine13", SkinScreens.Focused);

        game.Key(KeyCode.RightArrow);
        Assert.Equal("Skine14", SkinScreens.Focused);
        // Up from cell 14 lands on 10, and Down leads back to 14, the skin the run is expected to
        // start with.
        game.Key(KeyCode.UpArrow);
        Assert.Equal("Skine10", SkinScreens.Focused);
        game.Key(KeyCode.DownArrow);
        game.Key(KeyCode.Return);
        Assert.True(Scene.PopUpUI!.activeSelf);
        game.Run(1);
        Assert.Equal("StartButton", SkinScreens.Focused);
        // Down must not move the focus out of the popup to the cells behind it.
        game.Key(KeyCode.DownArrow);
        Assert.Equal("StartButton", SkinScreens.Focused);

        game.Key(KeyCode.Z);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.InGame, 400));
        Assert.Equal(14, game.Value.PastChoiceSkineNum);
        Assert.True(ItemManager.GetInstance().IsSHIELD);
    }
}

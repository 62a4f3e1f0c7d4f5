/*
 * Checks the panel on the skin screen that sells box levels for stars: how the total grows with
 * the pick, when buying is refused, and what is saved. Most tests call Open with a star count and
 * a stored level, which starts the game on those saves and taps the panel open. They then press
 * its buttons by tap, key or direct call and compare the displayed numbers, the ValueManager and
 * the save files. A successful purchase is recognised by the change to the celebration scene.
 */
using System.Globalization;
using Tavrin.Engine;
using Tavrin.Game.Tests.State;
using Tavrin.Game.Tests.Ui.Skins;

namespace Tavrin.Game.Tests.Ui.Upgrade;

public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// Created within each test, not here, because the saves must be given before the game starts.
    /// Dispose relies on every test having done so.
    /// </summary>
    private SkinScreens game = null!;

    public void Dispose() => game.Dispose();

    private static UpgradeBoxsizeCtrl Panel => SkinScreens.Find<UpgradeBoxsizeCtrl>(SkineChangeScene.ControllerName);

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private void Open(int stars, string level)
    {
        game = new SkinScreens(saves: data =>
        {
            SaveFolder.Store(data, SaveFile.GameStar.RelativePath, Text(stars));
            SaveFolder.Store(data, SaveFile.UpgradeBoxSize.RelativePath, level);
        });
        game.Open(SceneNames.SkineChange);
        game.Tap(UpgradeCentre);
    }

    private static readonly Vector2 UpgradeCentre = SkineChangeScene.UpgradeCentre;

    /// <summary>
    /// Reading this runs one frame, so that the number display catches up, and also asserts that it
    /// shows the panel's price. Each read therefore moves the game on.
    /// </summary>
    private int Total
    {
        get
        {
            game.Run(1);
            Assert.Equal(Text(Panel.m_UpgradePrice), SkinScreens.Read<UpgradeUIPriceNumCtrl>());
            return Panel.m_UpgradePrice;
        }
    }

    /// <summary>
    /// From level 0 the single levels cost 50, 70, 100 and 140, which gives the running totals.
    /// Another level can be added while the current total is affordable, so the pick may end one
    /// level beyond the stars.
    /// </summary>
    [Fact]
    public void With_300_stars_the_total_runs_50_120_220_360_and_three_levels_leave_80()
    {
        Open(300, "0");
        Assert.True(Panel.IsOpen);
        Assert.Equal("1", SkinScreens.Read<PlusBoxsizeNumCtrl>());
        List<int> totals = [Total];
        for (int i = 0; i < 4; i++)
        {
            game.Tap(UpgradePanel.MoreCentre);
            totals.Add(Total);
        }
        // 220 ≤ 300 still let the fourth level in; 360 > 300 stops a fifth.
        Assert.Equal([50, 120, 220, 360, 360], totals);
        Assert.Equal("4", SkinScreens.Read<PlusBoxsizeNumCtrl>());

        // The pick of 360 exceeds the 300 stars, so buying changes neither stars, level nor scene.
        game.Tap(UpgradePanel.BuyCentre);
        game.Run(1);
        Assert.Equal((300, 0, SceneNames.SkineChange), (game.Value.MyGameStar, game.Value.UpgradeBoxSize, SkinScreens.Active));

        game.Tap(UpgradePanel.FewerCentre);
        Assert.Equal(220, Total);
        game.Tap(UpgradePanel.BuyCentre);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.UpgradeBoxsize, 200));

        // 300 - 220 = 80 stars remain, and both values must have reached the save files as well as
        // memory.
        Assert.Equal((80, 3), (game.Value.MyGameStar, game.Value.UpgradeBoxSize));
        Assert.Equal("80" + Environment.NewLine, game.Stored(SaveFile.GameStar.RelativePath));
        Assert.Equal("3" + Environment.NewLine, game.Stored(SaveFile.UpgradeBoxSize.RelativePath));
    }

    [Fact]
    public void Closing_and_opening_the_panel_starts_the_pick_again_at_one_level()
    {
        Open(5000, "2");
        game.Tap(UpgradePanel.MoreCentre);
        game.Tap(UpgradePanel.MoreCentre);
        // Starting at level 2, the sum covers levels 3, 4 and 5, so the price depends on the
        // stored level and not only on the number picked.
        Assert.Equal(100 + 140 + 190, Total);
        game.Key(KeyCode.Escape);
        Assert.False(Panel.IsOpen);
        Assert.Equal(1, game.Value.UpAndDownBoxSizeNum);

        game.Tap(UpgradeCentre);
        Assert.Equal(100, Total);
        // One level is the least that can be picked, so a further press on the button for fewer
        // changes nothing.
        game.Tap(UpgradePanel.FewerCentre);
        Assert.Equal((1, 100), (game.Value.UpAndDownBoxSizeNum, Total));
    }

    [Fact]
    public void At_level_29_one_level_is_all_that_can_be_picked_and_buying_it_reaches_the_maximum()
    {
        Open(10_000, "29");
        game.Tap(UpgradePanel.MoreCentre);
        // Level 30 is the ceiling, so the press for more is ignored although the stars would allow
        // it: 10,000 - 4,690 leaves 5,310.
        Assert.Equal((1, 4690), (game.Value.UpAndDownBoxSizeNum, Total));
        game.Tap(UpgradePanel.BuyCentre);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.UpgradeBoxsize, 200));
        Assert.Equal((5310, 30), (game.Value.MyGameStar, game.Value.UpgradeBoxSize));

        // Goes back to the skin screen to see that it is built in its maximum state from the level
        // just bought.
        LoadingSceneCtrl.LoadScene(SceneNames.SkineChange);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.SkineChange, 200));
        game.Run(2);
        Assert.True(Panel.MaxImage!.activeSelf);
        Assert.False(Panel.NextPriceDisplay!.activeSelf);
        Assert.False(Panel.PickDisplay!.activeSelf);
    }

    /// <summary>
    /// Covers the limit itself, a level above it and the largest int, where adding even 1 would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData("30")]
    [InlineData("35")]
    [InlineData("2147483647")]
    public void A_stored_level_of_30_or_more_shows_the_maximum_sells_nothing_and_is_kept(string level)
    {
        Open(100_000, level);

        Assert.True(Panel.IsOpen);
        Assert.True(Panel.MaxImage!.activeSelf);
        Assert.True(Panel.ChoiceUIMaxImage!.activeSelf);
        Assert.False(Panel.UpgradeButton!.activeSelf);
        Assert.False(Panel.UpButton!.activeSelf);
        Assert.False(Panel.DownButton!.activeSelf);
        Assert.False(Panel.PickDisplay!.activeSelf);
        Assert.False(Panel.NextPriceDisplay!.activeSelf);
        Assert.Equal(LanguageManager.GetInstance().MaxUpInfoText(), Panel.UpgradeInfoText!.text);
        Assert.Equal("30", SkinScreens.Read<CurrentUpgradeBoxsizeNumCtrl>());

        // Even pressed by hand, nothing is for sale.
        Panel.UpBoxSizeButtonAction();
        Panel.UpgradeBoxsize();
        game.Run(2);
        Assert.Equal((100_000, SceneNames.SkineChange), (game.Value.MyGameStar, SkinScreens.Active));
        // The cap of 30 applies to the display and the budget only; the stored text stays as it
        // was.
        Assert.Equal(level, game.Stored(SaveFile.UpgradeBoxSize.RelativePath));
        Assert.Equal(ValueManager.BaseBoxSize + 30, StartBudget(game.Value));
    }

    [Fact]
    public void A_stored_level_below_0_is_priced_as_level_0_and_is_kept_until_a_purchase()
    {
        Open(70, "-4");
        Assert.Equal(50, Total);
        Assert.Equal("00", SkinScreens.Read<CurrentUpgradeBoxsizeNumCtrl>());
        Assert.Equal("-4", game.Stored(SaveFile.UpgradeBoxSize.RelativePath));

        game.Tap(UpgradePanel.BuyCentre);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.UpgradeBoxsize, 200));
        // The purchase counts from level 0, not from -4: one level for 50 of the 70 stars gives
        // level 1.
        Assert.Equal((20, 1), (game.Value.MyGameStar, game.Value.UpgradeBoxSize));
    }

    [Fact]
    public void A_purchase_totalling_nothing_is_refused()
    {
        Open(10, "3");
        // Set by hand just before the call, since the picks in these tests always cost something.
        // A total of 0 must neither raise the level nor start the celebration.
        Panel.m_UpgradePrice = 0;
        Panel.UpgradeBoxsize();
        game.Run(2);
        Assert.Equal((10, 3, SceneNames.SkineChange), (game.Value.MyGameStar, game.Value.UpgradeBoxSize, SkinScreens.Active));
    }

    [Fact]
    public void The_panel_plays_by_keyboard_and_holds_the_focus_while_open()
    {
        // Only the stars are stored. With no level file the upgrade starts from level 0, as the
        // final price of 220 for three levels shows.
        game = new SkinScreens(saves: data => SaveFolder.Store(data, SaveFile.GameStar.RelativePath, "1000"));
        game.Open(SceneNames.SkineChange);
        Assert.Equal("Skine00", SkinScreens.Focused);
        game.Key(KeyCode.UpArrow);
        game.Key(KeyCode.RightArrow);
        Assert.Equal("UpgradeOpenButton", SkinScreens.Focused);
        game.Key(KeyCode.Z);
        game.Run(1);
        Assert.True(Panel.IsOpen);
        Assert.Equal("UpgradeButton", SkinScreens.Focused);
        // Compares the object itself, as the focus name alone could belong to another button.
        Assert.Same(Panel.UpgradeButton, GameHost.Current.Ui.Focus.current!.gameObject);

        game.Key(KeyCode.UpArrow);
        game.Key(KeyCode.RightArrow);
        Assert.Equal("UpButton", SkinScreens.Focused);
        game.Key(KeyCode.Z);
        game.Key(KeyCode.Z);
        Assert.Equal(3, game.Value.UpAndDownBoxSizeNum);
        // Down returns from the button for more to the buy button, and Return presses it just as Z
        // would.
        game.Key(KeyCode.DownArrow);
        game.Key(KeyCode.Return);
        Assert.True(game.RunUntil(() => SkinScreens.Active == SceneNames.UpgradeBoxsize, 200));
        Assert.Equal((1000 - 220, 3), (game.Value.MyGameStar, game.Value.UpgradeBoxSize));
    }

    /// <summary>
    /// Skin 0 is set so that the result holds only the base and the upgrade level. The call
    /// overwrites the skin choice and boxSize, so use it last in a test.
    /// </summary>
    private static int StartBudget(ValueManager value)
    {
        value.PastChoiceSkineNum = 0;
        value.ApplyBaseBoxSize();
        return value.boxSize;
    }
}

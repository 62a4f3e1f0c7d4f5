/*
 * Pins the rules ValueManager keeps for money and box size: upgrade prices, the start of a run,
 * stars earned and taken back, a restart and the button click. Each test works on its own headless
 * host, sets the record's fields directly and then calls the rule it checks. FakeRunItems replaces
 * the run's items and logs the calls in order, which shows both what was given and when.
 */
using Tavrin.Content;
using Tavrin.Engine;

namespace Tavrin.Game.Tests.State;

public sealed class EconomyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public EconomyTests()
    {
        GameSetup.Install(host.Host);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Levels 0 and 29 are the ends of the priced range; 30, 31 and -1 give 0 instead of failing on
    /// the lookup.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 70)]
    [InlineData(2, 100)]
    [InlineData(5, 250)]
    [InlineData(28, 4390)]
    [InlineData(29, 4690)]
    [InlineData(30, 0)]
    [InlineData(31, 0)]
    [InlineData(-1, 0)]
    public void Upgrade_price_follows_the_table(int level, int price)
    {
        ValueManager record = ValueManager.GetInstance();
        record.UpgradeBoxSize = level;
        Assert.Equal(price, record.UpgradePrice());
        Assert.Equal(price, ValueManager.GetNextUpgradePrice(level));
    }

    /// <summary>
    /// Five levels from 28 reach past the end, so just levels 28 and 29 count: 4390 + 4690 = 9080.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 430)]
    [InlineData(0, 1, 50)]
    [InlineData(28, 5, 4390 + 4690)]
    [InlineData(30, 2, 0)]
    public void Several_levels_cost_the_sum_of_their_prices_up_to_level_30(int from, int levels, int sum)
    {
        ValueManager record = ValueManager.GetInstance();
        record.UpgradeBoxSize = from;
        Assert.Equal(sum, record.GetUpgradePriceSum(levels));
    }

    [Theory]
    [InlineData(0, 70, false, false)]
    [InlineData(12, 70, false, false)]
    [InlineData(13, 80, false, false)]
    [InlineData(14, 80, true, false)]
    [InlineData(15, 80, false, true)]
    public void A_new_run_starts_with_the_base_box_size_of_the_skin(int skin, int baseSize, bool shield, bool magnet)
    {
        ValueManager record = ValueManager.GetInstance();
        var items = new FakeRunItems();
        record.RunItems = items;
        // Each upgrade level adds one box to the skin's base, so skin 13 starts with 80 + 7 = 87.
        record.UpgradeBoxSize = 7;
        record.PastChoiceSkineNum = skin;
        // Stage and flags are set to values a new run must not keep, so that the reset shows.
        record.CurStage = 11;
        record.isNeerUser = true;
        record.IsButtonDown = true;

        record.SetUpNewRun();

        Assert.Equal(baseSize + 7, record.boxSize);
        Assert.Equal(6, record.CurStage);
        Assert.False(record.isNeerUser);
        Assert.False(record.IsButtonDown);
        Assert.Equal(shield, items.Shield);
        Assert.Equal(magnet, items.Magnet);
    }

    [Fact]
    public void A_star_in_a_double_star_run_raises_the_wallet_by_two_and_the_rest_by_one()
    {
        ValueManager record = ValueManager.GetInstance();
        record.boxSize = 10;
        record.IsStarPlus = true;
        record.CollectStar();
        Assert.Equal((2, 1, 11), (record.MyGameStar, record.InGameMyStar, record.boxSize));

        record.IsStarPlus = false;
        record.CollectStar();
        Assert.Equal((3, 2, 12), (record.MyGameStar, record.InGameMyStar, record.boxSize));
    }

    [Theory]
    [InlineData(30, 12, 18)]
    [InlineData(5, 12, 0)]
    [InlineData(0, 3, 0)]
    public void Taking_back_the_stage_stars_never_leaves_the_wallet_below_zero(int wallet, int collected, int left)
    {
        // A purchase in the pass map may already have spent the stars collected in the stage.
        ValueManager record = ValueManager.GetInstance();
        record.MyGameStar = wallet;
        record.InGameMyStar = collected;
        // The used stars are cleared too but take no part in the sum: 30 - 12 leaves 18, and 5 -
        // 12 stops at 0.
        record.InGameMyUsedStar = 7;

        record.TakeBackStageStars();

        Assert.Equal((left, 0, 0), (record.MyGameStar, record.InGameMyStar, record.InGameMyUsedStar));
    }

    [Fact]
    public void Restarting_resets_items_before_the_skin_gives_its_shield_and_stores_stage_six()
    {
        ValueManager record = ValueManager.GetInstance();
        var items = new FakeRunItems();
        record.RunItems = items;
        record.PastChoiceSkineNum = 14;
        record.CurStage = 12;
        record.IsUpDirection = true;

        record.ReStartStage();

        // The order matters: a reset coming after the gift would take the skin's shield away
        // again.
        Assert.Equal(["reset", "shield"], items.Calls);
        Assert.Equal(6, record.MyBestStage);
        Assert.Equal("6" + Environment.NewLine, File.ReadAllText(host.DataDirectory + "/InGameData/MyBestStageData.txt"));
        Assert.False(record.IsUpDirection);
    }

    [Fact]
    public void The_button_click_plays_only_while_effects_are_on()
    {
        ValueManager record = ValueManager.GetInstance();
        // The silent case comes first because Played keeps growing, and the Single below counts
        // everything played on this host.
        record.IsEFFET = false;
        record.UIButtonSound();
        Assert.Empty(host.Audio.Played);

        record.IsEFFET = true;
        record.UIButtonSound();
        Assert.Equal(ValueManager.ButtonClipKey, Assert.Single(host.Audio.Played).Clip.name);
        Assert.Contains(ContentLoader.Clips, c => c.name == ValueManager.ButtonClipKey); // a real click, not the silent stand-in
    }

    private sealed class FakeRunItems : IRunItems
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Worked out from the log, so a later reset does not turn it false; compare Calls itself
        /// where order matters.
        /// </summary>
        public bool Shield => Calls.Contains("shield");

        public bool Magnet => Calls.Contains("magnet");

        public void ALLItemReset() => Calls.Add("reset");

        public void GiveSkinShield() => Calls.Add("shield");

        public void GiveSkinMagnet() => Calls.Add("magnet");
    }
}

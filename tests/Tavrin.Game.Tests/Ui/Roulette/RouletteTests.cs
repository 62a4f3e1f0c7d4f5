/*
 * Tests the roulette on a bare canvas in a headless game: the draw, the payout, the saving of
 * stars, closing, and the ways on into a run or a skin gift. The constructor builds the panel,
 * runs one frame and shows it, so each test begins with an open roulette at rest. A round goes
 * from StartButtonDown through some frames to StopButtonDown, which pays the prize in ChoiceIndex;
 * Close or a button of the panel ends it. Results are read from the ValueManager and ItemManager
 * that belong to the current host.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Ui.Roulette;

public sealed class RouletteTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly ValueManager value;
    private readonly ItemManager items;
    private RulretCtrl roulette = null!;
    private ButtonActionCtrl actions = null!;

    public RouletteTests() : this(seed: 17)
    {
    }

    private RouletteTests(int seed)
    {
        host = new HeadlessHost(seed);
        // Install comes before the GetInstance calls, because the managers fetched next must be
        // those of this host. A later Install on another host changes what GetInstance returns.
        GameSetup.Install(host.Host);
        value = ValueManager.GetInstance();
        items = ItemManager.GetInstance();
        value.boxSize = ValueManager.BaseBoxSize;
        host.Host.Build(() =>
        {
            GameObject canvas = UiBuilder.Canvas("Canvas");
            // The start callback reads the roulette field when it is pressed, not now, so it may
            // name the field that this very assignment fills.
            roulette = RoulettePanel.Build(canvas, ButtonActionCtrl.LobbyRulretName, () => roulette.StartButtonDown());
            actions = roulette.GetComponent<ButtonActionCtrl>()!;
        });
        host.Run(1);
        roulette.RuleretCanvas_0!.SetActive(true);
        LoadingSceneCtrl.nextScene = SceneNames.Start;
    }

    public void Dispose() => host.Dispose();

    private GameObject Panel => roulette.RuleretCanvas_0!;

    private int Clicks => host.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    /// <summary>Spins, lets the highlight run, and stops on <paramref name="prize"/> (the draw decides unless one is given).</summary>
    private void Spin(int? prize = null, int frames = 3)
    {
        roulette.StartButtonDown();
        Assert.True(roulette.IsSpinning);
        host.Run(frames);
        if (prize is int forced)
        {
            // The forced index goes in after the frames have run and just before the stop, so it
            // replaces the drawn prize and StopButtonDown pays this one.
            roulette.ChoiceIndex = forced;
        }
        roulette.StopButtonDown();
    }

    /// <summary>
    /// Press and release are put in separate frames, so the game sees both phases; one touch
    /// therefore costs two frames, which matters to tests that count them.
    /// </summary>
    private void Touch()
    {
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Began, position = new Vector2(20f, 20f), tapCount = 1 });
        host.Run(1);
        host.Input.SetTouch(new Touch { fingerId = 1, phase = TouchPhase.Ended, position = new Vector2(20f, 20f), tapCount = 1 });
        host.Run(1);
    }

    /// <summary>
    /// Finds the box whose anchored position equals the highlight's exactly. It gives -1 when none
    /// matches, and the array indexing in the caller would then throw.
    /// </summary>
    private int HighlightedBox()
    {
        Vector2 at = roulette.RandomChoiceBoxRectTransform!.anchoredPosition;
        return Array.FindIndex(roulette.ItemRectTransforms, r => r.anchoredPosition == at);
    }

    [Fact]
    public void Nine_thousand_spins_give_each_prize_about_one_time_in_nine_wherever_the_highlight_stood()
    {
        // The first index is the box the highlight stood on at the stop, the second the prize
        // given, so a row shows whether the highlight influences the draw.
        var byHighlight = new int[RulretCtrl.PrizeCount, RulretCtrl.PrizeCount];
        var total = new int[RulretCtrl.PrizeCount];
        for (int spin = 0; spin < 9000; spin++)
        {
            roulette.StartButtonDown();
            // Runs 0 to 6 frames, so that the stops fall on different boxes.
            host.Run(spin % 7);
            int highlighted = HighlightedBox();
            roulette.StopButtonDown();
            // What is given is the drawn prize: its box opens and its name shows.
            Assert.Equal(roulette.OpenBoxIamge, roulette.RandomBoxImages[roulette.ChoiceIndex].sprite);
            Assert.Equal(roulette.NameTexts[roulette.ChoiceIndex], roulette.ItemNameText!.text);
            byHighlight[highlighted, roulette.ChoiceIndex]++;
            total[roulette.ChoiceIndex]++;
            // Ends the round so that the next pass can start a new one on the same panel.
            roulette.Close();
        }

        for (int prize = 0; prize < RulretCtrl.PrizeCount; prize++)
        {
            // 9000 spins over nine prizes give 1000 each on average, and the range allows 100
            // either way.
            Assert.InRange(total[prize], 900, 1100);
            for (int box = 0; box < RulretCtrl.PrizeCount; box++)
            {
                int stops = 0;
                for (int p = 0; p < RulretCtrl.PrizeCount; p++)
                {
                    stops += byHighlight[box, p];
                }
                // Share of this prize among the stops on this box, accepted from about 0.061 to
                // 0.161 around 1/9. A box that was never stopped on gives 0.0 / 0, which is NaN;
                // the comparison is then false and the test fails, so each box must have been
                // reached.
                double share = byHighlight[box, prize] / (double)stops;
                Assert.True(Math.Abs(share - (1.0 / 9.0)) < 0.05, $"prize {prize} after a stop on box {box}: {share:F3}");
            }
        }
    }

    [Fact]
    public void A_star_prize_is_saved_at_once_so_quitting_before_any_touch_keeps_the_stars()
    {
        value.MyGameStar = 31;

        Spin((int)RulretPrize.Stars200);

        Assert.Equal(231, value.MyGameStar);
        // The file is read right after the stop, with no frame or touch between, so the write must
        // happen inside StopButtonDown.
        Assert.Equal("231" + Environment.NewLine, File.ReadAllText(SaveStore.PathOf(SaveFile.GameStar.RelativePath)));
        // A second game on the same data directory stands for the restart; its ValueManager can
        // know the 231 stars only from the save file.
        using var restarted = new HeadlessHost(dataDirectory: host.DataDirectory);
        GameSetup.Install(restarted.Host);
        Assert.Equal(231, ValueManager.GetInstance().MyGameStar);
        // Makes the first game current again before the second is disposed at the end of the
        // method.
        host.Host.MakeCurrent();
    }

    [Fact]
    public void After_a_star_prize_touches_do_nothing_for_two_seconds_then_any_touch_closes_the_panel()
    {
        Spin((int)RulretPrize.Stars50);
        Assert.Equal(roulette.InfoTexts[0] + "\n[Esc / B]", roulette.ItemInfoText!.text);
        // Counted from the stop, the first touch falls on frames 111 and 112 and the second on 123
        // and 124, so the wait has to end between them.
        host.Run(110);

        Touch();
        Assert.True(Panel.activeSelf);
        Assert.False(roulette.isTapPosible);

        host.Run(10);
        Touch();
        Assert.False(Panel.activeSelf);
        Assert.True(roulette.IsReady);
        Assert.Equal(roulette.OriginBoxImage, roulette.RandomBoxImages[(int)RulretPrize.Stars50].sprite);
    }

    [Fact]
    public void A_spin_granted_after_the_panel_was_closed_is_shown()
    {
        // Hides the panel first, so that StartButtonDown has to show it again by itself.
        actions.CloseRulretUI();
        Assert.False(Panel.activeSelf);

        roulette.StartButtonDown();

        Assert.True(Panel.activeSelf);
        Assert.True(roulette.IsSpinning);
    }

    [Fact]
    public void The_close_button_does_nothing_while_the_roulette_spins()
    {
        roulette.StartButtonDown();
        host.Run(5);
        // Taken after the start, so only sounds caused by the close button are compared. A refused
        // close is silent, and the accepted one further down adds exactly one click.
        int clicks = Clicks;

        actions.CloseRulretUI();
        host.Run(5);

        Assert.True(Panel.activeSelf);
        Assert.True(roulette.IsSpinning);
        Assert.True(roulette.audioSource!.isPlaying);
        Assert.Equal(clicks, Clicks);

        roulette.StopButtonDown();
        Assert.False(roulette.audioSource.isPlaying);
        actions.CloseRulretUI();
        Assert.False(Panel.activeSelf);
        Assert.Equal(clicks + 1, Clicks);
    }

    [Theory]
    [InlineData(RulretPrize.LightBox10)]
    [InlineData(RulretPrize.LightBox40)]
    [InlineData(RulretPrize.Shield)]
    [InlineData(RulretPrize.Stars200)]
    public void Closing_instead_of_starting_loses_the_gift_and_gives_back_the_budget(RulretPrize prize)
    {
        // A budget other than the base of 70 tells a restored value from a reset one: LightBox10
        // raises it to 80, and closing must bring back 64, not 70.
        value.boxSize = 64;

        Spin((int)prize);
        actions.CloseRulretUI();

        Assert.Equal(64, value.boxSize);
        Assert.False(items.IsSHIELD);
        Assert.DoesNotContain(true, items.IsItemBuys);
        Assert.True(roulette.IsReady);
    }

    /// <summary>
    /// What a prize leaves behind, compared as a whole through record equality. Pictures lists the
    /// indices of the active ChoiceItemInfoUI objects, joined by spaces, and Hint is the index of
    /// the shown text in InfoTexts, or -1 if none matches.
    /// </summary>
    public sealed record Gift(int Stars, int BoxSize, bool Shield, bool Power, bool Potion, bool StartShown, bool GiftShown, string Pictures, int Hint);

    public static TheoryData<RulretPrize, Gift> Gifts => new()
    {
        // Skin 0, 5 upgrade levels: the base of every prize is 70, the upgrades come with "Start".
        { RulretPrize.Stars200, new(200, 70, false, false, false, false, false, "0 1", 0) },
        { RulretPrize.LightBox10, new(0, 80, false, false, false, true, false, "2 3", 1) },
        { RulretPrize.LightBox20, new(0, 90, false, false, false, true, false, "4 5", 1) },
        { RulretPrize.MagicStarPowder, new(0, 70, false, false, true, true, false, "6", 1) },
        { RulretPrize.MeteorShower, new(0, 70, false, false, false, false, true, "7", 1) },
        { RulretPrize.Shield, new(0, 70, true, false, false, true, false, "8", 1) },
        { RulretPrize.BrightLight, new(0, 70, false, true, false, true, false, "9", 1) },
        { RulretPrize.Stars50, new(50, 70, false, false, false, false, false, "10 11", 0) },
        { RulretPrize.LightBox40, new(0, 110, false, false, false, true, false, "12 13", 1) },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void Each_prize_pays_out_its_gift(RulretPrize prize, Gift expected)
    {
        value.UpgradeBoxSize = 5;
        // A leftover budget that must be replaced, not added to: LightBox10 has to give 70 + 10 =
        // 80, not 13. The five upgrades must not show up in the result yet.
        value.boxSize = 3;
        value.MyGameStar = 1000;

        Spin((int)prize);

        List<string> pictures = [];
        for (int p = 0; p < roulette.ChoiceItemInfoUI.Length; p++)
        {
            if (roulette.ChoiceItemInfoUI[p].activeSelf)
            {
                pictures.Add(p.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        // An item counts only when both its flag and its IsItemBuys entry are set, so a prize that
        // sets one of the two fails. The hint is matched with or without the key text, since
        // either form may be shown.
        Gift actual = new(value.MyGameStar - 1000, value.boxSize, items.IsSHIELD && items.IsItemBuys[(int)ITEMKIND.SHIELD],
            items.IsPOWERLIGHT && items.IsItemBuys[(int)ITEMKIND.POWERLIGHT], items.IsMAGICPHOTION && items.IsItemBuys[(int)ITEMKIND.MAGICPHOTION],
            roulette.GameStartButton!.activeSelf, roulette.RndSkineChoiceSceneButton!.activeSelf, string.Join(' ', pictures),
            Array.FindIndex(roulette.InfoTexts, hint => roulette.ItemInfoText!.text == KeyHints.With(hint, KeyHints.Back) || roulette.ItemInfoText.text == hint));
        Assert.Equal(expected, actual);
        Assert.Equal(roulette.NameTexts[(int)prize], roulette.ItemNameText!.text);
        Assert.False(roulette.StopButton!.activeSelf);
        Assert.False(roulette.StartStopBackBox!.activeSelf);
        if (prize == RulretPrize.MagicStarPowder)
        {
            // The powder also picks a skin number, which depends on the draw, so only its range is
            // checked, both ends included.
            Assert.InRange(items.ItemSkineNum, 1, 12);
        }
    }

    [Fact]
    public void Forty_light_boxes_with_five_upgrades_start_stage_1_with_115_and_a_second_press_adds_nothing()
    {
        // The prize gives 70 + 40 = 110 and the first press adds the 5 upgrades, making 115. If
        // the second press added them again, the result would be 120.
        value.UpgradeBoxSize = 5;
        value.CurStage = 11;
        value.IsUserDie = true;

        Spin((int)RulretPrize.LightBox40);
        actions.GameStartButtonDown();
        actions.GameStartButtonDown();

        Assert.Equal((115, 6, false), (value.boxSize, value.CurStage, value.IsUserDie));
        Assert.Equal(SceneNames.InGame, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void The_meteor_shower_prize_goes_to_the_random_skin_gift_without_paying()
    {
        // 600 stars would cover the 500 that the same gift costs on the skin screen, so a wrongly
        // taken payment would be possible here and would show.
        value.MyGameStar = 600;
        Spin((int)RulretPrize.MeteorShower);

        actions.RandomSkineChoiceSceneButtonDown();

        Assert.Equal(SceneNames.RandomSkineChoice, LoadingSceneCtrl.nextScene);
        Assert.Equal(600, value.MyGameStar);
    }

    [Fact]
    public void A_skin_with_an_item_keeps_it_under_every_prize()
    {
        // Skin 14 starts from 80 instead of 70, so LightBox20 makes 100. The shield comes from the
        // skin, as this prize brings no item of its own.
        value.PastChoiceSkineNum = 14;
        Spin((int)RulretPrize.LightBox20);
        Assert.Equal(100, value.boxSize);
        Assert.True(items.IsSHIELD);
    }
}

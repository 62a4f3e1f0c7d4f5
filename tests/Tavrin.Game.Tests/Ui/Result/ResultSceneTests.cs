/*
 * Tests the result scene after a run: what it shows and saves on opening, what each way out resets
 * and loads, and how the roulette, the back key and the share button behave. Most tests set up the
 * run through Open, call a control of the scene or send a key, and then read ValueManager,
 * ItemManager or LoadingSceneCtrl.nextScene. That static name serves as the marker for leaving: it
 * is set to Result beforehand, and a different name afterwards shows that an exit asked for
 * another scene.
 */
using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Rewards;
using Tavrin.Game.Tests.Ui.Common;

namespace Tavrin.Game.Tests.Ui.Result;

public sealed class ResultSceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Both stay null until Open fills them, so a test that starts the scene by itself must not use
    /// them.
    /// </summary>
    private ValueManager value = null!;
    private ItemManager items = null!;

    public ResultSceneTests()
    {
        GameSetup.Install(host.Host);
        // The rigs have to be defined before the scene starts, because it shows a skeleton whose
        // skin is checked below.
        foreach (IRigSet rigs in ContentLoader.FindAll<IRigSet>())
        {
            rigs.Define(host.Host.Rigs);
        }
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback runs once value and items are set but before the scene starts, so it can
    /// prepare the run that the scene reads on opening. The two frames run here also count for
    /// whatever moves on screen, such as the height bar.
    /// </summary>
    private void Open(Action? before = null)
    {
        value = ValueManager.GetInstance();
        items = ItemManager.GetInstance();
        before?.Invoke();
        LoadingSceneCtrl.nextScene = SceneNames.Result;
        host.Host.Start(SceneNames.ResultIndex);
        host.Run(2);
    }

    private static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    private static ResultSceneRestart Restart => Find<ResultSceneRestart>("ResultSceneCtrl");

    private int Clicks => host.Audio.Played.Count(p => p.Clip.name == ValueManager.ButtonClipKey);

    /// <summary>What an exit leaves behind, in the order of the table's rows.</summary>
    public sealed record Outcome(bool StarPlus, bool ButtonDown, bool NearHole, int StarNum, int Stage, bool UserDie, bool BossDie, bool Magnet, bool Shield, int BoxSize, string Loads);

    /// <summary>
    /// Each expected value is to be read against the state the test sets up. BoxSize 3, UserDie
    /// true or Magnet true in a row means that the exit leaves it as it was, while StarNum going
    /// from 4 to 0 and Stage from 12 to 6 show a reset.
    /// </summary>
    public static TheoryData<string, Outcome> Exits => new()
    {
        // The run ended with skin 14, 5 upgrade levels, a magnet and a budget of 3 left.
        { "ReStartStage", new(false, false, false, 0, 6, false, true, false, true, 85, SceneNames.InGame) },
        { "StarDublePlus", new(true, false, false, 0, 6, false, true, true, true, 85, SceneNames.InGame) },
        { "BackToStartScene", new(false, false, false, 0, 6, true, true, false, true, 80, SceneNames.Start) },
        { "InterstitialCheck", new(false, false, false, 0, 6, false, false, true, false, 70, SceneNames.Start) },
        // The short reset leaves the steering flag alone, but every change of scene frees it.
        { "ResultUICtrl.GoToStartScene", new(false, false, false, 0, 6, true, true, true, false, 3, SceneNames.Start) },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_exit_resets_what_it_should_and_loads_its_scene(string exit, Outcome expected)
    {
        Open();
        value.PastChoiceSkineNum = 14;
        value.UpgradeBoxSize = 5;
        value.IsStarPlus = false;
        value.IsButtonDown = true;
        value.isNeerUser = true;
        value.MyStarNum = 4;
        value.CurStage = 12;
        value.IsUserDie = true;
        value.IsBossDie = true;
        value.boxSize = 3;
        items.GiveSkinMagnet();
        // Taken as a base so that only the exit's own click is counted; exactly one is expected
        // from each.
        int clicksBefore = Clicks;
        LoadingSceneCtrl.nextScene = SceneNames.Result;

        switch (exit)
        {
            case "ReStartStage": Restart.ReStartStage(); break;
            case "StarDublePlus": Restart.OnClickRestart(); break;
            case "BackToStartScene": Restart.BackToStartScene(); break;
            case "InterstitialCheck": Find<ResultADCtrl>("ResultSceneCtrl").InterstitialCheck(); break;
            // Any name without a case above ends up here, so a new row in Exits needs a case of
            // its own or it will test GoToStartScene.
            default: Find<ResultUICtrl>("ResultSceneCtrl").GoToStartScene(); break;
        }
        host.Run(1);

        // The shield counts as held only if both its flag and its bought slot are set, so an exit
        // that sets just one of them fails. The record compares by value, which checks all eleven
        // results in one assertion.
        Outcome actual = new(value.IsStarPlus, value.IsButtonDown, value.isNeerUser, value.MyStarNum, value.CurStage, value.IsUserDie,
            value.IsBossDie, items.IsMAGNET, items.IsSHIELD && items.IsItemBuys[(int)ITEMKIND.SHIELD], value.boxSize, LoadingSceneCtrl.nextScene);
        Assert.Equal(expected, actual);
        Assert.Equal(clicksBefore + 1, Clicks);
    }

    /// <summary>
    /// The number shown is five less than the stage value: 9 appears as 04 with 05 as the next.
    /// With no stage given, the scene shows the first, 01, and then 02.
    /// </summary>
    [Theory]
    [InlineData(null, "01", "02")]
    [InlineData(9, "04", "05")]
    public void Opened_on_its_own_it_shows_a_run_that_ended_at_the_stage_given_or_the_first(int? stage, string reached, string next)
    {
        // Has to be set before the start. Open is left out on purpose of the test, since here the
        // scene must work without a run prepared for it.
        LaunchSettings.Stage = stage;
        host.Host.Start(SceneNames.ResultIndex);
        host.Run(2);

        Assert.Equal(reached, Ui.Common.SceneDigits.Read<ResultStageNumCtrl>());
        Assert.Equal(next, Ui.Common.SceneDigits.Read<ResultNextStageNumCtrl>());
    }

    [Fact]
    public void A_refused_or_ungranted_offer_leaves_the_result_scene_as_it_was()
    {
        Open();
        ScriptedOffers offers = ScriptedOffers.Install();
        RulretCtrl roulette = Restart.m_RulretCtrl!;
        Restart.OnClickShowRulet();
        // Set after the roulette is shown, so that a change of scene seen later can only come from
        // the offers.
        LoadingSceneCtrl.nextScene = SceneNames.Result;

        offers.Accept = false;
        Restart.OnClickRestart();
        Restart.OnClickStartRulet();
        offers.Accept = true;
        offers.Grant = false;
        Restart.OnClickRestart();
        Restart.OnClickStartRulet();
        host.Run(1);

        // Two requests were refused and two accepted without a grant. All four are counted, yet
        // none of them may change the scene, the star flag or the roulette.
        Assert.Equal(4, offers.Requests);
        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
        Assert.False(value.IsStarPlus);
        Assert.True(roulette.IsReady);

        offers.Grant = true;
        Restart.OnClickStartRulet();
        Assert.True(roulette.IsSpinning);
        // A spin under way is not requested again.
        Restart.OnClickStartRulet();
        // Only the granted spin adds to the four; the press during the spin adds nothing.
        Assert.Equal(5, offers.Requests);
    }

    [Fact]
    public void The_back_key_closes_the_roulette_first_does_nothing_while_it_spins_and_then_leaves_for_the_lobby()
    {
        Open();
        RulretCtrl roulette = Restart.m_RulretCtrl!;
        Restart.OnClickShowRulet();
        Restart.OnClickStartRulet();
        LoadingSceneCtrl.nextScene = SceneNames.Result;

        host.Input.TapKey(KeyCode.Escape);
        host.Run(1);
        Assert.True(roulette.IsSpinning);
        Assert.True(roulette.RuleretCanvas_0!.activeSelf);

        // Ends the spin, after which the back key works again. The second Escape closes the
        // roulette and stays in the scene, and only the third asks for the lobby.
        roulette.StopButtonDown();
        host.Input.TapKey(KeyCode.Escape);
        host.Run(1);
        Assert.False(roulette.RuleretCanvas_0.activeSelf);
        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);

        host.Input.TapKey(KeyCode.Escape);
        host.Run(1);
        Assert.Equal(SceneNames.Start, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void Without_a_mouse_the_focus_starts_on_try_again()
    {
        Open();
        LoadingSceneCtrl.nextScene = SceneNames.Result;

        // No button is chosen first, so Z acts on whatever has the focus at the start. InGame as
        // the next scene shows that it was try again.
        host.Input.TapKey(KeyCode.Z);
        host.Run(1);

        Assert.Equal(SceneNames.InGame, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void Try_again_waits_until_the_stars_are_saved()
    {
        Open();
        // Cleared only after Open, because opening the scene saves the stars and sets the flag to
        // true.
        value.IsAddDone = false;
        LoadingSceneCtrl.nextScene = SceneNames.Result;

        Restart.ReStartStage();

        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void Opening_saves_the_star_total_clears_the_items_and_shows_the_run()
    {
        Open(() =>
        {
            value.MyGameStar = 12_345;
            value.MyStarNum = -3;
            value.CurStage = 9;
            value.PastChoiceSkineNum = 7;
            value.CurrentIngameSliderMinValue = 2f;
            value.CurrentIngameSliderMaxValue = 40f;
            value.CurrentIngameSliderValue = 5f;
            items.GiveSkinShield();
        });

        Assert.True(value.IsAddDone);
        Assert.Equal("12345" + Environment.NewLine, File.ReadAllText(SaveStore.PathOf(SaveFile.GameStar.RelativePath)));
        Assert.False(items.IsSHIELD);
        Assert.Equal("12345", Read<ResultMystarCtrl>());
        // A negative count of -3 is shown as 0.
        Assert.Equal("0", Read<ResultSceneNumCtrl>());
        Assert.Equal("04", Read<ResultStageNumCtrl>());
        Assert.Equal("05", Read<ResultNextStageNumCtrl>());
        Assert.Null(GameObject.Find("BossBadge"));
        Assert.Equal(ResultSideStarCtrl.IconX(0), Find<RectTransform>("RunStarIcon").anchoredPosition.X);
        Assert.Equal("07", Find<SkeletonAnimation>(ResultScene.TavrinName).skeleton.SkinName);

        // The bar climbs 0.3 a frame from the start height to the height reached, and stops there.
        Slider bar = Find<Slider>("HeightBar");
        // Open has run two frames, so the bar stands at 2 + 2 × 0.3 = 2.6.
        Assert.Equal(2.6f, bar.value, 3);
        host.Run(30);
        // Thirty more frames would carry it to 11.6 if it did not stop. Moving in steps of 0.3 it
        // may pass 5 by less than one step, hence the upper limit of 5.3.
        Assert.True(bar.value >= 5f && bar.value < 5.3f, bar.value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void After_the_last_stage_the_boss_badge_stands_alone()
    {
        Open(() =>
        {
            value.CurStage = Stages.Last;
            value.IsBossDie = true;
        });

        Assert.NotNull(GameObject.Find("BossBadge"));
        // Opening the scene uses up the flag: the badge is shown and the flag is already false
        // again.
        Assert.False(value.IsBossDie);
        Assert.Equal("", Read<ResultStageNumCtrl>());
        Assert.Equal("", Read<ResultNextStageNumCtrl>());
        Assert.Null(GameObject.Find("HeightBar"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Share_saves_the_screen_under_a_time_stamped_name_and_shares_only_a_saved_picture(bool saved, int shares)
    {
        Open();
        var capture = new RecordingScreenCapture { Result = saved };
        var sheet = new RecordingShareSheet();
        host.Host.ScreenCapture = capture;
        host.Host.Share = sheet;
        // Under this culture the year 2026 would be written 2569, so the expected file name holds
        // only if the time stamp ignores the current culture.
        using var thai = new CultureSwap("th-TH");

        Find<ShareCtrl>("ResultSceneCtrl").CaptureScreen();

        string path = Path.Combine(host.CacheDirectory, "Tavrin_20260101120000.png");
        // The capture is tried in both cases; its result decides whether the share sheet is called
        // at all.
        Assert.Equal([path], capture.Paths);
        Assert.Equal(shares, sheet.Shared.Count);
        if (shares > 0)
        {
            Assert.Equal((path, "Tavrin", "High Score"), sheet.Shared[0]);
        }
    }

    [Fact]
    public void A_newer_window_notice_takes_the_share_notice_off_the_screen()
    {
        Open();
        host.Host.ScreenCapture = new RecordingScreenCapture { Result = true };
        host.Host.Share = new RecordingShareSheet();
        ShareCtrl share = Find<ShareCtrl>("ResultSceneCtrl");

        share.CaptureScreen();
        Assert.True(ShareCtrl.NoticeShowing);
        Assert.True(share.notice!.activeSelf);

        // Hiding is a static call, so a newer window can take the notice down without knowing the
        // ShareCtrl that put it up.
        ShareCtrl.HideShownNotice();
        Assert.False(ShareCtrl.NoticeShowing);
        Assert.False(share.notice.activeSelf);
    }

    /// <summary>Runs the block under another culture (a Thai calendar counts the years differently).</summary>
    private sealed class CultureSwap : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so this holds the old culture
        /// before the new one is set, and Dispose can put it back.
        /// </summary>
        private readonly System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;

        public CultureSwap(string name) => System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);

        public void Dispose() => System.Globalization.CultureInfo.CurrentCulture = before;
    }

    private static string Read<T>() where T : SpriteDigitCtrl => SceneDigits.Read<T>();
}

/*
 * Tests the countdown that follows a death: it loses a digit every 60 frames and ends on the
 * result scene unless a continue or a life jam revives Tavrin. Most tests die through
 * ContinueField.Die, then call the countdown's button handlers directly and check the state, often
 * before another frame runs. ScriptedOffers and FalseTwice stand in for the service that answers a
 * continue request, so a test controls when and how the answer comes. The end of a run is seen in
 * LoadingSceneCtrl.nextScene.
 */
using Tavrin.Engine;
using Tavrin.Game.Tests.Rewards;

namespace Tavrin.Game.Tests.Ui.Continue;

public sealed class ContinuePanelTests : IDisposable
{
    private readonly ContinueField field = new();

    /// <summary>
    /// nextScene is static and outlives a test. Without this reset, a Result left by an earlier
    /// test could satisfy or break the checks here.
    /// </summary>
    public ContinuePanelTests() => LoadingSceneCtrl.nextScene = SceneNames.Start;

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Read from disk at each access, so it shows what was really saved and not what ValueManager
    /// holds in memory.
    /// </summary>
    private string StoredLifeJams => File.ReadAllText(SaveStore.PathOf(SaveFile.LifeJam.RelativePath));

    [Fact]
    public void The_digit_drops_to_5_in_the_frame_of_death_and_the_result_scene_is_asked_for_360_frames_later()
    {
        Assert.False(field.Shown);
        field.Value.CurStage = 9;

        field.Die();

        Assert.True(field.Shown);
        Assert.Equal(5, field.Countdown.count);
        Assert.Equal(ContinueField.Digit(5), field.ShownDigit);
        // Integer division gives the digit: frames 1 to 59 show 5, frame 60 shows 4, and frames
        // 300 to 359 show 0. Only frame 360 may ask for the result scene, so 0 stays up for a full
        // second.
        for (int frame = 1; frame < 360; frame++)
        {
            field.Run(1);
            Assert.Equal(5 - (frame / 60), field.Countdown.count);
            Assert.NotEqual(SceneNames.Result, LoadingSceneCtrl.nextScene);
        }
        Assert.Equal(ContinueField.Digit(0), field.ShownDigit);

        field.Run(1);

        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
        // The run's end is recorded on the way, whether by the countdown or by "Exit".
        Assert.Equal(9, field.Value.MyBestStage);
        Assert.Equal("9" + Environment.NewLine, File.ReadAllText(SaveStore.PathOf(SaveFile.BestStage.RelativePath)));
    }

    [Fact]
    public void Exit_ends_the_run_on_the_result_scene_with_the_stage_reached_stored()
    {
        field.Value.CurStage = 11;
        // The flag and the magnet are switched on first, so that the checks below prove that
        // leaving the run clears them.
        field.Value.isNeerUser = true;
        field.Field.Items.GiveSkinMagnet();
        field.Die();

        field.Countdown.GoToStartScene();

        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
        Assert.Equal(11, field.Value.MyBestStage);
        Assert.False(field.Value.isNeerUser);
        Assert.False(field.Field.Items.IsMAGNET);
    }

    [Theory]
    // Count before the death, offer shown before it → offer shown after it, count after it.
    [InlineData(0, false, true, 0)]
    [InlineData(1, false, false, 1)]
    [InlineData(1, true, true, 1)]
    [InlineData(2, true, true, 2)]
    [InlineData(3, true, false, 0)]
    [InlineData(5, true, false, 0)]
    public void The_continue_offer_shows_at_0_stays_as_it_was_at_1_and_2_and_hides_and_resets_at_3(int count, bool shownBefore, bool shownAfter, int countAfter)
    {
        field.Value.InGameRewardADCount = count;
        // The button's state before death matters at counts 1 and 2, where death leaves it as it
        // was. At 0 it is switched on, and from 3 up it is hidden and the count goes back to 0.
        field.ContinueButton.SetActive(shownBefore);

        field.Die();

        Assert.Equal((shownAfter, countAfter), (field.ContinueButton.activeSelf, field.Value.InGameRewardADCount));
        // The life jam button does not depend on the count of continues.
        Assert.True(field.LifeJamButton.activeSelf);
    }

    [Fact]
    public void On_the_last_stage_neither_revival_is_offered_and_the_countdown_still_ends_on_the_result_scene()
    {
        // The shared field stands on stage 6, so a second one is built for the last stage. It is
        // disposed when the method ends, before the class disposes its own.
        using var last = new ContinueField(Stages.Last);
        last.Die();

        Assert.False(last.ContinueButton.activeSelf);
        Assert.False(last.LifeJamButton.activeSelf);
        Assert.True(last.Shown);
        last.Run(360);
        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
    }

    [Fact]
    public void A_granted_continue_brings_tavrin_back_at_once_and_counts_the_continue()
    {
        field.Value.InGameRewardADCount = 1;
        field.Die();

        field.Countdown.OnClickContinueWachingAD();

        // No frame has run since the call, so the revival and the count going from 1 to 2 must
        // happen inside it.
        Assert.False(field.Shown);
        Assert.False(field.Value.IsUserDie);
        Assert.True(field.Value.IsRespwan);
        Assert.Equal(2, field.Value.InGameRewardADCount);
        field.Run(1);
        Assert.True(field.Player.IsRewardSpwan);
        Assert.Equal(Color.white, field.Player.skeletonAnimation!.skeleton.Color);
        Assert.Equal(ResultCountCtrl.StartCount, field.Countdown.count);
    }

    [Fact]
    public void The_offer_is_requested_once_per_showing_and_the_countdown_waits_for_its_answer()
    {
        ScriptedOffers offers = ScriptedOffers.Install();
        // Hold keeps the answer back: the completion waits in Held until the test calls it.
        offers.Hold = true;
        // The life jam is for the second half of the test, where it revives Tavrin so that he can
        // die again and get a new showing.
        field.Value.MyLifeJam = 1;
        field.Die();
        field.Run(60);
        Assert.Equal(4, field.Countdown.count);

        field.Countdown.OnClickContinueWachingAD();
        field.Countdown.OnClickContinueWachingAD();
        // 200 frames would take three digits off a running countdown; it must still read 4, and
        // the second press must not have made a second request.
        field.Run(200);

        Assert.Equal(1, offers.Requests);
        Assert.Equal(4, field.Countdown.count);

        // Not granted: the countdown goes on at once, and the control stays dead for this showing.
        offers.Held!(false);
        Assert.Equal(3, field.Countdown.count);
        field.Countdown.OnClickContinueWachingAD();
        Assert.Equal(1, offers.Requests);
        field.Run(2);
        Assert.False(field.Countdown.ContinueButton!.interactable);

        // The next showing offers it again.
        field.Countdown.LifeJamButtonDown();
        field.Run(300);
        field.Die();
        field.Countdown.OnClickContinueWachingAD();
        Assert.Equal(2, offers.Requests);
    }

    [Fact]
    public void An_answer_that_comes_after_exit_revives_no_one()
    {
        ScriptedOffers offers = ScriptedOffers.Install();
        offers.Hold = true;
        field.Die();
        field.Countdown.OnClickContinueWachingAD();
        field.Countdown.GoToStartScene();

        // The grant arrives after the run was ended, so it must neither revive Tavrin nor count as
        // a continue.
        offers.Held!(true);

        Assert.True(field.Value.IsUserDie);
        Assert.False(field.Value.IsRespwan);
        Assert.Equal(0, field.Value.InGameRewardADCount);
    }

    [Fact]
    public void A_refused_request_resumes_the_countdown_at_once()
    {
        ScriptedOffers offers = ScriptedOffers.Install();
        offers.Accept = false;
        field.Die();
        // 120 frames bring the count from 5 to 3. The refusal then takes one more digit at once,
        // with no frame run in between.
        field.Run(120);
        Assert.Equal(3, field.Countdown.count);

        field.Countdown.OnClickContinueWachingAD();

        Assert.Equal(2, field.Countdown.count);
        Assert.Equal(1, offers.Requests);
        Assert.True(field.Shown);
    }

    /// <summary>A service that answers "not granted" inside the request and then refuses it as well.</summary>
    private sealed class FalseTwice : IRewardOffers
    {
        public bool Request(Action<bool> completion)
        {
            // The caller hears "no" twice: through the completion while Request is still running,
            // and again through the returned value. Each of them alone resumes the countdown.
            completion(false);
            return false;
        }
    }

    [Fact]
    public void A_false_answer_with_a_false_result_runs_one_countdown_not_two()
    {
        ADsManager.GetInstance().Offers = new FalseTwice();
        field.Die();
        field.Run(60);
        Assert.Equal(4, field.Countdown.count);

        field.Countdown.OnClickContinueWachingAD();
        // Two digits go at once, 4 to 2, one for each "no". What must not follow is two countdowns
        // running side by side, which would take two digits in the next 60 frames.
        Assert.Equal(2, field.Countdown.count);

        // One digit a second from here, not two.
        field.Run(60);
        Assert.Equal(1, field.Countdown.count);
        field.Run(60);
        Assert.Equal(0, field.Countdown.count);
    }

    [Fact]
    public void A_life_jam_is_spent_saved_and_read_back_and_tavrin_comes_back()
    {
        field.Value.MyLifeJam = 2;
        field.Die();
        field.Run(30);

        field.Countdown.LifeJamButtonDown();

        Assert.Equal(1, field.Value.MyLifeJam);
        Assert.Equal("1" + Environment.NewLine, StoredLifeJams);
        // A wrong value is put in memory first, so the 1 that comes back can only have been read
        // from the file.
        field.Value.MyLifeJam = 7;
        field.Value.ReadLifeJamData();
        Assert.Equal(1, field.Value.MyLifeJam);
        Assert.False(field.Shown);
        Assert.False(field.Value.IsUserDie);
        Assert.True(field.Value.IsRespwan);
        // A life jam does not count as a continue.
        Assert.Equal(0, field.Value.InGameRewardADCount);

        // A second death shows the countdown from the start.
        field.Run(300);
        field.Die();
        Assert.Equal(5, field.Countdown.count);
    }

    [Fact]
    public void Without_a_life_jam_use_1_changes_nothing_and_the_countdown_goes_on()
    {
        field.Die();
        // The count reaches 4 at frame 60, so frame 61 and the one after the press both lie within
        // the same digit.
        field.Run(61);

        field.Countdown.LifeJamButtonDown();
        field.Run(1);

        Assert.Equal(4, field.Countdown.count);
        Assert.True(field.Shown);
        Assert.True(field.Value.IsUserDie);
        // Spending a jam stores the number with a line break after it; the bare "0" shows that
        // this press did not write the file.
        Assert.Equal("0", StoredLifeJams);
        Assert.False(field.Countdown.LifeJamButton!.interactable);
    }

    [Fact]
    public void After_the_empty_budget_death_neither_a_life_jam_nor_the_offer_revives_tavrin()
    {
        ScriptedOffers offers = ScriptedOffers.Install();
        field.Value.MyLifeJam = 3;
        // Emptying boxSize kills Tavrin on the next frame without the enemy. After this kind of
        // death both handlers must do nothing: the three jams stay and no offer is requested.
        field.Value.boxSize = 0;
        field.Run(1);
        Assert.True(field.Shown);

        field.Countdown.LifeJamButtonDown();
        field.Countdown.OnClickContinueWachingAD();
        field.Run(1);

        Assert.Equal(3, field.Value.MyLifeJam);
        Assert.Equal(0, offers.Requests);
        Assert.True(field.Value.IsUserDie);
        Assert.False(field.Value.IsRespwan);
        Assert.False(field.Countdown.LifeJamButton!.interactable);
        Assert.False(field.Countdown.ContinueButton!.interactable);
        // The ignored presses must not hold up the countdown, which still ends the run.
        field.Run(360);
        Assert.Equal(SceneNames.Result, LoadingSceneCtrl.nextScene);
    }
}

/*
 * Checks the wait between two lobby roulette spins: it starts with a spin, stands still in the
 * lobby and runs while the player is in another scene or the game is closed. Real time is replaced
 * by a clock the tests move by hand, and Spend moves it together with the frames. Launch can be
 * called again on the same folder and clock to act as a restart, so the wait has to survive
 * through what was saved.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Rewards;

public sealed class LobbyRewardTimerTests : IDisposable
{
    /// <summary>Local time that runs on: a tick on every reading, as a real clock does between two of them.</summary>
    private sealed class RunningClock(DateTime start) : IClock
    {
        private DateTime now = start;

        public DateTime Now
        {
            get
            {
                // Moving on before returning means no two readings are equal, so even back-to-back
                // readings show some time gone by.
                now = now.AddTicks(1);
                return now;
            }
        }

        public void Advance(TimeSpan by) => now += by;
    }

    private static readonly DateTime Start = new(2026, 3, 14, 9, 26, 30, DateTimeKind.Local);
    /// <summary>
    /// A fresh name for each test instance keeps saves apart, while both launches within one test
    /// share it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tavrin-test-" + Guid.NewGuid().ToString("N"));
    private readonly RunningClock clock = new(Start);
    private GameHost host;

    /// <summary>
    /// Field initialisers run before this body, so the folder name and clock that Launch reads are
    /// already set.
    /// </summary>
    public LobbyRewardTimerTests() => host = Launch();

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // A start of the application on the same data folder and clock.
    private GameHost Launch()
    {
        var made = new GameHost(new HostOptions
        {
            DataDirectory = Path.Combine(root, "data"),
            CacheDirectory = Path.Combine(root, "cache"),
            Seed = 5,
            Clock = clock,
            AudioOutput = new RecordingAudioOutput(),
        });
        GameSetup.Install(made);
        made.Start(SceneNames.StartIndex);
        made.Run(2);
        // The first lobby after a start plays its intro; the reward button shows when it is over.
        for (int i = 0; i < 600 && GameObject.Find("RewardButton") == null; i++)
        {
            made.Step();
        }
        made.Run(1);
        return made;
    }

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    private static LobbyADBtn Button => GameObject.Find("RewardButton")!.GetComponent<LobbyADBtn>()!;

    private static LobyADCtrl Lobby => GameObject.Find("LobyADCtrl")!.GetComponent<LobyADCtrl>()!;

    private static RewordTimeData Timer => ValueManager.GetInstance().m_RewardData;

    /// <summary>Plays on with the clock running a second a frame.</summary>
    private void Spend(TimeSpan time)
    {
        // One frame per whole second, a fraction being dropped: ten minutes make 600 frames.
        for (int s = 0; s < (int)time.TotalSeconds; s++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            host.Step();
        }
    }

    /// <summary>
    /// Returns only once the scene is active, so lookups made afterwards find the new scene's
    /// objects.
    /// </summary>
    private void GoTo(string scene)
    {
        LoadingSceneCtrl.LoadScene(scene);
        Assert.True(RunUntil(() => ActiveScene == scene));
    }

    private bool RunUntil(Func<bool> done)
    {
        for (int i = 0; i < 400 && !done(); i++)
        {
            host.Step();
        }
        // Asked once more after the loop, so a condition met by the 400th step still counts.
        return done();
    }

    private static string TimeShown()
    {
        string hours = Read(LobbyRewardSpin.HourPrefix);
        string minutes = Read(LobbyRewardSpin.MinutePrefix);
        return hours + " h : " + minutes + " m";
    }

    private static string Read(string prefix)
    {
        string text = "";
        // Tens come before units so the text reads in order: digits 0 and 4 give "04".
        foreach (NUM place in (ReadOnlySpan<NUM>)[NUM.NUM_10, NUM.NUM_1])
        {
            SpriteDigitCtrl digit = GameObject.Find(SpriteDigits.ObjectName(prefix, place))!.GetComponent<SpriteDigitCtrl>()!;
            text += (char)('0' + digit.shownDigit);
        }
        return text;
    }

    /// <summary>
    /// Needs the reward to be available. The spin uses it up and starts the wait, and the last step
    /// lets the button and digits catch up.
    /// </summary>
    private void SpinInTheLobby()
    {
        Assert.True(Button.m_Rewardbtn!.interactable);
        Lobby.OpenRulretUI();
        Lobby.OnClickRulretRewardAD();
        Assert.True(Lobby.m_RulretCtrl!.IsSpinning);
        host.Step();
    }

    [Fact]
    public void The_reward_is_there_at_first_launch()
    {
        Assert.True(Timer.m_bCanGetReword);
        Assert.True(Button.m_Rewardbtn!.interactable);
        Assert.False(Button.m_RewardTime!.activeSelf);
        Assert.True(Button.m_RewardLabel!.activeSelf);
    }

    [Fact]
    public void The_wait_does_not_run_down_in_the_lobby_but_ends_after_five_minutes_away()
    {
        SpinInTheLobby();
        Assert.False(Button.m_Rewardbtn!.interactable);
        // The clock has moved since the spin, so slightly under five minutes remain, and only
        // whole minutes are shown: 4, not 5.
        Assert.Equal("00 h : 04 m", TimeShown());

        // Twice the length of the wait, so a timer that ran in the lobby would certainly have
        // ended.
        Spend(TimeSpan.FromMinutes(10));
        Assert.False(Timer.m_bCanGetReword);
        Assert.False(Button.m_Rewardbtn!.interactable);
        Assert.True(Button.m_RewardTime!.activeSelf);
        Assert.Equal("00 h : 04 m", TimeShown());
        // No second spin while waiting.
        Lobby.m_RulretCtrl!.StopButtonDown();
        Lobby.m_RulretCtrl.Close();
        // The first spin was stopped and the panel closed, so IsSpinning can be true below only if
        // a new spin was granted.
        Lobby.OpenRulretUI();
        Lobby.OnClickRulretRewardAD();
        Assert.False(Lobby.m_RulretCtrl!.IsSpinning);

        GoTo(SceneNames.SkineChange);
        Spend(TimeSpan.FromMinutes(5));
        GoTo(SceneNames.Start);
        host.Step();

        Assert.True(Timer.m_bCanGetReword);
        Assert.True(Button.m_Rewardbtn!.interactable);
        Assert.False(Button.m_RewardTime!.activeSelf);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(3, false)]
    public void A_restart_after_five_minutes_away_finds_the_reward_there(int minutesAway, bool available)
    {
        SpinInTheLobby();
        // These two minutes must not count. In the three-minute case five minutes have passed
        // since the spin, yet the reward is still withheld; six minutes away is enough by itself.
        Spend(TimeSpan.FromMinutes(2));

        // The clock jumps with no frames stepped, as when the game is closed.
        clock.Advance(TimeSpan.FromMinutes(minutesAway));
        host = Launch();

        Assert.Equal(available, Timer.m_bCanGetReword);
        Assert.Equal(available, Button.m_Rewardbtn!.interactable);
    }
}

using Tavrin.Engine;
using Tavrin.Game.Tests.State;
using Tavrin.Game.Tests.Ui.InGame;

namespace Tavrin.Game.Tests.Ui.Continue;

/// <summary>
/// Life jams as a player meets them: a save folder that holds two, a real stage where a bat
/// kills a Tavrin who stands still, and the continue panel worked by the keys alone.
/// </summary>
public sealed class LifeJamPlayTests : IDisposable
{
    private readonly HeadlessHost headless = new(seed: 3);
    private readonly ValueManager value;

    public LifeJamPlayTests()
    {
        SaveFolder.Store(headless.DataDirectory, SaveFile.LifeJam.RelativePath, "2");
        GameSetup.Install(headless.Host);
        LanguageManager.GetInstance().GameLanguage = LANGUAGE.EG;
        value = ValueManager.GetInstance();
        value.CurStage = 11;
        value.boxSize = 70;
        headless.Host.Start(SceneNames.InGameIndex);
        headless.Run(3);
    }

    public void Dispose() => headless.Dispose();

    private string Stored => File.ReadAllText(Path.Combine(headless.DataDirectory + SaveFile.LifeJam.RelativePath));

    private static PlayerControl Player => StageUi.Player;

    private static string ShownJams => StageUi.Read(MyLifeJamNumCtrl.Prefix, 4);

    private void DieByTheBat()
    {
        Assert.True(headless.RunUntil(() => value.IsUserDie, 1500), "the bat never reached Tavrin");
        Assert.True(Player.InGameResultCanvas!.activeSelf);
        headless.Run(30);
    }

    // Up reaches "Use 1" above the focused continue; Z presses it.
    private void UseOneByKeys()
    {
        headless.Input.TapKey(KeyCode.UpArrow);
        headless.Run(1);
        headless.Input.TapKey(KeyCode.Z);
        headless.Run(1);
    }

    [Fact]
    public void Two_jams_revive_tavrin_twice_each_counted_down_on_screen_and_on_disk_and_the_third_death_ends_the_run()
    {
        Assert.Equal(2, value.MyLifeJam);

        DieByTheBat();
        Assert.Equal("2", ShownJams);
        UseOneByKeys();
        Assert.False(value.IsUserDie);
        Assert.True(value.IsRespwan);
        Assert.False(Player.InGameResultCanvas!.activeSelf);
        Assert.Equal(1, value.MyLifeJam);
        Assert.Equal("1", Stored.Trim());

        // Play goes on: the keys steer Tavrin again (he turns round where he stands).
        headless.Run(20);
        headless.Input.TapKey(KeyCode.LeftArrow);
        headless.Run(2);
        Assert.Equal(PLAYER_STATE.LEFT_IDLE, Player.m_State);

        DieByTheBat();
        Assert.Equal("1", ShownJams);
        UseOneByKeys();
        Assert.False(value.IsUserDie);
        Assert.Equal("0", Stored.Trim());

        DieByTheBat();
        Assert.Equal("0", ShownJams);
        ResultCountCtrl countdown = Player.InGameResultCanvasInCountNumber!.GetComponent<ResultCountCtrl>()!;
        Assert.False(countdown.LifeJamButton!.interactable);
        countdown.LifeJamButtonDown();
        headless.Run(1);
        Assert.True(value.IsUserDie);
        Assert.Equal(0, value.MyLifeJam);
        Assert.True(headless.RunUntil(() => LoadingSceneCtrl.nextScene == SceneNames.Result, 400));
        Assert.Equal("0", Stored.Trim());
    }
}

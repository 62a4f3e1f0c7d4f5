using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>
/// The autoplayer beats the last stage by the keys alone: it climbs ahead of the boss, dodges
/// its shots, breaks the big star with three light boxes, and the star's bullets destroy the
/// boss; the ending gate takes Tavrin to the ending, the ending to the result, the result back
/// to the lobby.
/// </summary>
public sealed class LastStageAutoplayTests
{
    [Fact]
    public void The_autoplayer_beats_the_boss_and_goes_through_the_ending_and_the_result_back_to_the_lobby()
    {
        LastStageOutcome run = LastStageRun.Play(seed: 13);

        Assert.True(run.BossDestroyed, "the boss was not destroyed");
        Assert.Equal(0, run.Deaths);
        Assert.True(run.EndingReached, "no ending");
        Assert.Equal([SceneNames.InGame, SceneNames.Ending, SceneNames.Loading, SceneNames.Result, SceneNames.Loading],
            run.Scenes.Select(s => s.Scene));
        Assert.True(run.BackInLobby, "not back in the lobby");
        Assert.Equal("", run.Errors);
    }
}

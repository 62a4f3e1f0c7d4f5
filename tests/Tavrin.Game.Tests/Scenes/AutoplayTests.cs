using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>
/// The autoplayer plays the real game with the keys alone: it climbs two stages, breaks
/// their black holes, takes their gates, walks both pass maps and buys there.
/// </summary>
public sealed class AutoplayTests
{
    [Fact]
    public void The_autoplayer_clears_the_first_two_stages_and_their_pass_maps_by_the_keys_alone()
    {
        GameOutcome game = GameRun.FromStage(Stages.First, until: Stages.First + 2, seed: 9, maxFrames: 60 * 60 * 7);

        Assert.Equal([Stages.First, Stages.First + 1], game.Cleared);
        Assert.Equal(2, game.Scenes.Count(s => s.Scene == SceneNames.Pass));
        Assert.NotEmpty(game.Bought);
        Assert.True(game.Presses > 50, $"only {game.Presses} keys pressed");
        Assert.Equal("", game.Errors);
    }
}

using Tavrin.Autoplay;

namespace Tavrin.Game.Tests.Scenes;

/// <summary>
/// A short soak: runs begun and played by the autoplayer, random taps and keys over every
/// screen and panel they reach, and the way back to the lobby by input, several times over.
/// Nothing may throw or be logged, and the lobby must hold the same things after every cycle.
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void Cycles_of_play_random_input_and_the_way_back_leave_the_lobby_as_it_was()
    {
        LobbyCyclesOutcome soak = LobbyCycles.Run(seed: 5, cycles: 6, playFrames: 1200, randomFrames: 700);

        Assert.Equal("", soak.Errors);
        Assert.True(soak.Entered.GetValueOrDefault(SceneNames.InGame) >= 5, $"entered {string.Join(", ", soak.Entered)}");
        Assert.True(soak.Entered.Count >= 5, $"entered only {string.Join(", ", soak.Entered)}");
        // The first cycle is the warm-up: its run makes the objects that live on between scenes.
        Sample first = soak.Lobby[1];
        foreach (Sample later in soak.Lobby.Skip(2))
        {
            Assert.Equal(
                (first.Objects, first.Behaviours, first.Sequences, first.Colliders, first.Contacts, first.Drawables),
                (later.Objects, later.Behaviours, later.Sequences, later.Colliders, later.Contacts, later.Drawables));
        }
    }
}

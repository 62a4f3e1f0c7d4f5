using Tavrin.Autoplay;
using Tavrin.Engine;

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

    [Fact]
    public void The_end_tour_makes_every_scene_change_from_the_opening_by_input()
    {
        using HeadlessHost host = new SoakStart().Open(seed: 3);
        var tour = new EndTour(new Monkey(3));
        var touches = new List<Touch>();
        var entered = new List<string>();
        int frames = 0;
        while (!tour.Frame(host.Host, touches))
        {
            host.Input.SetTouches(touches);
            touches.Clear();
            host.Host.Step();
            frames++;
            string now = SceneManager.GetActiveScene().name;
            // The loading screen between two scenes is left out of the path.
            if (now != SceneNames.Loading && (entered.Count == 0 || entered[^1] != now))
            {
                entered.Add(now);
            }
        }

        Assert.Equal(EndTour.Ok, tour.Outcome);
        Assert.Equal("", host.Errors.ToString());
        string path = string.Join(" > ", entered);
        Assert.Contains($"{SceneNames.Start} > {SceneNames.SkineChange} > {SceneNames.Start} > ", path, StringComparison.Ordinal);
        Assert.Contains(entered[^2], new[] { SceneNames.InGame, SceneNames.Tutorial });
        Assert.Equal(SceneNames.Start, entered[^1]);
        Assert.True(frames < EndTour.MostFrames, path);
    }
}

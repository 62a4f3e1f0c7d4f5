using Tavrin.Content;
using Tavrin.Engine;
using Tavrin.Game.Tests.Ui.InGame;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>The ding of collected stars, in a real stage: quick successive stars ring higher and higher.</summary>
public sealed class StarChimeTests : IDisposable
{
    private readonly StageUi stage = new();

    public void Dispose() => stage.Dispose();

    private List<string> Dings => [.. stage.Headless.Audio.Played.Select(p => p.Clip.name).Where(n => n.StartsWith(StarChimeCtrl.ClipPrefix, StringComparison.Ordinal))];

    /// <summary>A purse of <paramref name="count"/> stars let out on Tavrin, run until all are collected.</summary>
    private void CollectOnTavrin(int count)
    {
        StarHP purse = new();
        stage.Headless.Host.Build(() => purse.Init(count));
        int before = stage.Value.InGameMyStar;
        purse.Spawn(stage.Value.playerPos);
        Assert.True(stage.RunUntil(() => stage.Value.InGameMyStar == before + count, 300));
    }

    [Fact]
    public void Quick_successive_stars_climb_one_step_each_and_a_pause_starts_again_from_the_lowest()
    {
        CollectOnTavrin(3);
        Assert.Equal([StarChimeCtrl.ClipKey(0), StarChimeCtrl.ClipKey(1), StarChimeCtrl.ClipKey(2)], Dings);

        stage.Run(60);
        CollectOnTavrin(1);
        Assert.Equal(StarChimeCtrl.ClipKey(0), Dings[^1]);
    }

    [Fact]
    public void The_climb_stops_at_the_highest_ding_and_sound_effects_off_keep_it_silent()
    {
        StarChimeCtrl chime = StarChimeCtrl.Instance!;
        for (int i = 0; i < StarChimeCtrl.Steps + 3; i++)
        {
            chime.Chime();
            stage.Run(5);
        }
        Assert.Equal(StarChimeCtrl.ClipKey(StarChimeCtrl.Steps - 1), Dings[^1]);
        Assert.Equal(StarChimeCtrl.Steps + 3, Dings.Count);

        stage.Value.IsEFFET = false;
        stage.Run(60);
        chime.Chime();
        Assert.Equal(StarChimeCtrl.Steps + 3, Dings.Count);
    }

    [Fact]
    public void The_dings_are_made_each_higher_than_the_one_before()
    {
        Dictionary<string, AudioClip> clips = ContentLoader.Clips.ToDictionary(c => c.name);
        int previous = 0;
        for (int i = 0; i < StarChimeCtrl.Steps; i++)
        {
            Assert.True(clips.TryGetValue(StarChimeCtrl.ClipKey(i), out AudioClip? clip), StarChimeCtrl.ClipKey(i));
            // Crossings of zero in the opening note: a higher note crosses more often.
            int crossings = 0;
            for (int s = 1; s < 2000; s++)
            {
                crossings += (clip!.Samples[s - 1] < 0) != (clip.Samples[s] < 0) ? 1 : 0;
            }
            Assert.True(crossings > previous, $"step {i}: {crossings} crossings after {previous}");
            previous = crossings;
        }
    }

    /// <summary>A chime gone with its stage is let go of: the host keeps no object of a scene that has ended.</summary>
    [Fact]
    public void A_destroyed_chime_is_not_kept_by_the_host()
    {
        WeakReference gone = DestroyTavrinsChime();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Null(StarChimeCtrl.Instance);
        Assert.False(gone.IsAlive);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference DestroyTavrinsChime()
    {
        StarChimeCtrl chime = StarChimeCtrl.Instance!;
        SceneManager.LoadScene(SceneNames.Start);
        stage.Run(5);
        return new WeakReference(chime);
    }
}

/*
 * Checks that an AnimationState hands out its track entries again once they are replaced, passed
 * or cleared, and that a reused one carries nothing over. The tests compare entries by identity,
 * so a caller that keeps an entry after its track has moved on may find it playing something else.
 * The animations have no keyframes, since only their names and lengths matter here.
 */
namespace Tavrin.Engine.Tests.Animation;

public sealed class TrackEntryReuseTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One state per test, as xUnit builds the class anew each time, so entries released in one
    /// test do not turn up through this state in another.
    /// </summary>
    private readonly AnimationState state;

    public TrackEntryReuseTests()
    {
        RigData rig = host.Host.Rigs.Define("test/reuse");
        rig.AddBone("root");
        rig.AddAnimation("appear", 0.5f);
        rig.AddAnimation("shine", 1f);
        state = new AnimationState(rig);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_replaced_entry_comes_back_fresh_for_the_next_animation()
    {
        TrackEntry old = state.SetAnimation(0, "appear", true);
        old.TimeScale = 3f;
        TrackEntry oldQueued = state.AddAnimation(0, "shine", false, 0.2f);
        oldQueued.TimeScale = 2f;
        // Lets time pass before the replacement, so that the track time of 0 expected below has to
        // come from a reset.
        state.Update(0.1f);

        // The current entry and the one queued behind it both go back to the pool.
        TrackEntry entry = state.SetAnimation(0, "shine", false);
        TrackEntry second = state.AddAnimation(0, "appear", true, 0.4f);

        // Compared as sets, because which of the two old entries comes back first is not promised.
        Assert.True(new HashSet<TrackEntry> { entry, second }.SetEquals([old, oldQueued]));
        Assert.Equal(("shine", false, 1f, 0f), (entry.AnimationName, entry.Loop, entry.TimeScale, entry.TrackTime));
        Assert.Same(second, entry.Next);
        Assert.Equal((null, 1f, 0.4f), (second.Next, second.TimeScale, second.Delay));
        Assert.Equal(1f, entry.Duration);
    }

    [Fact]
    public void Live_entries_are_never_shared_between_tracks_or_queues()
    {
        HashSet<TrackEntry> live = [];
        for (int round = 0; round < 5; round++)
        {
            // Entries may come back from one round to the next; they must differ only among those
            // handed out within a round, where Add returns false for a repeat.
            live.Clear();
            Assert.True(live.Add(state.SetAnimation(0, "appear", false)));
            Assert.True(live.Add(state.AddAnimation(0, "shine", true, 0f)));
            Assert.True(live.Add(state.SetAnimation(1, "shine", true)));
            Assert.True(live.Add(state.SetAnimation(2, "appear", false)));
            // Releasing this entry must leave the other two tracks playing what they were given.
            state.ClearTrack(2);
            Assert.Null(state.GetCurrent(2));
            Assert.Equal("appear", state.GetCurrent(0)!.AnimationName);
            Assert.Equal("shine", state.GetCurrent(1)!.AnimationName);
        }
    }

    [Fact]
    public void An_entry_the_queue_moved_past_is_reused_while_its_follower_plays_on()
    {
        TrackEntry first = state.SetAnimation(0, "appear", false);
        TrackEntry follower = state.AddAnimation(0, "shine", true, 0f);
        // 40 frames are about 0.667 s, past the 0.5 s of appear, so the follower has been playing
        // for roughly 0.167 s.
        for (int i = 0; i < 40; i++)
        {
            state.Update(Step);
        }
        Assert.Same(follower, state.GetCurrent(0));
        float played = follower.TrackTime;

        TrackEntry other = state.SetAnimation(1, "appear", false);

        Assert.Same(first, other);
        Assert.Same(follower, state.GetCurrent(0));
        // No update runs in between, so any change in the follower would come from reusing the
        // entry before it.
        Assert.Equal(("shine", played), (follower.AnimationName, follower.TrackTime));
    }

    [Fact]
    public void Clearing_every_track_makes_all_their_entries_available_again()
    {
        TrackEntry a = state.SetAnimation(0, "appear", false);
        TrackEntry b = state.AddAnimation(0, "shine", true, 0f);
        TrackEntry c = state.SetAnimation(3, "shine", true);
        state.ClearTracks();

        // Three requests take exactly the three entries released, the queued one included, though
        // they now go to other tracks.
        HashSet<TrackEntry> again = [state.SetAnimation(0, "shine", true), state.SetAnimation(1, "shine", true), state.SetAnimation(2, "appear", false)];

        Assert.True(again.SetEquals([a, b, c]));
        // Track 3 was used before the clear, and the count still reaches up to it: tracks 0 to 3
        // make 4.
        Assert.Equal(4, state.TrackCount);
    }
}

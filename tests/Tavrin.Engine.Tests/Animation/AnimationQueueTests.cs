/*
 * Checks how an AnimationState moves its tracks through set and queued animations as time is fed
 * to it. The tests share one small rig, defined in the constructor, and mostly drive a state
 * directly in fixed steps instead of through a running component. Timing is asserted from the
 * animation lengths given there, so changing a length changes the expected numbers below.
 */
namespace Tavrin.Engine.Tests.Animation;

public sealed class AnimationQueueTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly HeadlessHost host = new();
    private readonly RigData rig;

    /// <summary>
    /// The lengths carry the timing tests: appear lasts 0.5 s, shine 1 s and fade 0.25 s.
    /// </summary>
    public AnimationQueueTests()
    {
        rig = host.Host.Rigs.Define("test/figure");
        rig.AddBone("root");
        rig.AddBone("arm", "root", new Vector2(1f, 0f));
        rig.AddPart("body", "root", "test/body");
        rig.AddPart("hand", "arm", "test/hand");
        rig.AddSkin("00");
        rig.AddSkin("01").Set("body", "test/body01", new Color(1f, 0f, 0f));
        rig.AddAnimation("appear", 0.5f).Rotate("arm", (0f, 0f), (0.5f, 90f));
        rig.AddAnimation("shine", 1f).Alpha("hand", (0f, 1f), (1f, 0f));
        rig.AddAnimation("fade", 0.25f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounds to whole frames, so the time that passes can differ from the time asked for: 0.29 s
    /// is 17.4 frames and runs as 17, and 0.02 s runs as 1.
    /// </summary>
    private static void Advance(AnimationState state, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            state.Update(Step);
        }
    }

    [Theory]
    // delay > 0: from the start of the previous entry, in its own time.
    [InlineData(false, 1f, 0.3f, 0.29f, 0.31f)]
    [InlineData(false, 2f, 0.3f, 0.14f, 0.16f)]
    // delay <= 0 after a one-shot: from its end (0.5 s at scale 1).
    [InlineData(false, 1f, 0f, 0.49f, 0.51f)]
    [InlineData(false, 1f, -0.2f, 0.29f, 0.31f)]
    // delay <= 0 after a loop: the end of the loop in progress.
    [InlineData(true, 1f, 0f, 0.49f, 0.51f)]
    public void A_queued_entry_takes_over_when_the_previous_reaches_the_delay(bool loop, float scale, float delay, float before, float after)
    {
        AnimationState state = new(rig);
        state.SetAnimation(0, "appear", loop).TimeScale = scale;
        TrackEntry queued = state.AddAnimation(0, "shine", true, delay);

        // The two advances stop one frame before the change and then on it. For a 0.3 s delay that
        // is 17 frames and then the 18th, at 18 / 60 = 0.3 s. At scale 2 it is 8 and then the 9th,
        // where 0.15 s of real time is 0.3 s of the entry's own.
        Advance(state, before);
        Assert.Equal("appear", state.GetCurrent(0)!.AnimationName);
        Advance(state, after - before);
        Assert.Same(queued, state.GetCurrent(0));
        // The new entry may have gained at most about one frame (0.0167 s) when it takes over.
        Assert.InRange(queued.TrackTime, 0f, 0.02f);
    }

    [Fact]
    public void A_one_shot_completes_and_holds_while_a_loop_wraps()
    {
        AnimationState state = new(rig);
        TrackEntry once = state.SetAnimation(0, "appear", false);
        TrackEntry looped = state.SetAnimation(1, "shine", true);
        looped.TimeScale = 2f;

        // 45 frames: the one-shot stops at its 0.5 s length, while the loop at scale 2 has a track
        // time of 1.5 s, which wraps to 0.5 s in its 1 s animation.
        Advance(state, 0.75f);

        Assert.True(once.IsComplete);
        Assert.Equal(0.5f, once.AnimationTime);
        Assert.True(looped.IsComplete);
        Assert.Equal(1.5f, looped.TrackTime, 3);
        Assert.Equal(0.5f, looped.AnimationTime, 3);
    }

    [Fact]
    public void Unknown_names_play_nothing_for_no_time_and_never_throw()
    {
        AnimationState state = new(rig);
        TrackEntry entry = state.SetAnimation(0, "no-such", false);
        // The missing animation lasts 0 s, so a follower with delay 0 is due straight away and is
        // current after the six frames below.
        state.AddAnimation(0, "also-missing", true, 0f);
        Advance(state, 0.1f);

        Assert.Equal(0f, entry.Duration);
        Assert.Equal("also-missing", state.GetCurrent(0)!.AnimationName);

        SkeletonAnimation sa = null!;
        host.Host.Build(() => sa = new GameObject("x").AddComponent<SkeletonAnimation>());
        sa.rigKey = "no/such/rig";
        sa.AnimationName = "idle";
        Assert.True(sa.skeleton.SetSkin("99") == false);
        host.Run(3);
        Assert.Equal("idle", sa.AnimationName);
    }

    [Fact]
    public void Set_animation_drops_the_queue_and_clear_track_empties_it()
    {
        AnimationState state = new(rig);
        state.SetAnimation(0, "appear", false);
        state.AddAnimation(0, "shine", true, 0f);
        state.SetAnimation(0, "fade", false);
        // Runs well past the 0.25 s of fade, by when a shine left in the queue would have taken
        // over.
        Advance(state, 1f);
        Assert.Equal("fade", state.GetCurrent(0)!.AnimationName);

        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        // Asking for a track that was never used gives null, as a cleared one does.
        Assert.Null(state.GetCurrent(7));
    }
}

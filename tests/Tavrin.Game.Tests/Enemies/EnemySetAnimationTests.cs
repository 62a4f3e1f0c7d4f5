/*
 * Starts an animation on a spawned enemy, lets the host run until its track time has moved on,
 * then requests the same animation again and checks that the time is back at zero. The first test
 * calls SetAnimation directly; the second goes through AnimationCtrl, which plays what the state
 * calls for while IsChangeAni is set. Flyers use two tracks, flight on 0 and the pose on 1.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>An enemy's SetAnimation starts the named animation over, whatever plays on the track.</summary>
public sealed class EnemySetAnimationTests : IDisposable
{
    private readonly EnemyField field = new(11);

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(E_TYPE.HIT, 0, EnemyAnimations.Walk, true, false)]
    [InlineData(E_TYPE.HIT, 0, EnemyAnimations.Walk, true, true)]
    [InlineData(E_TYPE.ROWFLY, 0, EnemyAnimations.Fly, true, false)]
    [InlineData(E_TYPE.COLFLY, 1, EnemyAnimations.PoseLeft, false, true)]
    public void The_animation_already_playing_under_that_name_starts_over_with_the_new_time_scale(E_TYPE kind, int track, string name, bool loop, bool queued)
    {
        Game.Enemy group = field.SpawnKind(kind, Vector3.Zero);
        Attributes a = group.m_Attributes![0];
        group.SetAnimation(0, track, name, loop, 1f);
        if (queued)
        {
            // The delay of 5 seconds keeps the queued entry waiting throughout the 20 frames, so
            // it is still pending at the restart.
            group.AddAnimation(0, track, EnemyAnimations.Idle, true, 1f, 5f);
        }
        field.Headless.Run(20);
        TrackEntry before = a.Animation!.state.GetCurrent(track)!;
        Assert.Equal(name, before.AnimationName);
        // Twenty frames are about 0.33 seconds. Without this check, a track time of 0 below would
        // not prove a restart.
        Assert.True(before.TrackTime > 0.3f);

        group.SetAnimation(0, track, name, loop, 2f);

        TrackEntry now = a.Animation.state.GetCurrent(track)!;
        Assert.Equal((name, loop, 0f, 2f), (now.AnimationName, now.Loop, now.TrackTime, now.TimeScale));
        // The restart also drops whatever was queued behind the old entry.
        Assert.Null(now.Next);
    }

    /// <summary>A flyer that takes the same way again shows its pose for that way again.</summary>
    [Theory]
    [InlineData(E_TYPE.ROWFLY, E_STATE.DOWN_FLY, EnemyAnimations.PoseDown)]
    [InlineData(E_TYPE.ROWFLY, E_STATE.UP_FLY, EnemyAnimations.PoseUp)]
    [InlineData(E_TYPE.FOUR, E_STATE.LEFT_FLY, EnemyAnimations.PoseLeft)]
    public void A_flyers_pose_is_played_again_on_every_change_of_state(E_TYPE kind, E_STATE state, string pose)
    {
        Game.Enemy group = field.SpawnKind(kind, Vector3.Zero);
        Attributes a = group.m_Attributes![0];
        a.State = state;
        a.IsChangeAni = true;
        group.AnimationCtrl(0);
        field.Headless.Run(20);
        Assert.True(a.Animation!.state.GetCurrent(1)!.TrackTime > 0.3f);

        // The state stays the same and only the flag is raised again, so a comparison of old and
        // new state would not be enough to replay the pose.
        a.IsChangeAni = true;
        group.AnimationCtrl(0);

        TrackEntry now = a.Animation.state.GetCurrent(1)!;
        Assert.Equal((pose, 0f), (now.AnimationName, now.TrackTime));
        Assert.Equal(EnemyAnimations.Fly, a.Animation.state.GetCurrent(0)!.AnimationName);
        Assert.Equal(0f, a.Animation.state.GetCurrent(0)!.TrackTime);
    }
}

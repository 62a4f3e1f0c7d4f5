/*
 * Checks what a skeleton shows and where its parts end up, given skins, attachments, animations,
 * mirroring and time scales. Make builds a SkeletonAnimation on the rig from the constructor, and
 * host.Run then advances it frame by frame, 60 to the second. Positions are read from the parts'
 * world matrices, so they cover the bone chain as well as the keyframes.
 */
namespace Tavrin.Engine.Tests.Animation;

public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// At rest the hand lies at x = 1.5: the arm bone is 1 from the root and the hand 0.5 further
    /// along it. Skin 01 tints the body and takes the hand's picture away.
    /// </summary>
    public SkeletonTests()
    {
        RigData rig = host.Host.Rigs.Define("test/star");
        rig.AddBone("root");
        rig.AddBone("arm", "root", new Vector2(1f, 0f));
        rig.AddPart("body", "root", "test/body");
        rig.AddPart("hand", "arm", "test/hand", new Vector2(0.5f, 0f));
        rig.AddSkin("00");
        rig.AddSkin("01").Set("body", "test/body01", new Color(1f, 0f, 0f)).Set("hand", null);
        rig.AddAnimation("wave", 1f).Rotate("arm", (0f, 0f), (1f, 90f)).Alpha("body", (0f, 1f), (1f, 0f));
        rig.AddAnimation("point", 1f).Rotate("arm", (0f, 45f));
    }

    public void Dispose() => host.Dispose();

    private SkeletonAnimation Make()
    {
        SkeletonAnimation sa = null!;
        host.Host.Build(() =>
        {
            sa = new GameObject("star").AddComponent<SkeletonAnimation>();
            sa.rigKey = "test/star";
        });
        return sa;
    }

    /// <summary>
    /// M31 and M32 hold the translation of a 3x2 matrix, which is where the part's own origin
    /// lands.
    /// </summary>
    private static Vector2 Origin(SkeletonPart part) => new(part.World.M31, part.World.M32);

    [Fact]
    public void Skins_by_name_change_pictures_and_tints_and_an_unknown_name_keeps_the_skin()
    {
        Skeleton skeleton = Make().skeleton;
        Assert.Equal("00", skeleton.SkinName);
        Assert.Equal("test/hand", skeleton.FindPart("hand")!.Picture);

        Assert.True(skeleton.SetSkin("01"));
        Assert.Equal("test/body01", skeleton.FindPart("body")!.Picture);
        Assert.Equal(new Color(1f, 0f, 0f), skeleton.FindPart("body")!.Color);
        Assert.Null(skeleton.FindPart("hand")!.Picture);

        Assert.False(skeleton.SetSkin("16"));
        Assert.Equal("01", skeleton.SkinName);
        Assert.Equal("test/body01", skeleton.FindPart("body")!.Picture);
    }

    [Fact]
    public void An_attachment_shows_another_picture_through_poses_until_the_skin_is_worn_again()
    {
        SkeletonAnimation sa = Make();
        Skeleton skeleton = sa.skeleton;

        Assert.True(skeleton.SetAttachment("hand", "test/fist"));
        // Both the playing animation and the reset to the setup pose rewrite the pose, yet the
        // replaced picture must stay.
        sa.state.SetAnimation(0, "wave", false);
        host.Run(10);
        skeleton.SetToSetupPose();
        Assert.Equal("test/fist", skeleton.FindPart("hand")!.Picture);
        Assert.True(skeleton.SetAttachment("body", null));
        Assert.Null(skeleton.FindPart("body")!.Picture);
        Assert.False(skeleton.SetAttachment("tail", "test/tail"));

        // Wearing the skin already worn is not skipped: it puts the skin's own pictures back over
        // both attachments.
        skeleton.SetSkin(skeleton.SkinName);
        Assert.Equal(("test/body", "test/hand"), (skeleton.FindPart("body")!.Picture, skeleton.FindPart("hand")!.Picture));
    }

    [Fact]
    public void Update_poses_by_keyframes_a_higher_track_wins_and_mirroring_flips_x()
    {
        SkeletonAnimation sa = Make();
        host.Run(1);
        sa.state.SetAnimation(0, "wave", false);
        host.Run(30);

        SkeletonPart hand = sa.skeleton.FindPart("hand")!;
        SkeletonPart body = sa.skeleton.FindPart("body")!;
        // Half way: the arm has turned 45°, the body is half faded.
        float c = MathF.Cos(MathF.PI / 4f);
        // The arm turns about its own origin at x = 1, so only the hand's 0.5 offset swings: x = 1
        // + 0.5 * 0.7071 = 1.354 and y = 0.354.
        Assert.Equal(1f + (0.5f * c), Origin(hand).X, 3);
        Assert.Equal(0.5f * c, Origin(hand).Y, 3);
        Assert.Equal(0.5f, body.Color.a, 2);

        sa.state.SetAnimation(1, "point", true);
        // Holds wave at its half-way pose, so the extra frame turns nothing further and the
        // mirrored x is the same 1.354 with its sign changed.
        sa.state.GetCurrent(0)!.TimeScale = 0f;
        sa.skeleton.ScaleX = -1f;
        host.Run(1);
        Assert.Equal(-(1f + (0.5f * c)), Origin(hand).X, 3);
        Assert.Equal(0.5f * c, Origin(hand).Y, 3);

        // With no track left the next frame falls back to the setup pose, but ScaleX belongs to
        // the skeleton and stays, so x is -1.5.
        sa.state.ClearTracks();
        host.Run(1);
        Assert.Equal(new Vector2(-1.5f, 0f), Origin(hand));
        Assert.Equal(1f, body.Color.a);
    }

    [Fact]
    public void The_component_advances_by_scaled_time_times_its_scale_and_freezes_when_paused()
    {
        SkeletonAnimation sa = Make();
        sa.timeScale = 2f;
        sa.AnimationName = "wave";
        host.Run(30);
        // 30 frames are 0.5 s, doubled by the component's scale to 1 s.
        Assert.Equal(1f, sa.state.GetCurrent(0)!.TrackTime, 3);

        host.Host.Time.timeScale = 0f;
        host.Run(30);
        Assert.Equal(1f, sa.state.GetCurrent(0)!.TrackTime, 3);

        // Unscaled time ignores the paused clock but still takes the component's scale: 15 frames
        // give 0.25 * 2 = 0.5 s more. Track time runs on past the 1 s length of the loop.
        sa.unscaledTime = true;
        host.Run(15);
        Assert.Equal(1.5f, sa.state.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void The_default_animation_loops_on_track_0_is_not_restarted_by_the_same_name_and_null_clears_it()
    {
        SkeletonAnimation sa = Make();
        sa.AnimationName = "wave";
        host.Run(20);
        TrackEntry entry = sa.state.GetCurrent(0)!;
        Assert.True(entry.Loop);

        sa.AnimationName = "wave";
        // Setting the same name each frame is therefore harmless; a new entry would start again
        // from time 0.
        Assert.Same(entry, sa.state.GetCurrent(0));

        sa.AnimationName = null;
        Assert.Null(sa.AnimationName);
        Assert.Null(sa.state.GetCurrent(0));
    }

    [Fact]
    public void Colour_and_setup_pose_survive_a_skin_change_and_reapplying_the_state()
    {
        SkeletonAnimation sa = Make();
        sa.skeleton.Color = new Color(1f, 1f, 1f, 0.7f);
        sa.AnimationName = "point";
        sa.skeleton.SetSkin("01");
        sa.skeleton.SetToSetupPose();
        Assert.Equal(new Vector2(1.5f, 0f), Origin(sa.skeleton.FindPart("hand")!));
        // Poses again from the tracks without advancing time, which brings back the 45 degree turn
        // that the setup pose had undone.
        sa.ApplyPose();

        Assert.Equal(0.7f, sa.skeleton.Color.a);
        float c = MathF.Cos(MathF.PI / 4f);
        Assert.Equal(1f + (0.5f * c), Origin(sa.skeleton.FindPart("hand")!).X, 3);
    }

    [Fact]
    public void Queued_on_an_empty_track_an_entry_waits_its_delay_at_time_0()
    {
        AnimationState state = new(host.Host.Rigs.Get("test/star"));
        TrackEntry entry = state.AddAnimation(2, "wave", false, 0.5f);
        // The entry is current at once, even though its delay has not run out.
        Assert.Same(entry, state.GetCurrent(2));
        for (int i = 0; i < 45; i++)
        {
            state.Update(1f / 60f);
        }
        // 45 frames are 0.75 s, of which the first 0.5 s go on the delay.
        Assert.Equal(0.25f, entry.TrackTime, 3);
    }
}

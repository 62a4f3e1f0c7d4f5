/*
 * Kills the player by a deadly contact or by a boxSize of zero, and checks the death, the revival
 * and what protects against them. One enemy waits in cell (5, 4), away from the spawn cell, and
 * Touch brings it over for a single frame. The tests revive the player by writing to field.Value:
 * IsUserDie off, IsRespwan on, and boxSize above zero. The player reacts to these values when the
 * next frame runs, so a check follows at least one Run.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class DeathTests : IDisposable
{
    private readonly PlayerField field = new();
    private readonly GameObject enemy;

    public DeathTests()
    {
        enemy = field.Square("Enemy", PlayerField.At(5, 4), 0.8f, GameLayers.DeadlyEnemy, "Untagged");
    }

    public void Dispose() => field.Dispose();

    // The enemy steps onto Tavrin, then away again.
    private void Touch()
    {
        enemy.transform.position = field.Player.transform.position;
        field.Run(1);
        enemy.transform.position = PlayerField.At(5, 4);
        // This second frame runs with the enemy gone, which ends the contact, so that the next
        // Touch counts as a new one. The shield test depends on that.
        field.Run(1);
    }

    [Fact]
    public void The_last_box_brings_the_budget_to_zero_and_tavrin_dies_the_next_frame()
    {
        PlayerControl player = field.Spawn(1, 1);
        field.Value.boxSize = 1;
        player.CreatLightBoxAction();
        // The box is paid for some frames after the request. The loop stops at the first frame
        // with a zero budget, before the player has reacted to it.
        Assert.True(field.RunUntil(() => field.Value.boxSize == 0, 30));
        Assert.False(field.Value.IsUserDie);

        field.Run(1);

        Assert.True(field.Value.IsUserDie);
        Assert.True(field.Value.InGameFadeInStart);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_death_shows_the_death_screen_and_a_dark_still_tavrin_until_revival(bool emptyBudget)
    {
        PlayerControl player = field.Spawn(1, 1);
        player.InGameResultCanvas = new GameObject("InGameResultCanvas");
        // Hidden by hand, so that finding it active later proves that the death showed it.
        player.InGameResultCanvas.SetActive(false);
        SkeletonAnimation figure = player.skeletonAnimation!;
        float light = player.m_Light!.intensity;

        if (emptyBudget)
        {
            field.Value.boxSize = 0;
            field.Run(1);
        }
        else
        {
            Touch();
        }

        Assert.True(field.Value.IsUserDie);
        Assert.True(player.InGameResultCanvas.activeSelf);
        Assert.Equal(PlayerControl.DeadColor, figure.skeleton.Color);
        Assert.Equal(0f, figure.timeScale);
        Assert.True(player.m_Light.intensity < light);

        // The budget has to be filled before the next frame, because an empty one kills even
        // during a revival.
        field.Value.boxSize = 5;
        field.Value.IsUserDie = false;
        field.Value.IsRespwan = true;
        field.Run(1);

        Assert.Equal(Color.white, figure.skeleton.Color);
        Assert.Equal(1f, figure.timeScale);
        Assert.Equal(light, player.m_Light.intensity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_tavrin_shows_a_dead_face_and_his_own_face_again_once_revived(bool emptyBudget)
    {
        // The rigs are defined before the spawn, as this test reads the picture names of the
        // figure's parts.
        foreach (Content.IRigSet rigs in Content.ContentLoader.FindAll<Content.IRigSet>())
        {
            rigs.Define(field.Headless.Host.Rigs);
        }
        PlayerControl player = field.Spawn(1, 1);
        field.Run(80); // into the idle loop, where the eyes blink
        Skeleton skeleton = player.skeletonAnimation!.skeleton;
        // Joins the pictures of the three parts, with "-" for a part that shows none. A dead face
        // therefore ends in "-": its cheeks are gone.
        string Face() => string.Join(",", new[] { "eyes", "mouth", "cheeks" }.Select(p => skeleton.FindPart(p)!.Picture ?? "-"));
        string alive = Face();
        Assert.Equal("player/eyes,player/mouth,player/cheeks", alive);

        if (emptyBudget)
        {
            field.Value.boxSize = 0;
        }
        else
        {
            Touch();
        }
        field.Run(3);

        Assert.True(field.Value.IsUserDie);
        Assert.Equal("player/eyes_dead,player/mouth_dead,-", Face());
        Assert.Equal(TavrinAnimations.Dead, player.skeletonAnimation.state.GetCurrent(TavrinAnimations.DeadTrack)?.AnimationName);
        // The idle loop blinks, so death may come in the middle of a blink; the dead eyes must
        // still have their full size.
        Assert.Equal(Vector2.One, skeleton.FindBone("eyes")!.Scale);

        field.Value.boxSize = 5;
        field.Value.IsUserDie = false;
        field.Value.IsRespwan = true;
        field.Run(1);

        Assert.Equal(alive, Face());
        Assert.Null(player.skeletonAnimation.state.GetCurrent(TavrinAnimations.DeadTrack));
    }

    [Fact]
    public void The_shield_absorbs_exactly_one_deadly_contact()
    {
        field.Spawn(1, 1);
        field.Items.GiveSkinShield();

        // Uses up the shield and also clears its bought flag, so the second touch finds no
        // protection.
        Touch();
        Assert.False(field.Value.IsUserDie);
        Assert.False(field.Items.IsSHIELD);
        Assert.False(field.Items.IsItemBuys[(int)ITEMKIND.SHIELD]);

        Touch();
        Assert.True(field.Value.IsUserDie);
    }

    [Fact]
    public void Revival_ignores_deadly_contacts_for_four_seconds()
    {
        PlayerControl player = field.Spawn(1, 1);
        field.Value.IsRespwan = true;
        field.Run(1);
        Assert.True(player.IsRewardSpwan);

        // Touch adds two frames to the 3.8 seconds and still falls inside the four. The 0.3
        // seconds after it pass the limit, and the same touch then kills.
        field.Seconds(3.8f);
        Touch();
        Assert.False(field.Value.IsUserDie);
        Assert.True(field.Value.IsRespwan);

        field.Seconds(0.3f);
        Assert.False(field.Value.IsRespwan);
        Assert.False(player.IsRewardSpwan);
        Assert.Equal(Color.white, player.skeletonAnimation!.skeleton.Color);
        Touch();
        Assert.True(field.Value.IsUserDie);
    }

    [Fact]
    public void Revival_does_not_cover_the_empty_budget_and_its_blink_does_not_light_the_dead_tavrin()
    {
        PlayerControl player = field.Spawn(1, 1);
        field.Value.boxSize = 0;
        // Both are set before the same frame, so the empty budget meets a revival that is just
        // starting.
        field.Value.IsRespwan = true;

        field.Run(1);

        Assert.True(field.Value.IsUserDie);
        Skeleton skeleton = player.skeletonAnimation!.skeleton;
        // Checked frame by frame, since a blink would change the colour only now and then. The 300
        // frames outlast the four seconds of revival at sixty frames a second, and IsRespwan must
        // run out although Tavrin is dead.
        for (int frame = 0; frame < 300; frame++)
        {
            field.Run(1);
            Assert.Equal(PlayerControl.DeadColor, skeleton.Color);
        }
        Assert.False(field.Value.IsRespwan);
    }

    [Fact]
    public void Reaching_the_gate_during_revival_ends_it_at_once_and_leads_to_the_pass_map()
    {
        PlayerControl player = field.Spawn(1, 1);
        field.Value.IsRespwan = true;
        // Faces left first, so that the gate's reset to the right can be seen.
        field.Value.IsRightDirection = false;
        field.Value.IsLeftDirection = true;
        field.Seconds(0.2f);
        Assert.True(player.IsRewardSpwan);
        Skeleton skeleton = player.skeletonAnimation!.skeleton;

        // Only about 0.2 seconds of the revival have passed, so it is the gate that ends it and
        // not the time limit.
        field.Square("Gate", player.transform.position, 1f, GameLayers.NextStageGate, "Untagged");
        field.Run(1);

        Assert.Equal(SceneNames.Pass, LoadingSceneCtrl.nextScene);
        Assert.False(field.Value.IsRespwan);
        Assert.False(player.IsRewardSpwan);
        Assert.Equal(Color.white, skeleton.Color);
        Assert.True(field.Value.IsRightDirection);
        Assert.False(field.Value.IsLeftDirection);
    }

    [Fact]
    public void A_dead_tavrin_takes_no_input_and_stays_where_it_died()
    {
        PlayerControl player = field.Spawn(1, 1);
        Touch();

        // Tavrin already faces right, so alive he would step to the next cell on this key.
        field.Tap(KeyCode.RightArrow);
        field.Run(30);

        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(1, 1)), (player.m_State, player.transform.position));
    }
}

/*
 * Checks when each enemy kind starts and stops chasing Tavrin, and which state, direction and
 * animation that change leaves behind. Awake spawns one enemy that has not seen him; a test then
 * moves him through field.Player and calls Movement, so that the group judges the new position.
 * Results are read from the first entry of m_Attributes, a live object that later steps keep
 * updating. Order matters: the position must be set before the step that judges it, and a loss can
 * only follow a step in which he was seen.
 */
namespace Tavrin.Game.Tests.Enemies;

/// <summary>
/// Sight and loss rules of every kind, at their strict edges. The enemy stands at the
/// origin with no tiles around; one frame step is one call of its group's Movement. Each
/// enemy first takes one step with Tavrin out of sight, which plays its starting animation.
/// </summary>
public sealed class EnemyNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for every case, so each case gets its own host and field,
    /// and Dispose ends them after it.
    /// </summary>
    private readonly EnemyField field = new(16);

    public void Dispose() => field.Dispose();

    private Game.Enemy Awake(E_TYPE kind)
    {
        Game.Enemy group = field.SpawnKind(kind, Vector3.Zero);
        // (6, 6) is outside the sight limits of every kind, but only about 8.49 units away.
        // Enemies beyond ten units stand frozen, so a spot farther off would keep this first step
        // from running.
        field.Player = new Vector3(6f, 6f, 0f);
        group.Movement();
        // A chase that was already on here would make the later checks for a discovery
        // meaningless.
        Assert.False(group.m_Attributes![0].IsFindUser);
        return group;
    }

    [Theory]
    [InlineData(E_TYPE.HIT, 3.83f, 0f, true)]
    [InlineData(E_TYPE.HIT, 3.84f, 0f, false)]
    [InlineData(E_TYPE.HIT, 1f, 0.63f, true)]
    [InlineData(E_TYPE.HIT, 1f, 0.64f, false)]
    [InlineData(E_TYPE.HIT, 1f, -0.64f, false)]
    [InlineData(E_TYPE.ITEM, -3.83f, 0f, true)]
    [InlineData(E_TYPE.ITEM, -3.84f, 0f, false)]
    [InlineData(E_TYPE.ITEM, 1f, 0.64f, false)]
    [InlineData(E_TYPE.COLFLY, 3.83f, 0f, true)]
    [InlineData(E_TYPE.COLFLY, 3.84f, 0f, false)]
    [InlineData(E_TYPE.COLFLY, -1f, 0.64f, false)]
    [InlineData(E_TYPE.RUSH, 5.11f, 0f, true)]
    [InlineData(E_TYPE.RUSH, 5.12f, 0f, false)]
    [InlineData(E_TYPE.RUSH, 1f, 0.64f, false)]
    [InlineData(E_TYPE.PATROL, -5.11f, 0f, true)]
    [InlineData(E_TYPE.PATROL, -5.12f, 0f, false)]
    [InlineData(E_TYPE.PATROL, -1f, -0.64f, false)]
    [InlineData(E_TYPE.FOUR, 3.83f, 0f, true)]
    [InlineData(E_TYPE.FOUR, 0f, 3.84f, false)]
    [InlineData(E_TYPE.FOUR, 2f, 2f, true)]
    [InlineData(E_TYPE.ROWFLY, -1f, 0.09f, true)]
    [InlineData(E_TYPE.ROWFLY, -1f, 0.1f, false)]
    [InlineData(E_TYPE.ROWFLY, 0.09f, 2f, true)]
    [InlineData(E_TYPE.ROWFLY, 0.1f, 2f, false)]
    [InlineData(E_TYPE.ROWFLY, 3.84f, 0f, false)]
    [InlineData(E_TYPE.ROWFLY, 0f, 0f, false)]
    public void An_enemy_notices_Tavrin_only_inside_its_strict_limits(E_TYPE kind, float dx, float dy, bool noticed)
    {
        // Each limit is bracketed by a value just inside and one exactly on it, which must fail.
        // The 3.84 and 5.12 reaches are three and four cells of 1.28, and 0.64 is half a cell. The
        // eye is not held to that height band, as (2, 2) is seen. The row flyer needs Tavrin
        // within 0.1 of its own row or column, yet does not notice him at its very position.
        Game.Enemy group = Awake(kind);
        field.Player = new Vector3(dx, dy, 0f);

        group.Movement();

        Assert.Equal(noticed, group.m_Attributes![0].IsFindUser);
    }

    /// <summary>Seen at (seenX, seenY); then Tavrin moves to (x, y): still chased, or lost.</summary>
    [Theory]
    [InlineData(E_TYPE.HIT, 1f, 0f, 1f, 0.64f, true)]
    [InlineData(E_TYPE.HIT, 1f, 0f, 1f, 0.65f, false)]
    [InlineData(E_TYPE.HIT, 1f, 0f, 9f, 0f, true)]
    [InlineData(E_TYPE.COLFLY, 1f, 0f, 1f, -0.64f, true)]
    [InlineData(E_TYPE.COLFLY, 1f, 0f, 1f, -0.65f, false)]
    [InlineData(E_TYPE.ITEM, 1f, 0f, 5f, 0f, true)]
    [InlineData(E_TYPE.ITEM, 1f, 0f, 5.01f, 0f, false)]
    [InlineData(E_TYPE.ITEM, 1f, 0f, 1f, 3f, true)]
    [InlineData(E_TYPE.RUSH, 1f, 0f, 1f, 0.64f, true)]
    [InlineData(E_TYPE.RUSH, 1f, 0f, 1f, 0.65f, false)]
    [InlineData(E_TYPE.PATROL, -1f, 0f, -1f, 0.64f, true)]
    [InlineData(E_TYPE.PATROL, -1f, 0f, -1f, 0.65f, false)]
    [InlineData(E_TYPE.FOUR, 3.8f, 0f, 4f, 0f, true)]
    [InlineData(E_TYPE.FOUR, 3.8f, 0f, 4.01f, 0f, false)]
    [InlineData(E_TYPE.ROWFLY, -1f, 0f, -9f, 0.64f, true)]
    [InlineData(E_TYPE.ROWFLY, -1f, 0f, -1f, 0.65f, false)]
    [InlineData(E_TYPE.ROWFLY, 0f, 2f, 0.64f, 9f, true)]
    [InlineData(E_TYPE.ROWFLY, 0f, 2f, -0.65f, 2f, false)]
    public void A_chase_ends_only_beyond_the_kinds_loss_limit(E_TYPE kind, float seenX, float seenY, float x, float y, bool chasing)
    {
        // Loss limits differ from sight limits. A hitter notices below 0.64 in height but keeps
        // the chase at exactly 0.64, and distance along x does not end it, even at 9. The fleer is
        // the reverse: 3 up is kept, 5.01 along x is lost. For the row flyer the axis of discovery
        // counts: seen along its row it loses by height, seen along its column by x.
        Game.Enemy group = Awake(kind);
        Attributes a = group.m_Attributes![0];
        field.Player = new Vector3(seenX, seenY, 0f);
        group.Movement();
        // Without this check, a case expecting a loss would also pass for an enemy that never saw
        // Tavrin.
        Assert.True(a.IsFindUser);

        field.Player = new Vector3(x, y, 0f);
        group.Movement();

        Assert.Equal(chasing, a.IsFindUser);
    }

    [Theory]
    [InlineData(E_TYPE.HIT, 1f, E_STATE.RIGHT_WALK)]
    [InlineData(E_TYPE.HIT, -1f, E_STATE.LEFT_WALK)]
    [InlineData(E_TYPE.ITEM, 1f, E_STATE.LEFT_WALK)]
    [InlineData(E_TYPE.ITEM, -1f, E_STATE.RIGHT_WALK)]
    [InlineData(E_TYPE.PATROL, 1f, E_STATE.RIGHT_RUN)]
    [InlineData(E_TYPE.PATROL, -1f, E_STATE.LEFT_RUN)]
    public void A_discovery_turns_the_walkers_toward_Tavrin_and_the_fleer_away(E_TYPE kind, float dx, E_STATE state)
    {
        // The sign of dx picks the side: at dx = 1 the hitter turns right and the fleer left,
        // while the patroller also changes from walking to running.
        Game.Enemy group = Awake(kind);
        field.Player = new Vector3(dx, 0f, 0f);

        group.Movement();

        Attributes a = group.m_Attributes![0];
        Assert.Equal(state, a.State);
        // The enemy has already turned but stands still, as the discovery animation has only just
        // taken track 0.
        Assert.Equal(0f, a.Speed);
        Assert.Equal(EnemyAnimations.Discovery, a.Animation!.state.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void A_hitter_seeing_Tavrin_straight_above_its_x_keeps_its_state_but_chases()
    {
        Game.Enemy group = Awake(E_TYPE.HIT);
        // A height of 0.3 is inside the 0.64 band, so Tavrin is seen, but a dx of 0 lies on
        // neither side and gives no direction to turn to.
        field.Player = new Vector3(0f, 0.3f, 0f);

        group.Movement();

        Attributes a = group.m_Attributes![0];
        Assert.True(a.IsFindUser);
        Assert.Equal(E_STATE.LEFT_WALK, a.State);
    }

    [Fact]
    public void A_lost_hitter_changes_state_at_random_on_its_next_step()
    {
        Game.Enemy group = Awake(E_TYPE.HIT);
        Attributes a = group.m_Attributes![0];
        field.Player = new Vector3(1f, 0f, 0f);
        group.Movement();
        field.Player = new Vector3(1f, 3f, 0f);
        group.Movement();
        // The loss itself puts the count at 500, and the following step brings it back to 0. The
        // count is what shows the change, since the state drawn is random and cannot be asserted.
        Assert.Equal(500, a.timeCount);

        group.Movement();

        Assert.Equal(0, a.timeCount);
    }

    [Fact]
    public void A_charger_that_loses_Tavrin_stands_idle_facing_its_last_way()
    {
        Game.Enemy group = Awake(E_TYPE.RUSH);
        Attributes a = group.m_Attributes![0];
        field.Player = new Vector3(2f, 0f, 0f);
        group.Movement();
        // A ScaleX of -1 goes with facing right, toward Tavrin at x = 2.
        Assert.Equal(-1f, a.Animation!.skeleton.ScaleX);

        // Only the height changes, from 0 to 1, so the loss comes from the 0.64 limit and not from
        // the distance along x.
        field.Player = new Vector3(2f, 1f, 0f);
        group.Movement();

        Assert.Equal(E_STATE.RIGHT_IDLE, a.State);
        Assert.Equal(Vector2.Zero, a.Direction);
        Assert.Equal(EnemyAnimations.Idle, a.Animation.state.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void A_patroller_that_loses_Tavrin_while_charging_left_turns_back_right()
    {
        Game.Enemy group = Awake(E_TYPE.PATROL);
        Attributes a = group.m_Attributes![0];
        field.Player = new Vector3(-2f, 0f, 0f);
        group.Movement();

        field.Player = new Vector3(-2f, 2f, 0f);
        group.Movement();

        // Unlike the charger, the patroller does not stop: it walks on at once, away from the side
        // it charged to.
        Assert.Equal(E_STATE.RIGHT_WALK, a.State);
        Assert.Equal(new Vector2(1f, 0f), a.Direction);
    }

    [Theory]
    [InlineData(10.01f, false)]
    [InlineData(10f, true)]
    public void Enemies_farther_than_ten_units_stand_frozen(float distance, bool advanced)
    {
        // Awake is not used here because its step would already clear IsChangeAni and raise the
        // count, the two values that show whether a step ran.
        Game.Enemy group = field.SpawnKind(E_TYPE.HIT, Vector3.Zero);
        Attributes a = group.m_Attributes![0];
        field.Player = new Vector3(0f, distance, 0f);

        group.Movement();

        // At 10.01 the flag stays set and the count stays 0; at exactly 10 the step runs, clears
        // the flag and counts 1.
        Assert.Equal(!advanced, a.IsChangeAni);
        Assert.Equal(advanced ? 1 : 0, a.timeCount);
    }
}

/*
 * Spawns the player inside a crystal in cell (1, 1), so that a firing beam starts a flight on the
 * next frame. A test sets the crystal's m_RotCount (0 flies up, 1 flies right) and m_IsFire, puts
 * solid cells in the way, and runs frames until m_IsFly drops. It then checks the state, the cell
 * reached and the blue box left behind, which is paid for from boxSize.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

public sealed class CrystalFlightTests : IDisposable
{
    private readonly PlayerField field = new(columns: 7, rows: 7);
    private readonly TestCrystal crystal;

    public CrystalFlightTests()
    {
        GameObject stone = field.Square("Crystal", PlayerField.At(1, 1), 1f, GameLayers.Crystal, "Untagged");
        crystal = stone.AddComponent<TestCrystal>();
        crystal.laser = new GameObject("Laser");
    }

    public void Dispose() => field.Dispose();

    /// <summary>
    /// Holds plain values and never changes them itself, so a cleared m_IsFire or a switched-off
    /// laser after a flight is the work of the code under test.
    /// </summary>
    private sealed class TestCrystal : Behaviour, ICrystalBeam
    {
        public GameObject? laser;

        public int m_RotCount { get; set; }

        public bool m_IsFire { get; set; }

        public GameObject? m_Laser => laser;
    }

    [Fact]
    public void Standing_in_a_crystal_keeps_the_light_box_jump_from_starting()
    {
        PlayerControl player = field.Spawn(1, 1);
        Assert.False(player.m_IsFallAway);

        player.CreatLightBoxAction();
        player.CreatLightBoxAction();
        // Half a second gives a jump time to show; the unchanged position proves that none began,
        // although the box was asked for twice.
        field.Seconds(0.5f);

        Assert.Equal(1, field.ActiveBoxes());
        Assert.Equal(PlayerField.At(1, 1), player.transform.position);
    }

    [Fact]
    public void A_rightward_beam_carries_tavrin_to_the_cell_before_the_wall_and_leaves_a_blue_box()
    {
        field.Solid(5, 1);
        // Stone in the row above, over the landing cell; the path along row 1 stays open as far as
        // the wall at column 5.
        field.Solid(4, 2);
        PlayerControl player = field.Spawn(1, 1);
        crystal.m_RotCount = 1;
        crystal.m_IsFire = true;

        field.Run(1);
        Assert.Equal(PLAYER_STATE.RIGHT_CRTSTAL, player.m_State);
        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));

        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(4, 1)), (player.m_State, player.transform.position));
        Assert.False(crystal.m_IsFire);
        Assert.False(crystal.laser!.activeSelf);
        Assert.Equal(1, field.ActiveBoxes());
        Assert.Equal(PlayerField.At(4, 1), player.m_LightBox.m_LightBoxs[0].obj.transform.position);
        Assert.Equal(69, field.Value.boxSize);
        Assert.True(field.Value.IsRightDirection);
    }

    [Fact]
    public void Deadly_contacts_pass_during_a_flight()
    {
        field.Solid(6, 1);
        GameObject enemy = field.Square("Enemy", PlayerField.At(3, 1), 0.8f, GameLayers.DeadlyEnemy, "Untagged");
        PlayerControl player = field.Spawn(1, 1);
        crystal.m_RotCount = 1;
        crystal.m_IsFire = true;

        // Stops as soon as the player is past the enemy, while still short of the wall, so the
        // contact has happened in mid-flight.
        Assert.True(field.RunUntil(() => player.transform.position.X > enemy.transform.position.X, 120));
        Assert.True(player.m_IsEndCol);
        Assert.False(field.Value.IsUserDie);
    }

    /// <summary>
    /// Two heights for the turn, both above row 2: the flight must drop back onto that row and end
    /// in cell (4, 2), before the wall at (5, 2), wherever between the rows the crystal was turned.
    /// </summary>
    [Theory]
    [InlineData(2.6f)]
    [InlineData(3.15f)]
    public void A_crystal_turned_during_the_flight_turns_the_flight_along_the_row_passed(float turnAt)
    {
        field.Solid(1, 4);
        field.Solid(5, 2);
        PlayerControl player = field.Spawn(1, 1);
        // m_RotCount is still 0 here, so the flight starts upwards; setting it to 1 later is what
        // bends it to the right.
        crystal.m_IsFire = true;
        Assert.True(field.RunUntil(() => player.transform.position.Y > turnAt, 60));

        crystal.m_RotCount = 1;
        field.Run(1);
        Assert.Equal(PLAYER_STATE.RIGHT_CRTSTAL, player.m_State);
        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));

        Assert.Equal((PLAYER_STATE.RIGHT_IDLE, PlayerField.At(4, 2)), (player.m_State, player.transform.position));
    }

    [Fact]
    public void An_upward_beam_lifts_tavrin_until_stone_is_overhead()
    {
        field.Solid(1, 5);
        PlayerControl player = field.Spawn(1, 1);
        crystal.m_IsFire = true;

        field.Run(1);
        Assert.Equal(PLAYER_STATE.UP_CRYSATL, player.m_State);
        field.Run(20);
        Assert.True(player.transform.position.Y > PlayerField.At(1, 1).Y + 1f);
        Assert.True(player.m_IsFly);
        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));
        Assert.True(player.m_UpRaycastHit2D);
        Assert.False(crystal.m_IsFire);
        Assert.Equal(1, field.ActiveBoxes());

        // The flight ends in the air, unsnapped; the blue box left there catches Tavrin.
        Assert.True(field.RunUntil(() => player.IsIdle && player.m_MoveSpeed == 0f, 60));
        // A few more frames show that Tavrin stays idle on the box and does not sink through it.
        field.Run(5);
        Assert.Equal(PLAYER_STATE.RIGHT_IDLE, player.m_State);
        Assert.Equal(player.m_LightBox.m_LightBoxs[0].obj.transform.position, player.transform.position);
    }

    [Fact]
    public void The_blue_box_at_the_end_of_a_flight_can_be_the_last_one()
    {
        field.Solid(4, 1);
        PlayerControl player = field.Spawn(1, 1);
        // Leaves one box for the flight itself to spend. The budget is 0 when the flight ends, but
        // the death is only noticed one frame later, hence the two opposite checks of IsUserDie.
        field.Value.boxSize = 1;
        crystal.m_RotCount = 1;
        crystal.m_IsFire = true;
        field.Run(1);

        Assert.True(field.RunUntil(() => !player.m_IsFly, 120));
        Assert.Equal(0, field.Value.boxSize);
        Assert.False(field.Value.IsUserDie);
        field.Run(1);
        Assert.True(field.Value.IsUserDie);
    }
}

/*
 * Starts the in-game scene on stage 6 with a fixed seed and inspects the boxes that its stage map
 * laid. One test checks how each active box rests and holds its stars, the other puts the player
 * beside a suitable box and pushes it with a key press. Both read the map through the running
 * GameManager.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.World;

/// <summary>The boxes of a real stage 6, laid by the stage map, and Tavrin pushing one of them.</summary>
public sealed class StageBoxTests : IDisposable
{
    private const int Seed = 5;
    private readonly HeadlessHost host = new(seed: Seed);

    public StageBoxTests()
    {
        // The stage and box count go into the shared record after the install and before the scene
        // starts, so they are in place when the map is built.
        GameSetup.Install(host.Host);
        ValueManager value = ValueManager.GetInstance();
        value.CurStage = 6;
        value.boxSize = 70;
        host.Host.Start(SceneNames.InGameIndex);
        host.Run(5);
    }

    public void Dispose() => host.Dispose();

    private static TileMap Map => GameObject.Find("GameManager")!.GetComponent<GameManager>()!.m_StageManager!.m_TileMap!;

    /// <summary>
    /// Filtered anew on each access, so it follows the tiles' current state.
    /// </summary>
    private static List<Tile> Boxes => [.. Map.m_BreakBoxTiles.Where(t => t.IsActive)];

    [Fact]
    public void Every_box_of_the_stage_rests_on_the_marker_of_its_cell_holding_its_stars()
    {
        Assert.NotEmpty(Boxes);
        foreach (Tile tile in Boxes)
        {
            BoxCtrl box = tile.gameObject.GetComponent<BoxCtrl>()!;
            Assert.Equal(BoxCtrl.STATE.STAY, box.state);
            Assert.NotNull(box.triggerTarget);
            Assert.True(Vector3.Distance(box.transform.position, box.triggerTarget!.transform.position) < 1e-3f);
            Assert.Equal(box.randNum, box.star.m_Stars.Count);
            Assert.All(box.star.m_Stars, s => Assert.Equal(EnemySceneParts.Stars, s.obj.transform.parent!.gameObject.name));
        }
    }

    [Fact]
    public void Tavrin_standing_left_of_a_box_pushes_it_one_cell_along_its_row()
    {
        List<Vector3> grid = Map.m_Grids;
        int s = Map.Columns;
        // Picks a box off the edge columns whose left and right neighbours hold real positions.
        // Zero and UnitY entries are marks, not places, and the cell below the player's place must
        // be marked Zero.
        Tile tile = Boxes.First(t =>
        {
            int i = t.gridIndex;
            int column = i % s;
            return column > 0 && column < s - 1 && grid[i - 1] != Vector3.Zero && grid[i + 1] != Vector3.Zero
                && grid[i - 1] != Vector3.UnitY && grid[i + 1] != Vector3.UnitY && grid[i - 1 - s] == Vector3.Zero;
        });
        BoxCtrl box = tile.gameObject.GetComponent<BoxCtrl>()!;
        Vector3 start = box.transform.position;
        PlayerControl player = GameObject.Find(PlayerSceneParts.PlayerName)!.GetComponent<PlayerControl>()!;
        player.transform.position = grid[tile.gridIndex - 1];
        host.Run(3);
        Assert.True(player.IsIdle);
        Assert.True(ValueManager.GetInstance().IsBoxColl);

        host.Input.TapKey(KeyCode.RightArrow);
        host.Run(60);

        Assert.Equal(start.X + 1.28f, box.transform.position.X, 3);
        // The player ends in the cell the box has left, so both moved exactly one cell of 1.28.
        Assert.Equal(start.X, player.transform.position.X, 3);
    }
}

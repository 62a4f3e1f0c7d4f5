/*
 * Checks how many enemies a group places on a grid, on which cells, and which runs of cells are
 * refused. Grids are flat lists in row order with w entries to a row, where Vector3.Zero marks a
 * solid cell and any other value is the position of a free one. Most tests initialise a single
 * group, while the stage 6 test runs the whole EnemyManager. A group whose m_Attributes is null
 * was left out of the stage, which the tests report as -1, as opposed to 0 for a group that found
 * no place.
 */
namespace Tavrin.Game.Tests.Enemies;

public sealed class EnemyPlacementTests : IDisposable
{
    /// <summary>
    /// Null until a test builds it, since each test picks its own stage and the ground test needs
    /// no host at all.
    /// </summary>
    private EnemyField? field;

    public void Dispose() => field?.Dispose();

    /// <summary>
    /// Upper bounds per stage (hitter, fleer, charger, patroller, column flyer, row flyer) on
    /// the most favourable grids; −1 where the stage leaves the kind out. In the six-wide last
    /// stage a row of six free cells always touches the leftmost column, so no row flyer fits.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 2, -1, -1, -1, -1)]
    [InlineData(7, 1, 2, -1, -1, -1, -1)]
    [InlineData(8, 2, 3, -1, -1, -1, 2)]
    [InlineData(9, 2, 3, 5, -1, -1, 3)]
    [InlineData(10, 3, 3, 5, 5, -1, 3)]
    [InlineData(11, 3, 4, 5, 5, 4, 3)]
    [InlineData(12, 3, 4, 5, 5, 4, 4)]
    [InlineData(13, 4, 4, 5, 5, 4, 4)]
    [InlineData(14, 4, 5, 5, 5, 5, 4)]
    [InlineData(15, 5, 5, 5, 5, 5, 5)]
    [InlineData(16, 5, 5, 5, 5, 5, 5)]
    [InlineData(17, 5, 5, 5, 5, 5, 0)]
    public void Each_stage_gets_its_kinds_up_to_their_bounds(int stage, int hit, int item, int rush, int patrol, int rowFly, int colFly)
    {
        field = new EnemyField(stage);
        // Stage 10 gives 10 columns by 40 rows, but the last stage is 6 columns by 96 rows.
        int w = stage == 17 ? 6 : stage;
        int rows = stage == 17 ? 96 : 4 * w;
        List<Vector3> floors = EnemyField.FloorsGrid(w, rows);
        List<Vector3> open = EnemyField.FreeGrid(w, rows);

        Assert.Equal(hit, Count<HitType>(E_TYPE.HIT, w, floors));
        Assert.Equal(item, Count<ItemType>(E_TYPE.ITEM, w, floors));
        Assert.Equal(rush, Count<RushType>(E_TYPE.RUSH, w, floors));
        Assert.Equal(patrol, Count<PatrolType>(E_TYPE.PATROL, w, floors));
        // Both flyers are counted on the open grid, where no solid row cuts a vertical run of free
        // cells.
        Assert.Equal(rowFly, Count<RowFlyType>(E_TYPE.ROWFLY, w, open));
        Assert.Equal(colFly, Count<ColFlyType>(E_TYPE.COLFLY, w, open));
    }

    [Theory]
    [InlineData(6, -1)]
    [InlineData(13, -1)]
    [InlineData(14, 4)]
    [InlineData(15, 4)]
    [InlineData(16, 5)]
    [InlineData(17, 1)]
    public void The_four_winged_eyes_come_by_count_on_open_cells(int stage, int expected)
    {
        field = new EnemyField(stage);
        int w = stage == 17 ? 6 : stage;
        int rows = stage == 17 ? 96 : 4 * w;
        List<Vector3> grid = EnemyField.FloorsGrid(w, rows);
        FourType four = new();
        field.Host.Build(() => four.Init(E_TYPE.FOUR, EnemyField.Template(E_TYPE.FOUR), w, 1f, grid));

        Assert.Equal(expected, four.m_Attributes?.Count ?? -1);
        foreach (Attributes a in four.m_Attributes ?? [])
        {
            // Every free cell has its own position, so the lookup gives back the cell index. A
            // position that is no cell of the grid gives -1 and fails the range check.
            int index = grid.IndexOf(a.Obj.transform.position);
            // For stage 14 the grid has 784 entries, so the index must lie from 140 to 712.
            Assert.InRange(index, 10 * w, grid.Count - (5 * w) - 2);
            Assert.Equal(1, index / w % 2);
        }
    }

    [Fact]
    public void Stage_6_scans_from_35_for_the_hitter_and_from_119_for_the_fleer()
    {
        field = new EnemyField(6);
        List<Vector3> grid = EnemyField.FloorsGrid(6, 24);
        EnemyManager manager = new();
        field.Host.Build(() => manager.Init(grid, 6));

        // In a grid six wide, index 35 is row 5, column 5; 119 and 47 are column 5 of rows 19 and
        // 7. These odd rows are free, with a solid row beneath.
        Assert.Equal([grid[35]], Positions(manager.m_HitTypeEnemy));
        Assert.Equal([grid[119], grid[47]], Positions(manager.m_ItemTypeEnemy));
        Assert.True(manager.m_ItemTypeEnemy!.m_Attributes![0].bodyCollider!.IsItemEnemy);
        Assert.Null(manager.m_RushTypeEnemy!.m_Attributes);
        Assert.Null(manager.m_PatrolTypeEnemy!.m_Attributes);
        Assert.Null(manager.m_RowFlyTypeEnemy!.m_Attributes);
        Assert.Null(manager.m_ColFlyTypeEnemy!.m_Attributes);
        Assert.Null(manager.m_FourTypeEnemy!.m_Attributes);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, false)]
    [InlineData(4, 4, true)]
    public void A_ground_run_touching_the_leftmost_column_is_refused_on_a_whole_floor(int run, int column, bool passes)
    {
        const int w = 8;
        List<Vector3> grid = EnemyField.FreeGrid(w, 4);
        for (int c = 0; c < w; c++)
        {
            grid[w + c] = Vector3.Zero;
        }
        // The floor is row 1, so idx stands on it in row 2. The cases fit a run that extends left
        // from idx: a run of 3 from column 2 covers 2, 1 and 0 and is refused, while from column 3
        // it stops at column 1 and passes.
        int idx = (2 * w) + column;

        Assert.Equal(passes, EnemyPlacement.GroundTest(grid, w, idx, run));
    }

    [Fact]
    public void A_grid_too_short_for_the_start_index_places_nothing()
    {
        field = new EnemyField(6);
        List<Vector3> grid = EnemyField.FloorsGrid(6, 18);

        // The 108 entries give 0 and not -1: the hitter belongs to this stage, so its list exists
        // but stays empty.
        Assert.Equal(0, Count<HitType>(E_TYPE.HIT, 6, grid));
    }

    private int Count<T>(E_TYPE kind, int w, List<Vector3> grid) where T : Game.Enemy, new()
    {
        T group = new();
        // SpeedSet receives the width, so the last stage is counted with the speeds of 6; only the
        // number placed is read.
        field!.Host.Build(() => group.Init(kind, EnemyField.Template(kind), w, EnemyManager.SpeedSet(w, kind), grid));
        return group.m_Attributes?.Count ?? -1;
    }

    /// <summary>
    /// Keeps the order of m_Attributes, so callers can also check which enemy was placed first; a
    /// missing group or list gives an empty result.
    /// </summary>
    private static List<Vector3> Positions(Game.Enemy? group)
    {
        List<Vector3> found = [];
        foreach (Attributes a in group?.m_Attributes ?? [])
        {
            found.Add(a.Obj.transform.position);
        }
        return found;
    }
}

/*
 * Runs walkers against real tile colliders and checks where they turn, fall and land. The
 * constructor builds the field and parks Tavrin out of sight; each test then spawns one enemy on
 * the ledge and alternates Movement, which decides the step, with one host frame, which carries it
 * out.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>
/// Walkers on a hand-made field of the map's own tiles and empty-cell markers: a full floor
/// on row 0, a ledge of four tiles (columns 0 to 3) on row 2 with a wall on column 0 of
/// row 3, and a marker on every free cell. Cells are 1.28 apart from the origin.
/// </summary>
public sealed class EnemyWalkTests : IDisposable
{
    private const float Cell = 1.28f;
    private readonly EnemyField field = new(10);

    public EnemyWalkTests()
    {
        Template tile = Resources.Load(TileKinds.Base.TemplatePath(0))!;
        Template marker = Resources.Load(TileKinds.None.TemplatePath())!;
        field.Host.Build(() =>
        {
            for (int row = 0; row < 6; row++)
            {
                for (int column = 0; column < 8; column++)
                {
                    bool solid = row == 0 || (row == 2 && column <= 3) || (row == 3 && column == 0);
                    GameObject.Instantiate(solid ? tile : marker, At(column, row));
                }
            }
        });
        // Seen from the ledge, Tavrin is 2.56 higher, too high to be noticed, yet within the ten
        // units beyond which enemies freeze.
        field.Player = At(7, 5);
    }

    public void Dispose() => field.Dispose();

    private static Vector3 At(int column, int row) => new(column * Cell, row * Cell, 0f);

    [Fact]
    public void A_hitter_walks_its_ledge_turning_at_the_wall_and_at_the_gap()
    {
        Game.Enemy hit = field.SpawnKind(E_TYPE.HIT, At(2, 3));
        Attributes a = hit.m_Attributes![0];
        int turns = 0;
        E_STATE last = a.State;
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            hit.Movement();
            field.Headless.Run(1);
            if (a.State != last)
            {
                turns++;
                last = a.State;
            }
            float x = a.Obj.transform.position.X;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
            // Any drop off the ledge would show here at once, as the height must stay that of row
            // 3.
            Assert.Equal(3 * Cell, a.Obj.transform.position.Y, 3);
        }

        Assert.True(turns >= 3, $"{turns} turns");
        // The wall on column 0 holds the hitter at about column 1. At the gap it may pass the
        // centre of column 3, but by less than the half cell where the tile ends.
        Assert.InRange(low, Cell - 0.1f, 2 * Cell);
        Assert.InRange(high, 3 * Cell, (3 * Cell) + 0.45f);
    }

    [Fact]
    public void A_charger_runs_off_the_ledge_falls_and_lands_on_the_cell_below()
    {
        Game.Enemy rush = field.SpawnKind(E_TYPE.RUSH, At(2, 3));
        Attributes a = rush.m_Attributes![0];
        rush.Movement();
        // Tavrin is now 3.84 away and 0.2 up, within the charger's 5.12 reach and 0.64 height
        // band, and beyond the end of the ledge.
        field.Player = At(5, 3) + new Vector3(0f, 0.2f, 0f);
        bool fell = false;
        // Stops on the first frame after a fall has begun and ended, or after 600 frames, when the
        // checks below fail.
        for (int frame = 0; frame < 600 && !(fell && !a.IsFall); frame++)
        {
            rush.Movement();
            field.Headless.Run(1);
            fell |= a.IsFall;
        }

        Assert.True(fell);
        Assert.False(a.IsFall);
        Assert.False(a.IsFindUser);
        // Row 1 rests on the floor of row 0, and column 4 is the first one past the ledge.
        Assert.Equal(Cell, a.Obj.transform.position.Y, 3);
        Assert.InRange(a.Obj.transform.position.X, 4 * Cell - 0.4f, 4 * Cell + 0.4f);
    }
}

using Tavrin.Engine;

namespace Tavrin.Game.Tests.Player;

/// <summary>
/// What touches Tavrin as drawn kills him; what stays in a neighbouring cell does not.
/// The star's top point is 0.35 above the cell's centre and its feet 0.59 below, higher and
/// lower than the 0.6 cell collider that the grid rules use.
/// </summary>
public sealed class HurtShapeTests : IDisposable
{
    private const float Cell = PlayerField.Cell;
    private readonly PlayerField field = new(columns: 9, rows: 7);

    public HurtShapeTests()
    {
        // Tavrin stands on a pillar, so the cells around him are all open.
        field.Solid(4, 1);
        field.Solid(4, 2);
        field.Headless.Host.Build(() =>
        {
            _ = new GameObject(EnemySceneParts.Enemys);
            _ = new GameObject(EnemySceneParts.Stars);
            _ = new GameObject(EnemySceneParts.EnemyBullets);
        });
    }

    public void Dispose() => field.Dispose();

    public static TheoryData<string, float, float, bool> Touches() => new()
    {
        // A shot grazing the top point, as a flyer settled 0.09 above his row fires it.
        { "bullet", 0f, 0.49f, true },
        { "bullet", 0.4f, -0.6f, true },
        { "bullet", 0.55f, 0f, true },
        { "bullet", Cell, 0f, false },
        { "bullet", 0f, Cell, false },
        { "bullet", 0f, -Cell, false },
        { "bullet", -Cell, Cell, false },
        { "enemy", 0f, 0.86f, true },
        { "enemy", 0f, -1.0f, true },
        { "enemy", Cell, 0f, false },
        { "enemy", 0f, Cell, false },
        { "enemy", 0f, -Cell, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_deadly_thing_kills_where_it_overlaps_the_figure_and_not_from_a_neighbouring_cell(string what, float dx, float dy, bool kills)
    {
        PlayerControl player = field.Spawn(4, 3);
        Assert.True(player.IsIdle);
        Vector3 at = player.transform.position + new Vector3(dx, dy, 0f);
        if (what == "bullet")
        {
            GameObject bullet = null!;
            field.Headless.Host.Build(() => bullet = GameObject.Instantiate(Resources.Load(EnemyStarBullet.Folder + "/MonsterBullet")!));
            bullet.transform.position = at;
            bullet.SetActive(true);
        }
        else
        {
            field.Square("Enemy", at, EnemyTemplates.BodySize, GameLayers.DeadlyEnemy, "Untagged");
        }

        field.Run(2);

        Assert.Equal(kills, field.Value.IsUserDie);
    }

    [Fact]
    public void The_shield_takes_one_touch_of_the_figure_and_one_touch_counts_once()
    {
        PlayerControl player = field.Spawn(4, 3);
        field.Items.IsSHIELD = true;
        GameObject enemy = field.Square("Enemy", PlayerField.At(7, 6), EnemyTemplates.BodySize, GameLayers.DeadlyEnemy, "Untagged");

        // Over the cell collider and the hurt shape at once: still one touch.
        enemy.transform.position = player.transform.position;
        field.Run(2);
        Assert.False(field.Value.IsUserDie);
        Assert.False(field.Items.IsSHIELD);

        enemy.transform.position = PlayerField.At(7, 6);
        field.Run(2);
        enemy.transform.position = player.transform.position;
        field.Run(2);
        Assert.True(field.Value.IsUserDie);
    }

    [Fact]
    public void A_flyer_settled_in_his_row_shoots_him_dead()
    {
        field.Value.CurStage = 11;
        PlayerControl player = field.Spawn(4, 3);
        Vector3 start = player.transform.position;
        var flyer = new RowFlyType();
        field.Headless.Host.Build(() => flyer.InitBlackHole(E_TYPE.ROWFLY, Resources.LoadAll(EnemyManager.Folder)[3], 1,
            EnemyManager.SpeedSet(11, E_TYPE.ROWFLY)));
        Assert.True(flyer.RandomSpawnInHole(start + new Vector3(2f * Cell, 0.09f, 0f)));

        bool dead = false;
        for (int frame = 0; frame < 600 && !dead; frame++)
        {
            flyer.Movement();
            field.Run(1);
            dead = field.Value.IsUserDie;
        }

        Assert.True(dead, "the flyer's shots passed over Tavrin");
        Assert.Equal(start, player.transform.position);
    }
}

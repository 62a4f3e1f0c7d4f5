using Tavrin.Engine;

namespace Tavrin.Game.Tests.Enemies;

/// <summary>
/// A headless host with the game installed and the enemies' scene holders, at a chosen
/// stage, with Tavrin's position set by the test. Grids are made by hand.
/// </summary>
internal sealed class EnemyField : IDisposable
{
    public EnemyField(int stage = 10)
    {
        Headless = new HeadlessHost();
        GameSetup.Install(Host);
        Host.Build(() =>
        {
            _ = new GameObject(EnemySceneParts.Enemys);
            _ = new GameObject(EnemySceneParts.Stars);
            _ = new GameObject(EnemySceneParts.EnemyBullets);
            _ = new GameObject(EnemySceneParts.FieldStars);
        });
        Value = ValueManager.GetInstance();
        Value.CurStage = stage;
        Value.playerPos = new Vector3(100f, 100f, 0f);
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public ValueManager Value { get; }

    public Vector3 Player
    {
        get => Value.playerPos;
        set => Value.playerPos = value;
    }

    /// <summary>The "MonsterPrefab" template of a kind, by the manager's slot order.</summary>
    public static Template Template(E_TYPE kind) => Resources.LoadAll(EnemyManager.Folder)[Slot(kind)];

    public static int Slot(E_TYPE kind) => kind switch
    {
        E_TYPE.HIT => 0,
        E_TYPE.ITEM => 1,
        E_TYPE.RUSH => 2,
        E_TYPE.ROWFLY => 3,
        E_TYPE.PATROL => 4,
        E_TYPE.FOUR => 5,
        _ => 6,
    };

    /// <summary>One awake enemy of a kind at a position, with its kind's purse and bullets.</summary>
    public T Spawn<T>(E_TYPE kind, Vector3 at) where T : Game.Enemy, new()
    {
        T group = new();
        Host.Build(() => group.InitBlackHole(kind, Template(kind), 1, EnemyManager.SpeedSet(Value.CurStage, kind)));
        Assert.True(group.RandomSpawnInHole(at));
        return group;
    }

    /// <summary>One awake enemy of a kind, in the group class of that kind.</summary>
    public Game.Enemy SpawnKind(E_TYPE kind, Vector3 at) => kind switch
    {
        E_TYPE.HIT => Spawn<HitType>(kind, at),
        E_TYPE.ITEM => Spawn<ItemType>(kind, at),
        E_TYPE.RUSH => Spawn<RushType>(kind, at),
        E_TYPE.ROWFLY => Spawn<RowFlyType>(kind, at),
        E_TYPE.PATROL => Spawn<PatrolType>(kind, at),
        E_TYPE.FOUR => Spawn<FourType>(kind, at),
        _ => Spawn<ColFlyType>(kind, at),
    };

    /// <summary>A grid of width w and r rows, every entry free (its cell position).</summary>
    public static List<Vector3> FreeGrid(int w, int rows)
    {
        List<Vector3> grid = new(w * rows);
        for (int i = 0; i < w * rows; i++)
        {
            grid.Add(CellPosition(w, i));
        }
        return grid;
    }

    /// <summary>Even rows solid, odd rows open: the best a map can offer walking enemies.</summary>
    public static List<Vector3> FloorsGrid(int w, int rows)
    {
        List<Vector3> grid = FreeGrid(w, rows);
        for (int i = 0; i < grid.Count; i++)
        {
            if (i / w % 2 == 0)
            {
                grid[i] = Vector3.Zero;
            }
        }
        return grid;
    }

    public static Vector3 CellPosition(int w, int index) =>
        new(((index % w) + 2) * 1.28f - 4.48f, ((index / w) + 1) * 1.28f - 7.68f, 0f);

    public void Dispose() => Headless.Dispose();
}

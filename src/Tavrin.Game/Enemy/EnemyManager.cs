namespace Tavrin.Game;

/// <summary>
/// All enemies of a stage: the field set placed along the climb, and the black-hole set
/// that waits off-screen until the black hole lets its enemies out one at a time.
/// </summary>
public sealed class EnemyManager
{
    public const string Folder = "MonsterPrefab";

    public List<Template> m_Resources = [];

    public HitType? m_HitTypeEnemy;
    public RushType? m_RushTypeEnemy;
    public PatrolType? m_PatrolTypeEnemy;
    public RowFlyType? m_RowFlyTypeEnemy;
    public ColFlyType? m_ColFlyTypeEnemy;
    public FourType? m_FourTypeEnemy;
    public ItemType? m_ItemTypeEnemy;

    public HitType? b_HitTypeEnemy;
    public ItemType? b_ItemTypeEnemy;
    public RushType? b_RushTypeEnemy;
    public PatrolType? b_PatrolTypeEnemy;
    public RowFlyType? b_RowFlyTypeEnemy;
    public ColFlyType? b_ColFlyTypeEnemy;
    public FourType? b_FourTypeEnemy;

    public int BlackHoleEnemySize;
    public int CurrentEnemySize;

    // Each set in the order its kinds take their frame step; the draw of a release keeps its own order.
    private Enemy?[] fieldGroups = [];
    private Enemy?[] holeGroups = [];

    /// <summary>Speed of a kind in a stage, in units per second: stage × the kind's factor.</summary>
    public static float SpeedSet(int stage, E_TYPE type) => stage * type switch
    {
        E_TYPE.HIT => 0.07f,
        E_TYPE.ITEM => 0.09f,
        E_TYPE.RUSH => 0.04f,
        E_TYPE.ROWFLY => 0.09f,
        E_TYPE.PATROL => 0.03f,
        E_TYPE.FOUR => 0.07f,
        E_TYPE.COLFLY => 0.09f,
        _ => 0f,
    };

    public void RssourcesLoad()
    {
        m_Resources.Clear();
        m_Resources.AddRange(Resources.LoadAll(Folder));
    }

    /// <summary>Creates the field set; <paramref name="size"/> is the grid width and the speed base.</summary>
    public void Init(List<Vector3> grid, int size)
    {
        RssourcesLoad();
        m_HitTypeEnemy = Create<HitType>(E_TYPE.HIT, 0, size, grid);
        m_ItemTypeEnemy = Create<ItemType>(E_TYPE.ITEM, 1, size, grid);
        m_RushTypeEnemy = Create<RushType>(E_TYPE.RUSH, 2, size, grid);
        m_RowFlyTypeEnemy = Create<RowFlyType>(E_TYPE.ROWFLY, 3, size, grid);
        m_PatrolTypeEnemy = Create<PatrolType>(E_TYPE.PATROL, 4, size, grid);
        m_FourTypeEnemy = Create<FourType>(E_TYPE.FOUR, 5, size, grid);
        m_ColFlyTypeEnemy = Create<ColFlyType>(E_TYPE.COLFLY, 6, size, grid);
        fieldGroups = [m_HitTypeEnemy, m_ItemTypeEnemy, m_RushTypeEnemy, m_RowFlyTypeEnemy, m_ColFlyTypeEnemy, m_PatrolTypeEnemy, m_FourTypeEnemy];
    }

    /// <summary>Creates the dormant black-hole set: n of each kind, n by stage.</summary>
    public void InitBlackHole(int stage)
    {
        if (m_Resources.Count == 0)
        {
            RssourcesLoad();
        }
        int n = EnemyPlacement.BlackHoleCount(stage);
        b_HitTypeEnemy = CreateDormant<HitType>(E_TYPE.HIT, 0, stage, n);
        b_ItemTypeEnemy = CreateDormant<ItemType>(E_TYPE.ITEM, 1, stage, n);
        b_RushTypeEnemy = CreateDormant<RushType>(E_TYPE.RUSH, 2, stage, n);
        b_RowFlyTypeEnemy = CreateDormant<RowFlyType>(E_TYPE.ROWFLY, 3, stage, n);
        b_PatrolTypeEnemy = CreateDormant<PatrolType>(E_TYPE.PATROL, 4, stage, n);
        b_FourTypeEnemy = CreateDormant<FourType>(E_TYPE.FOUR, 5, stage, n);
        b_ColFlyTypeEnemy = CreateDormant<ColFlyType>(E_TYPE.COLFLY, 6, stage, n);
        holeGroups = [b_HitTypeEnemy, b_ItemTypeEnemy, b_RushTypeEnemy, b_PatrolTypeEnemy, b_RowFlyTypeEnemy, b_ColFlyTypeEnemy, b_FourTypeEnemy];
        BlackHoleEnemySize = 7 * n;
    }

    /// <summary>One frame of the field set.</summary>
    public void Update() => Move(fieldGroups);

    /// <summary>One frame of the black-hole set.</summary>
    public void HoleUpdate() => Move(holeGroups);

    /// <summary>
    /// Lets at most one dormant enemy out at a random cell of the black-hole area. Kinds are
    /// drawn until one releases or the tries reach the size of the set; every call tries once.
    /// </summary>
    public void RandomSpawn(List<Vector3> cells)
    {
        ValueManager value = ValueManager.GetInstance();
        if (cells.Count == 0)
        {
            value.IsHoleEnemySpawn = false;
            return;
        }
        int kind = GameRandom.Range(0, 7);
        int p = GameRandom.Range(0, cells.Count);
        while (true)
        {
            bool released = HoleGroup(kind)?.RandomSpawnInHole(cells[p]) ?? false;
            kind = GameRandom.Range(0, 7);
            CurrentEnemySize++;
            if (CurrentEnemySize >= BlackHoleEnemySize || released)
            {
                break;
            }
        }
        value.IsHoleEnemySpawn = false;
        value.EnemyHoleSpawnPos = cells[p];
    }

    /// <summary>The quick death of every enemy of both sets, when the black hole breaks.</summary>
    public void AllDieEnemy()
    {
        KillAll(fieldGroups);
        KillAll(holeGroups);
    }

    public void Delete()
    {
        DestroyAll(fieldGroups);
        if (ValueManager.GetInstance().CurStage == Stages.Last)
        {
            return;
        }
        DestroyAll(holeGroups);
    }

    private static void Move(Enemy?[] set)
    {
        foreach (Enemy? group in set)
        {
            group?.Movement();
        }
    }

    private static void KillAll(Enemy?[] set)
    {
        foreach (Enemy? group in set)
        {
            group?.AllDie();
        }
    }

    private static void DestroyAll(Enemy?[] set)
    {
        foreach (Enemy? group in set)
        {
            group?.Destroy();
        }
    }

    /// <summary>The black-hole group of a release draw; the draw has its own order of kinds.</summary>
    private Enemy? HoleGroup(int kind) => kind switch
    {
        0 => b_HitTypeEnemy,
        1 => b_ItemTypeEnemy,
        2 => b_RushTypeEnemy,
        3 => b_PatrolTypeEnemy,
        4 => b_RowFlyTypeEnemy,
        5 => b_FourTypeEnemy,
        _ => b_ColFlyTypeEnemy,
    };

    private T? Create<T>(E_TYPE kind, int slot, int size, List<Vector3> grid) where T : Enemy, new()
    {
        if (slot >= m_Resources.Count)
        {
            return null;
        }
        T group = new();
        group.Init(kind, m_Resources[slot], size, SpeedSet(size, kind), grid);
        return group;
    }

    private T? CreateDormant<T>(E_TYPE kind, int slot, int stage, int n) where T : Enemy, new()
    {
        if (slot >= m_Resources.Count)
        {
            return null;
        }
        T group = new();
        group.InitBlackHole(kind, m_Resources[slot], n, SpeedSet(stage, kind));
        return group;
    }
}

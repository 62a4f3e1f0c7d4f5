namespace Tavrin.Game;

/// <summary>
/// Sets a stage up when the in-game scene starts (map, enemies, field stars, gate) and
/// advances it: the field enemies until Tavrin reaches the black hole, then the enemies the
/// black hole lets out, and the gate once the black hole is broken.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const float HoleDistance = 2f;
    public const int LastStageEnemySize = 6;

    public StageManager? m_StageManager;
    public ScreenManager? m_ScreenManager;
    public EnemyManager? m_EnemyManager;
    public FieldDropStars? m_FieldStars;
    public Template? HoleSpawnEffect;
    public GameObject? HoleWorld;
    public Template? PassTilePrefab;
    public GameObject? NextStageTile;

    private bool isTornDown;

    protected override void Start()
    {
        ValueManager.GetInstance().BeginStageScene();
        // A stage built ahead by the loading scene wakes where this one would be built.
        m_StageManager = StageManager.TakePrepared(ValueManager.GetInstance().CurStage) ?? new StageManager();
        m_ScreenManager = new ScreenManager();
        m_EnemyManager = new EnemyManager();
        m_FieldStars = new FieldDropStars();
        if (HoleSpawnEffect != null)
        {
            HoleWorld = Instantiate(HoleSpawnEffect);
            HoleWorld.SetActive(false);
        }
        if (PassTilePrefab != null)
        {
            NextStageTile = Instantiate(PassTilePrefab);
            NextStageTile.SetActive(false);
        }
        m_StageManager.Init();
        m_ScreenManager.Init();

        ValueManager value = ValueManager.GetInstance();
        List<Vector3> grid = m_StageManager.GetGrid();
        if (value.CurStage != Stages.Last)
        {
            m_EnemyManager.Init(grid, value.CurStage);
            m_EnemyManager.InitBlackHole(value.CurStage);
            if (NextStageTile != null)
            {
                NextStageTile.transform.position = value.NextStageTilePos;
            }
            m_FieldStars.Init(grid, value.CurStage);
        }
        else
        {
            m_FieldStars.Init(grid, Stages.Last);
            m_EnemyManager.Init(grid, LastStageEnemySize);
        }
    }

    protected override void Update() => EnemyUpdate();

    /// <summary>The frame step: field enemies, the black-hole check, then the black-hole enemies.</summary>
    public void EnemyUpdate()
    {
        if (m_EnemyManager == null)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        if (!value.isNeerUser)
        {
            m_EnemyManager.Update();
        }
        bool lastStage = value.CurStage == Stages.Last;
        if (!lastStage)
        {
            HoleEnemySpawn(value);
        }
        if (value.isNeerUser && !lastStage)
        {
            m_EnemyManager.HoleUpdate();
            if (value.IsBlackHoleBreak)
            {
                NextStageTile?.SetActive(true);
                m_EnemyManager.AllDieEnemy();
                value.IsBlackHoleBreak = false;
            }
        }
    }

    /// <summary>Within 2 units of the black hole the black-hole phase begins; then enemies come out on request.</summary>
    public void HoleEnemySpawn(ValueManager value)
    {
        if (!value.isNeerUser && Vector3.Distance(value.playerPos, value.BlackHoleStartPos) < HoleDistance)
        {
            value.isNeerUser = true;
        }
        if (!value.isNeerUser || !value.IsHoleEnemySpawn || m_EnemyManager == null || m_StageManager == null)
        {
            return;
        }
        m_EnemyManager.RandomSpawn(m_StageManager.GetHoleGrid());
        if (HoleWorld != null)
        {
            if (HoleWorld.activeSelf)
            {
                HoleWorld.SetActive(false);
            }
            HoleWorld.transform.position = value.EnemyHoleSpawnPos;
            HoleWorld.SetActive(true);
        }
    }

    protected override void OnDestroy() => TearDown();

    protected override void OnApplicationQuit() => TearDown();

    private void TearDown()
    {
        if (isTornDown)
        {
            return;
        }
        isTornDown = true;
        m_StageManager?.Delete();
        m_EnemyManager?.Delete();
    }
}

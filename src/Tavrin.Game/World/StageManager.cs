namespace Tavrin.Game;

/// <summary>
/// Owns the stage's tile map: builds it for the current stage, publishes its positions in
/// the game-state record and moves the right wall and the map's top to fit the stage.
/// The loading scene can build a stage ahead (<see cref="Prepare"/>): its world and map are
/// made asleep during a loading frame and carried into the in-game scene, which wakes them
/// where it would have built them, so that the stage's first frame has little left to do.
/// </summary>
public sealed class StageManager
{
    public TileMap? m_TileMap;

    /// <summary>This host's stage built ahead, if any.</summary>
    private static PreparedStage Ahead => GameHost.Current.Globals.Get<PreparedStage>();

    private SleepingBuild? world;
    private SleepingBuild? mapAsleep;
    private int preparedStage;

    /// <summary>
    /// Builds <paramref name="stage"/>'s world parts and map now, asleep, and gives them to
    /// the next scene. They draw the same random numbers, in the same order, as building them
    /// in the in-game scene's first frame would, provided nothing draws any in between.
    /// </summary>
    public static void Prepare(int stage)
    {
        Discard();
        StageManager manager = new() { preparedStage = stage };
        manager.world = GameHost.Current.BuildAsleep(WorldSceneParts.Build);
        TileMap map = new(4);
        manager.m_TileMap = map;
        manager.mapAsleep = GameHost.Current.BuildAsleep(() => map.StageMap(stage));
        foreach (GameObject root in manager.world.Roots)
        {
            SceneManager.MoveToNextScene(root);
        }
        foreach (GameObject root in manager.mapAsleep.Roots)
        {
            SceneManager.MoveToNextScene(root);
        }
        Ahead.Manager = manager;
    }

    /// <summary>True when a stage built ahead waits for <paramref name="stage"/>'s scene.</summary>
    public static bool IsPrepared(int stage) => Ahead.Manager?.preparedStage == stage;

    /// <summary>Wakes the prepared world parts (in the in-game scene's build, where they would be made).</summary>
    public static void WakePreparedWorld() => Ahead.Manager?.world?.Wake();

    /// <summary>The stage built ahead for <paramref name="stage"/>, handed over once; null when there is none.</summary>
    public static StageManager? TakePrepared(int stage)
    {
        if (!IsPrepared(stage))
        {
            Discard();
            return null;
        }
        StageManager manager = Ahead.Manager!;
        Ahead.Manager = null;
        return manager;
    }

    /// <summary>Builds the map of <c>CurStage</c> (or wakes the one built ahead) and fits the scene's walls to it.</summary>
    public void Init()
    {
        ValueManager record = ValueManager.GetInstance();
        TileMap map;
        if (mapAsleep != null && m_TileMap != null)
        {
            map = m_TileMap;
            mapAsleep.Wake();
        }
        else
        {
            m_TileMap = new TileMap(4);
            map = m_TileMap;
            int stage = record.CurStage;
            // Built as one batch: the thousands of pool objects switch on and off while the
            // tiles are placed, and only those left standing reach physics and Awake, at their places.
            GameHost.Current.Build(() => map.StageMap(stage));
        }
        Publish(map, record);

        GameObject? rightWall = GameObject.Find(WorldNames.RightWall);
        if (rightWall != null)
        {
            Vector3 at = rightWall.transform.position;
            rightWall.transform.position = new Vector3(record.rightWallStartPos.X + TileMap.c_TileScale, at.Y, 0f);
        }
        GameObject? mapTop = GameObject.Find(WorldNames.MapTop);
        if (mapTop != null)
        {
            Vector3 at = mapTop.transform.position;
            mapTop.transform.position = new Vector3(at.X, map.BlackHoleTopY + TileMap.c_TileScale, 0f);
        }
    }

    /// <summary>The grid list: one entry per cell, a free cell's position or a marker.</summary>
    public List<Vector3> GetGrid() => m_TileMap?.m_Grids ?? [];

    /// <summary>The black-hole spawn list.</summary>
    public List<Vector3> GetHoleGrid() => m_TileMap?.m_BlackHoleGrids ?? [];

    /// <summary>Tears the map down.</summary>
    public void Delete() => m_TileMap?.Delete();

    /// <summary>Drops a stage built ahead that no scene took: its objects go with the scene that holds them.</summary>
    private static void Discard()
    {
        StageManager? prepared = Ahead.Manager;
        if (prepared == null)
        {
            return;
        }
        foreach (SleepingBuild? build in new[] { prepared.world, prepared.mapAsleep })
        {
            if (build == null)
            {
                continue;
            }
            foreach (GameObject root in build.Roots)
            {
                GameObject.Destroy(root);
            }
        }
        Ahead.Manager = null;
    }

    private static void Publish(TileMap map, ValueManager record)
    {
        record.startPos = map.startPos;
        record.floorPos = map.floorPos;
        record.rightWallStartPos = map.rightWallStartPos;
        record.LeftX = map.LeftX;
        record.RightX = map.RightX;
        record.BlackHoleStartPos = map.BlackHoleStartPos;
        record.CurrentStageMaxY = map.CurrentStageMaxY;
        if (!map.IsLastStage)
        {
            record.NextStageTilePos = map.NextStageTilePos;
        }
    }

    private sealed class PreparedStage
    {
        public StageManager? Manager;
    }
}

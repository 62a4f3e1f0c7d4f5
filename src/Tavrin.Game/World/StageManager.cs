namespace Tavrin.Game;

/// <summary>
/// Owns the stage's tile map: builds it for the current stage, publishes its positions in
/// the game-state record and moves the right wall and the map's top to fit the stage.
/// </summary>
public sealed class StageManager
{
    public TileMap? m_TileMap;

    /// <summary>Builds the map of <c>CurStage</c> and fits the scene's walls to it.</summary>
    public void Init()
    {
        ValueManager record = ValueManager.GetInstance();
        m_TileMap = new TileMap(4);
        TileMap map = m_TileMap;
        int stage = record.CurStage;
        // Built as one batch: the thousands of pool objects switch on and off while the
        // tiles are placed, and only those left standing reach physics and Awake, at their places.
        GameHost.Current.Build(() => map.StageMap(stage));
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
}

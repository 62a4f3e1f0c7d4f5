namespace Tavrin.Game;

/// <summary>The empty-cell markers over the grid and the ceiling line, and those of the black-hole area.</summary>
public sealed partial class TileMap
{
    private const int BlackHoleRows = 17;

    /// <summary>
    /// One marker per cell from one row below the grid to one row above it, laid out while
    /// "NoneTilesAndFloor" is at the origin (the scene later moves it to the floor position,
    /// which brings the markers onto the grid). Ordinary stages also get the ceiling line
    /// on the top marker row, open at one column.
    /// </summary>
    public void NoneTile(int curStage)
    {
        int count = s * (Rows + 2);
        m_NonePool.InitPool(templates[(int)TILE_TYPE.NONE][0], count, noneTilesAndFloor);
        for (int i = 0; i < count; i++)
        {
            GameObject go = m_NonePool.PushObject()!;
            Tile marker = new();
            marker.Init(TILE_TYPE.NONE, go);
            int a = i % s;
            int b = (i / s) + 1;
            go.transform.localPosition = new Vector3((a * c_TileScale) + startPos.X - 5.12f, (b * c_TileScale) + c_TileScale - c_TileScale, 0f);
            m_NoneTiles.Add(marker);
        }
        CurrentStageMinY = m_NoneTiles[0].gameObject.transform.localPosition.Y;
        if (IsLastStage)
        {
            return;
        }

        int topRow = count - s;
        m_InlinePool.InitPool(templates[(int)TILE_TYPE.BASE][0], s - 1, noneTilesAndFloor);
        for (int column = 1; column < s; column++)
        {
            GameObject go = m_InlinePool.PushObject()!;
            Tile ceiling = new();
            ceiling.Init(TILE_TYPE.BASE, go);
            go.transform.localPosition = m_NoneTiles[topRow + column].gameObject.transform.localPosition;
            m_InLineTiles.Add(ceiling);
        }
        if (CeilingOpening.TryGetValue(curStage, out int opening))
        {
            // Ceiling tile number opening − 1 stands on that column; it fills column 0 instead.
            m_InLineTiles[opening - 1].gameObject.transform.localPosition = m_NoneTiles[topRow].gameObject.transform.localPosition;
        }
    }

    /// <summary>
    /// 17 rows of markers above the ceiling under "CompleteBlackHoleTileMap": the cells of the
    /// black-hole area. They fix the camera's side limits, the black-hole point and the top.
    /// </summary>
    public void BlackHoleNoneTile(int curStage)
    {
        int count = BlackHoleRows * s;
        float below = m_NoneTiles[^1].gameObject.transform.localPosition.Y + startPos.Y;
        m_BlackHoleNonePool.InitPool(templates[(int)TILE_TYPE.NONE][0], count, completeBlackHoleTileMap);
        for (int i = 0; i < count; i++)
        {
            GameObject go = m_BlackHoleNonePool.PushObject()!;
            Tile marker = new();
            marker.Init(TILE_TYPE.NONE, go);
            int a = i % s;
            int b = (i / s) + 1;
            go.transform.localPosition = new Vector3((a * c_TileScale) + startPos.X, (b * c_TileScale) + below - c_TileScale, 0f);
            m_BlackHoleNoneTiles.Add(marker);
        }
        // Mirror images: at either end the view shows the same width of wall and nothing past it.
        LeftX = BlackHoleCell(1).X + 0.64f;
        RightX = BlackHoleCell(s - 2).X - 0.64f;
        int startColumn = CeilingOpening.TryGetValue(curStage, out int column) ? column : 0;
        BlackHoleStartPos = BlackHoleCell(startColumn);
        BlackHoleTopY = BlackHoleCell(count - 1).Y;
        CurrentStageMaxY = BlackHoleTopY;
    }

    /// <summary>World position of black-hole cell i.</summary>
    public Vector3 BlackHoleCell(int i) => m_BlackHoleNoneTiles[i].gameObject.transform.position;
}

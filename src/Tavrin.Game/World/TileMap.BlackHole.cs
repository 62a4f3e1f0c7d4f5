/*
 * Lays out a fixed area from a per-stage layout whose numbers are indices into the black-hole
 * markers. BlackHoleNoneTile must have run first, since BlackHoleCell reads the markers it
 * creates, and the templates must be loaded. The hole comes first, then one pool per tile kind,
 * then the spawn points and the gate position.
 */
namespace Tavrin.Game;

/// <summary>The fixed black-hole area above the ceiling of an ordinary stage.</summary>
public sealed partial class TileMap
{
    public readonly List<MemoryPool> m_BlackHoleTilePools = [];
    public readonly MemoryPool m_BHPool = new();
    public Tile? m_BlackHoleTile;

    public readonly List<Tile> m_BlackHoleBaseTiles = [];
    public readonly List<Tile> m_BlackHoleBoxTiles = [];
    public readonly List<Tile> m_BlackHoleBushTiles = [];
    public readonly List<Tile> m_BlackHoleBrickTiles = [];
    public readonly List<Tile> m_BlackHoleSmokeStartTiles = [];
    public readonly List<Tile> m_BlackHoleSmokeEndTiles = [];
    public readonly List<Tile> m_BlackHoleWaterfulTiles = [];
    public readonly List<Tile> m_BlackHoleStalacTiles = [];
    public readonly List<Tile> m_BlackHoleCrystalTiles = [];
    public readonly List<Tile> m_BlackHoleWarningTiles = [];
    public readonly List<Tile> m_BlackHoleItemBushTiles = [];

    /// <summary>The black-hole spawn list: positions of the cells enemies come out of, in order.</summary>
    public readonly List<Vector3> m_BlackHoleGrids = [];

    /// <summary>Builds the stage's black-hole area on the black-hole markers (stages 6 to 16).</summary>
    public void BlackHoleTileMap(int curStage)
    {
        // A stage without a layout leaves here before anything is pooled, so the gate and
        // black-hole positions keep their earlier values.
        BlackHoleLayout? layout = BlackHoleLayouts.For(curStage);
        if (layout == null)
        {
            return;
        }

        m_BHPool.InitPool(templates[(int)TILE_TYPE.BLACKHOLE][0], 1, completeBlackHoleTileMap);
        GameObject hole = m_BHPool.PushObject()!;
        hole.transform.position = BlackHoleCell(layout.BlackHole);
        m_BlackHoleTile = new Tile();
        m_BlackHoleTile.Init(TILE_TYPE.BLACKHOLE, hole);
        m_BlackHoleTile.SetGridIndex(layout.BlackHole);

        for (int k = 0; k < layout.Kinds.Length; k++)
        {
            TileKind kind = TileKinds.Of(layout.Kinds[k]);
            // Kinds and Cells run in parallel: entry k of Cells lists the cells for kind k, and
            // its length is also the pool size, one copy per cell.
            int[] cells = layout.Cells[k];
            MemoryPool pool = new();
            FillPool(pool, kind, templates[(int)kind.Type], cells.Length, curStage, completeBlackHoleTileMap);
            m_BlackHoleTilePools.Add(pool);
            // A layout may name only kinds whose table row has a black-hole list; NONE, BLACKHOLE
            // and STAR have none and would throw here.
            List<Tile> tiles = kind.BlackHoleList!(this);
            for (int i = 0; i < cells.Length; i++)
            {
                GameObject go = pool.PushObject()!;
                Tile tile = new();
                tile.Init(kind.Type, go);
                tile.SetPosition(BlackHoleCell(cells[i]));
                tile.SetGridIndex(cells[i]);
                tiles.Add(tile);
            }
        }

        // These are copied vectors, so moving the markers afterwards would not move the spawn
        // points or the gate.
        for (int i = 0; i < layout.Spawns.Length; i++)
        {
            m_BlackHoleGrids.Add(BlackHoleCell(layout.Spawns[i]));
        }
        NextStageTilePos = BlackHoleCell(layout.Gate);
        BlackHolePos = hole.transform.position;
    }
}

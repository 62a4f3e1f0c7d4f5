using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The stage map's tile templates, folder by folder, in the order the map loads them.
///
/// Collider sizes (a cell is 1.28; every shape is centred on its cell):
/// - Solid tiles and breakables (stone, ceiling, brick, bush, star bush, pipe, smoke end,
///   walls, floor): the full cell, 1.28. Neighbours only touch, so they never report a
///   contact, and a light box in the next cell does not fade on them.
/// - Empty-cell marker: 0.6. The player's down probe starts 0.36 below its centre, so the
///   marker of its own cell (reaching 0.3) is never found; the marker below starts 0.98
///   down, inside the probe's 0.36–1.12 span, and behind the tile of that cell (0.64),
///   which the probe therefore reports first. The direction probe (0.64–1.38 ahead) finds a
///   tile of the next cell at once and its marker at 0.98; the up probe (0.4–0.81 up)
///   reaches a tile above, whose bottom is at 0.64. A sideways crystal flight moves only
///   while the direction probe finds something, so from every point between two cells it
///   must reach a marker: that needs at least 0.54 (a gap of at most 0.74).
/// - Wooden box: 1.2. Its own probes start 0.64 from its centre and must start outside it;
///   it still stops the player's probes before the marker of its cell (0.68 against 0.98).
/// - Stalactite: 0.8 × 1.0, so that hanging under its tile it does not touch that tile
///   (which would break it at once); it falls into the warning's cell before it meets the floor.
/// - Warning marker: 1.0, on the layer the stalactite's height ray looks for.
/// - Crystal: 1.0, a trigger area the player stands in; a light box in the next cell stays clear.
/// - Black hole: 1.2. Smoke start: 0.64, inert (its puff does the harm).
/// </summary>
public static class WorldTileTemplates
{
    /// <summary>The black hole's layer: one of those a light box fades on when it touches.</summary>
    public const int BlackHoleLayer = 16;

    public const float Cell = 1.28f;
    public const float MarkerSize = 0.6f;
    public const float BoxSize = 1.2f;

    /// <summary>Every variant of every tile kind, in table order, under the kind's folder.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        foreach (TileKind kind in TileKinds.All)
        {
            for (int v = 0; v < kind.Variants; v++)
            {
                TILE_TYPE type = kind.Type;
                int variant = v;
                resources.Register(kind.TemplatePath(v), () => Build(type, variant));
            }
        }
    }

    /// <summary>The template of one kind's variant (stone and brick in the stage being built).</summary>
    private static GameObject Build(TILE_TYPE type, int variant) => type switch
    {
        TILE_TYPE.BASE => Solid("BaseTile" + Num(variant), WorldTags.BaseTile, WorldArt.Stone(WorldArt.CurrentStage(), variant)),
        TILE_TYPE.TIMING_SMOKE_START => WorldHazardTemplates.SmokeStart(),
        TILE_TYPE.TIMING_SMOKE_END => Solid("TimingSmokeEnd", WorldTags.Finish, WorldArt.SmokeEnd),
        TILE_TYPE.BREAK_BOX => WorldBoxTemplate.Build(),
        TILE_TYPE.BREAK_BUSH => WorldBreakableTemplates.Bush(),
        TILE_TYPE.BREAK_BRICK => WorldBreakableTemplates.Brick(variant),
        TILE_TYPE.TIMING_STALACTITE => WorldHazardTemplates.Stalactite(),
        TILE_TYPE.TIMING_WARNING => WorldHazardTemplates.Warning(),
        TILE_TYPE.TIMING_WATERFUL => WorldHazardTemplates.Pipe(),
        TILE_TYPE.CRYSTAL => WorldLightTemplates.Crystal(),
        TILE_TYPE.NONE => Tile("NoneTile", GameLayers.NoneTile, WorldTags.NoneTile, new Vector2(MarkerSize), null),
        TILE_TYPE.BLACKHOLE => WorldLightTemplates.BlackHole(),
        TILE_TYPE.BREAK_ITEMBUSH => WorldBreakableTemplates.ItemBush(),
        TILE_TYPE.STAR => WorldLightTemplates.StarTile(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No template for this tile kind."),
    };

    /// <summary>A full-cell tile on the solid layer.</summary>
    private static GameObject Solid(string name, string tag, string? picture) =>
        Tile(name, GameLayers.FloorOrTile, tag, new Vector2(Cell), picture);

    private static GameObject Tile(string name, int layer, string tag, Vector2 size, string? picture)
    {
        var go = new GameObject(name) { layer = layer, tag = tag };
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        if (picture != null)
        {
            SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = Sprite.Get(picture);
            renderer.sortingLayerName = SortingLayers.Tile;
            renderer.sortingOrder = OrderOf(layer);
        }
        return go;
    }

    /// <summary>Hazards and crystals draw over the stone around them.</summary>
    private static int OrderOf(int layer) => layer == GameLayers.FloorOrTile ? 0 : 1;

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}

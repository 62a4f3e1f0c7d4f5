namespace Tavrin.Game;

/// <summary>
/// One row of the tile-kind table: the kind, its resource folder and how many templates the
/// folder holds, how the pools choose among them, how many copies the stage map pools
/// (none for kinds only the black-hole area, the markers or a test lay), where the pooled
/// copies hang, and the map's and the black-hole area's lists of placed tiles.
/// </summary>
public sealed class TileKind
{
    public TileKind(
        TILE_TYPE type,
        string folder,
        int variants = 1,
        TemplateChoice choice = TemplateChoice.First,
        Func<int, int, int>? poolSize = null,
        bool underChunks = false,
        bool onLastStage = false,
        Func<TileMap, List<Tile>>? list = null,
        Func<TileMap, List<Tile>>? blackHoleList = null)
    {
        Type = type;
        Folder = folder;
        Name = folder[(folder.LastIndexOf('/') + 1)..];
        Variants = variants;
        Choice = choice;
        PoolSize = poolSize;
        UnderChunks = underChunks;
        OnLastStage = onLastStage;
        List = list;
        BlackHoleList = blackHoleList;
    }

    public TILE_TYPE Type { get; }

    /// <summary>The resource folder ("Tile/BaseTile").</summary>
    public string Folder { get; }

    /// <summary>The templates' name: the folder's last part.</summary>
    public string Name { get; }

    /// <summary>Templates in the folder; the map needs every one of them.</summary>
    public int Variants { get; }

    public TemplateChoice Choice { get; }

    /// <summary>Copies the stage map pools for a grid of (columns, rows); null: the map does not pool this kind.</summary>
    public Func<int, int, int>? PoolSize { get; }

    /// <summary>Pooled copies hang under the chunks (else under "DynamicTiles").</summary>
    public bool UnderChunks { get; }

    /// <summary>The last stage pools this kind too.</summary>
    public bool OnLastStage { get; }

    /// <summary>The map's list of this kind's tiles, in pool order.</summary>
    public Func<TileMap, List<Tile>>? List { get; }

    /// <summary>The black-hole area's list of this kind's tiles; null: the area never lays it.</summary>
    public Func<TileMap, List<Tile>>? BlackHoleList { get; }

    /// <summary>The resource path of template <paramref name="variant"/>: the name, numbered when the folder holds several.</summary>
    public string TemplatePath(int variant = 0) =>
        Folder + "/" + Name + (Variants > 1 ? variant.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
}

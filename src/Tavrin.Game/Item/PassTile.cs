namespace Tavrin.Game;

/// <summary>
/// The pass map between two stages: a field of 60 empty-cell markers (ten columns, six
/// rows above the floor), a shower of stars over the bottom row, three items for sale on
/// the second row and, every frame, the items' highlight and purchase. However the pass map
/// is left, its flags are cleared and its items put away.
/// </summary>
public sealed class PassTile : Behaviour
{
    public const float c_TileScale = 1.28f;
    public const int Columns = 10;
    public const int MarkerCount = 60;
    public const float FirstColumnX = -5.12f;

    /// <summary>The markers the three items stand on: the second row's columns 3, 5 and 7.</summary>
    public static readonly int[] ItemMarkers = [13, 15, 17];

    public Template[] m_NoneTileResources = [];
    public MemoryPool m_NonePool = new();
    public List<Tile> m_NoneTiles = [];
    public StarHP star = new();

    private readonly List<Vector3> spawnList = new(MarkerCount);
    private readonly Vector3[] itemPlaces = new Vector3[ItemMarkers.Length];

    /// <summary>Marker <paramref name="k"/> (0 to 59): column k mod 10, row k div 10 + 1.</summary>
    public static Vector3 MarkerPosition(int k) =>
        new(((k % Columns) * c_TileScale) + FirstColumnX, ((k / Columns) + 1) * c_TileScale, 0f);

    /// <summary>Stars of the pass map after stage value <paramref name="curStage"/>: 20, 30, 40, then 50.</summary>
    public static int StarCount(int curStage) => curStage switch
    {
        <= 8 => 20,
        <= 12 => 30,
        <= 15 => 40,
        _ => 50,
    };

    protected override void Awake()
    {
        Time.timeScale = 1f;
        ValueManager.GetInstance().IsButtonDown = false;
    }

    protected override void Start()
    {
        ValueManager value = ValueManager.GetInstance();
        ItemManager items = ItemManager.GetInstance();
        BuildFloor(value, items);
        value.startPos = MarkerPosition(0);
        value.IsInPassMap = true;
        items.LanguageInit();
    }

    protected override void Update()
    {
        ItemManager items = ItemManager.GetInstance();
        items.ChoiceBoxCtrl();
        items.ItemBuyCtrl();
    }

    // Leaving by the exit tile has cleared both flags already; any other way (the options,
    // a new run, quitting) clears them here, so later stages neither give free boxes nor
    // float their stars, and the items do not stay on display.
    protected override void OnDestroy()
    {
        if (ValueManager.Instance is { } value && ItemManager.Instance is { } items)
        {
            LeavePassMap(value, items);
        }
    }

    /// <summary>Puts the pass map's items away and clears its two flags; nothing once they are clear.</summary>
    public static void LeavePassMap(ValueManager value, ItemManager items)
    {
        if (!value.IsInPassMap && !value.IsPassStage)
        {
            return;
        }
        items.ItemReset();
        value.IsInPassMap = false;
        value.IsPassStage = false;
    }

    private void BuildFloor(ValueManager value, ItemManager items)
    {
        star.Init(StarCount(value.CurStage));

        m_NoneTileResources = Resources.LoadAll(TileKinds.None.Folder);
        Transform? holder = GameObject.Find(WorldNames.NoneTilesAndFloor)?.transform;
        spawnList.Clear();
        m_NoneTiles.Clear();
        if (m_NoneTileResources.Length > 0)
        {
            m_NonePool.InitPool(m_NoneTileResources[0], MarkerCount, holder);
            for (int k = 0; k < MarkerCount; k++)
            {
                GameObject? marker = m_NonePool.PushObject();
                if (marker == null)
                {
                    break;
                }
                var tile = new Tile();
                tile.Init(TILE_TYPE.NONE, marker);
                tile.SetPosition(MarkerPosition(k));
                tile.SetGridIndex(k);
                m_NoneTiles.Add(tile);
            }
        }
        for (int k = 0; k < MarkerCount; k++)
        {
            spawnList.Add(MarkerPosition(k));
        }
        value.LeftX = MarkerPosition(1).X + (c_TileScale / 2f);
        value.RightX = MarkerPosition(58).X - (c_TileScale / 2f);

        star.Spawn(spawnList);
        for (int i = 0; i < ItemMarkers.Length; i++)
        {
            itemPlaces[i] = spawnList[ItemMarkers[i]];
        }
        items.ItemSpawn(itemPlaces);
    }
}

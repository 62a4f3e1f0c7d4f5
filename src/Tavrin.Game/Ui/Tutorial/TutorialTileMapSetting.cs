using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The tutorial's director. It lays the field (25 × 10 empty cells, column 0 at x −5.12,
/// row 0 at y 1.28, with the stones of the layout), puts the guides on their cells, keeps
/// the budget at 50 or more, and leads the five lessons as Tavrin goes right: drag to walk,
/// tap for a box ahead, jump with a box, purify the shadow, a box where Tavrin stands.
/// Every lesson passed fades its text, hint picture and arrow; several can pass in one frame.
/// </summary>
public sealed partial class TutorialTileMapSetting : Behaviour
{
    public const float c_TileScale = 1.28f;
    public const int Columns = 25;
    public const int Rows = 10;
    public const int CellCount = Columns * Rows;
    public const float FirstColumnX = -5.12f;
    public const int LeastBoxSize = 50;
    public const int LastLesson = 4;

    /// <summary>The cells of checkpoints 0 to 3 (moved right by a third of a cell) and of the last one (moved left by a cell).</summary>
    public static readonly int[] CheckCells = [3, 8, 13, 18, 23];

    /// <summary>The stone Tavrin must jump over with a light box.</summary>
    public static readonly int[] StoneCells = [14];

    public List<Template> m_NoneTileResources = [];
    public MemoryPool m_NonePool = new();
    public List<Tile> m_NoneTiles = [];
    public Template? StoneTemplate;
    public readonly List<GameObject> m_Stones = [];

    public GameObject? InGameGate;
    public TutorialMobCtrl? Monster;
    public SpriteRenderer? GuideBox;
    public GameObject? JumpGuideBox;
    public GameObject? LastGuideBox;
    public GameObject? LastGuideBox2;
    public GameObject? LastGuideBox3;

    /// <summary>The seven lesson texts.</summary>
    public WorldText[] TextInfos = [];

    /// <summary>The key line under a lesson text, where it has one; it fades with it.</summary>
    public WorldText?[] KeyInfos = [];

    /// <summary>The hint pictures: the drag, the tap (twice), the double tap.</summary>
    public GameObject[] InfoImage = [];
    public SpriteRenderer? ArrowGuide;
    public GameObject? Option;
    public Text? OptionStopText;

    /// <summary>Tavrin, whose requests for a box where it stands end the last lesson.</summary>
    public PlayerControl? Player;

    public Vector3[] CheckPoint = new Vector3[CheckCells.Length];
    public int CheckCount = -1;
    public bool isDTap;
    public bool isLast;
    public bool isStart;

    private ValueManager value = null!;
    private int seenHereRequests;

    /// <summary>Where cell <paramref name="index"/> of the field lies.</summary>
    public static Vector3 CellPosition(int index) =>
        new(((index % Columns) * c_TileScale) + FirstColumnX, ((index / Columns) + 1) * c_TileScale, 0f);

    /// <summary>The field, the limits, the start, the checkpoints and the guides, before anything else starts.</summary>
    protected override void Awake()
    {
        value = ValueManager.GetInstance();
        RaiseBudget();
        BuildField();
        value.LeftX = CellPosition(1).X + (c_TileScale / 2f);
        value.RightX = CellPosition(23).X - (c_TileScale / 2f);
        value.startPos = CellPosition(0);
        CheckCount = -1;
        for (int k = 0; k < CheckCells.Length - 1; k++)
        {
            CheckPoint[k] = CellPosition(CheckCells[k]) + new Vector3(c_TileScale / 3f, 0f, 0f);
        }
        CheckPoint[^1] = CellPosition(CheckCells[^1]) - new Vector3(c_TileScale, 0f, 0f);
        PlaceGuides();
        if (OptionStopText != null)
        {
            OptionStopText.text = LanguageManager.GetInstance().InGameSceneStopLanguage();
        }
    }

    protected override void Start()
    {
        StartSequence("ArrowFade", ArrowFade());
        StartSequence("BoxFadeOut", BoxFadeOut());
        StartSequence("GetReady", GetReady());
    }

    protected override void Update()
    {
        if (isStart)
        {
            LessonStep();
        }
        if (Monster != null && Monster.isDie)
        {
            GuideBox?.gameObject.SetActive(false);
            StopSequence("BoxFadeOut");
        }
    }

    // After the frame's boxes are made, so that no frame ends with less than 50.
    protected override void LateUpdate() => RaiseBudget();

    /// <summary>The tutorial never runs out of light.</summary>
    private void RaiseBudget()
    {
        if (value.boxSize < LeastBoxSize)
        {
            value.boxSize = LeastBoxSize;
        }
    }

    private void BuildField()
    {
        m_NoneTileResources = [.. Resources.LoadAll(TileKinds.None.Folder)];
        Transform? holder = GameObject.Find(WorldNames.NoneTilesAndFloor)?.transform;
        m_NoneTiles.Clear();
        if (m_NoneTileResources.Count > 0)
        {
            m_NonePool.InitPool(m_NoneTileResources[0], CellCount);
            for (int i = 0; i < CellCount; i++)
            {
                GameObject? marker = m_NonePool.PushObject();
                if (marker == null)
                {
                    break;
                }
                var tile = new Tile();
                tile.Init(TILE_TYPE.NONE, marker);
                marker.transform.SetParent(holder, false);
                tile.SetPosition(CellPosition(i));
                tile.SetGridIndex(i);
                m_NoneTiles.Add(tile);
            }
        }
        if (StoneTemplate == null)
        {
            return;
        }
        foreach (int cell in StoneCells)
        {
            // A stone fills its cell; the empty-cell marker there goes.
            if (cell < m_NoneTiles.Count)
            {
                m_NoneTiles[cell].SetActive(false);
            }
            GameObject stone = Instantiate(StoneTemplate, holder);
            stone.transform.position = CellPosition(cell);
            m_Stones.Add(stone);
        }
    }

    private void PlaceGuides()
    {
        Put(JumpGuideBox, CellPosition(13));
        Put(InGameGate, CellPosition(99) + new Vector3((c_TileScale / 2f) + 0.1f, 0f, 0f));
        Put(Monster?.gameObject, CellPosition(18));
        Put(GuideBox?.gameObject, CellPosition(18));
        Put(LastGuideBox, CellPosition(24));
        Put(LastGuideBox2, CellPosition(49));
        Put(LastGuideBox3, CellPosition(74));
        PutText(0, CellPosition(52));
        PutText(1, CellPosition(57) + new Vector3(0f, 0.3f, 0f));
        PutText(2, CellPosition(62));
        PutText(3, CellPosition(67));
        PutText(4, CellPosition(73) - new Vector3(c_TileScale, 0f, 0f));
        PutText(5, CellPosition(72));
        if (TextInfos.Length > 6)
        {
            TextInfos[5].gameObject.SetActive(false);
            TextInfos[6].gameObject.SetActive(false);
        }
        Put(ArrowGuide?.gameObject, CellPosition(28));
    }

    private void PutText(int index, Vector3 at)
    {
        if (index < TextInfos.Length)
        {
            TextInfos[index].transform.position = at;
        }
    }

    private static void Put(GameObject? guide, Vector3 at)
    {
        if (guide != null)
        {
            guide.transform.position = at;
        }
    }

    /// <summary>Tavrin at <paramref name="p"/> has reached checkpoint <paramref name="k"/>.</summary>
    private bool Reached(int k, Vector3 p) => p.X >= CheckPoint[k].X;

    private IEnumerator GetReady()
    {
        yield return Wait.Seconds(1f);
        isStart = true;
    }
}

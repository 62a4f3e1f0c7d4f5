namespace Tavrin.Game;

/// <summary>
/// The backdrop: a base picture in the stage's colour and a column of pattern pieces drawn
/// at random from the stage's set, stacked upwards from the start height 13 apart.
/// </summary>
public sealed class BGCtrl : Behaviour
{
    public const float PieceSpacing = 13f;

    public List<Template> Patern_1 = [];
    public List<Template> Patern_2 = [];
    public List<Template> Patern_3 = [];
    public List<Template> Patern_4 = [];
    public List<Template> Patern_5 = [];
    public SpriteRenderer? sprite;
    public readonly List<GameObject> paterns = [];

    protected override void Start()
    {
        ColorChange();
        StageBGPatern();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < paterns.Count; i++)
        {
            Destroy(paterns[i]);
        }
        paterns.Clear();
    }

    /// <summary>The base picture takes the stage's colour, as a night sky shows it; other stages keep theirs.</summary>
    public void ColorChange()
    {
        if (sprite != null && StageBackdrops.Colour(ValueManager.GetInstance().CurStage) is string text && HtmlColor.TryParse(text, out Color colour))
        {
            sprite.color = NightSky.Deepen(colour);
        }
    }

    /// <summary>The stage's column of pattern pieces.</summary>
    public void StageBGPatern()
    {
        if (StageBackdrops.Column(ValueManager.GetInstance().CurStage) is (int pieces, int set, float x))
        {
            Init(pieces, Set(set), x);
        }
    }

    /// <summary>Creates <paramref name="size"/> pieces at x = <paramref name="posX"/>, 13 apart from the start height up.</summary>
    public void Init(int size, List<Template> templates, float posX)
    {
        if (templates.Count == 0)
        {
            return;
        }
        float startY = ValueManager.GetInstance().startPos.Y;
        for (int i = 0; i < size; i++)
        {
            GameObject piece = Instantiate(templates[GameRandom.Range(0, templates.Count)], transform);
            piece.transform.position = new Vector3(posX, startY + (PieceSpacing * i), 0f);
            paterns.Add(piece);
        }
    }

    private List<Template> Set(int set) => set switch
    {
        1 => Patern_1,
        2 => Patern_2,
        3 => Patern_3,
        4 => Patern_4,
        _ => Patern_5,
    };
}

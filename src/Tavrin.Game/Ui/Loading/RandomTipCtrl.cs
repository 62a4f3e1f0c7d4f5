namespace Tavrin.Game;

/// <summary>Shows one of the nine loading tips, its picture and its text in the current language.</summary>
public sealed class RandomTipCtrl : Behaviour
{
    public const int TipCount = 9;

    public Image? tipImage;
    public Text? tipInfo;
    public Sprite[] Tips = [];
    public string[] InfomationString = [];

    /// <summary>The tip shown, once started.</summary>
    public int shownTip { get; private set; } = -1;

    protected override void Awake()
    {
        tipImage = GetComponent<Image>();
        InfomationString = LanguageManager.GetInstance().LoadingSceneLanguage();
    }

    protected override void Start()
    {
        int tip = GameRandom.Range(0, TipCount);
        shownTip = tip;
        if (tipImage != null && tip < Tips.Length)
        {
            tipImage.sprite = Tips[tip];
        }
        if (tipInfo != null && tip < InfomationString.Length)
        {
            tipInfo.text = KeyHints.Tip(InfomationString[tip], tip);
        }
    }
}

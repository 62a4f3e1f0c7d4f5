using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The box-size upgrade panel of the skin screen: the player picks how many levels to buy
/// with "more" and "fewer", sees their total, and pays. Prices run from the bought level
/// as play counts it (0 to 30), so a stored level beyond 30 shows the finished state and a
/// stored level below 0 is priced from level 0; neither is written back until a purchase.
/// A purchase whose total is 0 is refused: it would be a level for nothing.
/// </summary>
public sealed class UpgradeBoxsizeCtrl : Behaviour
{
    public const float MaxRowDrop = 90f;
    public const float MaxInfoDrop = 110f;

    public int m_UpgradePrice;

    public Text? StartUIUpgradeText;
    public Text? UpgradeUIMainText;
    public Text? UpgradeInfoText;
    public GameObject? UpgradeUI;
    public GameObject? UpgradeButton;
    public GameObject? UpButton;
    public GameObject? DownButton;
    public GameObject? MaxImage;
    public GameObject? ChoiceUIMaxImage;

    /// <summary>The row of the star box and the level, and the info text: lowered into the room the buttons leave at the maximum.</summary>
    public RectTransform? BoxImageRectTransform;
    public RectTransform? UpgradeInfoTextRectTransform;

    /// <summary>The "+N" of the pick, and the next level's price on the screen's upgrade button; hidden at the maximum.</summary>
    public GameObject? PickDisplay;
    public GameObject? NextPriceDisplay;

    private bool isBuying;

    /// <summary>Whether the panel is open.</summary>
    public bool IsOpen => UpgradeUI != null && UpgradeUI.activeSelf;

    /// <summary>Every level is bought (or the stored level says more than every level).</summary>
    public static bool IsMax => ValueManager.GetInstance().UpgradeLevel >= ValueManager.MaxUpgradeLevel;

    protected override void Start()
    {
        ValueManager value = ValueManager.GetInstance();
        LanguageManager language = LanguageManager.GetInstance();
        SetText(StartUIUpgradeText, language.UpgradeBoxsizeInfoText());
        SetText(UpgradeUIMainText, language.UpgradeBoxsizeInfoText());
        bool max = IsMax;
        SetText(UpgradeInfoText, max ? language.MaxUpInfoText() : language.UpgradeBoxsizeInfoUPText());
        MaxImage?.SetActive(max);
        ChoiceUIMaxImage?.SetActive(max);
        UpgradeButton?.SetActive(!max);
        UpButton?.SetActive(!max);
        DownButton?.SetActive(!max);
        PickDisplay?.SetActive(!max);
        NextPriceDisplay?.SetActive(!max);
        if (max)
        {
            Lower(BoxImageRectTransform, MaxRowDrop);
            Lower(UpgradeInfoTextRectTransform, MaxInfoDrop);
        }
        UpgradeUI?.SetActive(false);
        ResetPick(value);
    }

    public void OpenUpgradeUI()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        ResetPick(value);
        UpgradeUI?.SetActive(true);
    }

    public void CloseUpgradeUI()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        ResetPick(value);
        UpgradeUI?.SetActive(false);
    }

    /// <summary>
    /// One level more, while the levels stay within 30 and the stars cover the total picked
    /// so far (so the total shown may pass the stars by the newest level's price).
    /// </summary>
    public void UpBoxSizeButtonAction()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        int level = value.UpgradeLevel;
        if (level + value.UpAndDownBoxSizeNum >= ValueManager.MaxUpgradeLevel || value.MyGameStar < m_UpgradePrice)
        {
            return;
        }
        value.UpAndDownBoxSizeNum++;
        m_UpgradePrice += ValueManager.GetNextUpgradePrice(level + value.UpAndDownBoxSizeNum - 1);
    }

    public void DownBoxSizeButtonAction()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        if (value.UpAndDownBoxSizeNum > 1)
        {
            value.UpAndDownBoxSizeNum--;
            m_UpgradePrice -= ValueManager.GetNextUpgradePrice(value.UpAndDownBoxSizeNum + value.UpgradeLevel);
        }
        else
        {
            value.UpAndDownBoxSizeNum = 1;
        }
    }

    /// <summary>Pays for the levels picked, saves stars and level, and shows the celebration.</summary>
    public void UpgradeBoxsize()
    {
        ValueManager value = ValueManager.GetInstance();
        value.UIButtonSound();
        if (isBuying || m_UpgradePrice <= 0 || value.MyGameStar < m_UpgradePrice || IsMax)
        {
            return;
        }
        isBuying = true;
        value.MyGameStar -= m_UpgradePrice;
        value.WriteData(value.MyGameStar.ToString(CultureInfo.InvariantCulture));
        value.UpgradeBoxSize = value.UpgradeLevel + value.UpAndDownBoxSizeNum;
        value.WriteUpgradeBoxSize(value.UpgradeBoxSize.ToString(CultureInfo.InvariantCulture));
        value.ReadUpgradeBoxSize();
        LoadingSceneCtrl.LoadScene(SceneNames.UpgradeBoxsize);
    }

    private void ResetPick(ValueManager value)
    {
        value.UpAndDownBoxSizeNum = 1;
        m_UpgradePrice = ValueManager.GetNextUpgradePrice(value.UpgradeLevel);
    }

    private static void Lower(RectTransform? rect, float by)
    {
        if (rect != null)
        {
            rect.anchoredPosition -= new Vector2(0f, by);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }
}

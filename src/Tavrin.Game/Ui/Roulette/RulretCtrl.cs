using System.Collections;
using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The roulette: nine gift boxes with one prize each. The prize is drawn when a spin
/// starts; the highlight that runs over the boxes until the player stops it is only a
/// show. Stars are paid out and saved at once; light boxes and items wait for the
/// panel's "Start" and are lost when the panel is closed instead.
/// </summary>
public sealed class RulretCtrl : Behaviour
{
    public const int PrizeCount = 9;
    public const int PictureCount = 14;
    public const int SpinStartBox = 4;
    public const float HighlightStep = 0.05f;
    public const float TapDelay = 2f;

    private const string HighlightSequence = "RandomChoice";
    private const string TapSequence = "TapPosible";

    /// <summary>Stars paid by each prize (0 for the others).</summary>
    public static readonly int[] PrizeStars = [200, 0, 0, 0, 0, 0, 0, 50, 0];

    /// <summary>Light boxes added to the base budget by each prize (0 for the others).</summary>
    public static readonly int[] PrizeBoxes = [0, 10, 20, 0, 0, 0, 0, 0, 40];

    /// <summary>The prize pictures of each prize: a picture and, for amounts, the amount's.</summary>
    private static readonly int[] FirstPicture = [0, 2, 4, 6, 7, 8, 9, 10, 12];
    private static readonly int[] SecondPicture = [1, 3, 5, -1, -1, -1, -1, 11, 13];

    public GameObject? RuleretCanvas_0;
    public GameObject? StartStopBackBox;
    public GameObject? StartButton;
    public GameObject? StopButton;
    public GameObject? RandomBox;
    public RectTransform? RandomChoiceBoxRectTransform;
    public RectTransform[] ItemRectTransforms = [];
    public Image[] RandomBoxImages = [];
    public Sprite? OriginBoxImage;
    public Sprite? OpenBoxIamge;
    public GameObject[] ChoiceItemInfoUI = [];
    public int ChoiceIndex;
    public Text? ItemNameText;
    public Text? ItemInfoText;
    public GameObject? GameStartButton;
    public Text? GameStartText;
    public GameObject? RndSkineChoiceSceneButton;
    public Text? RndSkineChoiceSceneText;
    public string[] NameTexts = [];
    public string[] InfoTexts = [];
    public string GameStartTexts = " ";
    public string RndSkineChoiceSceneTexts = " ";
    public bool isTapPosible;
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = new AudioClip?[2];

    private int budgetBeforeGift = -1;

    /// <summary>The highlight is running: the prize is drawn but not yet shown.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>Closed and waiting for a spin: the start button shows.</summary>
    public bool IsReady => !IsSpinning && StartButton != null && StartButton.activeSelf && StartStopBackBox != null && StartStopBackBox.activeSelf;

    protected override void Start()
    {
        ResetRUI();
        TextInit();
    }

    protected override void Update()
    {
        if (isTapPosible && Input.touchCount > 0)
        {
            ClosePanel();
        }
    }

    /// <summary>Back to the closed state: start button, closed boxes, no prize shown.</summary>
    public void ResetRUI()
    {
        StopSpin();
        StopSequence(TapSequence);
        isTapPosible = false;
        StartStopBackBox?.SetActive(true);
        StartButton?.SetActive(true);
        StopButton?.SetActive(false);
        RandomBox?.SetActive(false);
        ChoiceIndex = 0;
        foreach (GameObject picture in ChoiceItemInfoUI)
        {
            picture.SetActive(false);
        }
        SetTextShown(ItemNameText, false);
        SetTextShown(ItemInfoText, false);
        GameStartButton?.SetActive(false);
        SetTextShown(GameStartText, false);
        RndSkineChoiceSceneButton?.SetActive(false);
        SetTextShown(RndSkineChoiceSceneText, false);
        foreach (Image box in RandomBoxImages)
        {
            box.sprite = OriginBoxImage;
        }
    }

    /// <summary>Fetches the prize names, hints and both labels in the current language.</summary>
    public void TextInit()
    {
        LanguageManager language = LanguageManager.GetInstance();
        NameTexts = language.RuleretNameText();
        InfoTexts = language.RuleretInfoText();
        GameStartTexts = language.SkineChoicePOPUPStartText();
        RndSkineChoiceSceneTexts = language.SkinchangeSceneGotoRndChoiceSkinSceneLanguage();
        if (GameStartText != null)
        {
            GameStartText.text = GameStartTexts;
        }
        if (RndSkineChoiceSceneText != null)
        {
            RndSkineChoiceSceneText.text = RndSkineChoiceSceneTexts;
        }
        FontRole font = FontRule.Current(FontRole.Default, FontRole.English, FontRole.Thai);
        foreach (Text? text in (ReadOnlySpan<Text?>)[ItemNameText, ItemInfoText, GameStartText, RndSkineChoiceSceneText])
        {
            if (text != null)
            {
                text.fontRole = font;
            }
        }
    }

    /// <summary>A granted spin: draws the prize and starts the show. Ignored unless the roulette is closed.</summary>
    public void StartButtonDown()
    {
        if (!IsReady)
        {
            return;
        }
        ChoiceIndex = GameRandom.Range(0, PrizeCount);
        IsSpinning = true;
        // A granted spin is shown, even if its answer came after the panel was closed.
        RuleretCanvas_0?.SetActive(true);
        StartButton?.SetActive(false);
        StopButton?.SetActive(true);
        RandomBox?.SetActive(true);
        PutHighlightOn(SpinStartBox);
        if (audioSource != null)
        {
            audioSource.clip = audioClips[0];
            audioSource.loop = true;
            if (ValueManager.GetInstance().IsEFFET)
            {
                audioSource.Play();
            }
        }
        StartSequence(HighlightSequence, RandomChoice());
    }

    /// <summary>The stop button: the highlight lands on the drawn prize and it is given.</summary>
    public void StopButtonDown()
    {
        if (!IsSpinning)
        {
            return;
        }
        StopSpin();
        if (audioSource != null && audioClips[1] is { } stop && ValueManager.GetInstance().IsEFFET)
        {
            audioSource.PlayOneShot(stop);
        }
        TextInit();
        PutHighlightOn(ChoiceIndex);
        ShowPicture(FirstPicture[ChoiceIndex]);
        ShowPicture(SecondPicture[ChoiceIndex]);
        StartStopBackBox?.SetActive(false);
        ItemGift(ChoiceIndex);
        StopButton?.SetActive(false);
    }

    /// <summary>
    /// The close button's part: back to the closed state, and the budget the prize set is
    /// given back (the caller resets the items). Nothing happens while the roulette spins.
    /// </summary>
    public void Close()
    {
        if (!IsSpinning)
        {
            ClosePanel();
        }
    }

    /// <summary>"Start" after a prize: the gift's budget stays, so the run starts with it.</summary>
    public void KeepGift() => budgetBeforeGift = -1;

    private void ClosePanel()
    {
        RestoreBudget();
        ResetRUI();
        RuleretCanvas_0?.SetActive(false);
    }

    private void RestoreBudget()
    {
        if (budgetBeforeGift >= 0)
        {
            ValueManager.GetInstance().boxSize = budgetBeforeGift;
            budgetBeforeGift = -1;
        }
    }

    private void ItemGift(int prize)
    {
        ValueManager value = ValueManager.GetInstance();
        SetTextShown(ItemNameText, true);
        SetTextShown(ItemInfoText, true);
        budgetBeforeGift = value.boxSize;
        value.ApplySkinBoxSize();
        SetTexts(prize, prize == 0 || prize == 7 ? 0 : 1);
        if (PrizeStars[prize] > 0)
        {
            value.MyGameStar += PrizeStars[prize];
            value.WriteData(value.MyGameStar.ToString(CultureInfo.InvariantCulture));
            StartSequence(TapSequence, AllowTapAfterDelay());
        }
        else if (prize == (int)RulretPrize.MeteorShower)
        {
            RndSkineChoiceSceneButton?.SetActive(true);
            SetTextShown(RndSkineChoiceSceneText, true);
        }
        else
        {
            value.boxSize += PrizeBoxes[prize];
            GiveItem(prize);
            GameStartButton?.SetActive(true);
            SetTextShown(GameStartText, true);
        }
        if (prize < RandomBoxImages.Length)
        {
            RandomBoxImages[prize].sprite = OpenBoxIamge;
        }
    }

    private static void GiveItem(int prize)
    {
        ItemManager items = ItemManager.GetInstance();
        switch ((RulretPrize)prize)
        {
            case RulretPrize.MagicStarPowder:
                items.IsItemBuys[(int)ITEMKIND.MAGICPHOTION] = true;
                items.IsMAGICPHOTION = true;
                items.ItemSkineNum = GameRandom.Range(1, 13);
                break;
            case RulretPrize.Shield:
                items.IsItemBuys[(int)ITEMKIND.SHIELD] = true;
                items.IsSHIELD = true;
                break;
            case RulretPrize.BrightLight:
                items.IsItemBuys[(int)ITEMKIND.POWERLIGHT] = true;
                items.IsPOWERLIGHT = true;
                break;
        }
    }

    private void SetTexts(int prize, int hint)
    {
        if (ItemNameText != null)
        {
            ItemNameText.text = prize < NameTexts.Length ? NameTexts[prize] : " ";
        }
        if (ItemInfoText != null)
        {
            // Hint 0 is the tap that closes the panel; the back key does it too.
            ItemInfoText.text = hint < InfoTexts.Length ? (hint == 0 ? KeyHints.With(InfoTexts[hint], KeyHints.Back) : InfoTexts[hint]) : " ";
        }
    }

    private void StopSpin()
    {
        StopSequence(HighlightSequence);
        IsSpinning = false;
        if (audioSource != null)
        {
            audioSource.loop = false;
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    private IEnumerator RandomChoice()
    {
        Wait step = Wait.Seconds(HighlightStep);
        while (true)
        {
            yield return step;
            PutHighlightOn(GameRandom.Range(0, PrizeCount));
        }
    }

    private IEnumerator AllowTapAfterDelay()
    {
        yield return Wait.Seconds(TapDelay);
        isTapPosible = true;
    }

    private void PutHighlightOn(int box)
    {
        if (RandomChoiceBoxRectTransform != null && box < ItemRectTransforms.Length)
        {
            RandomChoiceBoxRectTransform.anchoredPosition = ItemRectTransforms[box].anchoredPosition;
        }
    }

    private void ShowPicture(int index)
    {
        if (index >= 0 && index < ChoiceItemInfoUI.Length)
        {
            ChoiceItemInfoUI[index].SetActive(true);
        }
    }

    private static void SetTextShown(Text? text, bool shown)
    {
        if (text != null)
        {
            text.enabled = shown;
        }
    }
}

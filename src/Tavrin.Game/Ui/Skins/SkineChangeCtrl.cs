using System.Collections;
using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The skin collection: every skin in the list, owned ones bright and the others dark and
/// locked. Pressing an owned skin chooses it and offers the start of a run; pressing one
/// not owned offers the meteor-shower gift, which costs <see cref="GiftPrice"/> stars.
/// Once the screen is on its way out (a start fading, a gift paid for, the lobby) no
/// button does anything more, so a run is never started or paid for twice.
/// </summary>
public sealed class SkineChangeCtrl : Behaviour
{
    public const int GiftPrice = 500;

    private const string FadeSequence = "FadeOut";

    public GameObject? PopUpUI;
    public GameObject? ChoiceUI;
    public Image? FadeOutImage;
    public Text? CurSkineName;
    public Text? CurSkineName2;

    /// <summary>Per skin 0 to 15: its picture and its name; per skin 0 to 12: its lock and its greyed name.</summary>
    public Image[] SkineImages = [];
    public Text[] SkineNames = [];
    public GameObject[] IsActives = [];
    public Text[] SkineTexts = [];

    public CurrentChoiceSkineCtrl? preview;

    /// <summary>The shield and magnet marks of the start popup, shown for skins 14 and 15.</summary>
    public GameObject? ShieldMark;
    public GameObject? MagnetMark;

    /// <summary>Set once the screen is leaving; every button is then ignored.</summary>
    public bool isLeaving { get; private set; }

    protected override void Start()
    {
        PopUpUI?.SetActive(false);
        ChoiceUI?.SetActive(false);
        FadeOutImage?.gameObject.SetActive(false);
        for (int i = 0; i < SkineImages.Length; i++)
        {
            SKINE_OWN own = SkineOwnership.Of(i);
            SkineImages[i].color = own == SKINE_OWN.NOT_OWNED ? CurrentChoiceSkineCtrl.Unowned : Color.white;
            if (i < SkineNames.Length)
            {
                SkineNames[i].text = SkinNames.For(i);
                SkineNames[i].gameObject.SetActive(own != SKINE_OWN.NOT_OWNED);
            }
            if (i < IsActives.Length)
            {
                IsActives[i].SetActive(own != SKINE_OWN.OWNED);
            }
            if (i < SkineTexts.Length)
            {
                SkineTexts[i].text = SkinNames.For(i);
                SkineTexts[i].gameObject.SetActive(own != SKINE_OWN.OWNED);
            }
        }
    }

    public void Skine00() => Skine(0);

    public void Skine01() => Skine(1);

    public void Skine02() => Skine(2);

    public void Skine03() => Skine(3);

    public void Skine04() => Skine(4);

    public void Skine05() => Skine(5);

    public void Skine06() => Skine(6);

    public void Skine07() => Skine(7);

    public void Skine08() => Skine(8);

    public void Skine09() => Skine(9);

    public void Skine10() => Skine(10);

    public void Skine11() => Skine(11);

    public void Skine12() => Skine(12);

    public void Skine13() => Skine(13);

    public void Skine14() => Skine(14);

    public void Skine15() => Skine(15);

    /// <summary>A skin button: that skin is the one pressed, its popup opens and the preview shows it.</summary>
    public void Skine(int skin)
    {
        if (isLeaving)
        {
            return;
        }
        ValueManager.GetInstance().CurrentSkineNum = skin;
        PopUpUIOn();
        preview?.ChoiceUIOpenAction();
    }

    /// <summary>The popup of the skin pressed: the start for an owned skin, the gift for one not owned.</summary>
    public void PopUpUIOn()
    {
        ValueManager value = ValueManager.GetInstance();
        int skin = value.CurrentSkineNum;
        switch (SkineOwnership.Of(skin))
        {
            case SKINE_OWN.OWNED:
                value.UIButtonSound();
                ShieldMark?.SetActive(skin == ExtraSkines.InAppPackage);
                MagnetMark?.SetActive(skin == ExtraSkines.InAppPackage2);
                Show(PopUpUI, CurSkineName, skin);
                break;
            case SKINE_OWN.NOT_OWNED:
                value.UIButtonSound();
                Show(ChoiceUI, CurSkineName2, skin);
                break;
        }
    }

    public void PopUpUIOff()
    {
        ValueManager.GetInstance().UIButtonSound();
        PopUpUI?.SetActive(false);
    }

    public void ChoiceUIOff()
    {
        ValueManager.GetInstance().UIButtonSound();
        ChoiceUI?.SetActive(false);
    }

    /// <summary>"Start": the screen fades to black, then a new run from stage 1 in the chosen skin.</summary>
    public void StartIngame()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        ValueManager.GetInstance().UIButtonSound();
        StartSequence(FadeSequence, FadeThenStart());
    }

    /// <summary>The meteor-shower gift: paid for and saved at once, then its scene. No click of its own.</summary>
    public void GoToRandomSkineChoiceScene()
    {
        ValueManager value = ValueManager.GetInstance();
        if (isLeaving || value.MyGameStar < GiftPrice)
        {
            return;
        }
        isLeaving = true;
        value.MyGameStar -= GiftPrice;
        value.WriteData(value.MyGameStar.ToString(CultureInfo.InvariantCulture));
        LoadingSceneCtrl.LoadScene(SceneNames.RandomSkineChoice);
    }

    /// <summary>The back button: closes the popup that is open, or returns to the lobby.</summary>
    public void GoToStartScene()
    {
        if (isLeaving)
        {
            return;
        }
        ValueManager.GetInstance().UIButtonSound();
        if (IsShown(ChoiceUI))
        {
            ChoiceUI!.SetActive(false);
        }
        else if (IsShown(PopUpUI))
        {
            PopUpUI!.SetActive(false);
        }
        else
        {
            isLeaving = true;
            LoadingSceneCtrl.LoadScene(SceneNames.Start);
        }
    }

    /// <summary>Whether either popup is open.</summary>
    public bool IsPopupShown => IsShown(PopUpUI) || IsShown(ChoiceUI);

    private static bool IsShown(GameObject? panel) => panel != null && panel.activeSelf;

    private static void Show(GameObject? popup, Text? name, int skin)
    {
        if (name != null)
        {
            name.text = SkinNames.For(skin);
        }
        popup?.SetActive(true);
    }

    private IEnumerator FadeThenStart()
    {
        yield return ScreenFade.ToBlack(FadeOutImage);
        // The budget comes from the chosen skin and the upgrades alone, whatever an earlier
        // screen (a roulette prize) left in it; the items of the run start empty but for the skin's.
        ValueManager.GetInstance().StartNewRun();
    }
}

namespace Tavrin.Game;

/// <summary>
/// The language picker panel. A choice holds for the rest of the run; texts already on
/// screen stay as they are, the next screen fetches them in the new language.
/// </summary>
public sealed class InGameLanguageCtrl : Behaviour
{
    private static readonly Color OptionGrey = new(0.2f, 0.22f, 0.25f, 1f);

    /// <summary>Shows the current language's own name.</summary>
    public Text? CurrentLanguage;

    /// <summary>One option text per language, in <see cref="LANGUAGE"/> order.</summary>
    public Text?[] LTexts = new Text?[TextTables.Count];

    /// <summary>The options' backings, in <see cref="LANGUAGE"/> order; grey text needs a pale backing to be read.</summary>
    public Image?[] LImages = new Image?[TextTables.Count];

    /// <summary>[0] the chosen option's backing, [1] the others'.</summary>
    public Sprite?[] OptionSprites = [null, null];

    /// <summary>[0] the label's font for every language but Thai, [1] for Thai.</summary>
    public FontRole[] fonts = [FontRole.Default, FontRole.Thai];

    protected override void Start()
    {
        LANGUAGE current = LanguageManager.GetInstance().GameLanguage;
        ShowLabel(current);
        GreyAll();
        MarkChosen(current);
    }

    protected override void OnEnable()
    {
        LANGUAGE current = LanguageManager.GetInstance().GameLanguage;
        MarkChosen(current);
        SetLabelFont(current);
    }

    public void KRLanguage() => Choose(LANGUAGE.KR);

    public void EGLanguage() => Choose(LANGUAGE.EG);

    public void JAPNLanguage() => Choose(LANGUAGE.JAPN);

    public void CHGANLanguage() => Choose(LANGUAGE.CHA_GAN);

    public void CHBUNLanguage() => Choose(LANGUAGE.CHA_BURN);

    public void SpainLanguage() => Choose(LANGUAGE.SPAIN);

    public void RissiaLanguage() => Choose(LANGUAGE.RUSIA);

    public void GermanLanguage() => Choose(LANGUAGE.GELM);

    public void ItalianLanguage() => Choose(LANGUAGE.ETLY);

    public void VietnamLanguage() => Choose(LANGUAGE.BETNAM);

    public void ThaiLanguage() => Choose(LANGUAGE.TEGUCK);

    public void IndiaLanguage() => Choose(LANGUAGE.INDIA);

    public void PorutuLanguage() => Choose(LANGUAGE.PROUTU);

    public void OffLUI()
    {
        ValueManager.GetInstance().UIButtonSound();
        gameObject.SetActive(false);
    }

    private void Choose(LANGUAGE language)
    {
        ValueManager.GetInstance().UIButtonSound();
        LanguageManager.GetInstance().GameLanguage = language;
        ShowLabel(language);
        GreyAll();
        MarkChosen(language);
    }

    private void ShowLabel(LANGUAGE language)
    {
        if (CurrentLanguage != null)
        {
            CurrentLanguage.text = TextTables.Of(language)?.LanguageName ?? " ";
        }
        SetLabelFont(language);
    }

    private void SetLabelFont(LANGUAGE language)
    {
        if (CurrentLanguage != null && fonts.Length >= 2)
        {
            CurrentLanguage.fontRole = language == LANGUAGE.TEGUCK ? fonts[1] : fonts[0];
        }
    }

    private void GreyAll()
    {
        for (int i = 0; i < LTexts.Length; i++)
        {
            if (LTexts[i] is Text option)
            {
                option.color = OptionGrey;
            }
            Back(i, chosen: false);
        }
    }

    private void Back(int index, bool chosen)
    {
        int sprite = chosen ? 0 : 1;
        if (index < LImages.Length && LImages[index] is Image back && sprite < OptionSprites.Length)
        {
            back.sprite = OptionSprites[sprite];
        }
    }

    private void MarkChosen(LANGUAGE language)
    {
        int index = (int)language;
        if ((uint)index < (uint)LTexts.Length && LTexts[index] is Text option)
        {
            option.color = Color.white;
        }
        if ((uint)index < (uint)LImages.Length)
        {
            Back(index, chosen: true);
        }
    }
}

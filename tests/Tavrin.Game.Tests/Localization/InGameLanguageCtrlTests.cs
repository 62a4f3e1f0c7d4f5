/*
 * Drives the in-game language picker through its button methods and checks the manager's language,
 * the label, the option colours, the sound count and whether the panel is shown. The constructor
 * sets the manager to Japanese before it builds the panel, so the tests start from a picker opened
 * on that language. Option texts sit at the index of their LANGUAGE number, and the colour checks
 * depend on that order.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Localization;

public sealed class InGameLanguageCtrlTests : IDisposable
{
    private static readonly Color Grey = new(0.2f, 0.22f, 0.25f, 1f);

    private readonly HeadlessHost host = new();
    private readonly LanguageManager manager;
    private InGameLanguageCtrl picker = null!;
    private Text label = null!;
    /// <summary>
    /// One slot for each LANGUAGE value, 0 to 12. A new language needs a longer array, or its index
    /// falls outside it.
    /// </summary>
    private readonly Text[] options = new Text[13];

    public InGameLanguageCtrlTests()
    {
        LanguageManager made = null!;
        host.Host.Build(() => made = new GameObject("LanguageManager").AddComponent<LanguageManager>());
        manager = made;
        host.Run(1);
        // Set after the manager's first run, which makes its own choice, and before the panel
        // exists, so the picker finds Japanese when it opens.
        manager.GameLanguage = LANGUAGE.JAPN;
        host.Host.Build(() =>
        {
            var panel = new GameObject("LanguagePanel");
            label = new GameObject("Current").AddComponent<Text>();
            label.transform.SetParent(panel.transform, false);
            for (int i = 0; i < options.Length; i++)
            {
                options[i] = new GameObject("Option" + i).AddComponent<Text>();
                options[i].transform.SetParent(panel.transform, false);
            }
            picker = panel.AddComponent<InGameLanguageCtrl>();
            picker.CurrentLanguage = label;
            picker.LTexts = options;
        });
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_panel_opens_on_the_current_language()
    {
        Assert.Equal("日本語", label.text);
        AssertOnlyChosenIsWhite(LANGUAGE.JAPN);
    }

    /// <summary>
    /// Japanese has no row: the constructor already starts there, so each row is a real change of
    /// language. The names go through nameof because the test calls the methods by reflection,
    /// where a renamed method would otherwise only show up at run time.
    /// </summary>
    public static TheoryData<string, LANGUAGE, string> Buttons() => new()
    {
        { nameof(InGameLanguageCtrl.KRLanguage), LANGUAGE.KR, "한국어" },
        { nameof(InGameLanguageCtrl.EGLanguage), LANGUAGE.EG, "English" },
        { nameof(InGameLanguageCtrl.CHGANLanguage), LANGUAGE.CHA_GAN, "中文(简体)" },
        { nameof(InGameLanguageCtrl.CHBUNLanguage), LANGUAGE.CHA_BURN, "中文(繁體)" },
        { nameof(InGameLanguageCtrl.SpainLanguage), LANGUAGE.SPAIN, "español" },
        { nameof(InGameLanguageCtrl.RissiaLanguage), LANGUAGE.RUSIA, "Русский" },
        { nameof(InGameLanguageCtrl.GermanLanguage), LANGUAGE.GELM, "Deutsch" },
        { nameof(InGameLanguageCtrl.ItalianLanguage), LANGUAGE.ETLY, "italiano" },
        { nameof(InGameLanguageCtrl.VietnamLanguage), LANGUAGE.BETNAM, "tiếng Việt" },
        { nameof(InGameLanguageCtrl.ThaiLanguage), LANGUAGE.TEGUCK, "ภาษาไทย" },
        { nameof(InGameLanguageCtrl.IndiaLanguage), LANGUAGE.INDIA, "indonesian" },
        { nameof(InGameLanguageCtrl.PorutuLanguage), LANGUAGE.PROUTU, "Portuguese" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_sets_the_language_label_colours_and_font_and_the_panel_stays(string button, LANGUAGE language, string ownName)
    {
        ValueManager.GetInstance();
        // Read just before the press, so the difference covers only the button and the run after
        // it.
        int sounds = host.Audio.Played.Count;
        // GetMethod finds public methods only. An exception thrown inside the button method
        // arrives wrapped in a TargetInvocationException.
        typeof(InGameLanguageCtrl).GetMethod(button)!.Invoke(picker, null);
        host.Run(1);

        Assert.Equal(sounds + 1, host.Audio.Played.Count);
        Assert.Equal(language, manager.GameLanguage);
        Assert.Equal(ownName, label.text);
        // English expects Default here, unlike the texts handled by FontCtrl, which take the
        // English role.
        Assert.Equal(language == LANGUAGE.TEGUCK ? FontRole.Thai : FontRole.Default, label.fontRole);
        AssertOnlyChosenIsWhite(language);
        Assert.True(picker.gameObject.activeSelf);
    }

    [Fact]
    public void Closing_hides_the_panel_and_showing_it_again_marks_the_current_language()
    {
        // Choosing Thai first gives the label the Thai role, so the Default role asserted at the
        // end proves that showing the panel resets the font.
        picker.ThaiLanguage();
        picker.OffLUI();
        Assert.False(picker.gameObject.activeSelf);

        // The language changes without the picker while it is hidden, and no run follows, so
        // SetActive alone has to bring the marks up to date.
        manager.GameLanguage = LANGUAGE.EG;
        picker.gameObject.SetActive(true);

        Assert.Equal(Color.white, options[(int)LANGUAGE.EG].color);
        Assert.Equal(FontRole.Default, label.fontRole);
    }

    private void AssertOnlyChosenIsWhite(LANGUAGE chosen)
    {
        // Goes through all thirteen options, so a previous choice left white is caught as well as
        // a missing new one.
        for (int i = 0; i < options.Length; i++)
        {
            Assert.Equal(i == (int)chosen ? Color.white : Grey, options[i].color);
        }
    }
}

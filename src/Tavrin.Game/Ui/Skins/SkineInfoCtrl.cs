namespace Tavrin.Game;

/// <summary>
/// The description under the preview, of the skin the preview shows: the one pressed while
/// its popup is open, the chosen one otherwise. A skin not owned only asks who it is.
/// </summary>
public sealed class SkineInfoCtrl : Behaviour
{
    public Text? skineInfoText;
    public string[] InfomationString = [];
    public string WhoAmIString = "";
    public SkineChangeCtrl? scene;

    private LanguageManager? language;

    protected override void Start()
    {
        language = LanguageManager.GetInstance();
        WhoAmIString = language.GameLanguage == LANGUAGE.KR ? "나는 누구일까요?" : "Who am i?";
        InfomationString = language.SkineChangeSceneLanguage();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (skineInfoText == null || language == null)
        {
            return;
        }
        ValueManager value = ValueManager.GetInstance();
        int skin = scene != null && scene.IsPopupShown ? value.CurrentSkineNum : value.PastChoiceSkineNum;
        string text = skin switch
        {
            ExtraSkines.InAppSkine => language.InAppSkineInfoText(),
            ExtraSkines.InAppPackage => language.InAppPackageInfoText(),
            ExtraSkines.InAppPackage2 => language.InAppPackage2InfoText(),
            _ when SkineOwnership.Of(skin) == SKINE_OWN.OWNED && skin >= 0 && skin < InfomationString.Length => InfomationString[skin],
            _ => WhoAmIString,
        };
        if (!ReferenceEquals(text, skineInfoText.text))
        {
            skineInfoText.text = text;
        }
    }
}

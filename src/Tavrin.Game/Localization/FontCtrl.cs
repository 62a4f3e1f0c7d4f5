namespace Tavrin.Game;

/// <summary>Puts the current language's font on a group of interface texts whenever it is enabled.</summary>
public sealed class FontCtrl : Behaviour
{
    public List<Text> texts = [];
    public FontRole originFont = FontRole.Default;
    public FontRole eglishFont = FontRole.English;
    public FontRole thaiFont = FontRole.Thai;

    protected override void OnEnable()
    {
        FontRole font = FontRule.Current(originFont, eglishFont, thaiFont);
        for (int i = 0; i < texts.Count; i++)
        {
            texts[i].fontRole = font;
        }
    }
}

using System.Collections;

namespace Tavrin.Game;

/// <summary>The loading scene's three dots, one shown at a time, moving on every 0.2 s; and its fonts.</summary>
public sealed class LoadingDotCtrl : Behaviour
{
    public const float StepSeconds = 0.2f;

    public Image? dot1;
    public Image? dot2;
    public Image? dot3;
    public Text[] texts = [];
    public FontRole originFont = FontRole.Default;
    public FontRole eglishFont = FontRole.English;
    public FontRole thaiFont = FontRole.Thai;

    /// <summary>The dot shown now: 0, 1 or 2.</summary>
    public int shownDot { get; private set; }

    protected override void Start()
    {
        FontRole font = FontRule.Current(originFont, eglishFont, thaiFont);
        foreach (Text text in texts)
        {
            text.fontRole = font;
        }
        Show(0);
        StartSequence("Blink", Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            Show((shownDot + 1) % 3);
        }
    }

    private void Show(int dot)
    {
        shownDot = dot;
        dot1?.gameObject.SetActive(dot == 0);
        dot2?.gameObject.SetActive(dot == 1);
        dot3?.gameObject.SetActive(dot == 2);
    }
}

namespace Tavrin.Game;

/// <summary>
/// The help pages' marker: it rests on the dot of the page nearest to where the pages are
/// scrolled, clamped to the pages there are, and on the first dot while the help is hidden.
/// </summary>
public sealed class LobyGuideCtrl : Behaviour
{
    public const int PageCount = 9;

    /// <summary>The marker, laid over the dots.</summary>
    public RectTransform? On_Image;

    /// <summary>The page dots, page 0 first.</summary>
    public List<RectTransform> Off_Image = [];

    /// <summary>The pages; its anchored height is how far they are scrolled.</summary>
    public RectTransform? Guide_Content;

    public GameObject? GuideCanvas;

    /// <summary>The height of one page.</summary>
    public float YFactor = 1600f;

    /// <summary>Where each page stands when it is the one shown.</summary>
    public float[] GuidePos = new float[PageCount];

    /// <summary>The page the marker is on.</summary>
    public int markedPage { get; private set; }

    /// <summary>The help button: shows the pages from the first one.</summary>
    public void GuideOn()
    {
        ValueManager.GetInstance().UIButtonSound();
        GuideCanvas?.SetActive(true);
    }

    public void GuideOff()
    {
        ValueManager.GetInstance().UIButtonSound();
        GuideCanvas?.SetActive(false);
    }

    protected override void Start()
    {
        for (int i = 0; i < GuidePos.Length; i++)
        {
            GuidePos[i] = YFactor * i;
        }
    }

    protected override void Update()
    {
        if (GuideCanvas == null || !GuideCanvas.activeInHierarchy || Guide_Content == null)
        {
            Mark(0);
            return;
        }
        Mark(PageAt(Guide_Content.anchoredPosition.Y, YFactor, Off_Image.Count));
    }

    /// <summary>The page nearest to scroll height <paramref name="y"/>, from 0 to <paramref name="pages"/> − 1.</summary>
    public static int PageAt(float y, float pageHeight, int pages)
    {
        if (pages <= 0 || pageHeight <= 0f || float.IsNaN(y))
        {
            return 0;
        }
        return (int)Mathf.Clamp(MathF.Round(y / pageHeight, MidpointRounding.AwayFromZero), 0f, pages - 1);
    }

    private void Mark(int page)
    {
        markedPage = page;
        if (On_Image != null && page < Off_Image.Count)
        {
            On_Image.anchoredPosition = Off_Image[page].anchoredPosition;
        }
    }
}

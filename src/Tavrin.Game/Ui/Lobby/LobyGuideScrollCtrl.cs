namespace Tavrin.Game;

/// <summary>
/// Turns the help pages: a drag moves them with the finger and, let go, they settle on the
/// nearest page (a clear flick goes one page on); the previous and next buttons turn one
/// page. The pages open on the first one and move in unscaled time.
/// </summary>
public sealed class LobyGuideScrollCtrl : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float Settle = 12f;
    public const float FlickDistance = 160f;

    public RectTransform? Guide_Content;
    public float YFactor = 1600f;
    public int PageCount = LobyGuideCtrl.PageCount;

    private int targetPage;
    private int dragStartPage;
    private float dragStartY;
    private bool dragging;

    /// <summary>The page the pages settle on.</summary>
    public int TargetPage => targetPage;

    protected override void OnEnable()
    {
        targetPage = 0;
        dragging = false;
        SetY(0f);
    }

    protected override void Update()
    {
        if (dragging || Guide_Content == null)
        {
            return;
        }
        float y = Guide_Content.anchoredPosition.Y;
        float goal = targetPage * YFactor;
        float next = Mathf.Lerp(y, goal, Time.unscaledDeltaTime * Settle);
        SetY(MathF.Abs(goal - next) < 1f ? goal : next);
    }

    public void NextPage()
    {
        ValueManager.GetInstance().UIButtonSound();
        targetPage = Math.Min(targetPage + 1, PageCount - 1);
    }

    public void PreviousPage()
    {
        ValueManager.GetInstance().UIButtonSound();
        targetPage = Math.Max(targetPage - 1, 0);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        dragStartY = Guide_Content?.anchoredPosition.Y ?? 0f;
        dragStartPage = LobyGuideCtrl.PageAt(dragStartY, YFactor, PageCount);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Guide_Content == null)
        {
            return;
        }
        // A finger moving up lifts the pages, bringing the next one up from below.
        float delta = Canvas.ScreenToCanvas(eventData.delta).Y;
        SetY(Mathf.Clamp(Guide_Content.anchoredPosition.Y + delta, 0f, (PageCount - 1) * YFactor));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        dragging = false;
        float y = Guide_Content?.anchoredPosition.Y ?? 0f;
        float moved = y - dragStartY;
        int nearest = LobyGuideCtrl.PageAt(y, YFactor, PageCount);
        if (moved > FlickDistance)
        {
            nearest = Math.Max(nearest, dragStartPage + 1);
        }
        else if (moved < -FlickDistance)
        {
            nearest = Math.Min(nearest, dragStartPage - 1);
        }
        targetPage = Mathf.Clamp(nearest, 0, PageCount - 1);
    }

    private void SetY(float y)
    {
        if (Guide_Content != null)
        {
            Guide_Content.anchoredPosition = new Vector2(Guide_Content.anchoredPosition.X, y);
        }
    }
}

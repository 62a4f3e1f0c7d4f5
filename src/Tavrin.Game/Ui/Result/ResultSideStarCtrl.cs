namespace Tavrin.Game;

/// <summary>The star icon beside the run's star count: it stays just left of the number's first digit.</summary>
public sealed class ResultSideStarCtrl : Behaviour
{
    public RectTransform? Starimage;

    protected override void Awake() => Starimage ??= GetComponent<RectTransform>();

    protected override void Update()
    {
        if (Starimage == null)
        {
            return;
        }
        Vector2 at = Starimage.anchoredPosition;
        float x = IconX(ValueManager.GetInstance().MyStarNum);
        if (at.X != x)
        {
            Starimage.anchoredPosition = new Vector2(x, at.Y);
        }
    }

    /// <summary>The icon's x for a count: further left for each further digit.</summary>
    public static float IconX(int count) => count switch
    {
        <= 9 => 252.6f,
        <= 99 => 212.4f,
        <= 999 => 171.1f,
        _ => 132.1f,
    };
}

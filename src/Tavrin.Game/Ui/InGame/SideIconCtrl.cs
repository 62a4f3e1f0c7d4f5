namespace Tavrin.Game;

/// <summary>
/// An icon beside a number that moves sideways every frame (keeping its y) by how many
/// digits the number has: <see cref="xPositions"/>[0] for one digit, [1] for two, …, the
/// last entry for that many or more.
/// </summary>
public abstract class SideIconCtrl : Behaviour
{
    public RectTransform? rectTransform;

    /// <summary>Anchored x by digit count, one entry per count from one digit up.</summary>
    public float[] xPositions = [];

    /// <summary>The number beside the icon.</summary>
    protected abstract int Number(ValueManager value);

    protected override void Awake() => rectTransform ??= GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (rectTransform == null || xPositions.Length == 0)
        {
            return;
        }
        int digits = SpriteDigits.DigitCount(Math.Max(0, Number(ValueManager.GetInstance())));
        Vector2 at = rectTransform.anchoredPosition;
        at.X = xPositions[Math.Min(digits, xPositions.Length) - 1];
        rectTransform.anchoredPosition = at;
    }
}

namespace Tavrin.Game;

/// <summary>
/// The bar under the light-box budget: how much of the stage's starting budget is left
/// (full again whenever stars lift the budget past it), turning to the warning colour at
/// 10 boxes or fewer.
/// </summary>
public sealed class LightBoxGaugeCtrl : Behaviour
{
    /// <summary>The filling, stretched from the bar's left to the share left.</summary>
    public RectTransform? fill;
    public Image? fillImage;
    public Color normalColor = Color.white;
    public Color warningColor = new(1f, 0.35f, 0.35f, 1f);

    /// <summary>The budget the bar counts as full: the stage's starting budget, or more once stars raised it.</summary>
    public int fullBudget;

    protected override void Start() => fullBudget = Math.Max(1, ValueManager.GetInstance().boxSize);

    protected override void LateUpdate()
    {
        int boxSize = ValueManager.GetInstance().boxSize;
        if (boxSize > fullBudget)
        {
            fullBudget = boxSize;
        }
        if (fill != null)
        {
            float share = Mathf.Clamp01(boxSize / (float)fullBudget);
            fill.anchorMax = new Vector2(share, fill.anchorMax.Y);
        }
        if (fillImage != null)
        {
            fillImage.color = boxSize <= InGameLightBoxWarningCtrl.WarningBoxSize ? warningColor : normalColor;
        }
    }
}

namespace Tavrin.Engine;

/// <summary>
/// A sprite stretched over its rectangle, tinted by <see cref="Graphic.color"/>. With
/// <see cref="fillAmount"/> below 1 only that part is drawn, cut by <see cref="fillMethod"/>
/// from <see cref="fillOrigin"/>. No sprite draws a plain rectangle of the colour.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    public FillMethod fillMethod { get; set; }

    /// <summary>0 fills from the left or bottom, 1 from the right or top.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (sprite != null)
        {
            rectTransform.sizeDelta = new Vector2(sprite.width, sprite.height);
        }
    }
}

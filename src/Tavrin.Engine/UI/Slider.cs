namespace Tavrin.Engine;

/// <summary>
/// A left-to-right value between <see cref="minValue"/> and <see cref="maxValue"/>. While
/// interactable, a pointer that goes down or drags on it sets the value from its position
/// across the slider's rectangle. The fill's right anchor and the handle's anchors follow
/// the value, so the desktop draws them as ordinary images. While it has the UI focus,
/// left and right change the value by a step instead of moving the focus.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;

    public bool wholeNumbers { get; set; }

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            Set(current, false);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, false);
        }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="wholeNumbers"/>); a change calls <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : (current - min) / (max - min);
        set => this.value = min + ((max - min) * Mathf.Clamp01(value));
    }

    public UiEvent<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the left to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    /// <summary>Left and right on the focused slider: one whole number, or a tenth of the range.</summary>
    internal override bool Step(int direction)
    {
        if (IsInteractable())
        {
            value += direction * (wholeNumbers ? 1f : (max - min) / 10f);
        }
        return true;
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        RectTransform area = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
        if (area.CanvasToLocal(eventData.canvasPosition, out Vector2 local))
        {
            Rect r = area.rect;
            normalizedValue = r.width <= 0f ? 0f : (local.X - r.x) / r.width;
        }
    }

    private void Set(float input, bool notify)
    {
        float lo = MathF.Min(min, max);
        float hi = MathF.Max(min, max);
        float next = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        if (wholeNumbers)
        {
            next = MathF.Round(next);
        }
        bool changed = next != current;
        current = next;
        float t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
        if (changed && notify)
        {
            onValueChanged.Invoke(current);
        }
    }
}

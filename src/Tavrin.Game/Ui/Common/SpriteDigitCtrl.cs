namespace Tavrin.Game;

/// <summary>
/// One digit image of a sprite digit display: every number of the game is drawn as one
/// image per decimal place, each showing one of ten digit sprites. The place comes from the
/// object's name when the digit starts (<see cref="SpriteDigits.PlaceFromName"/>). A display
/// says how many places it has, whether it is padded (higher places show 0 instead of
/// hiding), whether it refreshes every frame or only when it starts (and on request through
/// <see cref="Refresh"/>), and where its value comes from. Displays whose digits move keep
/// the number left-aligned: the leftmost digit stands at <see cref="numPoss"/>[0], the next
/// at [1], and so on.
/// </summary>
public abstract class SpriteDigitCtrl : Behaviour
{
    /// <summary>Ten digit sprites, index = digit; every image of one display has the same list.</summary>
    public Sprite[] Numbers = SpriteDigits.Gold;

    /// <summary>The digit image, found on the same object.</summary>
    public Image? image;

    public NUM place;

    /// <summary>Anchored positions of the leftmost, second, … digit; empty for a fixed layout.</summary>
    public List<Vector2> numPoss = [];

    /// <summary>With a moving layout, only x follows <see cref="numPoss"/>; y stays where it is.</summary>
    public bool keepY;

    /// <summary>The digit's own rectangle, found on the same object.</summary>
    public RectTransform? rectTransform;

    /// <summary>The digit shown now, or <see cref="SpriteDigits.Hidden"/>.</summary>
    public int shownDigit { get; private set; } = SpriteDigits.Hidden;

    /// <summary>How many places the display has (the suffixes "_1" up to "_10^(k−1)").</summary>
    protected abstract int Places { get; }

    /// <summary>Higher places show the 0 sprite instead of hiding.</summary>
    protected virtual bool Padded => false;

    /// <summary>False: shown once when the digit starts, and again only on <see cref="Refresh"/>.</summary>
    protected virtual bool EveryFrame => true;

    /// <summary>The number the display shows now; the display clamps it, the source is left alone.</summary>
    protected abstract int CurrentValue();

    protected override void Awake() => FindParts();

    protected override void Start()
    {
        FindParts();
        place = SpriteDigits.PlaceFromName(gameObject.name);
        Refresh();
    }

    // After the frame's play and contacts, so the number is this frame's.
    protected override void LateUpdate()
    {
        if (EveryFrame)
        {
            Refresh();
        }
    }

    /// <summary>Shows the display's current value now.</summary>
    public void Refresh() => Show(CurrentValue());

    /// <summary>Shows this digit's place of <paramref name="value"/> and moves it to its left-aligned position.</summary>
    public void Show(int value)
    {
        int places = Places;
        int digit = SpriteDigits.DigitAt(value, places, (int)place, Padded);
        shownDigit = digit;
        if (image == null)
        {
            return;
        }
        if (digit == SpriteDigits.Hidden)
        {
            image.enabled = false;
            return;
        }
        image.sprite = Numbers[digit];
        image.enabled = true;
        if (numPoss.Count > 0 && rectTransform != null)
        {
            int shown = SpriteDigits.Clamp(value, places);
            int digits = Padded ? places : SpriteDigits.DigitCount(shown);
            int fromLeft = Math.Clamp(digits - 1 - (int)place, 0, numPoss.Count - 1);
            Vector2 at = numPoss[fromLeft];
            if (keepY)
            {
                at.Y = rectTransform.anchoredPosition.Y;
            }
            rectTransform.anchoredPosition = at;
        }
    }

    private void FindParts()
    {
        image ??= GetComponent<Image>();
        rectTransform ??= GetComponent<RectTransform>();
    }
}

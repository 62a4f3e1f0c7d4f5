/*
 * Runs the arrow's motion in two halves that share one flag. Start hides the picture and begins a
 * sequence that waits out the reveal delay, shows the arrow, sets isPosChangeStart and then fades
 * it; Update does nothing until that flag is set, then moves the arrow each frame.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The arrow over the star box: it appears with the box, then rises ever faster (its step
/// grows by 1.5 × the frame time each frame) while it fades away.
/// </summary>
public sealed class UpArrowCtrl : Behaviour
{
    public const float Acceleration = 1.5f;
    public const float FadeStep = 0.01f;
    public const float FadeSeconds = 0.01f;

    private const string RiseSequence = "Rise";

    public RectTransform? rectTransform;
    public Image? image;
    public bool isPosChangeStart;
    /// <summary>
    /// Canvas units moved per frame, not per second. At 60 frames a second it grows by 0.025 a
    /// frame, so 100 frames lift the arrow 0.025 × 5050, about 126 units.
    /// </summary>
    public float moveYFactor;

    protected override void Start()
    {
        rectTransform ??= GetComponent<RectTransform>();
        image ??= GetComponent<Image>();
        if (image == null)
        {
            return;
        }
        image.enabled = false;
        image.color = Color.white;
        StartSequence(RiseSequence, RiseAndFade(image));
    }

    protected override void Update()
    {
        if (!isPosChangeStart || rectTransform == null)
        {
            return;
        }
        moveYFactor += Acceleration * Time.deltaTime;
        Vector2 at = rectTransform.anchoredPosition;
        rectTransform.anchoredPosition = new Vector2(at.X, at.Y + moveYFactor);
    }

    private IEnumerator RiseAndFade(Image arrow)
    {
        yield return Wait.Seconds(UpgradeReveal.Delay);
        arrow.enabled = true;
        isPosChangeStart = true;
        Color color = arrow.color;
        while (color.a > 0f)
        {
            // Stops at exactly 0, so the last step cannot give a negative alpha and the loop ends.
            color.a = Math.Max(0f, color.a - FadeStep);
            arrow.color = color;
            yield return Wait.Seconds(FadeSeconds);
        }
    }
}

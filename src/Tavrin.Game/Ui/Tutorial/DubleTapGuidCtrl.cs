using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The double-tap hint: a fingertip that presses and lifts, then the "×2" plate grows and
/// brightens beside it with the tap marks, over and over. Its fade (the lesson is learnt)
/// stops it.
/// </summary>
public sealed class DubleTapGuidCtrl : Behaviour
{
    public const float Step = 0.01f;
    public const float StepWait = 0.02f;
    public const float Pressed = 0.9f;
    public const float PlateStart = 0.7f;
    public const float FadeStep = 0.01f;
    public const float FadeWait = 0.01f;

    /// <summary>The tap marks over the fingertip.</summary>
    public GameObject? TapTextImage;

    /// <summary>The "×2" plate.</summary>
    public SpriteRenderer? TapX2;
    public bool IsDone;

    private SpriteRenderer? picture;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        ShowTaps(false);
    }

    protected override void Start() => StartSequence("FingerScales", FingerScales());

    /// <summary>The lesson is learnt: the taps stop and the finger fades.</summary>
    public void Fade()
    {
        IsDone = true;
        StopSequence("FingerScales");
        ShowTaps(false);
        StartSequence("FingerFadeOut", HintFade.Down(picture, FadeStep, FadeWait));
    }

    private IEnumerator FingerScales()
    {
        Vector3 rest = transform.localScale;
        while (true)
        {
            transform.localScale = rest;
            while (transform.localScale.X > Pressed * rest.X)
            {
                yield return Wait.Seconds(StepWait);
                Grow(transform, -Step);
            }
            while (transform.localScale.X < rest.X)
            {
                yield return Wait.Seconds(StepWait);
                Grow(transform, Step);
            }
            ShowTaps(true);
            if (TapX2 != null)
            {
                TapX2.color = Color.white.WithAlpha(PlateStart);
                TapX2.transform.localScale = new Vector3(0.8f, 0.8f, 0.7f);
                while (TapX2.color.a < 1f)
                {
                    yield return Wait.Seconds(StepWait);
                    TapX2.color = TapX2.color.WithAlpha(TapX2.color.a + Step);
                    Grow(TapX2.transform, Step);
                }
            }
            ShowTaps(false);
        }
    }

    private static void Grow(Transform target, float by)
    {
        Vector3 s = target.localScale;
        target.localScale = new Vector3(s.X + by, s.Y + by, s.Z);
    }

    private void ShowTaps(bool shown)
    {
        TapTextImage?.SetActive(shown);
        TapX2?.gameObject.SetActive(shown);
    }
}

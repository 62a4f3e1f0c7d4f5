using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The tap hint: a fingertip that presses (shrinks to 0.8), then a ripple grows and brightens
/// round it with the tap marks, over and over. Its fade (the lesson is learnt) stops it.
/// </summary>
public sealed class FingerScaleCtrl : Behaviour
{
    public const float Step = 0.01f;
    public const float StepWait = 0.02f;
    public const float Pressed = 0.8f;
    public const float RippleStart = 0.7f;
    public const float FadeStep = 0.02f;
    public const float FadeWait = 0.01f;

    /// <summary>The ripple round the fingertip.</summary>
    public SpriteRenderer? TapFX;

    /// <summary>The tap marks over the fingertip.</summary>
    public GameObject? TapTextImage;
    public bool IsDone;

    private SpriteRenderer? picture;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        ShowTap(false);
    }

    protected override void Start() => StartSequence("FingerScale", FingerScale());

    /// <summary>The lesson is learnt: the taps stop and the finger fades.</summary>
    public void Fade()
    {
        IsDone = true;
        ShowTap(false);
        StopSequence("FingerScale");
        StartSequence("FingerFadeOut", HintFade.Down(picture, FadeStep, FadeWait));
    }

    private IEnumerator FingerScale()
    {
        while (true)
        {
            transform.localScale = Vector3.One;
            while (transform.localScale.X > Pressed)
            {
                yield return Wait.Seconds(StepWait);
                Vector3 s = transform.localScale;
                transform.localScale = new Vector3(s.X - Step, s.Y - Step, s.Z);
            }
            ShowTap(true);
            if (TapFX != null)
            {
                TapFX.color = Color.white.WithAlpha(RippleStart);
                TapFX.transform.localScale = new Vector3(RippleStart, RippleStart, RippleStart);
                while (TapFX.color.a < 1f)
                {
                    yield return Wait.Seconds(StepWait);
                    TapFX.color = TapFX.color.WithAlpha(TapFX.color.a + Step);
                    Vector3 s = TapFX.transform.localScale;
                    TapFX.transform.localScale = new Vector3(s.X + Step, s.Y + Step, s.Z);
                }
            }
            ShowTap(false);
        }
    }

    private void ShowTap(bool shown)
    {
        TapFX?.gameObject.SetActive(shown);
        TapTextImage?.SetActive(shown);
    }
}

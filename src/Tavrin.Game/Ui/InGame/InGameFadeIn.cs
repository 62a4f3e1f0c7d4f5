using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The stage's fade-in: the full-screen image loses 0.05 of its alpha every 0.05 s (20 steps,
/// 1 s, from opaque), then its object hides.
/// </summary>
public sealed class InGameFadeIn : Behaviour
{
    public const float FadeStep = 0.05f;
    public const float FadeWait = 0.05f;

    public Image? FadeOutImage;

    protected override void Start() => StartSequence("FadeIn", FadeIn());

    private IEnumerator FadeIn()
    {
        if (FadeOutImage != null)
        {
            Color color = FadeOutImage.color;
            while (color.a > 0f)
            {
                color.a -= FadeStep;
                // Twenty float steps from 1 miss 0 by a hair; the last step lands on it.
                if (color.a < FadeStep / 2f)
                {
                    color.a = 0f;
                }
                FadeOutImage.color = color;
                yield return Wait.Seconds(FadeWait);
            }
        }
        gameObject.SetActive(false);
    }
}

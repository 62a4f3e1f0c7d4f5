using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// How the celebration's star box and new level appear: hidden and clear at first, shown
/// after <see cref="Delay"/> seconds, then their alpha rises by <see cref="Step"/> every
/// <see cref="StepSeconds"/> seconds until they are opaque.
/// </summary>
public static class UpgradeReveal
{
    public const float Delay = 4.3f;
    public const float Step = 0.03f;
    public const float StepSeconds = 0.01f;

    /// <summary>Hides the image and makes it clear white, ready for <see cref="FadeIn"/>.</summary>
    public static void Hide(Image image)
    {
        image.enabled = false;
        image.color = Color.white.WithAlpha(0f);
    }

    public static IEnumerator FadeIn(Image image)
    {
        yield return Wait.Seconds(Delay);
        image.enabled = true;
        Color color = image.color;
        while (color.a < 1f)
        {
            color.a = Math.Min(1f, color.a + Step);
            image.color = color;
            yield return Wait.Seconds(StepSeconds);
        }
    }
}

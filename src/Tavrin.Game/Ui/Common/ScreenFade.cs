using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The fade to black before a screen is left (a run's start, the skins screen): the full-screen image is shown and its alpha
/// rises by <see cref="Step"/> every <see cref="StepSeconds"/> seconds (twenty steps, one
/// second, from a clear image), ending at exactly 1.
/// </summary>
public static class ScreenFade
{
    public const float Step = 0.05f;
    public const float StepSeconds = 0.05f;

    public static IEnumerator ToBlack(Image? image)
    {
        if (image == null)
        {
            yield break;
        }
        image.gameObject.SetActive(true);
        Color color = image.color;
        while (color.a < 1f)
        {
            color.a += Step;
            image.color = color;
            yield return Wait.Seconds(StepSeconds);
        }
        color.a = 1f;
        image.color = color;
    }
}

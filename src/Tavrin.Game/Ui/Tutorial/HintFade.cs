using System.Collections;

namespace Tavrin.Game;

/// <summary>The fades the tutorial's hint pictures share: from a colour's alpha down to 0 in even steps.</summary>
public static class HintFade
{
    /// <summary>Lowers the picture's alpha by <paramref name="step"/> every <paramref name="seconds"/> until it is 0.</summary>
    public static IEnumerator Down(SpriteRenderer? picture, float step, float seconds)
    {
        if (picture == null)
        {
            yield break;
        }
        Color color = picture.color;
        while (color.a > 0f)
        {
            yield return Wait.Seconds(seconds);
            color.a = MathF.Max(0f, color.a - step);
            picture.color = color;
        }
    }

    /// <summary>Makes the picture opaque white, then fades it as <see cref="Down"/> does.</summary>
    public static IEnumerator FromWhite(SpriteRenderer? picture, float step, float seconds)
    {
        if (picture != null)
        {
            picture.color = Color.white;
        }
        return Down(picture, step, seconds);
    }
}

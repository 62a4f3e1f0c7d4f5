namespace Tavrin.Autoplay;

/// <summary>Reads a number as the screen draws it: the digit images of a sprite digit display.</summary>
public static class ScreenNumber
{
    /// <summary>
    /// The value the display of that prefix shows (its shown digit images, place by place),
    /// or null when none of its digits is on screen.
    /// </summary>
    public static int? Read(string prefix, int places)
    {
        int value = 0, power = 1;
        bool any = false;
        for (int p = 0; p < places; p++, power *= 10)
        {
            if (GameObject.Find($"{prefix}_{power}")?.GetComponent<SpriteDigitCtrl>() is SpriteDigitCtrl digit
                && digit.image is { enabled: true } image && digit.gameObject.activeInHierarchy)
            {
                int index = Array.IndexOf(digit.Numbers, image.sprite);
                if (index >= 0)
                {
                    value += index * power;
                    any = true;
                }
            }
        }
        return any ? value : null;
    }
}

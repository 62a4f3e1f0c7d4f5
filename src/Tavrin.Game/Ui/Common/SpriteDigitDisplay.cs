namespace Tavrin.Game;

/// <summary>
/// Builds the digit images of one sprite digit display under a parent element: one image
/// per place, named after the display's prefix and the place ("StarNum_1", "StarNum_10", …),
/// the ones at the right and each higher place one step to the left, each carrying the
/// display's digit behaviour.
/// </summary>
public static class SpriteDigitDisplay
{
    /// <summary>
    /// Lays out <paramref name="places"/> digits of <typeparamref name="T"/>, the ones centred
    /// at <paramref name="onesCentre"/> (parent units from its lower left), and returns them
    /// ones first. Moving layouts set <see cref="SpriteDigitCtrl.numPoss"/> afterwards.
    /// </summary>
    public static T[] Build<T>(GameObject parent, string prefix, int places, Vector2 onesCentre, Vector2 digitSize, float step, Sprite[] numbers)
        where T : SpriteDigitCtrl, new()
    {
        var digits = new T[places];
        for (int p = 0; p < places; p++)
        {
            Vector2 centre = new(onesCentre.X - (p * step), onesCentre.Y);
            Image image = UiBuilder.Picture(parent, SpriteDigits.ObjectName(prefix, (NUM)p), numbers[0].key, centre, digitSize);
            image.preserveAspect = true;
            T digit = image.gameObject.AddComponent<T>();
            digit.Numbers = numbers;
            digit.image = image;
            digit.rectTransform = image.rectTransform;
            digits[p] = digit;
        }
        return digits;
    }

    /// <summary>Left-aligned positions: the leftmost digit at <paramref name="first"/>, each next one <paramref name="step"/> further.</summary>
    public static List<Vector2> LeftAligned(Vector2 first, Vector2 step, int places)
    {
        List<Vector2> positions = new(places);
        for (int i = 0; i < places; i++)
        {
            positions.Add(first + (step * i));
        }
        return positions;
    }
}

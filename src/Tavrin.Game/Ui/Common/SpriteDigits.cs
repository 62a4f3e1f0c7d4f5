namespace Tavrin.Game;

/// <summary>
/// The rule of a sprite digit display: which digit sprite each decimal place shows for a
/// value, and how many digits a value has for the layouts that keep a number left-aligned.
/// A display of k places shows its value clamped to 0 … 10^k − 1, so no place ever asks for
/// a sprite past the ten (the stored value is left alone).
/// </summary>
public static class SpriteDigits
{
    /// <summary>The sprite index of a hidden place.</summary>
    public const int Hidden = -1;

    /// <summary>Enough for the widest display of the game (five places) and then some.</summary>
    public const int MaxPlaces = 9;

    public const string GoldStyle = "gold";
    public const string WhiteStyle = "white";

    private static readonly int[] Powers = [1, 10, 100, 1_000, 10_000, 100_000, 1_000_000, 10_000_000, 100_000_000, 1_000_000_000];
    private static readonly string[] Suffixes = ["1", "10", "100", "1000", "10000"];

    /// <summary>The ten gold digit sprites, index = digit. Shared: never write into it.</summary>
    public static Sprite[] Gold { get; } = Set(GoldStyle);

    /// <summary>The ten white digit sprites, index = digit. Shared: never write into it.</summary>
    public static Sprite[] White { get; } = Set(WhiteStyle);

    /// <summary>The sprite key of a digit in a style ("gold" or "white").</summary>
    public static string Key(string style, int digit) => "ui/digit/" + style + "/" + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The largest value a display of <paramref name="places"/> places can show.</summary>
    public static int Largest(int places) => Powers[Math.Clamp(places, 1, MaxPlaces)] - 1;

    /// <summary>The value as a display of <paramref name="places"/> places shows it.</summary>
    public static int Clamp(int value, int places) => Math.Clamp(value, 0, Largest(places));

    /// <summary>Digits of a value of 0 or more: 1 for 0 to 9, 2 for 10 to 99, …</summary>
    public static int DigitCount(int value)
    {
        int count = 1;
        while (count < MaxPlaces && value >= Powers[count])
        {
            count++;
        }
        return count;
    }

    /// <summary>
    /// The digit that <paramref name="place"/> shows for <paramref name="value"/> on a display
    /// of <paramref name="places"/> places, or <see cref="Hidden"/>. The ones always show;
    /// a higher place above the number's highest digit is hidden, or shows 0 on a padded display.
    /// </summary>
    public static int DigitAt(int value, int places, int place, bool padded)
    {
        if (place < 0 || place >= places)
        {
            return Hidden;
        }
        int shown = Clamp(value, places);
        if (place > 0 && shown < Powers[place])
        {
            return padded ? 0 : Hidden;
        }
        return shown / Powers[place] % 10;
    }

    /// <summary>
    /// The place named by the suffix of a digit object's name ("StarNum_100" is the hundreds);
    /// a name with none of the five suffixes is the ones.
    /// </summary>
    public static NUM PlaceFromName(string name)
    {
        int cut = name.LastIndexOf('_');
        if (cut < 0)
        {
            return NUM.NUM_1;
        }
        ReadOnlySpan<char> suffix = name.AsSpan(cut + 1);
        for (int p = 0; p < Suffixes.Length; p++)
        {
            if (suffix.SequenceEqual(Suffixes[p]))
            {
                return (NUM)p;
            }
        }
        return NUM.NUM_1;
    }

    /// <summary>The object name of a place's digit: the display's prefix, "_" and the place's power of ten.</summary>
    public static string ObjectName(string prefix, NUM place) => prefix + "_" + Suffixes[(int)place];

    private static Sprite[] Set(string style)
    {
        var sprites = new Sprite[10];
        for (int d = 0; d < sprites.Length; d++)
        {
            sprites[d] = Sprite.Get(Key(style, d));
        }
        return sprites;
    }
}

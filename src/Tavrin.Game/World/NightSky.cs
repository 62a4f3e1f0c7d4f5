namespace Tavrin.Game;

/// <summary>
/// The backdrop is a night sky of deep stage colours: a stage colour too light for the
/// things of the light to stand out on it (gold Tavrin, light boxes, stars) is darkened,
/// keeping its hue and saturation, until its brightest channel is at most
/// <see cref="MaxValue"/> (less for saturated colours, which glare) and its luminance at
/// most <see cref="MaxLuminance"/>. Deep colours pass unchanged.
/// </summary>
public static class NightSky
{
    public const float MaxValue = 0.75f;
    public const float MaxLuminance = 0.14f;

    /// <summary>How much lower the value cap is for a fully saturated colour.</summary>
    public const float SaturatedDrop = 0.15f;

    public static Color Deepen(Color colour)
    {
        float brightest = MathF.Max(colour.r, MathF.Max(colour.g, colour.b));
        float darkest = MathF.Min(colour.r, MathF.Min(colour.g, colour.b));
        // A pure colour glares sooner than a soft one: the fuller the saturation, the lower the cap.
        float saturation = brightest > 0f ? (brightest - darkest) / brightest : 0f;
        float cap = MaxValue - (SaturatedDrop * saturation);
        float k = brightest > cap ? cap / brightest : 1f;
        float luminance = Luminance(new Color(colour.r * k, colour.g * k, colour.b * k));
        if (luminance > MaxLuminance)
        {
            // Luminance is taken in linear light; scaling sRGB channels by s scales it by about s^2.2.
            k *= MathF.Pow(MaxLuminance / luminance, 1f / 2.2f);
        }
        return new Color(colour.r * k, colour.g * k, colour.b * k, colour.a);
    }

    /// <summary>Relative luminance of an sRGB colour, 0 (black) to 1 (white).</summary>
    public static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    /// <summary>The contrast ratio of two colours, 1 (none) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}

using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// A swell of Tavrin's light, as the power light and the last stage's light burst make it:
/// one step a frame from the light's resting intensity up to four times it (36 frames),
/// then back down to the rest (36 frames). The steps are read relative to the rest, so the
/// light always ends where it rests, whatever its scale; while Tavrin is dead it is left dim.
/// </summary>
public static class LightSwell
{
    public const int Frames = 36;
    public const float PeakFactor = 4f;

    /// <summary>A step waits play time, so a pause holds the swell where it is.</summary>
    public const float StepSeconds = 0.001f;

    private static Wait Step => Wait.Seconds(StepSeconds);

    /// <summary>The intensity <paramref name="frame"/> frames into a rise (0 … 36) from <paramref name="rest"/>.</summary>
    public static float Rising(float rest, int frame) => rest * (1f + ((PeakFactor - 1f) * frame / Frames));

    /// <summary>From the rest up to the peak, one step a frame.</summary>
    public static IEnumerator Rise(PointLight? light, float rest)
    {
        for (int frame = 1; frame <= Frames; frame++)
        {
            Set(light, Rising(rest, frame));
            yield return Step;
        }
    }

    /// <summary>From the peak down to the rest, one step a frame.</summary>
    public static IEnumerator Fall(PointLight? light, float rest)
    {
        for (int frame = Frames - 1; frame >= 0; frame--)
        {
            Set(light, Rising(rest, frame));
            yield return Step;
        }
    }

    // A dead Tavrin's light stays dimmed: the swell runs on without touching it.
    private static void Set(PointLight? light, float intensity)
    {
        if (light != null && !ValueManager.GetInstance().IsUserDie)
        {
            light.intensity = intensity;
        }
    }
}

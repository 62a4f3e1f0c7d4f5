namespace Tavrin.Content;

/// <summary>
/// An attack–decay–sustain–release envelope in seconds (sustain is a level 0..1). The
/// release starts at the end of the note's duration, so a note sounds for duration + release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked note: instant attack, falls away.</summary>
    public static Envelope Pluck => new(0.004f, 0.25f, 0.0f, 0.05f);

    /// <summary>A bell or chime: quick attack, long ring.</summary>
    public static Envelope Bell => new(0.003f, 0.6f, 0.0f, 0.1f);

    /// <summary>A soft pad: slow swell and fade.</summary>
    public static Envelope Pad => new(0.35f, 0.4f, 0.7f, 0.6f);

    /// <summary>A held note with a gentle start and end.</summary>
    public static Envelope Soft => new(0.02f, 0.1f, 0.75f, 0.12f);

    /// <summary>A very short tick.</summary>
    public static Envelope Click => new(0.001f, 0.03f, 0.0f, 0.01f);

    /// <summary>Level at <paramref name="t"/> seconds into a note lasting <paramref name="duration"/> seconds.</summary>
    public float At(float t, float duration)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t < duration)
        {
            return Held(t);
        }
        float end = Held(duration);
        float r = t - duration;
        return r >= Release ? 0f : end * (1f - (r / MathF.Max(Release, 1e-4f)));
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / MathF.Max(Attack, 1e-4f);
        }
        t -= Attack;
        if (t < Decay)
        {
            float k = t / MathF.Max(Decay, 1e-4f);
            // An exponential-looking fall: quick at first, then settling on the sustain level.
            float fall = (1f - k) * (1f - k);
            return Sustain + ((1f - Sustain) * fall);
        }
        return Sustain;
    }
}

namespace Tavrin.Content;

/// <summary>
/// A mono mixing buffer for synthesising one clip. In wrapping mode, sound that runs past
/// the end continues at the start, so a music loop's ringing tails cross the seam and the
/// loop is seamless.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 44100;

    private readonly float[] samples;
    private readonly bool wrap;

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, bool wrap = false)
    {
        SampleRate = sampleRate;
        this.wrap = wrap;
        samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public int Length => samples.Length;

    public float Seconds => samples.Length / (float)SampleRate;

    public float this[int index] => samples[index];

    /// <summary>
    /// Adds a note: <paramref name="wave"/> at <paramref name="frequency"/> Hz gliding
    /// (exponentially) to <paramref name="endFrequency"/>, shaped by <paramref name="envelope"/>.
    /// </summary>
    public void Tone(float start, float duration, float frequency, Wave wave, Envelope envelope, float gain,
        float? endFrequency = null, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        float total = duration + envelope.Release;
        int first = (int)(start * SampleRate);
        int count = (int)(total * SampleRate);
        float ratio = (endFrequency ?? frequency) / frequency;
        bool glide = MathF.Abs(ratio - 1f) > 1e-5f;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float f = frequency;
            if (glide)
            {
                f *= MathF.Pow(ratio, MathF.Min(1f, t / MathF.Max(duration, 1e-4f)));
            }
            if (vibratoDepth > 0f)
            {
                f *= 1f + (vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoRate * t));
            }
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            float level = envelope.At(t, duration);
            if (level > 0f)
            {
                Mix(first + i, Oscillate(wave, (float)phase) * level * gain);
            }
        }
    }

    /// <summary>
    /// Adds noise through a low-pass filter whose cut-off moves from <paramref name="cutoff"/>
    /// to <paramref name="endCutoff"/> Hz; the seed keeps every clip the same on every start.
    /// </summary>
    public void Noise(float start, float duration, Envelope envelope, float gain, float cutoff, float? endCutoff = null, int seed = 1)
    {
        float total = duration + envelope.Release;
        int first = (int)(start * SampleRate);
        int count = (int)(total * SampleRate);
        float c1 = endCutoff ?? cutoff;
        uint state = (uint)seed * 2654435761u | 1u;
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float k = MathF.Min(1f, t / MathF.Max(duration, 1e-4f));
            float fc = cutoff + ((c1 - cutoff) * k);
            float alpha = 1f - MathF.Exp(-2f * MathF.PI * fc / SampleRate);
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = (state / (float)uint.MaxValue * 2f) - 1f;
            low += alpha * (white - low);
            Mix(first + i, low * envelope.At(t, duration) * gain);
        }
    }

    /// <summary>A soft drum: a sine falling quickly in pitch (kick at low, tom higher).</summary>
    public void Drum(float start, float frequency, float endFrequency, float length, float gain) =>
        Tone(start, length, frequency, Wave.Sine, new Envelope(0.003f, length, 0f, 0.02f), gain, endFrequency);

    /// <summary>Scales the whole buffer so that its peak is <paramref name="peak"/> (0..1).</summary>
    public void Normalize(float peak = 0.85f)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        if (max <= 1e-6f)
        {
            return;
        }
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= k;
        }
    }

    /// <summary>16-bit PCM, with a gentle saturation so that peaks never wrap.</summary>
    public AudioClip ToClip(string key)
    {
        short[] pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            float shaped = s / (1f + (MathF.Abs(s) * 0.15f));
            pcm[i] = (short)Math.Clamp((int)MathF.Round(shaped * 32767f), short.MinValue, short.MaxValue);
        }
        return new AudioClip(key, pcm, SampleRate, 1);
    }

    private void Mix(int index, float value)
    {
        if (index >= samples.Length)
        {
            if (!wrap)
            {
                return;
            }
            index %= samples.Length;
        }
        samples[index] += value;
    }

    private static float Oscillate(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        Wave.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.SoftSquare => MathF.Tanh(3f * MathF.Sin(2f * MathF.PI * phase)) * 0.8f,
        Wave.Saw => (2f * phase) - 1f,
        _ => 0f,
    };
}

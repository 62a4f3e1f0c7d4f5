/*
 * Computes the click sample by sample as 16-bit PCM, without SynthBuffer, and adds it to the
 * library under the Button key.
 */
namespace Tavrin.Content;

/// <summary>The interface click of every button: a short bright tick on a pentatonic note.</summary>
public sealed class StateClips : IClipSet
{
    public const string Button = "sfx/state/button";
    private const int SampleRate = 44100;

    public void Make(ClipLibrary clips) => clips.Add(new AudioClip(Button, Click(), SampleRate));

    private static short[] Click()
    {
        const float seconds = 0.06f;
        const float pitch = 1174.66f; // D6, in the game's pentatonic key
        int count = (int)(seconds * SampleRate);
        var samples = new short[count];
        var noise = new Random(7);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float attack = MathF.Min(1f, t / 0.002f);
            // By the end of the clip this has fallen to about e^-5, or 0.007, so the cut-off tail
            // is barely audible.
            float decay = MathF.Exp(-t / 0.012f);
            float tone = (MathF.Sin(2f * MathF.PI * pitch * t) * 0.7f) + (MathF.Sin(4f * MathF.PI * pitch * t) * 0.2f);
            float tick = t < 0.004f ? ((float)noise.NextDouble() * 2f - 1f) * 0.4f : 0f;
            // The noise tick skips the attack ramp, so it sounds from the first sample; clamping
            // before scaling keeps the cast within half of the short range.
            samples[i] = (short)(Math.Clamp((tone * decay * attack) + tick, -1f, 1f) * 0.5f * short.MaxValue);
        }
        return samples;
    }
}

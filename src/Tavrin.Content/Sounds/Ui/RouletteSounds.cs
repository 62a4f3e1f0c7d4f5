namespace Tavrin.Content;

/// <summary>The roulette's sounds: the ticking loop while the highlight runs, and the chime of the stop.</summary>
internal sealed class RouletteSounds : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        // Eight ticks a second climbing and falling the scale; the loop wraps seamlessly.
        SynthBuffer spin = new(1f, wrap: true);
        int[] steps = [6, 7, 8, 9, 10, 9, 8, 7];
        for (int i = 0; i < steps.Length; i++)
        {
            float at = i / (float)steps.Length;
            spin.Tone(at, 0.03f, Notes.Pentatonic(steps[i]), Wave.Triangle, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.45f);
            spin.Noise(at, 0.004f, Envelope.Click, 0.15f, 5000f, 2000f, seed: 31 + i);
        }
        spin.Normalize(0.45f);
        clips.Add(spin.ToClip("sfx/ui/roulette_spin"));

        // The stop: a bright chord rising into a bell.
        SynthBuffer stop = new(1.1f);
        int[] chord = [7, 9, 11, 14];
        for (int i = 0; i < chord.Length; i++)
        {
            stop.Tone(i * 0.06f, 0.4f, Notes.Pentatonic(chord[i]), Wave.Sine, Envelope.Bell, 0.4f - (i * 0.05f));
            stop.Tone(i * 0.06f, 0.25f, Notes.Pentatonic(chord[i] + 5), Wave.Sine, new Envelope(0.003f, 0.35f, 0f, 0.1f), 0.12f);
        }
        stop.Normalize(0.6f);
        clips.Add(stop.ToClip("sfx/ui/roulette_stop"));
    }
}

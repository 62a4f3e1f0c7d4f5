namespace Tavrin.Content;

/// <summary>The two items used in play: the power light's swell and the light boom's burst.</summary>
internal sealed class ItemSounds : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        // The power light: a bright chord that swells up with the light and shimmers away.
        SynthBuffer power = new(1.6f);
        int[] chord = [0, 2, 4, 7];
        for (int i = 0; i < chord.Length; i++)
        {
            power.Tone(i * 0.04f, 0.7f, Notes.Pentatonic(5 + chord[i]), Wave.Sine, new Envelope(0.45f, 0.3f, 0.4f, 0.5f), 0.35f,
                Notes.Pentatonic(7 + chord[i]), vibratoDepth: 0.008f, vibratoRate: 7f);
        }
        for (int i = 0; i < 6; i++)
        {
            power.Tone(0.5f + (i * 0.08f), 0.12f, Notes.Pentatonic(14 + (i % 3)), Wave.Sine, Envelope.Bell, 0.18f);
        }
        power.Normalize(0.62f);
        clips.Add(power.ToClip("sfx/item/powerlight"));

        // The light boom: a soft thump, a puff of air and eight quick chimes, one per box.
        SynthBuffer boom = new(0.9f);
        boom.Drum(0f, 150f, 70f, 0.14f, 0.6f);
        boom.Noise(0f, 0.16f, new Envelope(0.003f, 0.14f, 0f, 0.06f), 0.35f, 3200f, 900f, seed: 31);
        for (int i = 0; i < 8; i++)
        {
            boom.Tone(0.03f + (i * 0.035f), 0.18f, Notes.Pentatonic(7 + i), Wave.Sine, Envelope.Bell, 0.28f - (i * 0.015f));
        }
        boom.Normalize(0.62f);
        clips.Add(boom.ToClip("sfx/item/lightboom"));
    }
}

namespace Tavrin.Content;

/// <summary>Tavrin's sounds: a step, a jump, a light box made, a shimmer on touching light, the death, a light box refused, a landing.</summary>
internal sealed class PlayerSounds : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        // A tiny soft tap: a muffled low tick over a breath of noise.
        SynthBuffer step = new(0.1f);
        step.Tone(0f, 0.02f, Notes.Pentatonic(-3), Wave.Triangle, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.5f, Notes.Pentatonic(-5));
        step.Noise(0f, 0.012f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 0.25f, 1800f, 600f, seed: 11);
        step.Normalize(0.4f);
        clips.Add(step.ToClip("sfx/player/step"));

        // An upward blip.
        SynthBuffer jump = new(0.26f);
        jump.Tone(0f, 0.16f, Notes.Pentatonic(3), Wave.Sine, new Envelope(0.004f, 0.18f, 0.2f, 0.06f), 0.6f, Notes.Pentatonic(9));
        jump.Tone(0.01f, 0.14f, Notes.Pentatonic(8), Wave.Triangle, new Envelope(0.004f, 0.12f, 0f, 0.05f), 0.18f, Notes.Pentatonic(13));
        jump.Normalize(0.6f);
        clips.Add(jump.ToClip("sfx/player/jump"));

        // A soft rising chime: three bell notes climbing the scale.
        SynthBuffer create = new(0.75f);
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.07f;
            create.Tone(at, 0.3f, Notes.Pentatonic(7 + (i * 2)), Wave.Sine, Envelope.Bell, 0.45f - (i * 0.08f));
            create.Tone(at, 0.2f, Notes.Pentatonic(12 + (i * 2)), Wave.Sine, new Envelope(0.003f, 0.3f, 0f, 0.1f), 0.12f);
        }
        create.Normalize(0.62f);
        clips.Add(create.ToClip("sfx/player/create"));

        // A shimmer: quick high notes with a little vibrato.
        SynthBuffer touch = new(0.6f);
        int[] shimmer = [10, 12, 14, 12];
        for (int i = 0; i < shimmer.Length; i++)
        {
            touch.Tone(i * 0.05f, 0.12f, Notes.Pentatonic(shimmer[i]), Wave.Sine, Envelope.Bell, 0.3f, vibratoDepth: 0.01f, vibratoRate: 9f);
        }
        touch.Normalize(0.5f);
        clips.Add(touch.ToClip("sfx/player/touch"));

        // The death: a slow descending glide that fades into a low hum.
        SynthBuffer die = new(1.3f);
        die.Tone(0f, 0.9f, Notes.Pentatonic(9), Wave.Triangle, new Envelope(0.01f, 0.9f, 0.3f, 0.3f), 0.55f, Notes.Pentatonic(-4), vibratoDepth: 0.015f, vibratoRate: 6f);
        die.Tone(0.05f, 0.9f, Notes.Pentatonic(4), Wave.Sine, new Envelope(0.05f, 0.9f, 0.3f, 0.3f), 0.3f, Notes.Pentatonic(-9));
        die.Normalize(0.6f);
        clips.Add(die.ToClip("sfx/player/die"));

        // A box refused: a low muted tick, two notes below the step so it reads as "no".
        SynthBuffer refuse = new(0.14f);
        refuse.Tone(0f, 0.05f, Notes.Pentatonic(-7), Wave.Triangle, new Envelope(0.001f, 0.06f, 0f, 0.03f), 0.6f, Notes.Pentatonic(-9));
        refuse.Noise(0f, 0.015f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 0.15f, 900f, 300f, seed: 23);
        refuse.Normalize(0.4f);
        clips.Add(refuse.ToClip("sfx/player/refuse"));

        // A landing after a fall: a muffled thud, lower and longer than a step.
        SynthBuffer land = new(0.2f);
        land.Tone(0f, 0.08f, Notes.Pentatonic(-8), Wave.Sine, new Envelope(0.002f, 0.1f, 0f, 0.05f), 0.7f, Notes.Pentatonic(-12));
        land.Noise(0f, 0.04f, new Envelope(0.001f, 0.05f, 0f, 0.03f), 0.3f, 500f, 150f, seed: 29);
        land.Normalize(0.45f);
        clips.Add(land.ToClip("sfx/player/land"));
    }
}

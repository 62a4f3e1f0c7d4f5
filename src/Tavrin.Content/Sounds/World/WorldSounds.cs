namespace Tavrin.Content;

/// <summary>
/// The sounds of the world's tiles, in the game's pentatonic key: the wooden box's scrape
/// and crumble, the breakables' bursts, the hazards (drip, puff, the stalactite's crack,
/// fall and shatter), the crystal's beam, the big star's hit, the black hole's hum and its
/// end, and the gate's opening and its hum. Looped clips hold a whole number of cycles of
/// every tone, so that they join without a click.
/// </summary>
internal sealed class WorldSounds : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        // A hollow knock and a short dull scrape of wood on stone.
        SynthBuffer push = new(0.32f);
        push.Drum(0f, 180f, 110f, 0.08f, 0.6f);
        push.Noise(0.01f, 0.22f, new Envelope(0.02f, 0.12f, 0.4f, 0.08f), 0.45f, 700f, 400f, seed: 21);
        push.Tone(0f, 0.05f, Notes.Pentatonic(-7), Wave.Triangle, new Envelope(0.002f, 0.06f, 0f, 0.03f), 0.25f);
        push.Normalize(0.5f);
        clips.Add(push.ToClip("sfx/world/box_push"));

        // The crumble: a crack, then planks knocking apart over falling filtered noise.
        SynthBuffer crumble = new(0.7f);
        crumble.Noise(0f, 0.03f, Envelope.Click, 0.7f, 4200f, 1800f, seed: 5);
        float[] knocks = [0f, 0.06f, 0.13f, 0.21f, 0.3f];
        for (int i = 0; i < knocks.Length; i++)
        {
            crumble.Drum(knocks[i], 230f - (i * 22f), 120f - (i * 10f), 0.07f, 0.55f - (i * 0.08f));
        }
        crumble.Noise(0.02f, 0.45f, new Envelope(0.01f, 0.4f, 0.1f, 0.15f), 0.5f, 2200f, 500f, seed: 13);
        crumble.Normalize(0.65f);
        clips.Add(crumble.ToClip("sfx/world/box_break"));

        clips.Add(Rustle("sfx/world/bush_break", berries: false));
        clips.Add(Rustle("sfx/world/item_bush_break", berries: true));
        clips.Add(Brick());
        clips.Add(Drip());
        clips.Add(Puff());
        clips.Add(Crack());
        clips.Add(Whoosh());
        clips.Add(Shatter());
        clips.Add(Beam());
        clips.Add(StarHit());
        clips.Add(Hum());
        clips.Add(HoleBreak());
        clips.Add(GateOpen());
        clips.Add(GateLoop());
    }

    /// <summary>Leaves torn apart: quick crackles of bright noise over a soft thump; berries add a chime.</summary>
    private static AudioClip Rustle(string key, bool berries)
    {
        SynthBuffer b = new(0.7f);
        b.Drum(0f, 150f, 90f, 0.07f, 0.35f);
        float[] crackles = [0f, 0.04f, 0.09f, 0.15f, 0.22f, 0.3f];
        for (int i = 0; i < crackles.Length; i++)
        {
            b.Noise(crackles[i], 0.05f, new Envelope(0.002f, 0.05f, 0f, 0.03f), 0.5f - (i * 0.05f), 5200f, 2600f, seed: 31 + i);
        }
        b.Noise(0.02f, 0.4f, new Envelope(0.02f, 0.35f, 0.1f, 0.15f), 0.25f, 2600f, 900f, seed: 3);
        if (berries)
        {
            b.Tone(0.12f, 0.06f, Notes.Pentatonic(10), Wave.Sine, Envelope.Bell, 0.3f);
            b.Tone(0.2f, 0.06f, Notes.Pentatonic(12), Wave.Sine, Envelope.Bell, 0.25f);
        }
        b.Normalize(0.6f);
        return b.ToClip(key);
    }

    /// <summary>A brick cracks and its pieces knock down: a sharp click, falling knocks, grit.</summary>
    private static AudioClip Brick()
    {
        SynthBuffer b = new(0.7f);
        b.Noise(0f, 0.02f, Envelope.Click, 0.8f, 6000f, 2500f, seed: 17);
        float[] knocks = [0.02f, 0.08f, 0.16f, 0.27f];
        for (int i = 0; i < knocks.Length; i++)
        {
            b.Drum(knocks[i], 320f - (i * 35f), 160f - (i * 20f), 0.05f, 0.5f - (i * 0.08f));
        }
        b.Noise(0.01f, 0.4f, new Envelope(0.005f, 0.35f, 0.1f, 0.15f), 0.45f, 1800f, 400f, seed: 29);
        b.Normalize(0.62f);
        return b.ToClip("sfx/world/brick_break");
    }

    /// <summary>The drop lets go: a round plop that rises.</summary>
    private static AudioClip Drip()
    {
        SynthBuffer b = new(0.25f);
        b.Tone(0f, 0.07f, Notes.Pentatonic(5), Wave.Sine, new Envelope(0.002f, 0.08f, 0f, 0.04f), 0.6f, Notes.Pentatonic(12));
        b.Noise(0f, 0.015f, Envelope.Click, 0.15f, 4000f, seed: 2);
        b.Normalize(0.5f);
        return b.ToClip("sfx/world/drip");
    }

    /// <summary>The puff is swallowed by its end: a soft, dull breath.</summary>
    private static AudioClip Puff()
    {
        SynthBuffer b = new(0.45f);
        b.Noise(0f, 0.25f, new Envelope(0.03f, 0.22f, 0.2f, 0.12f), 0.6f, 900f, 250f, seed: 41);
        b.Drum(0.01f, 110f, 70f, 0.08f, 0.2f);
        b.Normalize(0.45f);
        return b.ToClip("sfx/world/smoke_end");
    }

    /// <summary>The stalactite breaks from the ceiling: a sharp icy crack with a tinkle.</summary>
    private static AudioClip Crack()
    {
        SynthBuffer b = new(0.3f);
        b.Noise(0f, 0.025f, Envelope.Click, 0.9f, 9000f, 4000f, seed: 53);
        b.Tone(0.01f, 0.04f, Notes.Pentatonic(17), Wave.Triangle, Envelope.Bell, 0.2f);
        b.Normalize(0.55f);
        return b.ToClip("sfx/world/stalactite_crack");
    }

    /// <summary>The stalactite falls: air rushing faster.</summary>
    private static AudioClip Whoosh()
    {
        SynthBuffer b = new(0.5f);
        b.Noise(0f, 0.4f, new Envelope(0.08f, 0.3f, 0.4f, 0.1f), 0.6f, 500f, 3200f, seed: 61);
        b.Normalize(0.45f);
        return b.ToClip("sfx/world/stalactite_fall");
    }

    /// <summary>Ice shatters: high glassy notes scattered over bright noise.</summary>
    private static AudioClip Shatter()
    {
        SynthBuffer b = new(0.7f);
        b.Noise(0f, 0.05f, new Envelope(0.001f, 0.1f, 0f, 0.05f), 0.6f, 8000f, 3000f, seed: 67);
        int[] shards = [14, 17, 15, 18, 16];
        for (int i = 0; i < shards.Length; i++)
        {
            b.Tone(0.01f + (i * 0.045f), 0.04f, Notes.Pentatonic(shards[i]), Wave.Triangle, Envelope.Bell, 0.22f);
        }
        b.Drum(0f, 200f, 100f, 0.06f, 0.3f);
        b.Normalize(0.6f);
        return b.ToClip("sfx/world/stalactite_shatter");
    }

    /// <summary>The beam's bright hum: two close notes beating slowly, once per loop of two seconds.</summary>
    private static AudioClip Beam() => Drone("sfx/world/crystal_beam", 2f, 0.35f,
        (440f, Wave.Sine, 0.3f), (440.5f, Wave.Sine, 0.3f), (660f, Wave.Sine, 0.12f), (880f, Wave.Triangle, 0.06f));

    /// <summary>A hit on the big star: a bright three-note bell.</summary>
    private static AudioClip StarHit()
    {
        SynthBuffer b = new(0.9f);
        b.Tone(0f, 0.08f, Notes.Pentatonic(7), Wave.Sine, Envelope.Bell, 0.35f);
        b.Tone(0.05f, 0.08f, Notes.Pentatonic(9), Wave.Sine, Envelope.Bell, 0.3f);
        b.Tone(0.1f, 0.1f, Notes.Pentatonic(12), Wave.Sine, Envelope.Bell, 0.3f);
        b.Tone(0.1f, 0.1f, Notes.Pentatonic(17), Wave.Triangle, Envelope.Bell, 0.1f);
        b.Normalize(0.6f);
        return b.ToClip("sfx/world/big_star_hit");
    }

    /// <summary>The black hole's deep hum, throbbing once a loop of three seconds.</summary>
    private static AudioClip Hum() => Drone("sfx/world/black_hole_hum", 3f, 0.4f,
        (55f, Wave.Sine, 0.45f), (55f + (1f / 3f), Wave.Sine, 0.4f), (110f, Wave.Triangle, 0.12f), (165f, Wave.Sine, 0.05f));

    /// <summary>The black hole breaks: a rising whoosh into a bright chord.</summary>
    private static AudioClip HoleBreak()
    {
        SynthBuffer b = new(1.6f);
        b.Noise(0f, 0.6f, new Envelope(0.05f, 0.5f, 0.3f, 0.2f), 0.5f, 300f, 6000f, seed: 71);
        b.Drum(0.5f, 120f, 60f, 0.2f, 0.4f);
        int[] chord = [0, 2, 4, 7];
        foreach (int degree in chord)
        {
            b.Tone(0.5f, 0.6f, Notes.Pentatonic(degree + 5), Wave.Triangle, new Envelope(0.02f, 0.3f, 0.5f, 0.4f), 0.18f);
        }
        b.Tone(0.5f, 0.4f, Notes.Pentatonic(17), Wave.Sine, Envelope.Bell, 0.12f);
        b.Normalize(0.65f);
        return b.ToClip("sfx/world/black_hole_break");
    }

    /// <summary>The gate appears: a rising shimmer of bells over a breath of air.</summary>
    private static AudioClip GateOpen()
    {
        SynthBuffer b = new(1.2f);
        for (int i = 0; i < 8; i++)
        {
            b.Tone(i * 0.07f, 0.06f, Notes.Pentatonic(5 + i), Wave.Sine, Envelope.Bell, 0.25f);
        }
        b.Noise(0f, 0.7f, new Envelope(0.1f, 0.5f, 0.2f, 0.2f), 0.2f, 6000f, 9000f, seed: 79);
        b.Normalize(0.55f);
        return b.ToClip("sfx/world/gate_open");
    }

    /// <summary>The open gate's soft hum of light, beating once per loop of two seconds.</summary>
    private static AudioClip GateLoop() => Drone("sfx/world/gate_loop", 2f, 0.25f,
        (587f, Wave.Sine, 0.2f), (587.5f, Wave.Sine, 0.2f), (880f, Wave.Sine, 0.1f), (440f, Wave.Sine, 0.08f));

    /// <summary>
    /// A looped hum of tones held for the whole loop; a loop length holding a whole number of
    /// cycles of every beat keeps the seam silent.
    /// </summary>
    private static AudioClip Drone(string key, float seconds, float peak, params ReadOnlySpan<(float Frequency, Wave Wave, float Gain)> tones)
    {
        SynthBuffer b = new(seconds, wrap: true);
        Envelope held = new(0f, 0f, 1f, 0f);
        foreach ((float frequency, Wave wave, float gain) in tones)
        {
            b.Tone(0f, seconds, frequency, wave, held, gain);
        }
        b.Normalize(peak);
        return b.ToClip(key);
    }
}

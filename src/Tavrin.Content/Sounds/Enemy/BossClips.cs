namespace Tavrin.Content;

/// <summary>
/// The boss's sounds, in the game's key but low and rough, so that the shadow sounds like
/// no other thing: the roar as it wakes, the rising hum of a charge, the shot, the yelp of a
/// stagger, its end (a falling roar that the light's chord overtakes) and the pop of its
/// bullet.
/// </summary>
internal sealed class BossClips : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        clips.Add(Roar());
        clips.Add(Charge());
        clips.Add(Fire());
        clips.Add(Hurt());
        clips.Add(Die());
        clips.Add(BulletHit());
    }

    /// <summary>A deep roar swelling out of a rumble.</summary>
    private static AudioClip Roar()
    {
        SynthBuffer b = new(1.6f);
        b.Noise(0f, 1.2f, new Envelope(0.3f, 0.6f, 0.5f, 0.3f), 0.7f, 300f, 900f, seed: 101);
        b.Tone(0.1f, 1.1f, Notes.Pentatonic(-14), Wave.Saw, new Envelope(0.25f, 0.5f, 0.6f, 0.3f), 0.35f, Notes.Pentatonic(-12), 0.05f, 9f);
        b.Tone(0.1f, 1.1f, Notes.Pentatonic(-9), Wave.Saw, new Envelope(0.3f, 0.5f, 0.5f, 0.3f), 0.15f, Notes.Pentatonic(-8), 0.04f, 7f);
        b.Normalize(0.7f);
        return b.ToClip("sfx/boss/wake");
    }

    /// <summary>The charge: a hum rising for the 1.4 s before the shot, with a shimmer on top.</summary>
    private static AudioClip Charge()
    {
        SynthBuffer b = new(1.5f);
        b.Tone(0f, 1.35f, Notes.Pentatonic(-7), Wave.Saw, new Envelope(0.2f, 0.2f, 0.9f, 0.1f), 0.22f, Notes.Pentatonic(3), 0.01f, 11f);
        b.Tone(0f, 1.35f, Notes.Pentatonic(0), Wave.Sine, new Envelope(0.4f, 0.2f, 0.9f, 0.1f), 0.2f, Notes.Pentatonic(10));
        b.Noise(0.3f, 1.05f, new Envelope(0.6f, 0.2f, 0.8f, 0.1f), 0.2f, 1500f, 7000f, seed: 103);
        b.Normalize(0.55f);
        return b.ToClip("sfx/boss/charge");
    }

    /// <summary>The shot: a heavy falling whoomp.</summary>
    private static AudioClip Fire()
    {
        SynthBuffer b = new(0.6f);
        b.Drum(0f, 140f, 45f, 0.35f, 0.8f);
        b.Tone(0f, 0.3f, Notes.Pentatonic(5), Wave.Triangle, new Envelope(0.005f, 0.25f, 0.1f, 0.1f), 0.3f, Notes.Pentatonic(-5));
        b.Noise(0f, 0.25f, new Envelope(0.005f, 0.2f, 0.1f, 0.1f), 0.45f, 2500f, 300f, seed: 107);
        b.Normalize(0.7f);
        return b.ToClip("sfx/boss/fire");
    }

    /// <summary>A star strikes it: a bright chime over a low pained grunt.</summary>
    private static AudioClip Hurt()
    {
        SynthBuffer b = new(0.8f);
        b.Tone(0f, 0.35f, Notes.Pentatonic(-5), Wave.Saw, new Envelope(0.01f, 0.3f, 0.2f, 0.15f), 0.3f, Notes.Pentatonic(-10), 0.06f, 14f);
        b.Noise(0f, 0.2f, new Envelope(0.005f, 0.18f, 0.1f, 0.1f), 0.35f, 1200f, 400f, seed: 109);
        b.Tone(0f, 0.08f, Notes.Pentatonic(12), Wave.Sine, Envelope.Bell, 0.3f);
        b.Tone(0.06f, 0.08f, Notes.Pentatonic(14), Wave.Sine, Envelope.Bell, 0.22f);
        b.Normalize(0.65f);
        return b.ToClip("sfx/boss/hurt");
    }

    /// <summary>Its end: a long roar falling away while a chord of light rises over it.</summary>
    private static AudioClip Die()
    {
        SynthBuffer b = new(3.2f);
        b.Tone(0f, 2.2f, Notes.Pentatonic(-10), Wave.Saw, new Envelope(0.05f, 1.2f, 0.5f, 0.6f), 0.35f, Notes.Pentatonic(-20), 0.06f, 8f);
        b.Noise(0f, 2f, new Envelope(0.05f, 1.5f, 0.3f, 0.5f), 0.55f, 1200f, 150f, seed: 113);
        b.Noise(0.6f, 1.4f, new Envelope(0.4f, 0.6f, 0.4f, 0.4f), 0.3f, 800f, 9000f, seed: 127);
        int[] chord = [0, 2, 4, 7, 9];
        for (int i = 0; i < chord.Length; i++)
        {
            b.Tone(1.2f + (i * 0.12f), 1.2f, Notes.Pentatonic(chord[i] + 5), Wave.Triangle, new Envelope(0.05f, 0.5f, 0.5f, 0.6f), 0.16f);
        }
        b.Tone(1.8f, 0.5f, Notes.Pentatonic(19), Wave.Sine, Envelope.Bell, 0.12f);
        b.Normalize(0.75f);
        return b.ToClip("sfx/boss/die");
    }

    private static AudioClip BulletHit()
    {
        SynthBuffer b = new(0.4f);
        b.Drum(0f, 200f, 70f, 0.14f, 0.6f);
        b.Noise(0f, 0.12f, new Envelope(0.002f, 0.12f, 0f, 0.06f), 0.4f, 2000f, 500f, seed: 131);
        b.Normalize(0.55f);
        return b.ToClip("sfx/boss/bullet_hit");
    }
}

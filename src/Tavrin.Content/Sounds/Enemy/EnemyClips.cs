namespace Tavrin.Content;

/// <summary>
/// The enemies' sounds, in the game's pentatonic key: three purifying sweeps for the
/// deaths (big, airy, small), a low growl when one notices Tavrin, and the shot and
/// burst of their bullets.
/// </summary>
internal sealed class EnemyClips : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        clips.Add(Sweep("sfx/enemy/die_more", 0.8f, 8, 0.09f, 0.35f));
        clips.Add(Sweep("sfx/enemy/die_none", 0.6f, 6, 0.08f, 0.6f));
        clips.Add(Sweep("sfx/enemy/die_one", 0.5f, 5, 0.07f, 0.25f));
        clips.Add(Growl());
        clips.Add(Shot());
        clips.Add(BulletHit());
    }

    /// <summary>Rising sparkling notes over a soft shimmer: the shadow turns to light.</summary>
    private static AudioClip Sweep(string key, float seconds, int notes, float step, float air)
    {
        SynthBuffer b = new(seconds);
        for (int i = 0; i < notes; i++)
        {
            float at = i * step;
            b.Tone(at, 0.05f, Notes.Pentatonic(5 + i), Wave.Sine, Envelope.Bell, 0.32f);
            b.Tone(at, 0.03f, Notes.Pentatonic(10 + i), Wave.Triangle, new Envelope(0.002f, 0.15f, 0f, 0.05f), 0.12f);
        }
        b.Noise(0f, seconds * 0.5f, new Envelope(0.02f, seconds * 0.4f, 0f, 0.1f), air, 7000f, 11000f, seed: key.Length);
        b.Normalize(0.7f);
        return b.ToClip(key);
    }

    /// <summary>A short low growl: rough noise with a wobbling low tone under it.</summary>
    private static AudioClip Growl()
    {
        SynthBuffer b = new(0.4f);
        b.Noise(0f, 0.22f, new Envelope(0.01f, 0.2f, 0.3f, 0.1f), 0.7f, 900f, 400f, seed: 11);
        b.Tone(0f, 0.24f, Notes.Pentatonic(-8), Wave.Saw, new Envelope(0.01f, 0.15f, 0.5f, 0.1f), 0.35f, Notes.Pentatonic(-10), 0.06f, 22f);
        b.Normalize(0.65f);
        return b.ToClip("sfx/enemy/notice");
    }

    private static AudioClip Shot()
    {
        SynthBuffer b = new(0.2f);
        b.Tone(0f, 0.1f, Notes.Pentatonic(9), Wave.Triangle, new Envelope(0.002f, 0.08f, 0.2f, 0.05f), 0.5f, Notes.Pentatonic(3));
        b.Noise(0f, 0.02f, Envelope.Click, 0.2f, 5000f, 2000f, seed: 5);
        b.Normalize(0.55f);
        return b.ToClip("sfx/enemy/shot");
    }

    private static AudioClip BulletHit()
    {
        SynthBuffer b = new(0.25f);
        b.Drum(0f, 320f, 120f, 0.09f, 0.5f);
        b.Noise(0f, 0.05f, new Envelope(0.001f, 0.1f, 0f, 0.05f), 0.5f, 3500f, 900f, seed: 9);
        b.Tone(0.01f, 0.05f, Notes.Pentatonic(12), Wave.Sine, Envelope.Bell, 0.15f);
        b.Normalize(0.6f);
        return b.ToClip("sfx/enemy/bullet_hit");
    }
}

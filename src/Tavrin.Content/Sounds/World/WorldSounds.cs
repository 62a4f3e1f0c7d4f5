namespace Tavrin.Content;

/// <summary>The wooden box's sounds: a scrape as it starts to slide, a crumble of planks as it breaks.</summary>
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
    }
}

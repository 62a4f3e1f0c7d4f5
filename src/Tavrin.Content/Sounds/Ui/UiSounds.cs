namespace Tavrin.Content;

/// <summary>The interface's sounds: the click of every button.</summary>
internal sealed class UiSounds : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        // A short woody click: a high pentatonic tick over a tiny noise transient.
        SynthBuffer click = new(0.09f);
        click.Tone(0f, 0.004f, Notes.Pentatonic(8), Wave.Triangle, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.6f, Notes.Pentatonic(6));
        click.Tone(0f, 0.002f, Notes.Pentatonic(13), Wave.Sine, new Envelope(0.0005f, 0.02f, 0f, 0.01f), 0.25f);
        click.Noise(0f, 0.003f, new Envelope(0.0005f, 0.012f, 0f, 0.004f), 0.35f, 6000f, 2500f, seed: 7);
        click.Normalize(0.6f);
        clips.Add(click.ToClip("sfx/ui/click"));
    }
}

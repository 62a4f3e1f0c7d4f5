namespace Tavrin.Content;

/// <summary>
/// Writes a loop in beats: a tempo and a length in bars of four beats, over a wrapping
/// buffer, so that the last bar flows into the first.
/// </summary>
public sealed class MusicSheet
{
    public MusicSheet(float beatsPerMinute, int bars)
    {
        BeatSeconds = 60f / beatsPerMinute;
        Beats = bars * 4;
        Buffer = new SynthBuffer(Beats * BeatSeconds, wrap: true);
    }

    public float BeatSeconds { get; }

    public int Beats { get; }

    public SynthBuffer Buffer { get; }

    /// <summary>A note on a pentatonic degree from <paramref name="beat"/> for <paramref name="beats"/>.</summary>
    public void Note(float beat, float beats, int degree, Wave wave, Envelope envelope, float gain, float detune = 0f) =>
        Buffer.Tone(beat * BeatSeconds, beats * BeatSeconds, Notes.Pentatonic(degree) * (1f + detune), wave, envelope, gain);

    /// <summary>A note on a MIDI number (for chord tones outside the pentatonic set).</summary>
    public void MidiNote(float beat, float beats, int midi, Wave wave, Envelope envelope, float gain, float detune = 0f) =>
        Buffer.Tone(beat * BeatSeconds, beats * BeatSeconds, Notes.Midi(midi) * (1f + detune), wave, envelope, gain);

    public void Kick(float beat, float gain) => Buffer.Drum(beat * BeatSeconds, 140f, 42f, 0.22f, gain);

    public void Hat(float beat, float gain, int seed) =>
        Buffer.Noise(beat * BeatSeconds, 0.01f, new Envelope(0.001f, 0.04f, 0f, 0.01f), gain, 9000f, 7000f, seed);

    public void Snare(float beat, float gain, int seed)
    {
        Buffer.Noise(beat * BeatSeconds, 0.02f, new Envelope(0.001f, 0.12f, 0f, 0.03f), gain, 4200f, 1800f, seed);
        Buffer.Drum(beat * BeatSeconds, 220f, 160f, 0.08f, gain * 0.5f);
    }

    public AudioClip ToClip(string key)
    {
        Buffer.Normalize(0.7f);
        return Buffer.ToClip(key);
    }
}

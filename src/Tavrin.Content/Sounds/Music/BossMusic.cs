/*
 * Mixes the layers of the "music/boss" loop into one MusicSheet, bar by bar, with positions in
 * beats counted from b0, the bar's first beat. ToClip has to come last because it scales the
 * finished mix to a fixed peak, so the gains here set the balance between layers and not the final
 * loudness.
 */
namespace Tavrin.Content;

/// <summary>The last stage's loop: minor chords, a driving bass, a low drone and insistent stabs.</summary>
internal sealed class BossMusic : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        Chord[] progression = [Chord.Bm, Chord.G, Chord.Em, Chord.Fsm];
        const int bars = 16;
        MusicSheet sheet = new(136f, bars);
        for (int bar = 0; bar < bars; bar++)
        {
            Chord chord = progression[bar % 4];
            float b0 = bar * 4;
            // The drone stays on MIDI 23 whatever the chord; its release overlaps the next bar,
            // and the last bar's wraps round to the start.
            sheet.MidiNote(b0, 4f, 35 - 12, Wave.Saw, new Envelope(0.2f, 0.2f, 0.8f, 0.3f), 0.05f);
            for (int beat = 0; beat < 4; beat++)
            {
                sheet.Kick(b0 + beat, 0.6f);
                if (beat == 3)
                {
                    sheet.Kick(b0 + beat + 0.5f, 0.4f);
                }
                if (beat % 2 == 1)
                {
                    sheet.Snare(b0 + beat, 0.22f, 900 + (bar * 4) + beat);
                }
                sheet.Hat(b0 + beat + 0.5f, 0.1f, 40 + (bar * 4) + beat);
                sheet.Hat(b0 + beat + 0.75f, 0.06f, 80 + (bar * 4) + beat);
            }
            for (int i = 0; i < 8; i++)
            {
                // Only the last eighth leaps an octave: over Bm, seven notes at 47, then one at
                // 59.
                int note = chord.Root + 12 + (i % 8 == 7 ? 12 : 0);
                sheet.MidiNote(b0 + (i * 0.5f), 0.4f, note, Wave.SoftSquare, new Envelope(0.003f, 0.15f, 0.4f, 0.04f), 0.2f);
            }
            // Stabs on the off-beats, detuned saws for a tense edge.
            float[] stabs = [0.5f, 1.5f, 2.75f];
            foreach (float s in stabs)
            {
                sheet.MidiNote(b0 + s, 0.22f, chord.Low, Wave.Saw, Envelope.Pluck, 0.05f, 0.003f);
                sheet.MidiNote(b0 + s, 0.22f, chord.Mid, Wave.Saw, Envelope.Pluck, 0.05f, -0.003f);
                sheet.MidiNote(b0 + s, 0.22f, chord.High, Wave.Saw, Envelope.Pluck, 0.04f);
            }
            // A high alarm line in the second half of the loop.
            if (bar >= 8)
            {
                int top = chord.High + 12;
                sheet.MidiNote(b0, 1.8f, top, Wave.Triangle, new Envelope(0.02f, 0.4f, 0.5f, 0.2f), 0.07f);
                // The answer falls two semitones in even bars and three in odd ones: 78 to 76 in
                // bar 8, 74 to 71 in bar 9.
                sheet.MidiNote(b0 + 2f, 1.8f, top - (bar % 2 == 0 ? 2 : 3), Wave.Triangle, new Envelope(0.02f, 0.4f, 0.5f, 0.2f), 0.07f);
            }
        }
        clips.Add(sheet.ToClip("music/boss"));
    }
}

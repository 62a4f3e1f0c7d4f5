/*
 * Composes the "music/stage" loop by layering drums, bass and arpeggio in each bar, with a lead
 * from bar 4 on. The lead array and the random generator outlive the bar loop, so a phrase drawn
 * in the first bar of four serves all four. The fixed seed gives the same tune on each run.
 */
namespace Tavrin.Content;

/// <summary>The stage loop: a steady pulse (kick, hats, bass in eighths), a plucked arpeggio and a light lead.</summary>
internal sealed class StageMusic : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        Chord[] progression = [Chord.D, Chord.A, Chord.Bm, Chord.G];
        const int bars = 16;
        MusicSheet sheet = new(112f, bars);
        Random random = new(1712);
        int[] lead = new int[8];
        for (int bar = 0; bar < bars; bar++)
        {
            Chord chord = progression[bar % 4];
            float b0 = bar * 4;
            for (int beat = 0; beat < 4; beat++)
            {
                sheet.Kick(b0 + beat, 0.55f);
                sheet.Hat(b0 + beat + 0.5f, 0.12f, (bar * 4) + beat + 1);
                if (beat % 2 == 1)
                {
                    sheet.Snare(b0 + beat, 0.14f, 500 + (bar * 4) + beat);
                }
            }
            for (int i = 0; i < 8; i++)
            {
                int note = chord.Root + 12 + (i % 4 == 3 ? 7 : 0);
                sheet.MidiNote(b0 + (i * 0.5f), 0.42f, note, Wave.Triangle, new Envelope(0.005f, 0.2f, 0.5f, 0.05f), 0.22f);
            }
            for (int i = 0; i < 16; i++)
            {
                // Six steps climb low, mid, high, then the same an octave up; sixteen steps cut
                // the third climb short, and the next bar starts afresh.
                sheet.MidiNote(b0 + (i * 0.25f), 0.2f, chord.Tone(i) + (i % 6 < 3 ? 0 : 12), Wave.SoftSquare, Envelope.Pluck, 0.035f);
            }
            // A lead phrase written every four bars and repeated once with a change at its end.
            if (bar % 4 == 0)
            {
                // Bar 0 draws a phrase that is not played; skipping it would shift the random
                // sequence and change the later phrases.
                int degree = 6;
                for (int i = 0; i < lead.Length; i++)
                {
                    lead[i] = degree;
                    degree = Math.Clamp(degree + random.Next(-2, 3), 4, 11);
                }
            }
            if (bar >= 4)
            {
                for (int i = 0; i < 4; i++)
                {
                    // Even bars read notes 0 to 3 and odd bars 4 to 7; the lift of two degrees on
                    // bar 7's last note comes after the clamp, so it can reach 13.
                    int degree = lead[((bar % 2) * 4) + i] + (bar % 4 == 3 && i == 3 ? 2 : 0);
                    float length = i == 3 ? 1.5f : 0.8f;
                    sheet.Note(b0 + i, length, degree, Wave.Triangle, new Envelope(0.01f, 0.3f, 0.4f, 0.15f), 0.11f);
                }
            }
        }
        clips.Add(sheet.ToClip("music/stage"));
    }
}

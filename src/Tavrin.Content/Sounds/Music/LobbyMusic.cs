namespace Tavrin.Content;

/// <summary>The lobby loop: calm pads, a slow sparkling arpeggio and a gentle bell melody.</summary>
internal sealed class LobbyMusic : IClipSet
{
    public void Make(ClipLibrary clips)
    {
        Chord[] progression = [Chord.D, Chord.Bm, Chord.G, Chord.A];
        MusicSheet sheet = new(84f, 12);
        Random random = new(3101);
        for (int bar = 0; bar < 12; bar++)
        {
            Chord chord = progression[bar % 4];
            float b0 = bar * 4;
            // Pad: the chord held for the whole bar, slightly detuned for warmth.
            sheet.MidiNote(b0, 3.6f, chord.Low - 12, Wave.Triangle, Envelope.Pad, 0.10f);
            sheet.MidiNote(b0, 3.6f, chord.Mid - 12, Wave.Triangle, Envelope.Pad, 0.09f, 0.002f);
            sheet.MidiNote(b0, 3.6f, chord.High - 12, Wave.Triangle, Envelope.Pad, 0.08f, -0.002f);
            sheet.MidiNote(b0, 3.5f, chord.Root, Wave.Sine, Envelope.Soft, 0.16f);
            // Arpeggio in eighths, up and down through the chord an octave above.
            int[] pattern = [0, 1, 2, 1, 0, 1, 2, 1];
            for (int i = 0; i < 8; i++)
            {
                sheet.MidiNote(b0 + (i * 0.5f), 0.4f, chord.Tone(pattern[i]) + 12, Wave.Sine, Envelope.Pluck, 0.07f);
            }
            // Melody: a slow walk on the scale, resting every fourth bar.
            if (bar % 4 != 3)
            {
                int degree = 5 + random.Next(0, 4);
                for (int n = 0; n < 3; n++)
                {
                    float length = n == 2 ? 2f : 1f;
                    float at = b0 + (n == 2 ? 2f : n);
                    sheet.Note(at, length * 0.9f, degree, Wave.Sine, Envelope.Bell, 0.16f);
                    degree = Math.Clamp(degree + random.Next(-2, 3), 3, 10);
                }
            }
        }
        clips.Add(sheet.ToClip("music/lobby"));
    }
}

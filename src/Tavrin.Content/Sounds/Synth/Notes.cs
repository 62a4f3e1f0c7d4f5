namespace Tavrin.Content;

/// <summary>
/// The one key everything sounds in: D major pentatonic (D E F# A B). Degree 0 is D4;
/// every five degrees is an octave, negative degrees go down.
/// </summary>
public static class Notes
{
    public const int RootMidi = 62;
    private static readonly int[] Steps = [0, 2, 4, 7, 9];

    /// <summary>Frequency in Hz of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>MIDI note number of a pentatonic degree.</summary>
    public static int PentatonicMidi(int degree)
    {
        int octave = (int)Math.Floor(degree / 5.0);
        int step = degree - (octave * 5);
        return RootMidi + (octave * 12) + Steps[step];
    }

    /// <summary>Frequency in Hz of a pentatonic degree.</summary>
    public static float Pentatonic(int degree) => Midi(PentatonicMidi(degree));
}

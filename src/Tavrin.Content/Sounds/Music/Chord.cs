namespace Tavrin.Content;

/// <summary>A chord of the loops: a bass root and three tones, as MIDI numbers.</summary>
internal readonly record struct Chord(int Root, int Low, int Mid, int High)
{
    public static readonly Chord D = new(38, 62, 66, 69);
    public static readonly Chord Bm = new(35, 59, 62, 66);
    public static readonly Chord G = new(31, 55, 59, 62);
    public static readonly Chord A = new(33, 57, 61, 64);
    public static readonly Chord Em = new(40, 55, 59, 64);
    public static readonly Chord Fsm = new(42, 57, 61, 66);

    public int Tone(int index) => (index % 3) switch
    {
        0 => Low,
        1 => Mid,
        _ => High,
    };
}

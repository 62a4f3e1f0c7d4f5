namespace Tavrin.Content;

/// <summary>Oscillator shapes. SoftSquare is a square with rounded edges (less harsh).</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    SoftSquare,
    Saw,
}

namespace Tavrin.Desktop;

/// <summary>
/// Turns real time into fixed 1/60 s steps. When the program falls behind it runs at most
/// <see cref="MaxStepsPerDraw"/> steps before a draw and forgets the rest, so a stall never
/// becomes a burst of catch-up frames.
/// </summary>
internal sealed class FrameClock
{
    public const double Step = 1.0 / 60.0;
    public const int MaxStepsPerDraw = 5;

    private double owed;

    /// <summary>How many steps to run for <paramref name="elapsedSeconds"/> of real time since the last call.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds > 0)
        {
            owed += elapsedSeconds;
        }
        // A small tolerance so that a 59.9 Hz display does not skip a step now and then.
        int steps = (int)((owed + (Step * 0.02)) / Step);
        if (steps >= MaxStepsPerDraw)
        {
            owed = 0;
            return MaxStepsPerDraw;
        }
        owed = Math.Max(0, owed - (steps * Step));
        return steps;
    }
}

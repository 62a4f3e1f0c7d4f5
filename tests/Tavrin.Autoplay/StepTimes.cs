namespace Tavrin.Autoplay;

/// <summary>Reads a soak's timings.</summary>
public static class StepTimes
{
    /// <summary>The time below which the fraction <paramref name="p"/> of <paramref name="ms"/> lies (0 when there are none); <paramref name="ms"/> is left as it was.</summary>
    public static double Percentile(double[] ms, double p)
    {
        if (ms.Length == 0)
        {
            return 0;
        }
        double[] sorted = [.. ms];
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}

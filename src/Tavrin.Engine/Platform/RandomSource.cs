// The random service is the one owner of a System.Random; everything else draws through it.
#pragma warning disable RS0030

namespace Tavrin.Engine;

/// <summary>
/// The uniform generator. Whole numbers come from [min, max); floats from [min, max] with
/// both ends possible. Unseeded by default; a seed makes a run repeatable.
/// </summary>
public sealed class RandomSource
{
    private System.Random generator;

    public RandomSource(int? seed = null) => generator = seed is { } s ? new System.Random(s) : new System.Random();

    public void Reseed(int seed) => generator = new System.Random(seed);

    /// <summary>A whole number in [min, max); min itself when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Drawing from 2^24 + 1 evenly spaced steps makes both ends reachable.
        const int Steps = 1 << 24;
        float t = generator.Next(Steps + 1) / (float)Steps;
        return min + ((max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);
}

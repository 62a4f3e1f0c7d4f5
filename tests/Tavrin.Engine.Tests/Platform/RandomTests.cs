/*
 * Checks the two Range overloads of RandomSource with fixed seeds, so a result repeats from run to
 * run. Whole-number draws must stay below the upper bound and reach each value, while float draws
 * must nearly fill the interval between both ends. Two sources with the same seed must also agree
 * when whole and float draws alternate.
 */
namespace Tavrin.Engine.Tests.Platform;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    public void Whole_numbers_come_from_a_half_open_range_and_reach_every_value(int min, int max)
    {
        RandomSource random = new(7);
        HashSet<int> seen = [];
        for (int i = 0; i < 2000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Being in range is not enough: for -3 to 4 the set must hold 7 values, -3 to 3.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(-2f, -2f)]
    [InlineData(1f, 3f)]
    public void Floats_stay_within_both_ends(float min, float max)
    {
        RandomSource random = new(7);
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float v = random.Range(min, max);
            Assert.InRange(v, min, max);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        // For 1 to 3 the spread must reach 1.98; for -2 to -2 both sides are 0.
        Assert.True(high - low >= (max - min) * 0.99f);
    }

    [Fact]
    public void A_seed_repeats_the_draws_and_an_empty_range_gives_its_lower_end()
    {
        RandomSource a = new(42);
        RandomSource b = new(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
        }
        Assert.Equal(4, a.Range(4, 4));
        Assert.Equal(4, a.Range(4, 2));
    }
}

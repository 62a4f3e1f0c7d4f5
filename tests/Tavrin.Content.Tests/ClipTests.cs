/*
 * Checks the clips that ContentLoader provides for length, loudness, clean looping and delivery to
 * a host, and the note helpers for pitch. Single picks a clip by name and Peak gives its largest
 * sample magnitude.
 */
namespace Tavrin.Content.Tests;

public sealed class ClipTests
{
    [Theory]
    [InlineData("music/lobby")]
    [InlineData("music/stage")]
    [InlineData("music/boss")]
    public void Music_loops_last_20_to_40_seconds_and_join_without_a_jump(string key)
    {
        AudioClip clip = Single(key);

        Assert.InRange(clip.length, 20f, 40f);
        short[] s = clip.Samples;
        // The step across the seam is no bigger than the loudest step inside the loop.
        int seam = Math.Abs(s[0] - s[^1]);
        int largest = 0;
        for (int i = 1; i < s.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(s[i] - s[i - 1]));
        }
        Assert.True(seam <= largest, $"seam step {seam}, largest step {largest}");
        Assert.True(Peak(clip) > 8000, "too quiet");
    }

    [Fact]
    public void The_button_click_is_short_and_audible()
    {
        AudioClip click = Single("sfx/ui/click");

        Assert.InRange(click.length, 0.02f, 0.2f);
        Assert.True(Peak(click) > 8000);
    }

    [Fact]
    public void Clips_are_given_to_a_host_by_key()
    {
        HeadlessHost headless = new();
        using (headless)
        {
            ContentLoader.Install(headless.Host);

            Assert.True(headless.Host.Audio.Library.Contains("music/stage"));
            Assert.Same(Single("music/stage"), AudioClips.Get("music/stage"));
        }
    }

    [Fact]
    public void Pentatonic_degrees_walk_the_scale_across_octaves()
    {
        // Index 5 is degree 0, MIDI note 62. Five degrees make an octave, so degree 5 is 74 and
        // degree -5 is 50.
        int[] expected = [50, 52, 54, 57, 59, 62, 64, 66, 69, 71, 74];
        for (int degree = -5; degree <= 5; degree++)
        {
            Assert.Equal(expected[degree + 5], Notes.PentatonicMidi(degree));
        }
        Assert.Equal(440f, Notes.Midi(69), 3);
    }

    /// <summary>
    /// Fails both when no clip has the name and when two share it.
    /// </summary>
    private static AudioClip Single(string key) => Assert.Single(ContentLoader.Clips, c => c.name == key);

    private static int Peak(AudioClip clip)
    {
        int peak = 0;
        foreach (short v in clip.Samples)
        {
            // Without the cast, Math.Abs on a short throws for -32768, which has no positive
            // counterpart in 16 bits.
            peak = Math.Max(peak, Math.Abs((int)v));
        }
        return peak;
    }
}

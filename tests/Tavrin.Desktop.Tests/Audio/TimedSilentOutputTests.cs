namespace Tavrin.Desktop.Tests;

public sealed class TimedSilentOutputTests
{
    // Half a second of sound.
    private static readonly AudioClip Blip = new("blip", new short[22050], 44100);

    [Fact]
    public void One_shots_nobody_asks_after_are_forgotten_once_they_have_ended()
    {
        double now = 0;
        var output = new TimedSilentOutput(() => now);
        output.Play(1, Blip, loop: true, 1f);
        // A sound every tenth of a second for a long muted session, as the game's clicks and steps are.
        for (int voice = 2; voice < 10000; voice++)
        {
            output.Play(voice, Blip, loop: false, 1f);
            now += 0.1;
        }

        // The loop and the five or six one-shots still sounding.
        Assert.InRange(output.Held, 2, 7);
        Assert.True(output.IsPlaying(1));
        Assert.True(output.IsPlaying(9999));
        Assert.False(output.IsPlaying(9000));
    }

    [Theory]
    [InlineData(0.49, true)]
    [InlineData(0.5, false)]
    public void A_one_shot_plays_for_its_clip_s_length_even_as_others_start(double later, bool playing)
    {
        double now = 0;
        var output = new TimedSilentOutput(() => now);
        output.Play(1, Blip, loop: false, 1f);
        now = later;
        output.Play(2, Blip, loop: false, 1f);

        Assert.Equal(playing, output.IsPlaying(1));
        Assert.True(output.IsPlaying(2));
    }

    [Fact]
    public void A_loop_plays_until_it_is_stopped()
    {
        double now = 0;
        var output = new TimedSilentOutput(() => now);
        output.Play(1, Blip, loop: true, 1f);
        now = 3600;
        output.Play(2, Blip, loop: false, 1f);
        Assert.True(output.IsPlaying(1));

        output.Stop(1);

        Assert.False(output.IsPlaying(1));
        Assert.Equal(1, output.Held);
    }
}

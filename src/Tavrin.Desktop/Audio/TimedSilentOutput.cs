using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Plays nothing but keeps time like a device: a one-shot "plays" for its clip's length and
/// a loop until it is stopped, so game code that waits for a sound to end behaves the same
/// with --mute or without a sound device.
/// </summary>
internal sealed class TimedSilentOutput(Func<double> clock) : IAudioOutput
{
    private readonly Dictionary<int, double> endTimes = [];

    public void Play(int voice, AudioClip clip, bool loop, float volume) =>
        endTimes[voice] = loop ? double.PositiveInfinity : clock() + clip.length;

    public void Stop(int voice) => endTimes.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice)
    {
        if (!endTimes.TryGetValue(voice, out double end))
        {
            return false;
        }
        if (clock() < end)
        {
            return true;
        }
        endTimes.Remove(voice);
        return false;
    }
}

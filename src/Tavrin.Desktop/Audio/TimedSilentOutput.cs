using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Plays nothing but keeps time like a device: a one-shot "plays" for its clip's length and
/// a loop until it is stopped, so game code that waits for a sound to end behaves the same
/// with --mute or without a sound device. Voice ids only grow and nobody asks after a
/// one-shot, so each play first forgets the voices that have ended (a long muted session
/// would otherwise keep one entry per sound ever played).
/// </summary>
internal sealed class TimedSilentOutput(Func<double> clock) : IAudioOutput
{
    private readonly Dictionary<int, double> endTimes = [];

    /// <summary>Voices held now: the loops and the one-shots not yet known to have ended.</summary>
    internal int Held => endTimes.Count;

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        double now = clock();
        foreach (KeyValuePair<int, double> held in endTimes)
        {
            if (now >= held.Value)
            {
                endTimes.Remove(held.Key);
            }
        }
        endTimes[voice] = loop ? double.PositiveInfinity : now + clip.length;
    }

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

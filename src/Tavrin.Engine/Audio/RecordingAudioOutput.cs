namespace Tavrin.Engine;

/// <summary>Remembers every voice started, for tests and for hosts without a device.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, (AudioClip Clip, bool Loop)> live = [];

    public List<(AudioClip Clip, bool Loop, float Volume)> Played { get; } = [];

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        Played.Add((clip, loop, volume));
        if (loop)
        {
            live[voice] = (clip, loop);
        }
    }

    public void Stop(int voice) => live.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    /// <summary>Looping voices last until stopped; one-shots end at once.</summary>
    public bool IsPlaying(int voice) => live.ContainsKey(voice);

    public IEnumerable<AudioClip> Looping
    {
        get
        {
            foreach ((AudioClip clip, bool _) in live.Values)
            {
                yield return clip;
            }
        }
    }
}

namespace Tavrin.Engine;

/// <summary>Where sound goes: the desktop's device, or a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice; the id is the caller's, unique while the voice lives.</summary>
    void Play(int voice, AudioClip clip, bool loop, float volume);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>True while the voice is still sounding.</summary>
    bool IsPlaying(int voice);
}

/// <summary>Plays nothing; voices end at once. Used when there is no sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;
}

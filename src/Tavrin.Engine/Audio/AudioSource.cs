/*
 * Plays sound for one object through the host's audio system, which starts voices on its output.
 * Only the looping or single main voice is tracked, so Stop, volume and isPlaying act on that one
 * alone. Activation of the owner can start it; deactivation and destruction end it.
 */
namespace Tavrin.Engine;

/// <summary>Plays clips from an object: one main voice (clip, loop) plus one-shots.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Id of the main voice, or 0 for none; it stays set when a clip ends by itself, so isPlaying
    /// also asks the output.
    /// </summary>
    private int voice;
    private float sourceVolume = 1f;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    public bool mute { get; set; }

    public bool playOnAwake { get; set; }

    public float volume
    {
        get => sourceVolume;
        set
        {
            sourceVolume = Mathf.Clamp01(value);
            if (voice != 0)
            {
                Audio.Output.SetVolume(voice, mute ? 0f : sourceVolume);
            }
        }
    }

    public bool isPlaying => voice != 0 && Audio.Output.IsPlaying(voice);

    private AudioSystem Audio => gameObject.Host.Audio;

    public void Play()
    {
        Stop();
        if (clip != null && gameObject.activeInHierarchy)
        {
            voice = Audio.Play(clip, loop, mute ? 0f : sourceVolume);
        }
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (gameObject.activeInHierarchy && !mute)
        {
            Audio.Play(oneShot, false, sourceVolume * volumeScale);
        }
    }

    public void Stop()
    {
        if (voice != 0)
        {
            Audio.Output.Stop(voice);
            voice = 0;
        }
    }

    internal override void OnOwnerActivated()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void OnOwnerDeactivated() => Stop();

    internal override void OnOwnerDestroyed() => Stop();
}

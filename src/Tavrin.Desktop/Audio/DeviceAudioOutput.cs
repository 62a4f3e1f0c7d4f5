using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// Plays the engine's voices on the sound device through MonoGame: one sound effect per
/// clip (made on first use), one instance per voice. Finished one-shots are released by
/// <see cref="Update"/>. A voice the device refuses (too many at once) is skipped.
/// </summary>
internal sealed class DeviceAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> voices = [];
    private readonly List<int> finished = [];

    private DeviceAudioOutput()
    {
    }

    /// <summary>The device output, or null (with the reason) when the machine has no sound device.</summary>
    public static DeviceAudioOutput? TryCreate(out string? reason)
    {
        try
        {
            // Making one tiny effect opens the device; without one MonoGame throws here.
            using SoundEffect probe = new(new byte[64], 22050, AudioChannels.Mono);
            reason = null;
            return new DeviceAudioOutput();
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException or ExternalException)
        {
            reason = e.InnerException?.Message ?? e.Message;
            return null;
        }
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        try
        {
            SoundEffectInstance instance = Effect(clip).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            voices[voice] = instance;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped.
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out SoundEffectInstance? instance))
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out SoundEffectInstance? instance))
        {
            instance.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out SoundEffectInstance? i) && i.State == SoundState.Playing;

    /// <summary>Releases voices that have finished; call once a frame.</summary>
    public void Update()
    {
        finished.Clear();
        foreach (KeyValuePair<int, SoundEffectInstance> pair in voices)
        {
            if (pair.Value.State == SoundState.Stopped)
            {
                finished.Add(pair.Key);
            }
        }
        foreach (int voice in finished)
        {
            Stop(voice);
        }
    }

    /// <summary>Pauses everything while the window is in the background, and resumes it.</summary>
    public void SetPaused(bool paused)
    {
        foreach (SoundEffectInstance instance in voices.Values)
        {
            if (paused && instance.State == SoundState.Playing)
            {
                instance.Pause();
            }
            else if (!paused && instance.State == SoundState.Paused)
            {
                instance.Resume();
            }
        }
    }

    public void Dispose()
    {
        foreach (SoundEffectInstance instance in voices.Values)
        {
            instance.Dispose();
        }
        voices.Clear();
        foreach (SoundEffect effect in effects.Values)
        {
            effect.Dispose();
        }
        effects.Clear();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out SoundEffect? effect))
        {
            byte[] bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
            if (bytes.Length < 2 * clip.Channels)
            {
                bytes = new byte[2 * clip.Channels];
            }
            effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            effects[clip] = effect;
        }
        return effect;
    }
}

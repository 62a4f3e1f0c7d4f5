namespace Tavrin.Engine;

/// <summary>A sound as 16-bit PCM samples, interleaved when stereo.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
{
    public string name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public float length => Samples.Length / (float)(SampleRate * Channels);
}

/*
 * Starts each clip on the output under a fresh id and returns that id to the caller.
 */
namespace Tavrin.Engine;

/// <summary>Hands voices to the output and numbers them.</summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private int lastVoice;

    public IAudioOutput Output { get; } = output;

    public ClipLibrary Library { get; } = new();

    internal int Play(AudioClip clip, bool loop, float volume)
    {
        // Ids begin at 1, leaving 0 for "no voice".
        int voice = ++lastVoice;
        Output.Play(voice, clip, loop, volume);
        return voice;
    }

    internal void EndOfFrame()
    {
    }
}

namespace Tavrin.Engine;

/// <summary>The current host's clips by key.</summary>
public static class AudioClips
{
    public static AudioClip Get(string key) => GameHost.Current.Audio.Library.Get(key);
}

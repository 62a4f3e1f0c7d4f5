namespace Tavrin.Engine;

/// <summary>Sound clips by key ("sfx/jump", "music/lobby"); the content project fills it.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => clips.Keys;

    public void Add(AudioClip clip) => clips[clip.name] = clip;

    public bool Contains(string key) => clips.ContainsKey(key);

    /// <summary>The clip, or a silent one of that name so that a missing sound never stops play.</summary>
    public AudioClip Get(string key)
    {
        if (!clips.TryGetValue(key, out AudioClip? clip))
        {
            clip = new AudioClip(key, new short[1]);
            clips[key] = clip;
        }
        return clip;
    }
}

namespace Tavrin.Game;

/// <summary>How every tile plays its clips: only while sound effects are on, and a clip it lacks plays nothing.</summary>
public static class TileSounds
{
    /// <summary>Plays clip <paramref name="clip"/> of the list once.</summary>
    public static void PlayOnce(AudioSource? source, List<AudioClip> clips, int clip)
    {
        if (ValueManager.GetInstance().IsEFFET && source != null && clip >= 0 && clip < clips.Count)
        {
            source.PlayOneShot(clips[clip]);
        }
    }

    /// <summary>Loops clip <paramref name="clip"/> of the list on the source until it is stopped.</summary>
    public static void Loop(AudioSource? source, List<AudioClip> clips, int clip)
    {
        if (ValueManager.GetInstance().IsEFFET && source != null && clip >= 0 && clip < clips.Count)
        {
            source.clip = clips[clip];
            source.loop = true;
            source.Play();
        }
    }
}

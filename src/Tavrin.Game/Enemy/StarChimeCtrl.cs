using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The ding of a star collected, on Tavrin: each star that follows the last one within
/// <see cref="QuickGap"/> seconds rings one step higher, up to the highest clip; after a
/// longer pause the next one starts again from the lowest. Silent while sound effects are off.
/// </summary>
public sealed class StarChimeCtrl : Behaviour
{
    public const float QuickGap = 0.6f;
    public const int Steps = 6;
    public const string ClipPrefix = "sfx/star/collect_";

    public AudioSource? audioSource;

    /// <summary>The dings from lowest to highest.</summary>
    public AudioClip?[] clips = [];

    private float lastChime = float.NegativeInfinity;

    /// <summary>The step of the last ding (0 the lowest); −1 before the first.</summary>
    public int step { get; private set; } = -1;

    public static string ClipKey(int step) => ClipPrefix + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ding of the clip set, on <paramref name="player"/> with its audio source.</summary>
    public static StarChimeCtrl AddTo(GameObject player)
    {
        StarChimeCtrl chime = player.AddComponent<StarChimeCtrl>();
        chime.audioSource = player.GetComponent<AudioSource>();
        chime.clips = new AudioClip?[Steps];
        for (int i = 0; i < Steps; i++)
        {
            chime.clips[i] = AudioClips.Get(ClipKey(i));
        }
        return chime;
    }

    /// <summary>Tavrin's chime in this scene, if he is in it.</summary>
    public static StarChimeCtrl? Find() => GameObject.Find(PlayerSceneParts.PlayerName)?.GetComponent<StarChimeCtrl>();

    public void Chime()
    {
        float now = Time.time;
        step = now - lastChime <= QuickGap ? Math.Min(step + 1, clips.Length - 1) : 0;
        lastChime = now;
        if (step >= 0 && ValueManager.GetInstance().IsEFFET && audioSource != null && clips[step] is { } clip)
        {
            audioSource.PlayOneShot(clip);
        }
    }
}

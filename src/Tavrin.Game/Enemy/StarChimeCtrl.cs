using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// The ding of a star collected, on Tavrin: each star that follows the last one within
/// <see cref="QuickGap"/> seconds rings one step higher, up to the highest clip; after a
/// longer pause the next one starts again from the lowest. Silent while sound effects are off.
/// The stars ring the scene's one chime through <see cref="Instance"/>: they are pooled
/// before Tavrin is made, so none could be handed it when built.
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

    // The host's slot this chime was put in.
    private Live? slot;

    public static string ClipKey(int step) => ClipPrefix + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>Tavrin's chime in the running scene, or null where he is not (or has gone with his scene).</summary>
    public static StarChimeCtrl? Instance
    {
        get
        {
            StarChimeCtrl? live = GameHost.Current.Globals.Get<Live>().Chime;
            return live == null || live.gameObject.IsDestroyed || live.gameObject.IsDestroyPending ? null : live;
        }
    }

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

    protected override void Awake()
    {
        slot = GameHost.Current.Globals.Get<Live>();
        slot.Chime = this;
    }

    // The slot lets go of a chime whose scene is gone, and with it the scene's objects.
    protected override void OnDestroy()
    {
        if (slot?.Chime == this)
        {
            slot.Chime = null;
        }
    }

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

    /// <summary>The host's slot for the chime of the scene it runs.</summary>
    private sealed class Live
    {
        public StarChimeCtrl? Chime;
    }
}

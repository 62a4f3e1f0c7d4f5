namespace Tavrin.Game;

/// <summary>
/// The stage music: clip 1 on the last stage, clip 0 on every other, looping, playing only
/// while music is switched on. <see cref="BGMCtrl"/> follows a change of the music switch.
/// </summary>
public sealed class InGameBGMCtrl : Behaviour
{
    public const string StageClipKey = "music/stage";
    public const string BossClipKey = "music/boss";

    public AudioSource? audioSource;

    /// <summary>[0] the stage music, [1] the last stage's.</summary>
    public AudioClip?[] audioClips = [];

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    protected override void Start()
    {
        if (audioSource == null)
        {
            return;
        }
        int clip = ValueManager.GetInstance().CurStage == Stages.Last ? 1 : 0;
        audioSource.clip = clip < audioClips.Length ? audioClips[clip] : null;
        audioSource.loop = true;
        if (ValueManager.GetInstance().IsBGM)
        {
            audioSource.Play();
        }
    }

    /// <summary>Plays the music while it is switched on, stops it otherwise.</summary>
    public void BGMCtrl()
    {
        if (audioSource == null)
        {
            return;
        }
        if (ValueManager.GetInstance().IsBGM)
        {
            if (!audioSource.isPlaying)
            {
                audioSource.Play();
            }
        }
        else
        {
            audioSource.Stop();
        }
    }
}

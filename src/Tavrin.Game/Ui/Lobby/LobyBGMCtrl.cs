namespace Tavrin.Game;

/// <summary>
/// The lobby music, playing from the moment the lobby is made while music is on, and the
/// run's fields every arrival resets: a fresh budget, stage 1, no double-star run.
/// </summary>
public sealed class LobyBGMCtrl : Behaviour
{
    public const string ClipKey = "music/lobby";

    public AudioSource? audioSource;
    public AudioClip? audioClip;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        audioClip ??= AudioClips.Get(ClipKey);
        if (audioSource == null)
        {
            return;
        }
        audioSource.clip = audioClip;
        audioSource.loop = true;
        BGMCtrl();
    }

    protected override void Start() => ValueManager.GetInstance().LobbyEntry();

    /// <summary>Plays the music while it is switched on, stops it otherwise.</summary>
    public void BGMCtrl()
    {
        if (audioSource == null)
        {
            return;
        }
        if (!ValueManager.GetInstance().IsBGM)
        {
            audioSource.Stop();
        }
        else if (!audioSource.isPlaying)
        {
            audioSource.Play();
        }
    }
}

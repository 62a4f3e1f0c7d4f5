using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The crystal: the first light box that touches it makes it fire its beam for 20 seconds;
/// each further box while it fires turns it a quarter (up, then right, then left, then up
/// again) and gives the beam its 20 seconds anew. Tavrin standing in it rides the beam. The
/// beam is a picture only: it has no collider, so it is never Tavrin's crystal.
/// </summary>
public sealed class CrystalCtrl : Behaviour, ICrystalBeam
{
    public const string FadeOutCountSequence = "FadeOutCount";
    public const int BeamSeconds = 20;

    /// <summary>The beam; hidden when the crystal starts and when it goes out.</summary>
    public GameObject? laser;
    public bool m_IsRotate;
    public float RotZ;
    public int AliveTime = BeamSeconds;
    public AudioSource? audioSource;

    /// <summary>0: the beam's hum, looped while it shines.</summary>
    public List<AudioClip> audioClips = [];

    /// <summary>The beam is lit and its sound plays; what the frame step ends when the beam is switched off.</summary>
    private bool shining;

    /// <summary>The beam's direction: 0 up, 1 right, 2 left.</summary>
    public int m_RotCount { get; set; }

    public bool m_IsFire { get; set; }

    public GameObject? m_Laser => laser;

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    protected override void Start() => laser?.SetActive(false);

    protected override void Update()
    {
        if (m_IsRotate)
        {
            (RotZ, m_RotCount) = m_RotCount switch
            {
                0 => (-90f, 1),
                1 => (-270f, 2),
                _ => (0f, 0),
            };
            transform.localAngleZ = RotZ;
            m_IsRotate = false;
        }
        // Switched off by its countdown or by the end of Tavrin's flight.
        if (shining && (laser == null || !laser.activeSelf))
        {
            GoOut();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.LightTile)
        {
            return;
        }
        if (!m_IsFire)
        {
            laser?.SetActive(true);
            m_IsFire = true;
            shining = true;
            StopSequence(FadeOutCountSequence);
            StartSequence(FadeOutCountSequence, FadeOutCount());
            TileSounds.Loop(audioSource, audioClips, 0);
        }
        else if (!m_IsRotate)
        {
            m_IsRotate = true;
            AliveTime = BeamSeconds;
        }
    }

    private void GoOut()
    {
        shining = false;
        m_IsFire = false;
        audioSource?.Stop();
        AliveTime = BeamSeconds;
        StopSequence(FadeOutCountSequence);
    }

    private IEnumerator FadeOutCount()
    {
        while (AliveTime > 0)
        {
            yield return Wait.Seconds(1f);
            AliveTime--;
        }
        if (laser != null && laser.activeSelf)
        {
            laser.SetActive(false);
            GoOut();
        }
    }
}

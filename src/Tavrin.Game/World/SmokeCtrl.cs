namespace Tavrin.Game;

/// <summary>
/// The smoke puff, a child of its smoke start tile: it shoots out fast, settles to a slow
/// drift, spins, and flies along its row to its end tile ("Finish"), where it starts over.
/// Every smoke start stands left of its end, so the puff flies right. It stands still
/// while Tavrin is 15 units away or more.
/// </summary>
public sealed class SmokeCtrl : Behaviour
{
    public const float WakeDistance = 15f;
    public const float StartSpeed = 7f;
    public const float SpeedDrop = 0.4f;
    public const float SteadySpeed = 1f;
    public const float SpinPerFrame = 1f;

    /// <summary>Towards the end tile.</summary>
    private static readonly Vector2 Toward = new(1f, 0f);

    /// <summary>The smoke start tile the puff comes out of and returns to.</summary>
    public Transform? m_ParentTransform;
    public Rigidbody2D? m_Rigidbody2D;
    public float m_RandomSpeed = StartSpeed;
    public bool m_IsAcc;
    public float RotZ;
    public AudioSource? audioSource;

    /// <summary>0: the puff reaches its end.</summary>
    public List<AudioClip> audioClips = [];

    protected override void Awake()
    {
        m_ParentTransform = transform.parent;
        m_Rigidbody2D ??= GetComponent<Rigidbody2D>();
        audioSource ??= GetComponent<AudioSource>();
        m_RandomSpeed = StartSpeed;
    }

    protected override void Update()
    {
        Vector3 p = transform.position;
        if (Vector3.Distance(ValueManager.GetInstance().playerPos, p) >= WakeDistance)
        {
            return;
        }
        // The slow-down is per frame, not per second.
        if (!m_IsAcc)
        {
            m_RandomSpeed -= SpeedDrop;
            if (m_RandomSpeed < SteadySpeed)
            {
                m_RandomSpeed = SteadySpeed;
                m_IsAcc = true;
            }
        }
        Vector2 target = new Vector2(p.X, p.Y) + (Toward * m_RandomSpeed * Time.deltaTime);
        if (m_Rigidbody2D != null)
        {
            m_Rigidbody2D.MovePosition(target);
        }
        else
        {
            transform.position = new Vector3(target, p.Z);
        }
        RotZ += SpinPerFrame;
        transform.localAngleZ = RotZ;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(WorldTags.Finish))
        {
            return;
        }
        Playsound(0);
        if (m_ParentTransform != null)
        {
            transform.position = m_ParentTransform.position;
        }
        m_RandomSpeed = StartSpeed;
        m_IsAcc = false;
    }

    /// <summary>Plays the clip once while sound effects are on.</summary>
    public void Playsound(int clip) => TileSounds.PlayOnce(audioSource, audioClips, clip);
}

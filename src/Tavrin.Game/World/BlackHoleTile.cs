using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The black hole: every four to seven seconds it attacks — it charges, and 2.1 s later an
/// enemy is asked to come out of it — shown only while Tavrin is near (a request made while
/// he is away waits). One light box destroys it and opens the way to the gate; an attack
/// still charging then is called off, so that no enemy is asked for after the stage's
/// enemies have been killed.
/// </summary>
public sealed class BlackHoleTile : Behaviour
{
    public const string RandomAttackSequence = "RandomAttack";
    public const string AttackSequence = "Attack";
    public const string Idle = "idle";
    public const string Attack01 = "attack01";
    public const string Attack02 = "attack02";
    public const float MinAttackWait = 4f;
    public const float MaxAttackWait = 7f;
    public const float ChargeSeconds = 2.1f;
    public const float Attack02Delay = 1.6f;

    /// <summary>Clips: 0 the hum, looped while Tavrin is near; 1 the destruction.</summary>
    public const int HumClip = 0;
    public const int BreakClip = 1;

    public SkeletonAnimation? m_Animation;
    public Collider2D? collider2D;
    public AudioSource? audioSource;
    public List<AudioClip> audioClips = [];
    public HSTATE m_State;
    public bool m_IsChangeAni = true;
    public GameObject? EnergyCharg;
    public GameObject? HoleEffect;
    public GameObject? BoomEffect;

    private bool humming;

    /// <summary>The picture shows: the black hole stands.</summary>
    public bool IsShown => m_Animation == null || m_Animation.rendererEnabled;

    protected override void Awake()
    {
        m_Animation ??= GetComponent<SkeletonAnimation>();
        collider2D ??= GetComponent<Collider2D>();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        EnergyCharg?.SetActive(false);
        HoleEffect?.SetActive(false);
        BoomEffect?.SetActive(false);
        StartSequence(RandomAttackSequence, RandomAttack());
    }

    protected override void Update()
    {
        ValueManager value = ValueManager.GetInstance();
        if (value.isNeerUser)
        {
            Hum();
            StateCtrl();
        }
        if (!IsShown)
        {
            value.IsHoleEnemySpawn = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.LightTile || BoomEffect is { activeSelf: true } || !IsShown)
        {
            return;
        }
        audioSource?.Stop();
        humming = false;
        TileSounds.PlayOnce(audioSource, audioClips, BreakClip);
        EnergyCharg?.SetActive(false);
        HoleEffect?.SetActive(false);
        BoomEffect?.SetActive(true);
        if (m_Animation != null)
        {
            m_Animation.rendererEnabled = false;
        }
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        StopSequence(RandomAttackSequence);
        StopSequence(AttackSequence);
        ValueManager.GetInstance().IsBlackHoleBreak = true;
    }

    /// <summary>The deep hum starts when Tavrin first comes near and lasts while the black hole stands.</summary>
    private void Hum()
    {
        if (humming || !IsShown)
        {
            return;
        }
        humming = true;
        TileSounds.Loop(audioSource, audioClips, HumClip);
    }

    /// <summary>Shows the latest state: a pending attack, or rest.</summary>
    private void StateCtrl()
    {
        if (!m_IsChangeAni || !IsShown)
        {
            return;
        }
        if (m_State == HSTATE.ATK)
        {
            SetAnimation(Attack01, loop: false);
            AddAnimation(Attack02, Attack02Delay);
            EnergyCharg?.SetActive(true);
            StartSequence(AttackSequence, Attack());
        }
        else
        {
            SetAnimation(Idle, loop: true);
        }
        m_IsChangeAni = false;
    }

    private void SetAnimation(string name, bool loop)
    {
        if (m_Animation != null)
        {
            m_Animation.state.SetAnimation(0, name, loop).TimeScale = 1f;
        }
    }

    private void AddAnimation(string name, float delay)
    {
        if (m_Animation != null)
        {
            m_Animation.state.AddAnimation(0, name, false, delay).TimeScale = 1f;
        }
    }

    private IEnumerator RandomAttack()
    {
        while (IsShown)
        {
            // A random length each time: counted here frame by frame rather than kept as a shared wait of its own.
            float wait = GameRandom.Range(MinAttackWait, MaxAttackWait);
            for (float waited = 0f; waited < wait; waited += Time.deltaTime)
            {
                yield return Wait.Frame;
            }
            if (!IsShown)
            {
                yield break;
            }
            m_State = HSTATE.ATK;
            m_IsChangeAni = true;
        }
    }

    private IEnumerator Attack()
    {
        yield return Wait.Seconds(ChargeSeconds);
        EnergyCharg?.SetActive(false);
        // Shown again, the effect plays from its start.
        HoleEffect?.SetActive(false);
        HoleEffect?.SetActive(true);
        ValueManager.GetInstance().IsHoleEnemySpawn = true;
        m_State = HSTATE.IDEL;
        m_IsChangeAni = true;
    }
}

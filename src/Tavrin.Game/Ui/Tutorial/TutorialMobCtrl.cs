using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The tutorial's shadow monster. It stands in Tavrin's way and does no harm: it is on the
/// default layer, which no contact of Tavrin's treats as deadly (a death here would find no
/// continue panel), and a solid block in its cell stops Tavrin's walk. A light box that
/// touches it purifies it: the block goes at once, the shadow fades, bursts and lets its
/// three stars out, and is gone a second later.
/// </summary>
public sealed class TutorialMobCtrl : Behaviour
{
    public const int Layer = 0;
    public const int StarCount = 3;
    public const float FadeWait = 0.025f;
    public const float FadeStep = 0.05f;
    public const float FadeFloor = 0.1f;
    public const float GoneWait = 1f;
    public const string PurifyClipKey = EnemyArt.DieOne;

    public StarHP star = new();
    public SkeletonAnimation? sa;
    public GameObject? DieParticle_0;
    public GameObject? BodyStar;

    /// <summary>The solid in the monster's cell that Tavrin cannot walk through.</summary>
    public GameObject? Block;
    public AudioClip? purifyClip;
    public bool isDie;

    protected override void Awake()
    {
        sa ??= GetComponent<SkeletonAnimation>();
        star.Init(StarCount);
        DieParticle_0?.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isDie || other.gameObject.layer != GameLayers.LightTile)
        {
            return;
        }
        isDie = true;
        Block?.SetActive(false);
        if (ValueManager.GetInstance().IsEFFET && purifyClip != null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(purifyClip);
        }
        StartSequence("FadeOutDie", FadeOutDie());
    }

    private IEnumerator FadeOutDie()
    {
        BodyStar?.SetActive(false);
        if (sa != null)
        {
            Color color = sa.skeleton.Color;
            while (color.a > FadeFloor)
            {
                yield return Wait.Seconds(FadeWait);
                color.a -= FadeStep;
                sa.skeleton.Color = color;
            }
            sa.skeleton.Color = color.WithAlpha(0f);
        }
        DieParticle_0?.SetActive(true);
        star.Spawn(transform.position);
        yield return Wait.Seconds(GoneWait);
        gameObject.SetActive(false);
    }
}

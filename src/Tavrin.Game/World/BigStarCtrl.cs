using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The big star of the last stage, high above its map: three light-box hits (a second apart
/// at least; hits in between count as one) fill its counter, and a second after the third
/// it bursts into eight star bullets. On any other stage it puts itself away.
/// </summary>
public sealed class BigStarCtrl : BobbingStar
{
    public const string WiatHitSequence = "WiatHit";
    public const string BoomStarSequence = "BoomStar";
    public const string Idle = "idle";
    public const string Filling = "filling";
    public const string Filled2 = "filled2";
    public const string Filled3 = "filled3";
    public const int Hits = 3;
    public const int BulletCount = 8;
    public const float BulletSpeed = 3f;
    public const float HitSeconds = 1f;
    public const float BoomDelay = 1f;

    /// <summary>Its fixed place in the last stage.</summary>
    public static readonly Vector3 Place = new(1.27f, 117f, 0f);

    private static readonly Vector2 Down = new(0f, -1f);

    public SkeletonAnimation? skeletonAnimation;
    public Collider2D? collider2D;
    public StarBullet bullet = new();

    /// <summary>The burst; hidden until the third hit's second has passed.</summary>
    public GameObject? BoomEffect;
    public int Hitcount;
    public bool isHit;
    public AudioSource? audioSource;

    /// <summary>0: a hit.</summary>
    public List<AudioClip> audioClips = [];

    /// <summary>The counter, and its pictures by hits left: [2] after the first hit, [1] after the second, [0] after the third.</summary>
    public SpriteRenderer? countNum;
    public Sprite[] counts = [];

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        collider2D ??= GetComponent<Collider2D>();
        audioSource ??= GetComponent<AudioSource>();
        BoomEffect?.SetActive(false);
    }

    protected override void Start()
    {
        transform.position = Place;
        SetBob(Place.Y);
        if (ValueManager.GetInstance().CurStage != Stages.Last)
        {
            gameObject.SetActive(false);
            return;
        }
        bullet = new StarBullet();
        bullet.Init(BulletCount, BulletSpeed, transform);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer != GameLayers.LightTile || isHit)
        {
            return;
        }
        isHit = true;
        Hitcount++;
        ShowCount(Hits - Hitcount);
        SetAnimation(Filling);
        if (Hitcount < Hits)
        {
            AddAnimation(Hitcount == 1 ? Filled2 : Filled3, HitSeconds);
            StartSequence(WiatHitSequence, WiatHit());
        }
        else
        {
            // The third hit stays counted: nothing more is taken.
            StartSequence(BoomStarSequence, BoomStar());
        }
        TileSounds.PlayOnce(audioSource, audioClips, 0);
    }

    private void ShowCount(int left)
    {
        if (countNum != null && left >= 0 && left < counts.Length)
        {
            countNum.sprite = counts[left];
            countNum.enabled = true;
        }
    }

    private void SetAnimation(string name)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.SetAnimation(0, name, false).TimeScale = 1f;
        }
    }

    private void AddAnimation(string name, float delay)
    {
        if (skeletonAnimation != null)
        {
            skeletonAnimation.state.AddAnimation(0, name, false, delay).TimeScale = 1f;
        }
    }

    private IEnumerator WiatHit()
    {
        yield return Wait.Seconds(HitSeconds);
        isHit = false;
    }

    private IEnumerator BoomStar()
    {
        yield return Wait.Seconds(BoomDelay);
        BoomEffect?.SetActive(true);
        if (countNum != null)
        {
            countNum.enabled = false;
        }
        if (skeletonAnimation != null)
        {
            skeletonAnimation.rendererEnabled = false;
        }
        if (collider2D != null)
        {
            collider2D.enabled = false;
        }
        bullet.Spawn(transform.position, Down);
        BackEffect?.SetActive(false);
    }
}

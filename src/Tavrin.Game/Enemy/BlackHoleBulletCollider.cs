namespace Tavrin.Game;

/// <summary>
/// A boss bullet in flight: spins, and bursts on a side wall, the top of the map or Tavrin
/// (his hurt shape, which it kills), then goes back to its pool 2 s later. One that meets
/// none of them bursts when its flight time is over, so that misses never empty the pool.
/// </summary>
public sealed class BlackHoleBulletCollider : SpinningShot
{
    public const string ResetSequence = "Reset";
    public const string FlightSequence = "FlightTime";
    public const float SpinPerFrame = 10f;
    public const float BoomSeconds = 2f;

    /// <summary>Long enough to cross the whole view at the bullet's 3 units/s.</summary>
    public const float FlightSeconds = 10f;

    public AudioSource? audioSource;
    public AudioClip? hitClip;

    private readonly TimedSteps flightTime;
    private readonly TimedSteps reset;

    public BlackHoleBulletCollider()
    {
        flightTime = new TimedSteps((FlightSeconds, Burst));
        reset = new TimedSteps((BoomSeconds, PutAway));
    }

    protected override float Spin => SpinPerFrame;

    protected override void Awake()
    {
        base.Awake();
        audioSource ??= GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        ShowWhole();
        StartSequence(FlightSequence, flightTime.Restart());
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isCol)
        {
            return;
        }
        string otherName = other.gameObject.name;
        if (other.gameObject.layer == GameLayers.PlayerHurt || otherName == WorldNames.LeftWall || otherName == WorldNames.RightWall || otherName == WorldNames.MapTop)
        {
            Burst();
        }
    }

    /// <summary>Stops with its burst; the bullet goes back to the pool when the burst is over.</summary>
    public void Burst()
    {
        StopWithBurst();
        if (audioSource != null && hitClip != null && ValueManager.GetInstance().IsEFFET)
        {
            audioSource.PlayOneShot(hitClip);
        }
        StopSequence(FlightSequence);
        StartSequence(ResetSequence, reset.Restart());
    }

    private void PutAway()
    {
        BoomEffect?.SetActive(false);
        gameObject.SetActive(false);
    }
}

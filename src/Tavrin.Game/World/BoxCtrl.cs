using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// The wooden box: pushed one cell by Tavrin, drops into empty cells below it, and breaks
/// under a light box, a layer-13 object or a falling stalactite, letting out the stars it
/// holds. It moves cell to cell and always comes to rest on the empty-cell marker it last
/// entered.
/// </summary>
public sealed partial class BoxCtrl : BreakableTile
{
    public enum STATE
    {
        STAY = 0,
        LEFT = 1,
        RIGHT = 2,
        DOWN = 3,
    }

    public const int PushClip = 0;
    public const int MaxStars = 3;
    public const float PushSpeed = 3f;
    public const float FallGrowth = 0.1f;

    public STATE state;
    public Rigidbody2D? rigidbody2D;
    public Vector2 dirction;
    public float rayDistance = 0.64f;
    public float moveFactor = PushSpeed;
    public Vector2 nextPos;
    public GameObject? triggerTarget;
    public bool isFall;
    public bool isFloor;
    public StarHP star = new();
    public int randNum;

    /// <summary>Breaking: the box no longer moves.</summary>
    public bool isColl => IsBroken;

    /// <summary>0: a push starts; 1: the box breaks.</summary>
    protected override int BreakClip => 1;

    protected override void Awake()
    {
        base.Awake();
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        probeMask = LayerMask.GetMask(LayerNames.Player, LayerNames.NoneTile, LayerNames.FloorOrTile);
        playerMask = LayerMask.GetMask(LayerNames.Player);
    }

    protected override void Start()
    {
        state = STATE.STAY;
        dirction = Vector2.Zero;
        moveFactor = PushSpeed;
        randNum = GameRandom.Range(0, MaxStars + 1);
        star = new StarHP();
        star.Init(randNum);
    }

    protected override void Update()
    {
        Probes();
        if (triggerTarget != null)
        {
            StateStep();
        }
        if (state == STATE.STAY)
        {
            Push();
        }
        if (!isColl)
        {
            Move();
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject touched = other.gameObject;
        int layer = touched.layer;
        if (layer == GameLayers.NoneTile)
        {
            triggerTarget = touched;
        }
        if (layer == GameLayers.FloorOrTile && state == STATE.DOWN)
        {
            isFloor = true;
        }
        if (layer == GameLayers.LightTile || layer == GameLayers.DeadlyBoxBreaker || touched.CompareTag(WorldTags.StalactiteTile))
        {
            Break();
        }
    }

    /// <summary>A box with stars lets them out a moment after it bursts.</summary>
    protected override IEnumerator Finish()
    {
        yield return Wait.Seconds(StarDelay);
        if (randNum != 0)
        {
            star.Spawn(transform.position);
        }
        yield return Wait.Seconds(StarEndDelay);
    }
}

/*
 * Runs a star from its release to its pick-up. Enabling it throws it upward and starts a 0.6 s
 * wait, after which Update may look for Tavrin; the first floor or tile it touches settles it, and
 * it bobs there until he is noticed. Outside the last stage distance decides the pick-up in
 * Update, in the last stage the trigger callback does. Both paths count the star only while its
 * picture is shown, hide it, and put the object away a second later.
 */
using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// A released star: pops up and falls, settles on a tile and bobs, then flies to Tavrin
/// once it comes near and is counted when it reaches it. In the last stage it is collected
/// by touch instead.
/// </summary>
public sealed class StarHpCtrl : Behaviour
{
    public const string WaitSpawnSequence = "WaitSpawn";
    public const string FinalEffectSequence = "FinalEffect";
    public const float NoticeDistance = 2.5f;
    public const float CollectDistance = 0.4f;
    public const float FollowSpeed = 4f;
    public const float MagnetDistance = 10f;
    public const float BobSpeed = 0.1f;
    public const float BobHeight = 0.1f;

    /// <summary>
    /// Set together with isFallow and cleared nowhere in this class: once noticed, Tavrin is
    /// followed however far he runs, and the bobbing does not resume.
    /// </summary>
    public bool isFindUser;
    public Rigidbody2D? rigidbody2D;
    public SpriteRenderer? spriteRenderer;
    public SpriteRenderer? passStarSprite;
    public bool isUpAndDown;
    public bool isUp;
    public float speed;
    public float MaxY;
    public float MinY;
    public bool isSpawn;
    public bool isFallow;
    public GameObject? AddEffect;
    public GameObject? IdleEffect;

    private static ValueManager Value => ValueManager.GetInstance();

    protected override void Awake()
    {
        rigidbody2D ??= GetComponent<Rigidbody2D>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        AddEffect?.SetActive(false);
        if (Value.CurStage == Stages.Last)
        {
            transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
            if (IdleEffect != null)
            {
                IdleEffect.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
            }
        }
        if (rigidbody2D != null)
        {
            StarThrow.Throw(rigidbody2D, side: 1f, minUp: 2.5f, maxUp: 3.5f, minPush: 6f, maxPush: 7f);
        }
        if (Value.IsInPassMap && passStarSprite != null)
        {
            passStarSprite.enabled = true;
        }
        StartSequence(WaitSpawnSequence, WaitSpawn());
    }

    protected override void Update()
    {
        if (isUpAndDown && !isFindUser)
        {
            Bob();
        }
        Vector3 player = Value.playerPos;
        if (Value.CurStage != Stages.Last)
        {
            // Held back until WaitSpawn has run, so a star let out beside Tavrin pops up first
            // instead of being collected at once.
            if (isSpawn)
            {
                LookForPlayer(player);
            }
            if (isFallow)
            {
                MoveToward(player);
            }
        }
        ItemManager? items = ItemManager.Instance;
        // The magnet waits for neither isSpawn nor isFallow and works in the last stage too. A
        // star already following moves a second time in the same frame, so it closes in at 8 units
        // a second instead of 4.
        if (items != null && items.IsMAGNET && Vector3.Distance(transform.position, player) < MagnetDistance)
        {
            MoveToward(player);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.gameObject.layer;
        // Only the first touch settles it; a later one would shift the bobbing range to the star's
        // height at that moment.
        if (layer == GameLayers.FloorOrTile && !isUpAndDown)
        {
            Settle();
        }
        if (Value.CurStage != Stages.Last || layer != GameLayers.Player)
        {
            return;
        }
        if (IsShown)
        {
            AddEffect?.SetActive(true);
            // In the pass map only boxSize grows; the two star totals stay as they are.
            if (!Value.IsInPassMap)
            {
                Value.MyGameStar = Mathf.AddSaturating(Value.MyGameStar, 1);
                Value.InGameMyStar = Mathf.AddSaturating(Value.InGameMyStar, 1);
            }
            Value.boxSize = Mathf.AddSaturating(Value.boxSize, 1);
            Hide();
            StarChimeCtrl.Instance?.Chime();
            Value.IsUserGetBigStar = true;
        }
        StartFinalEffect();
    }

    /// <summary>
    /// The picture doubles as the mark of a star not yet counted. A collected star stays active for
    /// its last second, often still within reach, and the hidden picture keeps it from being
    /// counted again.
    /// </summary>
    private bool IsShown => spriteRenderer == null || spriteRenderer.enabled;

    private void Hide()
    {
        if (spriteRenderer != null)
        {
            spriteRenderer.enabled = false;
        }
        if (passStarSprite != null)
        {
            passStarSprite.enabled = false;
        }
    }

    private void LookForPlayer(Vector3 player)
    {
        float distance = Vector3.Distance(transform.position, player);
        if (distance < NoticeDistance)
        {
            isFindUser = true;
            isFallow = true;
        }
        if (distance < CollectDistance)
        {
            if (IsShown)
            {
                Value.CollectStar();
                Hide();
                StarChimeCtrl.Instance?.Chime();
            }
            StartFinalEffect();
        }
    }

    private void MoveToward(Vector3 player)
    {
        Vector3 p = transform.position;
        Vector2 from = new(p.X, p.Y);
        Vector2 to = new(player.X, player.Y);
        Vector2 delta = to - from;
        float step = FollowSpeed * Time.deltaTime;
        float length = delta.Length();
        // A 0.02 s frame gives a step of 0.08, so a star 0.05 away lands exactly on Tavrin instead
        // of overshooting. A length of 0 also takes this branch, which keeps the division safe
        // from zero.
        Vector2 next = length <= step || length == 0f ? to : from + (delta / length * step);
        transform.position = new Vector3(next, p.Z);
    }

    /// <summary>
    /// Settled at height 2, the star moves between about 2 and 2.1, roughly a second each way. The
    /// limits are tested after the step, so it can pass them by one step before turning.
    /// </summary>
    private void Bob()
    {
        speed = BobSpeed * Time.deltaTime;
        Vector3 p = transform.position;
        if (isUp)
        {
            p.Y += speed;
            if (p.Y > MaxY)
            {
                isUp = false;
            }
        }
        else
        {
            p.Y -= speed;
            if (p.Y < MinY)
            {
                isUp = true;
            }
        }
        transform.position = p;
    }

    private void Settle()
    {
        if (rigidbody2D != null)
        {
            rigidbody2D.velocity = Vector2.Zero;
            // Kinematic, so that gravity no longer pulls against Bob, which moves the transform
            // directly.
            rigidbody2D.isKinematic = true;
        }
        isUpAndDown = true;
        float y = transform.position.Y;
        MaxY = y + BobHeight;
        MinY = y;
    }

    /// <summary>Every pick-up path ends here; one ending is enough, the first one wins.</summary>
    private void StartFinalEffect()
    {
        if (!IsSequenceRunning(FinalEffectSequence))
        {
            StartSequence(FinalEffectSequence, FinalEffect());
        }
    }

    private IEnumerator WaitSpawn()
    {
        yield return Wait.Seconds(0.6f);
        isSpawn = true;
        // In a pass stage the star stops wherever it is after the wait, even in mid-air, without
        // needing a tile.
        if (Value.IsPassStage)
        {
            Settle();
        }
    }

    private IEnumerator FinalEffect()
    {
        yield return Wait.Seconds(1f);
        gameObject.SetActive(false);
    }
}

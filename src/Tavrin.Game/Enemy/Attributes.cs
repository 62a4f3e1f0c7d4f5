/*
 * Gathers the mutable state of one enemy around its game object. The constructor places the
 * object, looks up its components once and derives the starting speeds and state from the kind.
 * Fields it does not set keep their defaults, while the position is read from the transform on
 * each access.
 */
namespace Tavrin.Game;

/// <summary>
/// One enemy of a group: its object (owned by the group's pool), its movement state, its
/// counters and the last result of each probe.
/// </summary>
public sealed class Attributes
{
    public Attributes(E_TYPE kind, GameObject obj, float speed, Vector3 spawnPosition)
    {
        Obj = obj;
        obj.transform.position = spawnPosition;
        GameObject? enemys = GameObject.Find(EnemySceneParts.Enemys);
        if (enemys != null)
        {
            // Passing true keeps the world position, so the spawn position set above holds
            // whatever the parent's own transform is.
            obj.transform.SetParent(enemys.transform, true);
        }

        // A component the object lacks leaves its field null, hence the nullable types.
        Animation = obj.GetComponent<SkeletonAnimation>();
        audioSource = obj.GetComponent<AudioSource>();
        Rigidbody2D = obj.GetComponent<Rigidbody2D>();
        bodyCollider = obj.GetComponent<EnemyBodyCollider>();
        boxCollider = obj.GetComponent<BoxCollider2D>();

        Type = kind;
        Speed = speed;
        OriginSpeed = speed;
        // With a speed of 1.5, RUSH gets 6 and any other kind 3.
        RushSpeed = kind == E_TYPE.RUSH ? 4f * speed : 2f * speed;

        IsChangeAni = true;
        Direction = new Vector2(-1f, 0f);
        // Direction starts to the left even for the two kinds that begin in UP_FLY.
        State = kind is E_TYPE.FOUR or E_TYPE.ROWFLY ? E_STATE.UP_FLY : E_STATE.LEFT_WALK;
    }

    public E_STATE State;
    public E_TYPE Type;
    public SkeletonAnimation? Animation;
    public GameObject Obj;
    public Rigidbody2D? Rigidbody2D;
    public BoxCollider2D? boxCollider;
    public float Speed;
    public float OriginSpeed;
    /// <summary>
    /// Computed once from the constructor's speed, so a later change to Speed does not alter it.
    /// </summary>
    public float RushSpeed;
    public int timeCount;
    public int attCount;
    public bool IsFindUser;
    public bool IsChangeAni;
    public bool IsFall;
    public bool IsFire;
    public Vector2 Direction;
    public Vector2 DirRayPos;
    public Vector2 DownRayPos;
    public Vector2 FallRayPos;
    public Ray2D DirRay2D;
    public Ray2D DownRay2D;
    public Ray2D FallRay2D;
    public RaycastHit2D DirRaycastHit2D;
    public RaycastHit2D DownRaycastHit2D;
    public RaycastHit2D FallRaycaetHit2D;
    public EnemyBodyCollider? bodyCollider;
    public bool IsBlackHoleSpawn;
    public StarHP? Star;
    public EnemyStarBullet? StarBullet;
    public AudioSource? audioSource;

    public Vector3 Position => Obj.transform.position;
}

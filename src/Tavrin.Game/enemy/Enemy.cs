namespace Tavrin.Game;

/// <summary>
/// A group of enemies of one kind: a pool of objects and a record per enemy. The group
/// advances all its enemies in one <see cref="Movement"/> call per frame; each kind
/// overrides the probes, decisions and animation steps it has.
/// </summary>
public abstract class Enemy
{
    public const float ProbeLength = 0.64f;
    public const float FrozenDistance = 10f;
    public const int DiscoveryClip = 4;

    /// <summary>Where the black-hole set waits until the black hole lets an enemy out.</summary>
    public static readonly Vector3 DormantPosition = new(-500f, -500f, 0f);

    public MemoryPool? m_Pool;

    /// <summary>Enemy i of the group is entry i; absent when the stage gate left the kind out.</summary>
    public List<Attributes>? m_Attributes;

    protected int floorMask;
    protected int noneOrFloorMask;

    protected static ValueManager Value => ValueManager.GetInstance();

    /// <summary>Releases the enemy's star purse where it stands.</summary>
    public virtual void DropStar(int i)
    {
        Attributes a = m_Attributes![i];
        // A purse that has let all its stars out is left alone, so that a star keeps the
        // size it took when it appeared.
        if (a.Star == null || !a.Star.HasHeldStars)
        {
            return;
        }
        a.Star.StarSizeControl();
        a.Star.Spawn(a.Obj.transform.position);
    }

    public virtual void SearchUser(int i)
    {
    }

    public virtual void UnSearchUser(int i)
    {
    }

    public virtual void RamdomAttack(int i)
    {
    }

    public virtual void RaycastCollision(int i)
    {
    }

    public virtual void RandomStateChangeing(int i)
    {
    }

    /// <summary>Creates the field group: stage gate, then placement on the grid list.</summary>
    public virtual void Init(E_TYPE kind, Template template, int size, float speed, List<Vector3> grid)
    {
    }

    public virtual void AnimationCtrl(int i)
    {
    }

    public virtual void Movement()
    {
    }

    public void SoundPlay(int i, AudioClip? clip)
    {
        AudioSource? source = m_Attributes![i].audioSource;
        if (clip != null && source != null && Value.IsEFFET)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Starts the animation on the track. A loop that already plays there with nothing
    /// queued behind it keeps playing (at the new time scale) instead of starting over, so
    /// that a kind that picks the same way again does not stutter.
    /// </summary>
    public void SetAnimation(int i, int track, string name, bool loop, float timeScale)
    {
        SkeletonAnimation? animation = m_Attributes![i].Animation;
        if (animation == null)
        {
            return;
        }
        TrackEntry? current = animation.state.GetCurrent(track);
        if (loop && current != null && current.Loop && current.Next == null && current.AnimationName == name)
        {
            current.TimeScale = timeScale;
            return;
        }
        animation.state.SetAnimation(track, name, loop).TimeScale = timeScale;
    }

    public void AddAnimation(int i, int track, string name, bool loop, float timeScale, float delay)
    {
        SkeletonAnimation? animation = m_Attributes![i].Animation;
        if (animation != null)
        {
            animation.state.AddAnimation(track, name, loop, delay).TimeScale = timeScale;
        }
    }

    /// <summary>Creates a dormant group of <paramref name="size"/> enemies for the black hole.</summary>
    public void InitBlackHole(E_TYPE kind, Template template, int size, float speed)
    {
        PrepareMasks();
        m_Attributes = new List<Attributes>(size);
        m_Pool = new MemoryPool();
        m_Pool.InitPool(template, size);
        for (int n = 0; n < size; n++)
        {
            GameObject? obj = m_Pool.PushObject();
            if (obj == null)
            {
                break;
            }
            Attributes a = new(kind, obj, speed, DormantPosition);
            switch (kind)
            {
                case E_TYPE.ITEM:
                    MarkItemEnemy(a);
                    GivePurse(a, 5);
                    break;
                case E_TYPE.ROWFLY:
                    GiveBullets(a, 10);
                    GivePurse(a, 4);
                    break;
                case E_TYPE.PATROL:
                    GiveBullets(a, 10);
                    GivePurse(a, 3);
                    break;
                case E_TYPE.FOUR:
                    GiveBullets(a, 4);
                    GivePurse(a, 5);
                    break;
                case E_TYPE.HIT:
                case E_TYPE.RUSH:
                case E_TYPE.COLFLY:
                    GivePurse(a, 3);
                    break;
                default:
                    break;
            }
            m_Attributes.Add(a);
        }
        foreach (Attributes a in m_Attributes)
        {
            a.IsBlackHoleSpawn = true;
        }
    }

    /// <summary>Lets the first dormant enemy out at the position; false when none is left.</summary>
    public bool RandomSpawnInHole(Vector3 position)
    {
        if (m_Attributes == null)
        {
            return false;
        }
        foreach (Attributes a in m_Attributes)
        {
            if (a.IsBlackHoleSpawn)
            {
                a.Obj.transform.position = position;
                a.IsBlackHoleSpawn = false;
                a.IsChangeAni = true;
                return true;
            }
        }
        return false;
    }

    /// <summary>The quick death of every enemy whose object is still active, dormant ones too.</summary>
    public void AllDie()
    {
        if (m_Attributes == null)
        {
            return;
        }
        foreach (Attributes a in m_Attributes)
        {
            if (a.Obj.activeInHierarchy && a.bodyCollider != null)
            {
                a.bodyCollider.HoleDieMonDie();
            }
        }
    }

    public void DieAction(int i)
    {
        Attributes a = m_Attributes![i];
        if (a.boxCollider != null)
        {
            a.boxCollider.enabled = false;
        }
        a.Animation?.state.ClearTracks();
    }

    /// <summary>A ground enemy starts to fall when the cell under it is empty.</summary>
    public void FallCheck(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFall && HitLayer(a.FallRaycaetHit2D) == GameLayers.NoneTile)
        {
            a.Direction = new Vector2(0f, -1f);
            a.Speed = 0f;
            a.IsFall = true;
            a.IsFindUser = false;
        }
    }

    /// <summary>Speeds a fall up and lands it on the last empty cell the enemy entered.</summary>
    public void FallMovement(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsFall)
        {
            return;
        }
        a.Speed += 0.1f;
        GameObject? target = a.bodyCollider?.target;
        if (HitLayer(a.FallRaycaetHit2D) == GameLayers.FloorOrTile && target != null)
        {
            Vector3 p = a.Obj.transform.position;
            a.Obj.transform.position = new Vector3(p.X, target.transform.position.Y, 0f);
            a.IsFindUser = false;
            a.IsFall = false;
            a.IsChangeAni = true;
            if (a.Type == E_TYPE.PATROL)
            {
                a.attCount = 0;
                a.State = E_STATE.RIGHT_WALK;
            }
        }
    }

    /// <summary>Moves the enemy along its direction for this frame, through its body.</summary>
    public void Translate(int i)
    {
        Attributes a = m_Attributes![i];
        Vector3 p = a.Obj.transform.position;
        Vector2 next = new Vector2(p.X, p.Y) + (a.Direction * a.Speed * Time.deltaTime);
        if (a.Rigidbody2D != null)
        {
            a.Rigidbody2D.MovePosition(next);
        }
        else
        {
            a.Obj.transform.position = new Vector3(next, 0f);
        }
    }

    /// <summary>Enemies farther than 10 units from Tavrin stand frozen.</summary>
    public bool IsSoFallUser(int i) =>
        Vector3.Distance(m_Attributes![i].Obj.transform.position, Value.playerPos) > FrozenDistance;

    public void Destroy()
    {
        m_Pool?.Dispose();
    }

    /// <summary>
    /// The common start of an enemy's frame step: false when it is skipped this frame
    /// (dormant, far away, or dying, in which case its contact box goes off).
    /// </summary>
    protected bool BeginStep(int i, bool skipInactive = false)
    {
        Attributes a = m_Attributes![i];
        if (a.IsBlackHoleSpawn || IsSoFallUser(i) || (skipInactive && !a.Obj.activeInHierarchy))
        {
            return false;
        }
        EnemyBodyCollider? body = a.bodyCollider;
        if (body == null)
        {
            return true;
        }
        if (body.IsDropStar)
        {
            DropStar(i);
        }
        if (body.IsDieCollision)
        {
            DieAction(i);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Places up to five enemies: from the start index downwards, the first cell that passes
    /// the test takes the next enemy, and the scan goes on <paramref name="stepRows"/> rows lower.
    /// </summary>
    protected void PlaceByScan(E_TYPE kind, Template template, int width, float speed, List<Vector3> grid,
        EnemyPlacement.CellTest test, int run, int start, int stepRows, int purse, int bullets)
    {
        PrepareMasks();
        m_Attributes = new List<Attributes>(5);
        m_Pool = new MemoryPool();
        m_Pool.InitPool(template, 5);
        int current = start;
        for (int n = 0; n < 5; n++)
        {
            int idx = EnemyPlacement.Scan(grid, width, current, test, run);
            if (idx < 0)
            {
                return;
            }
            GameObject? obj = m_Pool.PushObject();
            if (obj == null)
            {
                return;
            }
            Attributes a = new(kind, obj, speed, grid[idx]);
            if (kind == E_TYPE.ITEM)
            {
                MarkItemEnemy(a);
            }
            GivePurse(a, purse);
            if (bullets > 0)
            {
                GiveBullets(a, bullets);
            }
            m_Attributes.Add(a);
            current = idx - (stepRows * width);
        }
    }

    protected static void GivePurse(Attributes a, int count)
    {
        a.Star = new StarHP();
        a.Star.Init(count);
    }

    protected static void GiveBullets(Attributes a, int count)
    {
        a.StarBullet = new EnemyStarBullet();
        a.StarBullet.Init(count, 1f);
    }

    protected static void MarkItemEnemy(Attributes a)
    {
        if (a.bodyCollider != null)
        {
            a.bodyCollider.IsItemEnemy = true;
        }
    }

    protected void PrepareMasks()
    {
        floorMask = LayerMask.GetMask("FloorOrTile");
        noneOrFloorMask = LayerMask.GetMask("NoneTile", "FloorOrTile");
    }

    /// <summary>Mirrors the enemy to face right (scale −1) or left (+1).</summary>
    protected static void Face(Attributes a, bool right)
    {
        if (a.Animation != null)
        {
            a.Animation.skeleton.ScaleX = right ? -1f : 1f;
        }
    }

    /// <summary>Shows the "!" of a discovery again from the start.</summary>
    protected static void RestartFindParticle(Attributes a)
    {
        GameObject? find = a.bodyCollider?.FindParticle;
        if (find == null)
        {
            return;
        }
        if (find.activeSelf)
        {
            find.SetActive(false);
        }
        find.SetActive(true);
    }

    protected void PlayDiscovery(int i)
    {
        Attributes a = m_Attributes![i];
        EnemyBodyCollider? body = a.bodyCollider;
        if (body != null && body.audioClips.Count > DiscoveryClip)
        {
            SoundPlay(i, body.audioClips[DiscoveryClip]);
        }
    }

    /// <summary>Walking animation of a walking state at the kind's own speed.</summary>
    protected void Walk(int i, bool right)
    {
        Attributes a = m_Attributes![i];
        a.Direction = right ? Right : Left;
        a.Speed = a.OriginSpeed;
        Face(a, right);
        SetAnimation(i, 0, EnemyAnimations.Walk, true, 1f);
    }

    /// <summary>
    /// The discovery: sound, a standstill facing the chase, "discovery" once and the
    /// chase animation after it.
    /// </summary>
    protected void Discover(int i, bool right, string chaseAnimation, float chaseTimeScale)
    {
        Attributes a = m_Attributes![i];
        PlayDiscovery(i);
        a.Direction = right ? Right : Left;
        a.Speed = 0f;
        Face(a, right);
        SetAnimation(i, 0, EnemyAnimations.Discovery, false, 1f);
        AddAnimation(i, 0, chaseAnimation, true, chaseTimeScale, 0.467f);
        RestartFindParticle(a);
    }

    /// <summary>
    /// The animation step of the kinds that pause and walk (hitter, fleer, sideways flyer):
    /// a walking state walks, or discovers while chasing; the middle state idles.
    /// </summary>
    protected void WalkOrIdleAnimation(int i)
    {
        Attributes a = m_Attributes![i];
        switch (a.State)
        {
            case E_STATE.RIGHT_WALK:
            case E_STATE.LEFT_WALK:
                bool right = a.State == E_STATE.RIGHT_WALK;
                if (a.IsFindUser)
                {
                    Discover(i, right, EnemyAnimations.Walk, 1.8f);
                }
                else
                {
                    Walk(i, right);
                }
                break;
            case E_STATE.MID_IDLE:
                a.Direction = Vector2.Zero;
                a.Speed = 0f;
                SetAnimation(i, 0, EnemyAnimations.Idle, true, 1f);
                break;
            default:
                break;
        }
    }

    /// <summary>After more than <paramref name="limit"/> steps: idle, walk left or walk right at random.</summary>
    protected static void RandomIdleOrWalk(Attributes a, int limit)
    {
        a.timeCount++;
        if (a.timeCount > limit)
        {
            a.State = GameRandom.Range(0, 3) switch
            {
                0 => E_STATE.MID_IDLE,
                1 => E_STATE.LEFT_WALK,
                _ => E_STATE.RIGHT_WALK,
            };
            a.timeCount = 0;
            a.IsChangeAni = true;
        }
    }

    /// <summary>
    /// The pause of a chase: held still by a tile ahead, else back to walking speed once the
    /// counter passes <paramref name="pause"/>.
    /// </summary>
    protected static void ChaseStep(Attributes a, int pause)
    {
        a.timeCount++;
        if (a.DirRaycastHit2D)
        {
            a.Speed = 0f;
        }
        else if (a.timeCount > pause)
        {
            a.Speed = a.OriginSpeed;
        }
    }

    protected static bool IsActive(Attributes a) => a.Obj.activeInHierarchy;

    protected static int HitLayer(RaycastHit2D hit) => hit.collider == null ? -1 : hit.collider.gameObject.layer;

    /// <summary>Tavrin stands strictly within 0.64 above or below the enemy: on its row.</summary>
    protected static bool OnRow(Vector3 enemy, Vector3 player) =>
        player.Y > enemy.Y - 0.64f && player.Y < enemy.Y + 0.64f;

    /// <summary>Tavrin is more than 0.64 above or below: a chase on the row is lost.</summary>
    protected static bool LeftRow(Vector3 enemy, Vector3 player) =>
        player.Y < enemy.Y - 0.64f || player.Y > enemy.Y + 0.64f;

    protected static Vector2 Left => new(-1f, 0f);

    protected static Vector2 Right => new(1f, 0f);

    protected static Vector2 Up => new(0f, 1f);

    protected static Vector2 Down => new(0f, -1f);
}

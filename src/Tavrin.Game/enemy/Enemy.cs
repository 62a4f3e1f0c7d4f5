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

    /// <summary>How far above or below Tavrin may stand and still be on an enemy's row.</summary>
    public const float RowBand = 0.64f;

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
        a.Star.Spawn(a.Position);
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

    /// <summary>Applies a change of state to the animation once, while the object is active.</summary>
    public virtual void AnimationCtrl(int i)
    {
        Attributes a = m_Attributes![i];
        if (!a.IsChangeAni || !IsActive(a))
        {
            return;
        }
        Animate(i, a);
        a.IsChangeAni = false;
    }

    /// <summary>The group's frame step: every enemy in list order, unless it is skipped this frame.</summary>
    public virtual void Movement()
    {
        if (m_Attributes == null)
        {
            return;
        }
        for (int i = 0; i < m_Attributes.Count; i++)
        {
            if (BeginStep(i))
            {
                Step(i, m_Attributes[i]);
            }
        }
    }

    /// <summary>Hitters also skip an enemy whose object is no longer active.</summary>
    protected virtual bool SkipsInactive => false;

    /// <summary>A living, awake enemy's own sequence of probes, decisions, animation and move.</summary>
    protected virtual void Step(int i, Attributes a)
    {
    }

    /// <summary>What the kind's animation step does with the state it is in.</summary>
    protected virtual void Animate(int i, Attributes a)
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
            Vector3 p = a.Position;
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
        Vector3 p = a.Position;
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
    protected bool BeginStep(int i)
    {
        Attributes a = m_Attributes![i];
        if (a.IsBlackHoleSpawn || IsSoFallUser(i) || (SkipsInactive && !IsActive(a)))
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
    /// From <paramref name="fromStage"/> on, places up to five enemies: from the start index
    /// downwards, the first cell that passes the test takes the next enemy, and the scan goes
    /// on <paramref name="stepRows"/> rows lower.
    /// </summary>
    protected void PlaceByScan(E_TYPE kind, Template template, int width, float speed, List<Vector3> grid, int fromStage,
        EnemyPlacement.CellTest test, int run, int start, int stepRows, int purse, int bullets)
    {
        if (Value.CurStage < fromStage)
        {
            return;
        }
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

    /// <summary>Moves right or left from now on, facing that way.</summary>
    protected static void FaceWay(Attributes a, bool right)
    {
        a.Direction = right ? Right : Left;
        Face(a, right);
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
        FaceWay(a, right);
        a.Speed = a.OriginSpeed;
        SetAnimation(i, 0, EnemyAnimations.Walk, true, 1f);
    }

    /// <summary>
    /// The discovery of a walker: sound, a standstill, "discovery" once and the chase
    /// animation after it, and the "!".
    /// </summary>
    protected void Discover(int i, string chaseAnimation, float chaseTimeScale)
    {
        Attributes a = m_Attributes![i];
        PlayDiscovery(i);
        a.Speed = 0f;
        SetAnimation(i, 0, EnemyAnimations.Discovery, false, 1f);
        AddAnimation(i, 0, chaseAnimation, true, chaseTimeScale, 0.467f);
        RestartFindParticle(a);
    }

    /// <summary>
    /// The animation step of the kinds that pause and walk (hitter, fleer, sideways flyer):
    /// a walking state walks, or discovers while chasing; the middle state idles.
    /// </summary>
    protected void WalkOrIdleAnimation(int i, Attributes a)
    {
        switch (a.State)
        {
            case E_STATE.RIGHT_WALK:
            case E_STATE.LEFT_WALK:
                bool right = a.State == E_STATE.RIGHT_WALK;
                if (a.IsFindUser)
                {
                    FaceWay(a, right);
                    Discover(i, EnemyAnimations.Walk, 1.8f);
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

    /// <summary>
    /// Counts a step toward the random change of state; true once more than
    /// <paramref name="limit"/> steps have passed, and the count starts over.
    /// </summary>
    protected static bool RandomChangeDue(Attributes a, int limit)
    {
        a.timeCount++;
        if (a.timeCount <= limit)
        {
            return false;
        }
        a.timeCount = 0;
        a.IsChangeAni = true;
        return true;
    }

    /// <summary>After more than <paramref name="limit"/> steps: idle, walk left or walk right at random.</summary>
    protected static void RandomIdleOrWalk(Attributes a, int limit)
    {
        if (RandomChangeDue(a, limit))
        {
            a.State = GameRandom.Range(0, 3) switch
            {
                0 => E_STATE.MID_IDLE,
                1 => E_STATE.LEFT_WALK,
                _ => E_STATE.RIGHT_WALK,
            };
        }
    }

    /// <summary>A tile or gap ahead sends an enemy in one of two opposite states into the other.</summary>
    protected static void TurnBack(Attributes a, bool blocked, E_STATE one, E_STATE other)
    {
        if (!blocked)
        {
            return;
        }
        if (a.State == one)
        {
            a.State = other;
            a.IsChangeAni = true;
        }
        else if (a.State == other)
        {
            a.State = one;
            a.IsChangeAni = true;
        }
    }

    /// <summary>Tavrin is nearer than <paramref name="sight"/> and strictly on the enemy's row.</summary>
    protected static bool SeesOnRow(Attributes a, float sight)
    {
        Vector3 p = a.Position;
        Vector3 player = Value.playerPos;
        return Vector3.Distance(p, player) < sight && player.Y > p.Y - RowBand && player.Y < p.Y + RowBand;
    }

    /// <summary>Tavrin is more than 0.64 above or below: a chase on the row is lost.</summary>
    protected static bool LeftRow(Attributes a)
    {
        float y = a.Position.Y;
        float playerY = Value.playerPos.Y;
        return playerY < y - RowBand || playerY > y + RowBand;
    }

    /// <summary>
    /// A chase on the row begins: the state for Tavrin's side (kept when Tavrin stands
    /// straight above or below), to be animated on this step.
    /// </summary>
    protected static void ChaseInState(Attributes a, E_STATE whenRight, E_STATE whenLeft)
    {
        float x = a.Position.X;
        float playerX = Value.playerPos.X;
        if (playerX > x)
        {
            a.State = whenRight;
        }
        else if (playerX < x)
        {
            a.State = whenLeft;
        }
        a.IsFindUser = true;
        a.IsChangeAni = true;
    }

    /// <summary>
    /// The discovery of the kinds that pause before they move (hitter, fleer, sideways
    /// flyer): seen on the row, the chase begins in the state for Tavrin's side and the
    /// pause is counted from 0.
    /// </summary>
    protected static void PauseOnSight(Attributes a, float sight, E_STATE whenRight, E_STATE whenLeft)
    {
        if (SeesOnRow(a, sight))
        {
            ChaseInState(a, whenRight, whenLeft);
            a.timeCount = 0;
        }
    }

    /// <summary>
    /// The pause of a chase: held still by a tile ahead, else off at <paramref name="speed"/>
    /// once the counter passes <paramref name="pause"/>.
    /// </summary>
    protected static void ChaseStep(Attributes a, int pause, float speed)
    {
        a.timeCount++;
        if (a.DirRaycastHit2D)
        {
            a.Speed = 0f;
        }
        else if (a.timeCount > pause)
        {
            a.Speed = speed;
        }
    }

    /// <summary>The chase ends with the counter at the random change's limit, so a new state is drawn on the next step.</summary>
    protected static void LoseToRandomChange(Attributes a, int limit)
    {
        a.timeCount = limit;
        a.IsFindUser = false;
    }

    /// <summary>
    /// Counts a step of a chase without an attack under way; true once more than
    /// <paramref name="after"/> steps have passed, and the count starts over.
    /// </summary>
    protected static bool AttackDue(Attributes a, int after)
    {
        if (a.IsFire)
        {
            return false;
        }
        a.attCount++;
        if (a.attCount <= after)
        {
            return false;
        }
        a.attCount = 0;
        return true;
    }

    /// <summary>
    /// Counts a step of an attack under way (the step it began on counts as 1); true on
    /// step <paramref name="shotStep"/>, when its shot leaves and the attack is over.
    /// </summary>
    protected static bool ShotDue(Attributes a, int shotStep)
    {
        if (!a.IsFire)
        {
            return false;
        }
        a.attCount++;
        if (a.attCount != shotStep)
        {
            return false;
        }
        a.attCount = 0;
        a.IsFire = false;
        return true;
    }

    protected static bool IsActive(Attributes a) => a.Obj.activeInHierarchy;

    protected static int HitLayer(RaycastHit2D hit) => hit.collider == null ? -1 : hit.collider.gameObject.layer;

    protected static Vector2 Left => new(-1f, 0f);

    protected static Vector2 Right => new(1f, 0f);

    protected static Vector2 Up => new(0f, 1f);

    protected static Vector2 Down => new(0f, -1f);
}

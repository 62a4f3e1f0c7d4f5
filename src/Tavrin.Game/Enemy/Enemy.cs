namespace Tavrin.Game;

/// <summary>
/// A group of enemies of one kind: a pool of objects and a record per enemy. The group
/// advances all its enemies in one <see cref="Movement"/> call per frame; each kind
/// overrides the probes, decisions and animation steps it has.
/// </summary>
public abstract partial class Enemy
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

    protected static bool IsActive(Attributes a) => a.Obj.activeInHierarchy;

    protected static int HitLayer(RaycastHit2D hit) => hit.collider == null ? -1 : hit.collider.gameObject.layer;

    protected static Vector2 Left => new(-1f, 0f);

    protected static Vector2 Right => new(1f, 0f);

    protected static Vector2 Up => new(0f, 1f);

    protected static Vector2 Down => new(0f, -1f);
}

namespace Tavrin.Engine;

/// <summary>
/// The trigger world.
/// <para>Static colliders (no active body on their object or a parent) live in a
/// <see cref="StaticGrid"/> of 1.28 cells and are re-inserted only after they moved;
/// colliders of bodies ("movers") are tested each step against the grid and against each
/// other, so two static colliders are never tested. Two colliders of one body never form
/// a contact.</para>
/// <para>Shapes that only touch (within <see cref="Touch"/>) do not overlap, so
/// neighbouring tiles of the 1.28 grid never report a contact.</para>
/// <para>A step delivers, in order: exits of colliders removed since the last step
/// (disabled, deactivated, destroyed), then entries and stays in the order found, then
/// exits of pairs that stopped overlapping. In each, the mover's side hears first. A side
/// whose object is no longer active hears nothing. At a step of 0 (time scale 0) nothing
/// moves and nothing is reported; queued moves and forces wait for the next running step.</para>
/// <para>Nothing in a step or a query allocates once the lists have grown.</para>
/// </summary>
public sealed class PhysicsWorld
{
    public const float CellSize = 1.28f;

    /// <summary>Shapes closer than this only touch.</summary>
    internal const float Touch = 1e-4f;

    private const float HalfTouch = StaticGrid.HalfTouch;

    /// <summary>Longest stretch of a ray that is walked through the grid.</summary>
    private const float MaxRayReach = 1e5f;

    private readonly string[] layerNames = new string[32];
    private readonly StaticGrid statics = new();
    private readonly List<Collider2D> movers = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> reinsertQueue = [];
    private readonly ContactTable contacts = new();
    private readonly List<ContactEvent> events = new(ContactTable.Reserved);
    private readonly List<ContactEvent> endedExits = new(ContactTable.Reserved);
    private readonly List<ContactEvent> removalExits = new(ContactTable.Reserved);
    private readonly List<ContactEvent> delivering = new(ContactTable.Reserved);
    private readonly List<Collider2D> rehomeScratch = [];
    private int stepNumber;
    private int queryStamp;
    private int moverLayers;
    private bool moverLayersStale;

    public PhysicsWorld()
    {
        layerNames[0] = "Default";
    }

    public int StaticCount => statics.Count;

    public int MoverCount => movers.Count;

    public int ContactCount => contacts.Count;

    public void SetLayerName(int layer, string name) => layerNames[layer] = name;

    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    public string LayerToName(int layer) => layerNames[layer] ?? "";

    /// <summary>Moves the bodies, then finds and delivers the contacts of this step.</summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f))
        {
            return;
        }
        stepNumber++;
        MoveBodies(deltaTime);
        FlushReinserts();
        FindContacts();
        Deliver();
    }

    /// <summary>
    /// The nearest hit among registered colliders in the mask; a collider that contains the
    /// origin is hit at distance 0. Equal distances go to the collider found first.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        float length = direction.Length();
        if (!(length > 1e-9f) || !(distance >= 0f))
        {
            return default;
        }
        Vector2 dir = direction / length;
        FlushReinserts();
        Collider2D? best = null;
        float bestDistance = float.MaxValue;
        Vector2 end = origin + (dir * MathF.Min(distance, MaxRayReach));
        Vector2 low = Vector2.Min(origin, end) - new Vector2(HalfTouch);
        Vector2 high = Vector2.Max(origin, end) + new Vector2(HalfTouch);
        if (statics.Range(low, high, out int x0, out int y0, out int x1, out int y1))
        {
            int stamp = ++queryStamp;
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int cy = y0; cy <= y1; cy++)
                {
                    List<Collider2D>? list = statics.At(cx, cy);
                    for (int i = 0; list != null && i < list.Count; i++)
                    {
                        Collider2D c = list[i];
                        if (c.QueryStamp != stamp && (c.LayerBit & layerMask) != 0)
                        {
                            c.QueryStamp = stamp;
                            TryHit(c, origin, dir, distance, ref best, ref bestDistance);
                        }
                    }
                }
            }
        }
        List<Collider2D> large = statics.Large;
        for (int i = 0; i < large.Count; i++)
        {
            if ((large[i].LayerBit & layerMask) != 0)
            {
                TryHit(large[i], origin, dir, distance, ref best, ref bestDistance);
            }
        }
        if ((MoverLayers() & layerMask) != 0)
        {
            for (int i = 0; i < movers.Count; i++)
            {
                Collider2D c = movers[i];
                if ((c.LayerBit & layerMask) == 0)
                {
                    continue;
                }
                c.EnsureShape();
                if (c.Max.X >= low.X && c.Min.X <= high.X && c.Max.Y >= low.Y && c.Min.Y <= high.Y)
                {
                    TryHit(c, origin, dir, distance, ref best, ref bestDistance);
                }
            }
        }
        return best == null ? default : new RaycastHit2D(best, origin + (dir * bestDistance), bestDistance);
    }

    /// <summary>The first registered collider in the mask that contains the point (edges included).</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        FlushReinserts();
        int cx = StaticGrid.CellOf(point.X);
        int cy = StaticGrid.CellOf(point.Y);
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                Collider2D? found = FirstContaining(statics.At(cx + dx, cy + dy), point, layerMask);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return FirstContaining(statics.Large, point, layerMask) ?? FirstContaining(movers, point, layerMask);
    }

    internal void Add(Collider2D c)
    {
        c.IsRegistered = true;
        c.LayerBit = 1 << c.gameObject.layer;
        c.attachedRigidbody = ResolveBody(c);
        Insert(c);
    }

    internal void Remove(Collider2D c)
    {
        Extract(c);
        c.IsRegistered = false;
        if (c.ContactCount > 0)
        {
            contacts.EndAllOf(c, removalExits);
        }
    }

    /// <summary>A registered collider's layer changed.</summary>
    internal void OnLayerChanged() => moverLayersStale = true;

    internal void QueueReinsert(Collider2D c)
    {
        if (!c.ReinsertQueued)
        {
            c.ReinsertQueued = true;
            reinsertQueue.Add(c);
        }
    }

    /// <summary>Re-homes a registered collider whose nearest body may have changed (reparenting).</summary>
    internal void Rebind(Collider2D c)
    {
        Rigidbody2D? body = ResolveBody(c);
        if (body == c.attachedRigidbody)
        {
            return;
        }
        Extract(c);
        c.attachedRigidbody = body;
        Insert(c);
    }

    internal void AddBody(Rigidbody2D body)
    {
        if (!body.IsRegistered)
        {
            body.IsRegistered = true;
            bodies.Add(body);
            Rehome(body);
        }
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (body.IsRegistered)
        {
            body.IsRegistered = false;
            bodies.Remove(body);
            Rehome(body);
        }
    }

    /// <summary>The nearest registered body on the collider's object or a parent.</summary>
    private static Rigidbody2D? ResolveBody(Collider2D c)
    {
        for (Transform? t = c.transform; t != null; t = t.parent)
        {
            Rigidbody2D? body = t.gameObject.GetComponent<Rigidbody2D>();
            if (body is { IsRegistered: true })
            {
                return body;
            }
        }
        return null;
    }

    private static Collider2D? FirstContaining(List<Collider2D>? list, Vector2 point, int layerMask)
    {
        for (int i = 0; list != null && i < list.Count; i++)
        {
            Collider2D c = list[i];
            if ((c.LayerBit & layerMask) != 0 && c.OverlapPoint(point))
            {
                return c;
            }
        }
        return null;
    }

    private static void TryHit(Collider2D c, Vector2 origin, Vector2 dir, float distance, ref Collider2D? best, ref float bestDistance)
    {
        float t = ShapeTests.Ray(c, origin, dir, distance);
        if (t >= 0f && t < bestDistance)
        {
            best = c;
            bestDistance = t;
        }
    }

    private void Rehome(Rigidbody2D body)
    {
        rehomeScratch.Clear();
        body.gameObject.GetComponentsInChildren(rehomeScratch, includeInactive: true);
        for (int i = 0; i < rehomeScratch.Count; i++)
        {
            Collider2D c = rehomeScratch[i];
            if (c.IsRegistered)
            {
                Rebind(c);
            }
            else
            {
                c.attachedRigidbody = ResolveBody(c);
            }
        }
        rehomeScratch.Clear();
    }

    private void Insert(Collider2D c)
    {
        if (c.IsStatic)
        {
            statics.Insert(c);
        }
        else
        {
            movers.Add(c);
            moverLayersStale = true;
        }
    }

    private void Extract(Collider2D c)
    {
        if (c.InGrid)
        {
            statics.Remove(c);
        }
        else
        {
            movers.Remove(c);
            moverLayersStale = true;
        }
    }

    /// <summary>The layers that some mover is on, so that a ray can skip the movers at once.</summary>
    private int MoverLayers()
    {
        if (moverLayersStale)
        {
            moverLayersStale = false;
            moverLayers = 0;
            for (int i = 0; i < movers.Count; i++)
            {
                moverLayers |= movers[i].LayerBit;
            }
        }
        return moverLayers;
    }

    private void MoveBodies(float deltaTime)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D body = bodies[i];
            if (body.HasTarget)
            {
                body.ClearTarget();
                body.ClearForce();
                body.position = body.Target;
                continue;
            }
            if (body.bodyType == RigidbodyType2D.Dynamic)
            {
                Vector2 v = body.velocity;
                v.Y += Physics2D.Gravity * body.gravityScale * deltaTime;
                v += body.PendingForce / body.mass * deltaTime;
                body.velocity = v;
            }
            body.ClearForce();
            if (body.velocity != Vector2.Zero)
            {
                body.position += body.velocity * deltaTime;
            }
        }
    }

    private void FlushReinserts()
    {
        for (int i = 0; i < reinsertQueue.Count; i++)
        {
            Collider2D c = reinsertQueue[i];
            c.ReinsertQueued = false;
            if (c.InGrid)
            {
                statics.Remove(c);
                statics.Insert(c);
            }
        }
        reinsertQueue.Clear();
    }

    private void FindContacts()
    {
        int moverCount = movers.Count;
        for (int i = 0; i < moverCount; i++)
        {
            movers[i].EnsureShape();
        }
        List<Collider2D> large = statics.Large;
        for (int i = 0; i < moverCount; i++)
        {
            Collider2D m = movers[i];
            TouchGrid(m);
            for (int k = 0; k < large.Count; k++)
            {
                if (ShapeTests.Overlap(m, large[k]))
                {
                    Touched(m, large[k]);
                }
            }
            Rigidbody2D? body = m.attachedRigidbody;
            for (int j = i + 1; j < moverCount; j++)
            {
                Collider2D other = movers[j];
                if (other.attachedRigidbody != body && ShapeTests.Overlap(m, other))
                {
                    Touched(m, other);
                }
            }
        }
        contacts.EndUntouched(stepNumber, endedExits);
    }

    private void TouchGrid(Collider2D m)
    {
        Vector2 shrink = new(HalfTouch);
        if (!statics.Range(m.Min + shrink, m.Max - shrink, out int x0, out int y0, out int x1, out int y1))
        {
            return;
        }
        if (x0 == x1 && y0 == y1)
        {
            // The common case: one cell, so nothing can be met twice.
            List<Collider2D>? single = statics.At(x0, y0);
            for (int k = 0; single != null && k < single.Count; k++)
            {
                if (ShapeTests.Overlap(m, single[k]))
                {
                    Touched(m, single[k]);
                }
            }
            return;
        }
        int stamp = ++queryStamp;
        for (int cx = x0; cx <= x1; cx++)
        {
            for (int cy = y0; cy <= y1; cy++)
            {
                List<Collider2D>? list = statics.At(cx, cy);
                for (int k = 0; list != null && k < list.Count; k++)
                {
                    Collider2D s = list[k];
                    if (s.QueryStamp != stamp)
                    {
                        s.QueryStamp = stamp;
                        if (ShapeTests.Overlap(m, s))
                        {
                            Touched(m, s);
                        }
                    }
                }
            }
        }
    }

    private void Touched(Collider2D a, Collider2D b) =>
        events.Add(new ContactEvent(a, b, contacts.Touch(a, b, stepNumber) ? ContactKind.Enter : ContactKind.Stay));

    private void Deliver()
    {
        // Callbacks may end contacts (disable, deactivate); those exits wait for the next step.
        delivering.Clear();
        delivering.AddRange(removalExits);
        delivering.AddRange(events);
        delivering.AddRange(endedExits);
        removalExits.Clear();
        events.Clear();
        endedExits.Clear();
        for (int i = 0; i < delivering.Count; i++)
        {
            ContactEvent e = delivering[i];
            if (e.Kind != ContactKind.Exit && (!e.A.IsRegistered || !e.B.IsRegistered))
            {
                continue;
            }
            Send(e.A, e.B, e.Kind);
            Send(e.B, e.A, e.Kind);
        }
        delivering.Clear();
    }

    /// <summary>Calls the behaviours of the collider's object and, if elsewhere, of its body's object.</summary>
    private static void Send(Collider2D self, Collider2D other, ContactKind kind)
    {
        GameObject owner = self.gameObject;
        SendTo(owner, other, kind);
        Rigidbody2D? body = self.attachedRigidbody;
        if (body != null && body.gameObject != owner)
        {
            SendTo(body.gameObject, other, kind);
        }
    }

    private static void SendTo(GameObject owner, Collider2D other, ContactKind kind)
    {
        List<Component> components = owner.Components;
        for (int i = 0; i < components.Count && owner.activeInHierarchy && !owner.IsDestroyed; i++)
        {
            if (components[i] is not Behaviour b)
            {
                continue;
            }
            switch (kind)
            {
                case ContactKind.Enter:
                    b.OnTriggerEnter2D(other);
                    break;
                case ContactKind.Stay:
                    b.OnTriggerStay2D(other);
                    break;
                default:
                    b.OnTriggerExit2D(other);
                    break;
            }
        }
    }
}

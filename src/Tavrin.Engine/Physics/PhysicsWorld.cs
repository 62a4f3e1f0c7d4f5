namespace Tavrin.Engine;

/// <summary>
/// The trigger world.
/// <para>Static colliders (no active body on their object or a parent) live in a uniform
/// grid of 1.28 cells and are re-inserted only after they moved; colliders of bodies
/// ("movers") are tested each step against the grid and against each other, so two static
/// colliders are never tested. Two colliders of one body never form a contact.</para>
/// <para>Shapes that only touch (within <see cref="Touch"/>) do not overlap, so
/// neighbouring tiles of the 1.28 grid never report a contact.</para>
/// <para>A step delivers, in order: exits of colliders removed since the last step
/// (disabled, deactivated, destroyed), then entries and stays in the order found, then
/// exits of pairs that stopped overlapping. A side whose object is no longer active gets
/// nothing. At a step of 0 (time scale 0) nothing moves and nothing is reported; queued
/// moves and forces wait for the next running step.</para>
/// <para>Nothing in a step or a query allocates once the lists have grown.</para>
/// </summary>
public sealed class PhysicsWorld
{
    public const float CellSize = 1.28f;

    /// <summary>Shapes closer than this only touch.</summary>
    internal const float Touch = 1e-4f;

    private const float HalfTouch = Touch / 2f;

    /// <summary>Longest stretch of a ray that is walked through the grid.</summary>
    private const float MaxRayReach = 1e5f;

    private const int CellMix = unchecked((int)0x9E3779B1);

    private readonly string[] layerNames = new string[32];
    private readonly Dictionary<long, List<Collider2D>> cells = [];
    private readonly Stack<List<Collider2D>> spareCells = new();
    private readonly List<Collider2D> movers = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> reinsertQueue = [];
    private readonly Dictionary<long, Contact> contacts = [];
    private readonly List<Contact> contactList = [];
    private readonly Stack<Contact> spareContacts = new();
    private readonly List<ContactEvent> events = [];
    private readonly List<ContactEvent> removalExits = [];
    private readonly List<ContactEvent> delivering = [];
    private readonly List<Collider2D> rehomeScratch = [];
    private int staticCount;
    private int gridX0;
    private int gridY0;
    private int gridX1 = -1;
    private int gridY1 = -1;
    private int stepNumber;
    private int queryStamp;
    private int moverLayers;
    private bool moverLayersStale;

    public PhysicsWorld()
    {
        layerNames[0] = "Default";
    }

    public int StaticCount => staticCount;

    public int MoverCount => movers.Count;

    public int ContactCount => contactList.Count;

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
        if (staticCount > 0)
        {
            int x0 = Math.Max(CellOf(low.X), gridX0);
            int x1 = Math.Min(CellOf(high.X), gridX1);
            int y0 = Math.Max(CellOf(low.Y), gridY0);
            int y1 = Math.Min(CellOf(high.Y), gridY1);
            int stamp = ++queryStamp;
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int cy = y0; cy <= y1; cy++)
                {
                    if (!cells.TryGetValue(Key(cx, cy), out List<Collider2D>? list))
                    {
                        continue;
                    }
                    for (int i = 0; i < list.Count; i++)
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
        int cx = CellOf(point.X);
        int cy = CellOf(point.Y);
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (!cells.TryGetValue(Key(cx + dx, cy + dy), out List<Collider2D>? list))
                {
                    continue;
                }
                for (int i = 0; i < list.Count; i++)
                {
                    Collider2D c = list[i];
                    if (InMask(c, layerMask) && c.OverlapPoint(point))
                    {
                        return c;
                    }
                }
            }
        }
        for (int i = 0; i < movers.Count; i++)
        {
            Collider2D c = movers[i];
            if (InMask(c, layerMask) && c.OverlapPoint(point))
            {
                return c;
            }
        }
        return null;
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
        if (c.ContactCount == 0)
        {
            return;
        }
        for (int i = contactList.Count - 1; i >= 0; i--)
        {
            Contact contact = contactList[i];
            if (contact.A == c || contact.B == c)
            {
                removalExits.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
                RemoveContact(i);
            }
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
            InsertStatic(c);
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
            RemoveStatic(c);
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
                RemoveStatic(c);
                InsertStatic(c);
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
        for (int i = 0; i < moverCount; i++)
        {
            Collider2D m = movers[i];
            if (staticCount > 0)
            {
                TouchStatics(m);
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
        for (int i = contactList.Count - 1; i >= 0; i--)
        {
            Contact contact = contactList[i];
            if (contact.Step != stepNumber)
            {
                events.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
                RemoveContact(i);
            }
        }
    }

    private void TouchStatics(Collider2D m)
    {
        int x0 = Math.Max(CellOf(m.Min.X + HalfTouch), gridX0);
        int x1 = Math.Min(CellOf(m.Max.X - HalfTouch), gridX1);
        int y0 = Math.Max(CellOf(m.Min.Y + HalfTouch), gridY0);
        int y1 = Math.Min(CellOf(m.Max.Y - HalfTouch), gridY1);
        if (x0 == x1 && y0 == y1)
        {
            // The common case: one cell, so nothing can be met twice.
            if (cells.TryGetValue(Key(x0, y0), out List<Collider2D>? single))
            {
                for (int k = 0; k < single.Count; k++)
                {
                    Collider2D s = single[k];
                    if (ShapeTests.Overlap(m, s))
                    {
                        Touched(m, s);
                    }
                }
            }
            return;
        }
        int stamp = ++queryStamp;
        for (int cx = x0; cx <= x1; cx++)
        {
            for (int cy = y0; cy <= y1; cy++)
            {
                if (!cells.TryGetValue(Key(cx, cy), out List<Collider2D>? list))
                {
                    continue;
                }
                for (int k = 0; k < list.Count; k++)
                {
                    Collider2D s = list[k];
                    if (s.QueryStamp == stamp)
                    {
                        continue;
                    }
                    s.QueryStamp = stamp;
                    if (ShapeTests.Overlap(m, s))
                    {
                        Touched(m, s);
                    }
                }
            }
        }
    }

    private void Touched(Collider2D a, Collider2D b)
    {
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (contacts.TryGetValue(key, out Contact? contact))
        {
            contact.Step = stepNumber;
            events.Add(new ContactEvent(contact.A, contact.B, ContactKind.Stay));
            return;
        }
        contact = spareContacts.Count > 0 ? spareContacts.Pop() : new Contact();
        contact.A = a;
        contact.B = b;
        contact.Key = key;
        contact.Step = stepNumber;
        contact.Index = contactList.Count;
        contacts.Add(key, contact);
        contactList.Add(contact);
        a.ContactCount++;
        b.ContactCount++;
        events.Add(new ContactEvent(a, b, ContactKind.Enter));
    }

    private void RemoveContact(int index)
    {
        Contact contact = contactList[index];
        int last = contactList.Count - 1;
        if (index != last)
        {
            Contact moved = contactList[last];
            contactList[index] = moved;
            moved.Index = index;
        }
        contactList.RemoveAt(last);
        contacts.Remove(contact.Key);
        contact.A.ContactCount--;
        contact.B.ContactCount--;
        contact.A = null!;
        contact.B = null!;
        spareContacts.Push(contact);
    }

    private void Deliver()
    {
        // Callbacks may end contacts (disable, deactivate); those exits wait for the next step.
        delivering.Clear();
        delivering.AddRange(removalExits);
        removalExits.Clear();
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Kind != ContactKind.Exit)
            {
                delivering.Add(events[i]);
            }
        }
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == ContactKind.Exit)
            {
                delivering.Add(events[i]);
            }
        }
        events.Clear();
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

    private void InsertStatic(Collider2D c)
    {
        c.EnsureShape();
        int x0 = CellOf(c.Min.X + HalfTouch);
        int y0 = CellOf(c.Min.Y + HalfTouch);
        int x1 = Math.Max(x0, CellOf(c.Max.X - HalfTouch));
        int y1 = Math.Max(y0, CellOf(c.Max.Y - HalfTouch));
        c.CellX0 = x0;
        c.CellY0 = y0;
        c.CellX1 = x1;
        c.CellY1 = y1;
        c.InGrid = true;
        for (int cx = x0; cx <= x1; cx++)
        {
            for (int cy = y0; cy <= y1; cy++)
            {
                long key = Key(cx, cy);
                if (!cells.TryGetValue(key, out List<Collider2D>? list))
                {
                    list = spareCells.Count > 0 ? spareCells.Pop() : [];
                    cells.Add(key, list);
                }
                list.Add(c);
            }
        }
        if (staticCount++ == 0)
        {
            (gridX0, gridY0, gridX1, gridY1) = (x0, y0, x1, y1);
        }
        else
        {
            // The occupied cell range only grows while statics remain; it bounds every walk.
            gridX0 = Math.Min(gridX0, x0);
            gridY0 = Math.Min(gridY0, y0);
            gridX1 = Math.Max(gridX1, x1);
            gridY1 = Math.Max(gridY1, y1);
        }
    }

    private void RemoveStatic(Collider2D c)
    {
        c.InGrid = false;
        staticCount--;
        for (int cx = c.CellX0; cx <= c.CellX1; cx++)
        {
            for (int cy = c.CellY0; cy <= c.CellY1; cy++)
            {
                long key = Key(cx, cy);
                if (cells.TryGetValue(key, out List<Collider2D>? list))
                {
                    list.Remove(c);
                    if (list.Count == 0)
                    {
                        cells.Remove(key);
                        spareCells.Push(list);
                    }
                }
            }
        }
        if (staticCount == 0)
        {
            (gridX0, gridY0, gridX1, gridY1) = (0, 0, -1, -1);
        }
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

    private static bool InMask(Collider2D c, int mask) => (mask & c.LayerBit) != 0;

    /// <summary>Cells are offset by half a cell so that a tile centred on the grid fills one cell.</summary>
    private static int CellOf(float v) => (int)MathF.Floor((v * (1f / CellSize)) + 0.5f);

    /// <summary>
    /// A unique key per cell. The x half is mixed with y so that the default hash of a long
    /// (its halves xor-ed) spreads neighbouring cells over the buckets; plain packing made
    /// every cell of a stage collide into a few dozen buckets.
    /// </summary>
    private static long Key(int cx, int cy) => ((long)unchecked((uint)(cx + (cy * CellMix))) << 32) | (uint)cy;

    private sealed class Contact
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public long Key;
        public int Step;
        public int Index;
    }

    private enum ContactKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct ContactEvent(Collider2D A, Collider2D B, ContactKind Kind);
}

namespace Tavrin.Engine;

/// <summary>
/// The trigger world. Static colliders (no body above them) live in a uniform grid of
/// 1.28 cells and are re-inserted only when moved; colliders of bodies are tested each
/// step against the grid and against each other, so two static colliders are never
/// tested. Shapes that only touch (within 1e-4) do not overlap, so neighbouring tiles of
/// the 1.28 grid never report a contact. Contacts found in a step are delivered after the
/// search: exits of removed colliders first, then entries and stays in the order found,
/// then exits of pairs that stopped overlapping.
/// </summary>
public sealed class PhysicsWorld
{
    public const float CellSize = 1.28f;
    private const float Touch = 1e-4f;

    private readonly string[] layerNames = new string[32];
    private readonly Dictionary<long, List<Collider2D>> cells = [];
    private readonly Stack<List<Collider2D>> spareCells = new();
    private readonly Dictionary<Collider2D, CellRange> staticRanges = [];
    private readonly List<Collider2D> movers = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Collider2D> dirtyStatics = [];
    private readonly HashSet<Collider2D> dirtySet = [];
    private readonly Dictionary<long, Contact> contacts = [];
    private readonly Stack<Contact> spareContacts = new();
    private readonly List<long> endedKeys = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<ContactEvent> removalExits = [];
    private readonly List<ContactEvent> delivering = [];
    private readonly List<Rigidbody2D> bodyScratch = [];
    private readonly List<Collider2D> rehomeScratch = [];
    private int stepNumber;
    private int queryStamp;

    public PhysicsWorld()
    {
        layerNames[0] = "Default";
    }

    public int StaticCount => staticRanges.Count;

    public int MoverCount => movers.Count;

    public int ContactCount => contacts.Count;

    public void SetLayerName(int layer, string name) => layerNames[layer] = name;

    public int NameToLayer(string name) => Array.IndexOf(layerNames, name);

    public string LayerToName(int layer) => layerNames[layer] ?? "";

    /// <summary>Moves the bodies, then finds and delivers the contacts of this step.</summary>
    public void Step(float deltaTime)
    {
        stepNumber++;
        MoveBodies(deltaTime);
        FlushDirtyStatics();
        FindContacts();
        Deliver();
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        float length = direction.Length();
        if (length < 1e-9f || distance < 0f)
        {
            return default;
        }
        Vector2 dir = direction / length;
        Vector2 end = origin + (dir * distance);
        Collider2D? best = null;
        float bestDistance = float.MaxValue;
        int stamp = ++queryStamp;
        Vector2 low = Vector2.Min(origin, end);
        Vector2 high = Vector2.Max(origin, end);
        for (int cx = CellOf(low.X); cx <= CellOf(high.X); cx++)
        {
            for (int cy = CellOf(low.Y); cy <= CellOf(high.Y); cy++)
            {
                if (!cells.TryGetValue(Key(cx, cy), out List<Collider2D>? list))
                {
                    continue;
                }
                for (int i = 0; i < list.Count; i++)
                {
                    Collider2D c = list[i];
                    if (c.QueryStamp != stamp)
                    {
                        c.QueryStamp = stamp;
                        TryHit(c, origin, dir, distance, layerMask, ref best, ref bestDistance);
                    }
                }
            }
        }
        for (int i = 0; i < movers.Count; i++)
        {
            TryHit(movers[i], origin, dir, distance, layerMask, ref best, ref bestDistance);
        }
        return best == null ? default : new RaycastHit2D(best, origin + (dir * bestDistance), bestDistance);
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        int cx = CellOf(point.X);
        int cy = CellOf(point.Y);
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                if (cells.TryGetValue(Key(cx + dx, cy + dy), out List<Collider2D>? list))
                {
                    foreach (Collider2D c in list)
                    {
                        if (InMask(c, layerMask) && c.OverlapPoint(point))
                        {
                            return c;
                        }
                    }
                }
            }
        }
        foreach (Collider2D c in movers)
        {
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
        Insert(c);
    }

    internal void Remove(Collider2D c)
    {
        Extract(c);
        c.IsRegistered = false;
        foreach ((long key, Contact contact) in contacts)
        {
            if (contact.A == c || contact.B == c)
            {
                endedKeys.Add(key);
            }
        }
        foreach (long key in endedKeys)
        {
            Contact contact = contacts[key];
            removalExits.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
            contacts.Remove(key);
            spareContacts.Push(contact);
        }
        endedKeys.Clear();
    }

    internal void OnColliderMoved(Collider2D c)
    {
        if (c.IsStatic && dirtySet.Add(c))
        {
            dirtyStatics.Add(c);
        }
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

    private void Rehome(Rigidbody2D body)
    {
        GameObject owner = body.gameObject;
        rehomeScratch.Clear();
        owner.GetComponentsInChildren(rehomeScratch, includeInactive: true);
        foreach (Collider2D c in rehomeScratch)
        {
            Rigidbody2D? now = c.gameObject.GetComponentInParent<Rigidbody2D>();
            if (now != null && !now.IsRegistered)
            {
                now = null;
            }
            if (c.attachedRigidbody == now)
            {
                continue;
            }
            if (c.IsRegistered)
            {
                Extract(c);
                c.attachedRigidbody = now;
                Insert(c);
            }
            else
            {
                c.attachedRigidbody = now;
            }
        }
    }

    private void Insert(Collider2D c)
    {
        if (c.attachedRigidbody is { IsRegistered: false })
        {
            c.attachedRigidbody = null;
        }
        if (c.IsStatic)
        {
            InsertStatic(c);
        }
        else
        {
            movers.Add(c);
        }
    }

    private void Extract(Collider2D c)
    {
        if (staticRanges.ContainsKey(c))
        {
            RemoveStatic(c);
        }
        else
        {
            movers.Remove(c);
        }
        if (dirtySet.Remove(c))
        {
            dirtyStatics.Remove(c);
        }
    }

    private void MoveBodies(float deltaTime)
    {
        bodyScratch.Clear();
        bodyScratch.AddRange(bodies);
        foreach (Rigidbody2D body in bodyScratch)
        {
            if (body.HasTarget)
            {
                body.position = body.Target;
                body.ClearTarget();
                body.ClearForce();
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
            if (body.velocity != Vector2.Zero && deltaTime > 0f)
            {
                body.position += body.velocity * deltaTime;
            }
        }
    }

    private void FlushDirtyStatics()
    {
        foreach (Collider2D c in dirtyStatics)
        {
            if (c.IsRegistered && c.IsStatic)
            {
                RemoveStatic(c);
                InsertStatic(c);
            }
        }
        dirtyStatics.Clear();
        dirtySet.Clear();
    }

    private void FindContacts()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            Collider2D m = movers[i];
            m.ComputeBounds(out Vector2 min, out Vector2 max);
            int stamp = ++queryStamp;
            int x0 = CellOf(min.X);
            int x1 = CellOf(max.X);
            int y0 = CellOf(min.Y);
            int y1 = CellOf(max.Y);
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
                        if (Overlaps(m, s))
                        {
                            Touched(m, s);
                        }
                    }
                }
            }
            for (int j = i + 1; j < movers.Count; j++)
            {
                Collider2D other = movers[j];
                if (other.attachedRigidbody != m.attachedRigidbody && Overlaps(m, other))
                {
                    Touched(m, other);
                }
            }
        }
        foreach ((long key, Contact contact) in contacts)
        {
            if (contact.Step != stepNumber)
            {
                endedKeys.Add(key);
            }
        }
        foreach (long key in endedKeys)
        {
            Contact contact = contacts[key];
            events.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
            contacts.Remove(key);
            spareContacts.Push(contact);
        }
        endedKeys.Clear();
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
        contact.Step = stepNumber;
        contacts.Add(key, contact);
        events.Add(new ContactEvent(a, b, ContactKind.Enter));
    }

    private void Deliver()
    {
        // Callbacks may disable colliders and so queue more exits; those wait for the next step.
        delivering.Clear();
        delivering.AddRange(removalExits);
        removalExits.Clear();
        foreach (ContactEvent e in events)
        {
            if (e.Kind != ContactKind.Exit)
            {
                delivering.Add(e);
            }
        }
        foreach (ContactEvent e in events)
        {
            if (e.Kind == ContactKind.Exit)
            {
                delivering.Add(e);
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
        for (int i = 0; i < components.Count && !owner.IsDestroyed; i++)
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
        c.ComputeBounds(out Vector2 min, out Vector2 max);
        CellRange range = new(CellOf(min.X + Touch), CellOf(min.Y + Touch), CellOf(max.X - Touch), CellOf(max.Y - Touch));
        for (int cx = range.X0; cx <= range.X1; cx++)
        {
            for (int cy = range.Y0; cy <= range.Y1; cy++)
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
        staticRanges[c] = range;
    }

    private void RemoveStatic(Collider2D c)
    {
        CellRange range = staticRanges[c];
        staticRanges.Remove(c);
        for (int cx = range.X0; cx <= range.X1; cx++)
        {
            for (int cy = range.Y0; cy <= range.Y1; cy++)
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
    }

    private static void TryHit(Collider2D c, Vector2 origin, Vector2 dir, float distance, int mask, ref Collider2D? best, ref float bestDistance)
    {
        if (!InMask(c, mask))
        {
            return;
        }
        float t = c.Raycast(origin, dir, distance);
        if (t >= 0f && t < bestDistance)
        {
            best = c;
            bestDistance = t;
        }
    }

    private static bool InMask(Collider2D c, int mask) => (mask & (1 << c.gameObject.layer)) != 0;

    private static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            float r = ca.WorldRadius + cb.WorldRadius - Touch;
            return r > 0f && Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) < r * r;
        }
        if (a is CircleCollider2D circle)
        {
            return CircleBox(circle, b);
        }
        if (b is CircleCollider2D circle2)
        {
            return CircleBox(circle2, a);
        }
        a.ComputeBounds(out Vector2 amin, out Vector2 amax);
        b.ComputeBounds(out Vector2 bmin, out Vector2 bmax);
        return amax.X - bmin.X > Touch && bmax.X - amin.X > Touch && amax.Y - bmin.Y > Touch && bmax.Y - amin.Y > Touch;
    }

    private static bool CircleBox(CircleCollider2D circle, Collider2D box)
    {
        box.ComputeBounds(out Vector2 min, out Vector2 max);
        Vector2 center = circle.WorldCenter;
        Vector2 nearest = Vector2.Clamp(center, min, max);
        float r = circle.WorldRadius - Touch;
        return r > 0f && Vector2.DistanceSquared(center, nearest) < r * r;
    }

    /// <summary>Cells are offset by half a cell so that a tile centred on the grid fills one cell.</summary>
    private static int CellOf(float v) => (int)MathF.Floor((v + (CellSize / 2f)) / CellSize);

    private static long Key(int cx, int cy) => ((long)cx << 32) | (uint)cy;

    private readonly record struct CellRange(int X0, int Y0, int X1, int Y1);

    private sealed class Contact
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public int Step;
    }

    private enum ContactKind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct ContactEvent(Collider2D A, Collider2D B, ContactKind Kind);
}

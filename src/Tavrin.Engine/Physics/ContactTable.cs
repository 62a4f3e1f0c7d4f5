namespace Tavrin.Engine;

/// <summary>
/// The current contacts by collider pair. Invariant: a pair is present from the step in
/// which its colliders began to overlap until the step in which they stopped, or until
/// one of them left the world; each collider's ContactCount is the number of its pairs.
/// Pair records are reused, so that contacts beginning and ending allocate nothing; room
/// for <see cref="Reserved"/> pairs is made up front, so that a busy stage's first crowded
/// moments do not grow the tables mid-play.
/// </summary>
internal sealed class ContactTable
{
    /// <summary>Pairs held without growing: stage 16, the fullest, has about 600.</summary>
    public const int Reserved = 1024;

    private readonly Dictionary<long, Contact> byPair = new(Reserved);
    private readonly List<Contact> all = new(Reserved);
    private readonly Stack<Contact> spare = new(Reserved);

    public ContactTable()
    {
        for (int i = 0; i < Reserved; i++)
        {
            spare.Push(new Contact());
        }
    }

    public int Count => all.Count;

    /// <summary>Marks the pair as overlapping in this step; true when the contact is new.</summary>
    public bool Touch(Collider2D a, Collider2D b, int step)
    {
        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (byPair.TryGetValue(key, out Contact? contact))
        {
            contact.Step = step;
            return false;
        }
        contact = spare.Count > 0 ? spare.Pop() : new Contact();
        contact.A = a;
        contact.B = b;
        contact.Key = key;
        contact.Step = step;
        contact.Index = all.Count;
        byPair.Add(key, contact);
        all.Add(contact);
        a.ContactCount++;
        b.ContactCount++;
        return true;
    }

    /// <summary>Ends every contact that was not touched in this step, adding its exit.</summary>
    public void EndUntouched(int step, List<ContactEvent> exits)
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Contact contact = all[i];
            if (contact.Step != step)
            {
                exits.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
                RemoveAt(i);
            }
        }
    }

    /// <summary>Ends every contact of the collider, adding its exit.</summary>
    public void EndAllOf(Collider2D c, List<ContactEvent> exits)
    {
        for (int i = all.Count - 1; i >= 0 && c.ContactCount > 0; i--)
        {
            Contact contact = all[i];
            if (contact.A == c || contact.B == c)
            {
                exits.Add(new ContactEvent(contact.A, contact.B, ContactKind.Exit));
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        Contact contact = all[index];
        int last = all.Count - 1;
        if (index != last)
        {
            Contact moved = all[last];
            all[index] = moved;
            moved.Index = index;
        }
        all.RemoveAt(last);
        byPair.Remove(contact.Key);
        contact.A.ContactCount--;
        contact.B.ContactCount--;
        contact.A = null!;
        contact.B = null!;
        spare.Push(contact);
    }

    private sealed class Contact
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public long Key;
        public int Step;
        public int Index;
    }
}

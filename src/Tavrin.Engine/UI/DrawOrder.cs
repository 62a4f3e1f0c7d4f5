namespace Tavrin.Engine;

/// <summary>
/// Which of two interface elements is drawn over the other: canvases by sorting order, then
/// by the order they first became active; inside one canvas a child over its parent and a
/// later sibling (and everything under it) over an earlier one.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Positive when <paramref name="a"/> is drawn over <paramref name="b"/>, negative when under, 0 for the same element.</summary>
    public static int Compare(Transform a, Transform b)
    {
        Canvas? ca = a.GetComponentInParent<Canvas>();
        Canvas? cb = b.GetComponentInParent<Canvas>();
        if (ca != cb && ca != null && cb != null)
        {
            int bySort = ca.sortingOrder.CompareTo(cb.sortingOrder);
            return bySort != 0 ? bySort : ca.Sequence.CompareTo(cb.Sequence);
        }
        int da = Depth(a);
        int db = Depth(b);
        Transform x = a;
        Transform y = b;
        for (int d = da; d > db; d--)
        {
            x = x.parent!;
        }
        for (int d = db; d > da; d--)
        {
            y = y.parent!;
        }
        if (x == y)
        {
            // One holds the other: the deeper one is drawn later.
            return da.CompareTo(db);
        }
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        Transform? common = x.parent;
        return common == null ? 0 : common.Children.IndexOf(x).CompareTo(common.Children.IndexOf(y));
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.parent; p != null; p = p.parent)
        {
            depth++;
        }
        return depth;
    }
}

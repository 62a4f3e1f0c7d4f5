using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The visible drawables back to front: by sorting layer, then order, then the order they
/// first became active (their place in the render world's list). Each gets one 64-bit key
/// (layer: 4 bits, order: 32, place: 27), so the sort compares plain numbers rather than
/// asking every drawable three questions per comparison.
/// </summary>
internal sealed class DrawList
{
    private long[] keys = new long[256];
    private IWorldDrawable[] items = new IWorldDrawable[256];

    public void Collect(IReadOnlyList<IWorldDrawable> all, List<IWorldDrawable> into)
    {
        if (keys.Length < all.Count)
        {
            keys = new long[all.Count * 2];
            items = new IWorldDrawable[all.Count * 2];
        }
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            IWorldDrawable d = all[i];
            if (!d.isVisible)
            {
                continue;
            }
            long layer = Math.Clamp(d.sortingLayerID, 0, 15);
            long order = (uint)(d.sortingOrder ^ int.MinValue);
            keys[count] = (layer << 59) | (order << 27) | (long)(uint)(i & 0x7FFFFFF);
            items[count] = d;
            count++;
        }
        Array.Sort(keys, items, 0, count);
        into.Clear();
        for (int i = 0; i < count; i++)
        {
            into.Add(items[i]);
            items[i] = null!;
        }
    }
}

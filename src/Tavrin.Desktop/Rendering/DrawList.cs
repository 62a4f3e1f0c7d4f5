using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>
/// The visible drawables back to front: by sorting layer, then order, then the order they
/// first became active (their place in the render world's list). Each gets one 64-bit key
/// (layer: 4 bits, order: 32, place: 27), unique because the place is in it, so the sort
/// compares plain numbers and equal layers and orders keep their place.
/// Keys are laid out in last frame's sorted order, then the newly visible ones: when nothing
/// changed layer or order (nearly every frame) they are already sorted and one insertion
/// pass confirms it; when too much moved, a full sort takes over. Nothing is allocated once
/// the arrays have grown to the largest scene.
/// </summary>
internal sealed class DrawList
{
    private const long PlaceMask = 0x7FFFFFF;

    private long[] keys = new long[256];
    // Last frame's visible places, back to front.
    private int[] order = new int[256];
    private int orderCount;
    // The pass in which each place was last looked at, so that each is looked at once.
    private int[] seen = new int[256];
    private int pass;

    public void Collect(IReadOnlyList<IWorldDrawable> all, List<IWorldDrawable> into)
    {
        int n = all.Count;
        if (keys.Length < n)
        {
            Array.Resize(ref keys, n * 2);
            Array.Resize(ref order, n * 2);
            Array.Resize(ref seen, n * 2);
        }
        if (++pass == int.MaxValue)
        {
            Array.Clear(seen);
            pass = 1;
        }
        int count = 0;
        for (int j = 0; j < orderCount; j++)
        {
            int i = order[j];
            if (i < n && seen[i] != pass)
            {
                seen[i] = pass;
                count = AddIfVisible(all[i], i, count);
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (seen[i] != pass)
            {
                count = AddIfVisible(all[i], i, count);
            }
        }
        Sort(count);
        into.Clear();
        for (int j = 0; j < count; j++)
        {
            int i = (int)(keys[j] & PlaceMask);
            order[j] = i;
            into.Add(all[i]);
        }
        orderCount = count;
    }

    private int AddIfVisible(IWorldDrawable d, int place, int count)
    {
        if (!d.isVisible)
        {
            return count;
        }
        long layer = Math.Clamp(d.sortingLayerID, 0, 15);
        long sortingOrder = (uint)(d.sortingOrder ^ int.MinValue);
        keys[count] = (layer << 59) | (sortingOrder << 27) | (place & PlaceMask);
        return count + 1;
    }

    /// <summary>
    /// Insertion sort while it stays cheap (linear on last frame's order), else the
    /// library's sort; the keys are unique, so either gives the same order.
    /// </summary>
    private void Sort(int count)
    {
        int budget = count;
        for (int k = 1; k < count; k++)
        {
            long key = keys[k];
            int j = k - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                j--;
                if (--budget < 0)
                {
                    keys[j + 1] = key;
                    Array.Sort(keys, 0, count);
                    return;
                }
            }
            keys[j + 1] = key;
        }
    }
}

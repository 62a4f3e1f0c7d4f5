namespace Tavrin.Engine;

/// <summary>
/// Removal from lists that hold each item once and keep their order (scene roots, a
/// transform's children, a grid cell's statics). The item sought is nearly always one
/// added lately (a new object parented at once, a pool copy switched off as it is made),
/// so the search starts at the end: removing thousands of fresh items stays linear.
/// </summary>
internal static class ListRemoval
{
    public static bool RemoveFromEnd<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }
        return false;
    }
}

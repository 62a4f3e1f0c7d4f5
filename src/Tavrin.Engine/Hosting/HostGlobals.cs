namespace Tavrin.Engine;

/// <summary>
/// State that belongs to one host rather than to the process: the game's persistent
/// singletons, its launch settings and the like. One object per type, made on first use
/// and gone with the host, so two hosts in one process (parallel tests) never share it.
/// A lookup is an array read: safe to use every frame.
/// </summary>
public sealed class HostGlobals
{
    private static int typeCount;
    private object?[] items = new object?[8];

    /// <summary>This host's object of type <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new() => Get(static () => new T());

    /// <summary>
    /// This host's object of type <typeparamref name="T"/>, made by <paramref name="make"/>
    /// the first time it is asked for (a type that only it may construct).
    /// </summary>
    public T Get<T>(Func<T> make) where T : class
    {
        int index = TypeIndex<T>.Value;
        if (index >= items.Length)
        {
            Array.Resize(ref items, Math.Max(index + 1, items.Length * 2));
        }
        return (T)(items[index] ??= make());
    }

    /// <summary>A small number per type, the same for every host.</summary>
    private static class TypeIndex<T>
    {
        public static readonly int Value = Interlocked.Increment(ref typeCount) - 1;
    }
}

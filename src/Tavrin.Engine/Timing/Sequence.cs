using System.Collections;

namespace Tavrin.Engine;

/// <summary>One running instance of a timed sequence; yield it from another to wait for its end.</summary>
public sealed class Sequence
{
    /// <summary>Routines waiting for a nested one to end; made only when a sequence nests.</summary>
    private Stack<IEnumerator>? outer;

    internal Sequence(IEnumerator routine) => Routine = routine;

    /// <summary>The innermost routine running; null once the sequence has run out.</summary>
    internal IEnumerator? Routine { get; private set; }

    public string Name { get; internal set; } = "";

    public bool IsRunning { get; internal set; }

    internal Behaviour? Owner { get; set; }

    internal WaitKind Kind { get; set; }

    internal float Remaining { get; set; }

    /// <summary>The frame in which the current wait began; a wait never ends in that frame.</summary>
    internal long WaitFrame { get; set; }

    internal Sequence? Awaited { get; set; }

    /// <summary>Runs <paramref name="nested"/> to its end before the current routine goes on.</summary>
    internal void Nest(IEnumerator nested)
    {
        if (Routine != null)
        {
            (outer ??= new Stack<IEnumerator>()).Push(Routine);
        }
        Routine = nested;
    }

    /// <summary>The innermost routine has ended: back to the one that nested it, if any.</summary>
    internal void Unnest() => Routine = outer is { Count: > 0 } ? outer.Pop() : null;

    internal void Forget()
    {
        Routine = null;
        outer?.Clear();
        Awaited = null;
    }
}

using System.Collections;

namespace Tavrin.Engine;

/// <summary>One running instance of a timed sequence; yield it from another to wait for its end.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Sequence()
    {
    }

    public string Name { get; internal set; } = "";

    public bool IsRunning { get; internal set; }

    internal Behaviour? Owner { get; set; }

    internal WaitKind Kind { get; set; }

    internal float Remaining { get; set; }

    /// <summary>The frame in which the current wait began; a wait never ends in that frame.</summary>
    internal long WaitFrame { get; set; }

    internal Sequence? Awaited { get; set; }
}

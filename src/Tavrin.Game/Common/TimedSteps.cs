using System.Collections;

namespace Tavrin.Game;

/// <summary>
/// A timed sequence of waits, each followed by an action, that can be started again and
/// again without making anything new (the behaviours that repeat a cycle for a whole stage
/// use it). It is one routine: start it again only once its last run has ended or been
/// stopped, never while it runs.
/// </summary>
public sealed class TimedSteps : IEnumerator
{
    private readonly Wait[] waits;
    private readonly Action[] actions;
    private int next;

    public TimedSteps(params ReadOnlySpan<(float Seconds, Action Then)> steps)
    {
        waits = new Wait[steps.Length];
        actions = new Action[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            waits[i] = Wait.Seconds(steps[i].Seconds);
            actions[i] = steps[i].Then;
        }
    }

    public object? Current { get; private set; }

    /// <summary>The routine from its first wait, to give to StartSequence.</summary>
    public IEnumerator Restart()
    {
        next = 0;
        Current = null;
        return this;
    }

    /// <summary>Runs the action of the wait just over (none the first time), then yields the next wait.</summary>
    public bool MoveNext()
    {
        if (next > 0)
        {
            actions[next - 1]();
        }
        if (next >= waits.Length)
        {
            Current = null;
            return false;
        }
        Current = waits[next];
        next++;
        return true;
    }

    public void Reset() => Restart();
}

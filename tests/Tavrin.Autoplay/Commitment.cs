namespace Tavrin.Autoplay;

/// <summary>
/// Keeps him from turning back and forth: two ways that cost about the same (a shadow moving
/// about, a star a step off) can each look better from the cell the other leads to. When he
/// decides at the same cell again and again within a few decisions, the next moves of the
/// plan are taken one after the other without planning anew, as a player would just go.
/// </summary>
public sealed class Commitment
{
    /// <summary>Decisions looked back over.</summary>
    private const int Window = 6;

    /// <summary>Decisions at the same cell within the window that count as turning back and forth.</summary>
    private const int Repeats = 3;

    /// <summary>Moves of a plan taken without planning once he turns back and forth.</summary>
    private const int Moves = 5;

    /// <summary>Decisions looked back over for going round in a loop.</summary>
    private const int LoopWindow = 12;

    /// <summary>Decisions at the same cell within that window that count as a loop.</summary>
    private const int LoopRepeats = 4;

    private readonly Queue<(int, int)> recent = new();
    private readonly Queue<(int, int)> longer = new();
    private readonly Queue<PlanStep> steps = new();
    private (int, int) expected = (-1, -1);

    /// <summary>Notes a decision at (c, r); true when he keeps coming back to it.</summary>
    public bool Wavering(int c, int r) => Note(recent, Window + 1, (c, r)) >= Repeats;

    /// <summary>
    /// Notes a decision at (c, r); true when he comes back to it again and again over a longer
    /// while, round a loop of several moves that following a plan does not break.
    /// </summary>
    public bool Looping(int c, int r)
    {
        if (Note(longer, LoopWindow + 1, (c, r)) < LoopRepeats)
        {
            return false;
        }
        longer.Clear();
        return true;
    }

    // Adds the decision at a cell to the last few kept (the window and this one), and counts those made there.
    private static int Note(Queue<(int, int)> kept, int window, (int, int) at)
    {
        kept.Enqueue(at);
        if (kept.Count > window)
        {
            kept.Dequeue();
        }
        int seen = 0;
        foreach ((int, int) cell in kept)
        {
            seen += cell == at ? 1 : 0;
        }
        return seen;
    }

    /// <summary>Takes the first moves of <paramref name="plan"/> (after the first, which is made now) to follow.</summary>
    public void Follow(List<PlanStep> plan)
    {
        steps.Clear();
        recent.Clear();
        for (int i = 1; i < plan.Count && i < Moves; i++)
        {
            steps.Enqueue(plan[i]);
        }
        expected = (plan[0].Column, plan[0].Row);
    }

    /// <summary>The next move followed, when the last one ended where it should.</summary>
    public PlanStep? Next(int c, int r)
    {
        if (steps.Count == 0 || expected != (c, r))
        {
            steps.Clear();
            return null;
        }
        PlanStep next = steps.Dequeue();
        expected = (next.Column, next.Row);
        return next;
    }

    public void Clear()
    {
        steps.Clear();
        recent.Clear();
        longer.Clear();
        expected = (-1, -1);
    }
}

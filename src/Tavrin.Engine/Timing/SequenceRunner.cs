/*
 * Drives iterator-based sequences from one list whose order is the start order. Start adds a
 * sequence and advances it at once; after that, Resume is meant to run once per frame, after the
 * clock has moved on, and advances those whose wait has ended. Stopping only clears IsRunning, so
 * list positions stay valid while routines run and start or stop others. Compact, at the end of
 * Resume, is where entries leave the list.
 */
using System.Collections;

namespace Tavrin.Engine;

/// <summary>
/// Runs timed sequences. Invariants: a sequence's first step runs inside Start; a wait
/// that began in frame F is checked from frame F + 1 on; seconds waits count scaled time
/// and complete only in a frame with a positive step, while frame and realtime waits run
/// under a pause too; sequences resume in start order.
/// </summary>
internal sealed class SequenceRunner
{
    /// <summary>
    /// Absorbs float rounding left by repeated subtraction, so a wait of a whole number of steps
    /// does not spill into one more frame.
    /// </summary>
    private const float Epsilon = 1e-5f;
    private readonly List<Sequence> running = [];
    private readonly TimeState time;

    public SequenceRunner(TimeState time) => this.time = time;

    /// <summary>
    /// Includes sequences that have ended or been stopped since the last Compact.
    /// </summary>
    public int Count => running.Count;

    public Sequence? Start(Behaviour owner, string name, IEnumerator routine)
    {
        if (!owner.gameObject.activeInHierarchy || owner.gameObject.IsDestroyed)
        {
            return null;
        }
        Sequence sequence = new(routine)
        {
            Name = name,
            Owner = owner,
            IsRunning = true,
        };
        running.Add(sequence);
        // The sequence is listed before its first step, so that step can already find or stop it
        // by name. A routine that never waits comes back with IsRunning false.
        Advance(sequence);
        return sequence;
    }

    public void Stop(Behaviour owner, string name)
    {
        for (int i = 0; i < running.Count; i++)
        {
            Sequence s = running[i];
            if (s.IsRunning && s.Owner == owner && s.Name == name)
            {
                s.IsRunning = false;
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
            {
                running[i].IsRunning = false;
            }
        }
    }

    public bool IsRunning(Behaviour owner, string name)
    {
        for (int i = 0; i < running.Count; i++)
        {
            Sequence s = running[i];
            if (s.IsRunning && s.Owner == owner && s.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Resumes every sequence whose wait is over, then drops finished ones.</summary>
    public void Resume()
    {
        // The count is fixed up front because a step may append new sequences, which have already
        // had their first step in Start.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Sequence s = running[i];
            if (s.IsRunning && s.WaitFrame < time.frameCount && WaitIsOver(s))
            {
                Advance(s);
            }
        }
        Compact();
    }

    private bool WaitIsOver(Sequence s)
    {
        switch (s.Kind)
        {
            case WaitKind.Frame:
                // An awaited sequence that ends earlier in this pass frees its waiter in the same
                // frame; one later in the list frees it a frame later.
                return s.Awaited == null || !s.Awaited.IsRunning;
            case WaitKind.Seconds:
                if (time.deltaTime <= 0f)
                {
                    return false;
                }
                s.Remaining -= time.deltaTime;
                return s.Remaining <= Epsilon;
            default:
                s.Remaining -= time.unscaledDeltaTime;
                return s.Remaining <= Epsilon;
        }
    }

    private void Advance(Sequence s)
    {
        while (s.IsRunning && s.Routine is { } top)
        {
            if (!top.MoveNext())
            {
                // The outer routine goes on in this same frame; with none left, Routine is null
                // and the loop ends.
                s.Unnest();
                continue;
            }
            // The step may have stopped its own sequence, in which case what it yielded is
            // ignored.
            if (!s.IsRunning)
            {
                return;
            }
            object? value = top.Current;
            s.WaitFrame = time.frameCount;
            s.Awaited = null;
            switch (value)
            {
                case null:
                    s.Kind = WaitKind.Frame;
                    return;
                case Wait wait:
                    s.Kind = wait.Kind;
                    s.Remaining = wait.Duration;
                    return;
                case Sequence other:
                    s.Kind = WaitKind.Frame;
                    s.Awaited = other.IsRunning ? other : null;
                    return;
                case IEnumerator nested:
                    // The nested routine takes its first step at once, without costing a frame.
                    s.Nest(nested);
                    continue;
                default:
                    s.Kind = WaitKind.Frame;
                    return;
            }
        }
        s.IsRunning = false;
    }

    private void Compact()
    {
        // Shifts survivors down in place, which preserves start order, then cuts off the tail.
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            Sequence s = running[read];
            if (s.IsRunning)
            {
                running[write++] = s;
            }
            else
            {
                s.Forget();
            }
        }
        running.RemoveRange(write, running.Count - write);
    }
}

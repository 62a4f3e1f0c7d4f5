namespace Tavrin.Autoplay;

/// <summary>
/// Whether a move is safe: nothing deadly will be in the cells it passes through while it
/// lasts, nor at its end while he stays there (on a light box, only until the next lift).
/// </summary>
public sealed class MoveSafety(WorldMemory world, Danger danger)
{
    /// <summary>Seconds a light box takes to lift Tavrin most of a cell (it throws him up fast, then he settles).</summary>
    private const float Rise = 0.22f;

    /// <summary>The frame of the decision, for the log.</summary>
    public int Frame { get; set; }

    public TextWriter? Log { get; set; }

    /// <summary>The plan's first moves, one after the other, up to firm ground: each is safe in its time.</summary>
    public bool Safe(List<PlanStep> plan, int c, int r)
    {
        float t = 0f;
        (int pc, int pr) = (c, r);
        for (int i = 0; i < plan.Count && t < 2.2f; i++)
        {
            PlanStep step = plan[i];
            // Past the first move, only as long as he stands on a light box or a bush: until
            // firm ground, he cannot stop and let a danger pass.
            if (i > 0 && plan[i - 1].Hold == Planner.Permanent)
            {
                break;
            }
            float? end = SafeFrom(step, pc, pr, t);
            if (end == null)
            {
                return false;
            }
            t = end.Value;
            (pc, pr) = (step.Column, step.Row);
        }
        return true;
    }

    /// <summary>Any one move from here that nothing meets: a walk, a lift, a box step.</summary>
    public PlanStep? Escape(int c, int r, int hold)
    {
        foreach (PlanStep move in Moves(c, r, hold))
        {
            if (SafeFrom(move, c, r, 0f) != null)
            {
                return move;
            }
        }
        return null;
    }

    // The one-move ways out of a place: the walks either side, the lift.
    private List<PlanStep> Moves(int c, int r, int hold)
    {
        ValueManager value = ValueManager.GetInstance();
        var moves = new List<PlanStep>();
        for (int d = -1; d <= 1; d += 2)
        {
            if (!CellKinds.IsSolid(world[c + d, r]))
            {
                int land = r;
                while (!CellKinds.Supports(world[c + d, land - 1]))
                {
                    land--;
                }
                moves.Add(new PlanStep(Move.Walk, d, c + d, land));
            }
        }
        if (value.boxSize > 2 && world[c, r] != CellKind.Crystal && !CellKinds.IsSolid(world[c, r + 1]) && hold > Planner.PressFrames + 4)
        {
            moves.Add(new PlanStep(Move.Lift, 0, c, r + 1));
        }
        return moves;
    }

    /// <summary>
    /// The move as its parts (the wait for a light box, the walk, the quick rise, any fall):
    /// null when something deadly meets one, else the time the move ends.
    /// </summary>
    public float? SafeFrom(PlanStep step, int c, int r, float start) => Through(step, c, r, start, out _);

    /// <summary>
    /// With nothing safe to do, standing included: of the plan's first move, the other moves
    /// from here and standing (null), the one that something deadly meets last (the plan's
    /// move first among the moves), in the hope that it turns or passes by a hair. Standing is only for
    /// what keeps its course (drops, puffs, stalactites): a shadow near on his row turns to him and comes.
    /// </summary>
    public PlanStep? LeastBad(int c, int r, int hold, PlanStep first)
    {
        PlanStep choice = first;
        Through(first, c, r, 0f, out float best);
        foreach (PlanStep move in Moves(c, r, hold))
        {
            if (Through(move, c, r, 0f, out float hit) == null && hit > best)
            {
                (best, choice) = (hit, move);
            }
        }
        Vector2 here = world.Frame.Centre(c, r);
        foreach (Threat t in world.Threats)
        {
            if (t.IsEnemy && MathF.Abs(t.Centre.Y - here.Y) < 0.7f && MathF.Abs(t.Centre.X - here.X) < ShadowNear)
            {
                return choice;
            }
        }
        // A move must clearly do better than standing: where everything is met at once (a drop
        // that may come any moment), standing lets it fall and shows when the next one comes.
        float stay = danger.FirstHit(here, here, 0f, 0f, 0f, Danger.Samples * Danger.SampleSeconds) ?? float.MaxValue;
        return best > stay + 0.1f ? choice : null;
    }

    /// <summary>How near a shadow is too near to stand and wait for what comes to pass.</summary>
    private const float ShadowNear = 4f;

    // The move part by part; null when something meets one, with the time it does.
    private float? Through(PlanStep step, int c, int r, float start, out float hitAt)
    {
        hitAt = float.MaxValue;
        Vector2 here = world.Frame.Centre(c, r);
        Vector2 end = world.Frame.Centre(step.Column, step.Row);
        var parts = new List<(Vector2 A, Vector2 B, float Seconds)>();
        const float press = Planner.PressFrames / 60f, walk = Planner.WalkFrames / 60f, jump = Planner.JumpFrames / 60f;
        switch (step.Move)
        {
            case Move.Walk:
            case Move.BreakWalk:
                Vector2 beside = world.Frame.Centre(step.Column, r);
                if (step.Move == Move.BreakWalk)
                {
                    parts.Add((here, here, press));
                }
                parts.Add((here, beside, walk));
                Fall(parts, step.Column, r, step.Row);
                break;
            case Move.Crystal:
                parts.Add((here, here, press));
                parts.Add((here, end, Planner.FlightFrames(step.Row - r) / 60f));
                break;
            case Move.BoxStep:
                Vector2 box = world.Frame.Centre(step.Column, r);
                parts.Add((here, here, press));
                parts.Add((here, box, walk));
                parts.Add((box, end, Rise));
                parts.Add((end, end, jump - Rise));
                break;
            default:
                parts.Add((here, here, step.Move == Move.BreakLift ? 2 * press : press));
                parts.Add((here, end, Rise));
                parts.Add((end, end, jump - Rise));
                break;
        }
        // The stay until the next move gets going.
        parts.Add((end, end, 0.05f));
        float t = start;
        foreach ((Vector2 a, Vector2 b, float seconds) in parts)
        {
            if (danger.FirstHit(a, b, t, t + seconds, t, t + seconds) is float hit)
            {
                hitAt = hit;
                Log?.WriteLine($"{Frame,6} unsafe {step.Move} to ({step.Column},{step.Row}) at {t:F2} s");
                return null;
            }
            t += seconds;
        }
        return t - 0.05f;
    }

    // A fall speeds up: row by row, each in its own time, so that what crosses a row below
    // meets him when he is really there.
    private void Fall(List<(Vector2 A, Vector2 B, float Seconds)> parts, int column, int from, int to)
    {
        for (int k = 1; k <= from - to; k++)
        {
            parts.Add((world.Frame.Centre(column, from - k + 1), world.Frame.Centre(column, from - k), (Planner.FallFrames(k) - Planner.FallFrames(k - 1)) / 60f));
        }
    }
}
